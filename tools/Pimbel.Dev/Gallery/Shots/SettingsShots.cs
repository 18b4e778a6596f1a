namespace Pimbel.Headless.Dev;

[LayerShots("SettingLayer", "LanguageSelectLayer", "MarketReview_Layer", "AgeGateLayer")]
[TemplateShots("LicenseAndTermLayer")]
internal static class SettingsShots
{
    /// <summary>Over the lobby, whose counters stay in front of the window.</summary>
    [Shot("SettingLayer.Lobby", From = StartAt.Lobby)]
    private static void FromLobby(Game game) => game.WaitForLobby().Tap("Setting").Wait(1);

    [Shot("PopupLayer.Withdraw")]
    private static void Withdraw(Game game) => game.Tap(game.ShowLayer("SettingLayer").Get("Quit"));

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
