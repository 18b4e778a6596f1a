using Pimbel.Server;
using Pimbel.Server.Calendar;

namespace Pimbel.Headless.Journeys;

public sealed class SpecialDayJourneys
{
    [Fact]
    public async Task TheGoalsThatThePointsReachAreClaimedOnceAndTheOthersStayShut()
    {
        var game = await Game.Start(Preset.Named("special-day"));
        game.CloseLobbyPopups();
        game.Tap(game.WaitFor("EventProgress"));
        var track = game.WaitForLayer<SpecialDay2Layer>();
        game.WaitUntil(() => track.isInit && track.progressObj_Normal_List.Count == 7, what: "the track");
        Assert.Equal(1050, track.progressBarWidthMax);
        Assert.Equal(8 * (1050 / 21), track.progressBar!.Width);
        var rows = track.progressObj_Normal_List;
        Assert.Equal([true, true, false, false, false, false, false], rows.Select(row => row.Find("Reward/ReceiveButton")!.ActiveSelf));

        // The track runs on past the window's edge: the goal that its count runs to is named under it, and what is not reached yet is
        // greyed rather than darkened, so the gems stay gems.
        Assert.Equal((Localization.Format("Text.SpecialDay.Final", "21"), "3,000"), (track.Get<Label>("Top/Final/Text").Text, track.Get<Label>("Top/Final/Amount").Text));
        Assert.Equal([false, false, true], rows.Take(3).Select(row => row.Get<Sprite>("Reward/Icon").Grey));
        Assert.Equal(Color.White, rows[2].Get<Sprite>("Reward/Icon").Color);

        // A goal to collect still says how much it gives, though its amount label has made way for the button.
        Assert.Equal((false, true, "500"), (rows[0].Find("Reward/Text")!.ActiveSelf, rows[0].Find("Reward/Icon/Amount")!.ActiveSelf,
            rows[0].Get<Label>("Reward/Icon/Amount").Text));

        var coins = game.Server.Player.Coins;
        game.Tap(rows[0].Find("Reward/ReceiveButton")!).WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        Assert.Equal(coins + 500, game.Server.Player.Coins);
        Assert.True(rows[0].Find("Reward/Complete")!.ActiveSelf);
        Assert.Equal([3], game.Server.Ask(call => call.Section<SpecialDayPoints>().Normal));

        var again = new Dictionary<string, object?> { ["rewardType"] = "NORMAL", ["goal"] = 3 };
        Assert.Equal(ApiErrorType.GENERAL_ERROR, game.CallError(EventsRequests.SpecialDay2EventReward(again)));
        var ahead = new Dictionary<string, object?> { ["rewardType"] = "NORMAL", ["goal"] = 9 };
        Assert.Equal(ApiErrorType.GENERAL_ERROR, game.CallError(EventsRequests.SpecialDay2EventReward(ahead)));
        Assert.Equal(coins + 500, game.Server.Player.Coins);
    }

    // The event may end, or the server refuse, while the lobby's icon still shows: the player hears why, and the lobby goes on.
    [Theory]
    [InlineData("GENERAL_ERROR")]
    [InlineData("http-500")]
    [InlineData("empty")]
    public async Task ARefusedOrEndedTrackSaysWhyAndLeavesTheLobbyFree(string fault)
    {
        var game = await Game.Start(Preset.Named("special-day"));
        using var drawn = game.DrawFrames();
        game.CloseLobbyPopups();
        game.Server.Faults.Add(ServerFault.Parse(fault), "/api/specialDay2Event");
        game.Tap(game.WaitFor("EventProgress")).WaitForLayer<PopupLayer>();
        Assert.Empty(game.Layers.OfType<SpecialDay2Layer>());

        game.Tap("PopupLayer/General/Ok").WaitUntilIdle();
        Assert.Empty(game.Layers);
        game.Tap(game.WaitFor("EventProgress")).WaitForLayer<SpecialDay2Layer>();
        game.WaitUntilIdle().Back().WaitUntilIdle();
        Assert.Empty(game.Layers);
    }

    // However else the server turns the track down, its popup takes the tap, and no window is left dimming the lobby behind it.
    [Theory]
    [InlineData("EVENT_NOT_AVAILABLE")]
    [InlineData("UNDER_MAINTENANCE")]
    [InlineData("INVALID_SESSIONKEY:MANUAL_LOGIN")]
    [InlineData("GENERAL_ERROR:TIME_OUT")]
    public async Task AnEndedEventMaintenanceALoginElsewhereOrATryAgainLeaveNoLockBehindTheirPopup(string fault)
    {
        var game = await Game.Start(Preset.Named("special-day"));
        using var drawn = game.DrawFrames();
        game.CloseLobbyPopups();
        game.Server.Faults.Add(ServerFault.Parse(fault), "/api/specialDay2Event");
        game.Tap(game.WaitFor("EventProgress"));
        game.WaitUntil(() => game.TopLayer is PopupLayer or UpdatePopupLayer && !game.TopLayer.IsOpening, what: "the refusal's popup");
        game.WaitUntilIdle();
        Assert.Empty(game.Layers.OfType<SpecialDay2Layer>());
        Assert.False(SceneManager.instance.onPlayAnim);
        Assert.True(game.TakesInput, $"Touch stayed off under {string.Join(", ", game.LayerNames)}.");
    }

    [Theory]
    [InlineData(7, 7, 7, 1050)]
    [InlineData(4, 3, 4, 448)]
    [InlineData(7, 3, 15, 210)]
    [InlineData(5, 3, 0, 0)]
    public void TheBarGrowsByWholeStepsOfTheLargestGoal(int point, int steps, int last, int width) =>
        Assert.Equal(width, SpecialDay2Layer.BarWidth(point, steps, last));
}
