namespace Pimbel.Headless.Dev;

internal static class SocialShots
{
    [Shot("BottomRankingObject", From = StartAt.Lobby)]
    private static IEnumerable<string> Strip(Game game)
    {
        game.OpenStageInfo(13);
        game.Wait(1);
        yield return "friends";
        game.Tap("PageArrowRight");
        yield return "second";
        game.Tap("TabButton/World");
        yield return "world";
    }

    [Shot("PostLayer", From = StartAt.Lobby, Preset = "mail")]
    private static IEnumerable<string> Mailbox(Game game)
    {
        game.Tap("Bottom/Post");
        yield return "friends";
        game.Tap("Tab/Gift");
        yield return "gifts";
        game.Tap("receiveAll");
        yield return "all";
        game.Back();
        foreach (var kept in (int[])[2, 1])
        {
            game.Server.Edit(call => KeepFromFriends(call.Section<Server.Social.Mailbox>().Letters, kept));
            game.Back().Tap("Bottom/Post");
            yield return $"friends{kept}";
        }

        game.Server.Edit(call => call.Section<Server.Social.Mailbox>().Letters.Clear());
        game.Back().Tap("Bottom/Post");
        yield return "empty";
    }

    private static void KeepFromFriends(List<Server.Social.Letter> letters, int kept)
    {
        foreach (var letter in letters.FindAll(letter => !letter.IsGift).Skip(kept))
            letters.Remove(letter);
    }

    [Shot("WorldMapProfileLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> Card(Game game)
    {
        game.Tap("MyProfile/Open");
        yield return "mine";
        game.Back();
        game.ShowLayer("WorldMapProfileLayer", new Model.GameFriend("100012", "9100012"));
        yield return "friend";
    }

    [Shot("RequestItemPopupLayer", From = StartAt.Lobby)]
    private static void Question(Game game)
    {
        game.OpenStageInfo(13);
        game.Wait(2).Tap("Ranks/Row2").Tap("Send_Heart");
    }

    [Shot("InviteConfirm_Layer")]
    private static void Invitation(Game game) => game.ShowLayer("InviteConfirm_Layer", "100013", "Alma");
}
