namespace Pimbel.Headless.Dev;

[LayerShots("LanguageSelectLayer")]
[TemplateShots("LicenseAndTermLayer")]
internal static class SettingsShots
{
    /// <summary>Over the lobby, whose counters stay in front of the window.</summary>
    [Shot("SettingLayer.Lobby", From = StartAt.Lobby)]
    private static void FromLobby(Game game) => game.WaitForLobby().Tap("Setting").Wait(1);

    /// <summary>The settings open from the lobby, and their own windows over them.</summary>
    internal static Game OpenSettings(Game game)
    {
        game.CloseLobbyPopups().Tap("Setting").WaitForLayer<SettingLayer>();
        return game.WaitUntilIdle();
    }

    [Shot("PopupLayer.Withdraw", From = StartAt.Lobby)]
    private static void Withdraw(Game game) => OpenSettings(game).Tap("Quit");

    // The lobby asks these itself: the review once a gate opens, the age among its first popups.
    [Shot("MarketReview_Layer", From = StartAt.Lobby)]
    private static void Review(Game game) => game.CloseLobbyPopups().ShowLayer("MarketReview_Layer");

    [Shot("AgeGateLayer", From = StartAt.Lobby)]
    private static void AgeGate(Game game) => game.CloseLobbyPopups().ShowLayer("AgeGateLayer");

    /// <summary>Slid down to no years, where the button greys and Quib says why.</summary>
    [Shot("AgeGateLayer.NoAge", From = StartAt.Lobby)]
    private static void AgeGateAtNoAge(Game game)
    {
        AgeGate(game);
        for (var age = 99; age > 0; age--)
            game.Tap("AgeGateLayer/Minus");
    }

    [Shot("VelmarNoticeLayer")]
    private static void Notices(Game game)
    {
        game.ShowLayer("VelmarNoticeLayer");
        game.Tap("Row2");
    }

    [Shot("VelmarHelpLayer")]
    private static IEnumerable<string> Help(Game game)
    {
        var first = new VelmarHelp { questionType = "GAME", subject = "Stuck at a lock", message = "How do I open the locked blocks?" };
        game.Call(ApiRequest.VelmarHelpSave(first));
        game.AdvanceClock(TimeSpan.FromHours(1)).ShowLayer("VelmarHelpLayer");
        yield return "Form";
        game.Tap("QuestionType").Tap("DropDownList/4").Tap("Forms/Title").Type("More hats");
        game.Tap("Forms/Body").Type("The frog would look very fine in a top hat, and so would the owl.").Tap("Checkbox");
        yield return "Filled";
        game.Tap("Forms/Button").Tap("General/Ok").Tap("Row2");
        yield return "List";
    }
}
