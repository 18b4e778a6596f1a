namespace Pimbel.Headless.Dev;

internal static class SocialShots
{
    [Shot("BottomRankingObject", From = StartAt.Lobby)]
    private static IEnumerable<string> Strip(Game game)
    {
        game.ShowLayer("WorldMapProfileLayer");
        game.Wait(1).ShowRankingStrip(13);
        game.Wait(1);
        yield return "friends";
        game.Tap("PageArrowRight");
        yield return "second";
        game.Tap("TabButton/World");
        yield return "world";
    }

    [Shot("WorldMapProfileLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> Card(Game game)
    {
        yield return "map";
        game.ShowLayer("WorldMapProfileLayer", new Model.GameFriend("100012", "9100012"));
        yield return "friend";
        game.Tap("Send_Heart");
        yield return "question";
        game.Tap("BtnOk");
        yield return "sent";
        game.ShowLayer("InviteConfirm_Layer", "100013", "Alma");
        yield return "invitation";
    }
}
