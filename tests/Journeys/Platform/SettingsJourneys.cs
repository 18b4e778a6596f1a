/*
 * Drives the settings screen as a player would, and checks both what it shows and what the server
 * or the stored preferences then hold. Most tests start a full game, go through Open to reach a
 * settled settings layer, and tap rows by their object names. The logout and withdrawal tests
 * leave the screen for the login button and play back to the lobby, which proves that progress
 * survived. The heart reminder and language tests do not use Open.
 */
using Pimbel.Server;
using Pimbel.Vendors;

namespace Pimbel.Headless.Journeys;

public sealed class SettingsJourneys
{
    /// <summary>
    /// The order matters: States reports in this order, and 09_message must stay last because
    /// tapping it raises a question that the test answers after the loop.
    /// </summary>
    private static readonly string[] Switches =
        ["01_sfx", "02_bgm", "03_shownick", "04_showprofile", "05_push_event", "06_push_night", "07_push", "09_message"];

    [Fact]
    public async Task EverySwitchKeepsItsStateOverARestart()
    {
        var game = Open(await Game.Start(Preset.Stage14));
        var before = States(game);
        Array.ForEach(Switches, row => game.Tap(row).WaitUntilIdle());

        // The last switch leaves the decision to the platform's own question.
        game.Tap("No").WaitFor("09_message/Off");

        // Comparing with the inverse of the first reading needs no knowledge of the preset's
        // settings: every row must have flipped exactly once and still be flipped when read from
        // the restarted game.
        Assert.Equal(before.Select(on => !on), States(Open(game.Restart())));
    }

    [Fact]
    public async Task ASwitchThatTheServerRefusesStaysAsItWasAndWorksAgain()
    {
        var game = Open(await Game.Start(Preset.Stage14));
        // The refusal covers one call only. The first tap therefore ends in an error popup with
        // the switch still on, and the second tap, with no further setup, turns it off.
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), "/user/config");
        game.Tap("03_shownick").Tap("General/Ok").WaitFor("03_shownick/On");
        game.Tap("03_shownick").WaitFor("03_shownick/Off");
        Assert.False(game.User.showNickname);
    }

    [Fact]
    public async Task ACouponIsRedeemedAndTheMemberIdCopied()
    {
        var game = Open(await Game.Start(Preset.Stage14));
        game.Tap("Copy").Tap("General/Ok");
        Assert.Equal(game.Server.Player.Mid, game.Host.Clipboard);

        game.Tap("coupon").Tap("Field").Type("picnic").Tap("Submit").Wait(1);
        // The code is typed in lower case and recorded by the server in upper case.
        Assert.Contains("PICNIC", game.Server.Ask(call => call.Section<RedeemedCoupons>().Codes));
    }

    [Fact]
    public async Task TheEventNoticesOpenOverTheSettings()
    {
        var game = Open(await Game.Start(Preset.Stage14));
        game.Tap("buttons/events").WaitForLayer("EventNoticeFullLayer");
        Assert.Equal(["SettingLayer", "EventNoticeFullLayer"], game.LayerNames);
    }

    [Fact]
    public async Task LoggingOutEndsAtTheLoginButton()
    {
        var game = Open(await Game.Start(Preset.Stage14));
        game.Tap("Logout").Tap("Confirm/Ok").WaitFor("Login/Start");
        Assert.Null(PimbelUtils.User);
        // Stage 14 comes back with the next login, so logging out drops the client's user but not
        // the progress.
        Assert.Equal(14, game.PlayToLobby().User.activeStage);
    }

    [Fact]
    public async Task AWithdrawalIsMadeAndCancelledWithProgressIntact()
    {
        var game = Open(await Game.Start(Preset.Stage14));
        game.Server.Edit(call => call.Grant(Reward.Parse("COIN 777")));
        // Read after the grant, so the 777 coins are part of what must survive.
        var coins = game.Server.Player.Coins;
        game.Tap("Quit").Tap("Confirm/Ok").WaitFor("Login/Start");

        // Cancelling the popup returns to the login button and leaves the withdrawal standing,
        // which is why the next login meets the popup again. Only its Ok takes the withdrawal back
        // and lets the player through to the lobby.
        game.PlayUntil(() => game.TopLayer is PopupLayer).WaitForText("about to be deleted").Tap("Confirm/Cancel").WaitFor("Login/Start");
        game.PlayUntil(() => game.TopLayer is PopupLayer).Tap("Confirm/Ok").PlayToLobby();
        Assert.Equal(coins, game.Server.Player.Coins);
        Assert.Null(game.Server.Ask(call => call.Section<Membership>()).WithdrawnAt);
    }

    [Fact]
    public async Task MinimisingWithHeartsMissingSchedulesTheReminderAndRestoringCancelsIt()
    {
        var game = await Game.Start(Preset.Named("no-hearts"));
        GameLoop.SetPaused(true);
        Assert.Contains(LocalPushManager.HeartId, NotificationCenter.Scheduled);

        GameLoop.SetPaused(false);
        game.Step();
        Assert.DoesNotContain(LocalPushManager.HeartId, NotificationCenter.Scheduled);
    }

    /// <summary>
    /// With no pick, Ok confirms the stored Korean and the scene stays "Bare". Picking Japanese
    /// stores it and moves to "Intro".
    /// </summary>
    [Theory]
    [InlineData(null, "Korean", "Bare")]
    [InlineData("Japanese", "Japanese", "Intro")]
    public async Task OnlyANewLanguageRestartsTheGame(string? pick, string stored, string scene)
    {
        var game = await Game.StartBare(Preset.Stage14);
        // Stored before the layer opens, so that Korean is the current language when it is shown.
        Prefs.SetString(Constant.LanguageSaveStr, "Korean");
        game.ShowLayer(Constant.LayerName.LANGUAGE_SELECT);
        if (pick != null)
            game.Tap(pick);
        game.Tap("Ok");

        Assert.Equal(stored, Prefs.GetString(Constant.LanguageSaveStr));
        // Gives a restart time to happen, and in the case without a pick, time for an unwanted one
        // to show itself.
        game.Wait(0.6f);
        Assert.Equal(scene, Scenes.Current);
    }

    /// <summary>
    /// Waits for the layer and then for idle, so that the rows can be tapped and read at once.
    /// Returns the same game for chaining.
    /// </summary>
    private static Game Open(Game game)
    {
        game.Tap("Setting").WaitForLayer<SettingLayer>();
        return game.WaitUntilIdle();
    }

    /// <summary>
    /// A switch is on when its row has an "On" object. A missing row would read as off, so a
    /// renamed row does not fail here by itself.
    /// </summary>
    private static List<bool> States(Game game) => [.. Switches.Select(row => game.Find($"{row}/On") != null)];
}
