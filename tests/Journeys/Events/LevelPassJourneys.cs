/*
 * Follows the level pass, whose five milestones are tied to stages and claimed one at a time. The
 * journey through the window claims the two that are reached, moves the player's progress forward
 * on the server, claims the rest and sees the pass leave the lobby for good. The second test sends
 * claims straight to the server to check its refusals. Open and Claim carry the window steps,
 * including the waits that keep a tap from landing before the layer is ready.
 */
using Pimbel.Server;
using Pimbel.Server.Calendar;

namespace Pimbel.Headless.Journeys;

public sealed class LevelPassJourneys
{
    private const string Button = "Right/DuruVoreTicket";

    [Fact]
    public async Task TheMilestonesReachedAreClaimedInOrderAndTheLastClaimEndsThePass()
    {
        var game = await Game.Start(Preset.Named("level-pass"));
        game.CloseLobbyPopups();
        var pass = Open(game);
        // The preset has reached two of the five milestones. The slot after them is hidden,
        // because the window has more slots than the pass has milestones.
        Assert.Equal(
            [Reachable, Reachable, Locked, Locked, Locked],
            pass.Slots.Take(5).Select(slot => slot.rewardState));
        Assert.False(pass.Slots[5].Object.ActiveSelf);

        var coins = game.Server.Player.Coins;
        Claim(game, pass, 0);
        Assert.Equal(coins + 2000, game.Server.Player.Coins);
        Claim(game, pass, 1);
        // Claiming a milestone doesn't open the next one; only progress through the stages does.
        Assert.Equal(Locked, pass.Slots[2].rewardState);
        game.Tap("DuruVoreTicketLayer/CompleteButton").WaitUntil(() => game.TopLayer is not DuruVoreTicketLayer, what: "the pass to close");

        // Far enough for the rest: the last claim says all is received, and the pass leaves the lobby.
        game.Server.Edit(call =>
        {
            var progress = call.Player.Progress;
            // Clears one stage after another until stage 26 is the active one. Gates are opened on
            // the way, so that the clears can go on past them.
            while (progress.ActiveStage <= 25)
            {
                progress.RecordClear(progress.ActiveStage, 3, 1000, call.Now);
                if (progress.IsAtGate())
                    progress.OpenGate();
            }
        });
        // The progress was changed on the server only, and the restart lets the client fetch it.
        // The pass window from before is gone too, so it is opened anew.
        game.Restart();
        game.CloseLobbyPopups();
        pass = Open(game);
        Claim(game, pass, 2);
        Claim(game, pass, 3);
        Assert.True(game.Server.Ask(call => call.Section<Pimbel.Server.Mopples.MoppleRoster>().Levels.ContainsKey("Z-3")));
        // The last claim doesn't go through Claim, because a message and the closing of the window
        // follow its rewards.
        game.Tap(pass.Slots[4].Get("Recievable/RecieveButton")).WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        game.WaitForText("You have every reward of the pass!").Tap("PopupLayer/Ok");
        game.WaitUntil(() => game.Find("DuruVoreTicketLayer") == null, what: "the pass to close");
        Assert.Null(game.Find(Button));
        // Single also demands that claims are kept for one pass only, and that one holds all five.
        Assert.Equal(5, game.Server.Ask(call => call.Section<LevelPassClaims>().Received.Values.Single().Count));

        game.Restart();
        game.CloseLobbyPopups();
        // After a restart the server offers no pass any more, so the icon's absence is not just
        // something the client remembered.
        Assert.Null(LevelPassState.Session.levelItemDisplay);
        Assert.Null(game.Find(Button));
    }

    [Fact]
    public async Task TheServerPaysAMilestoneOnceAndNoneAheadOfTheStages()
    {
        var game = await Game.StartBare(Preset.Named("level-pass"));
        // Stage 15 lies ahead of the player and stage 5 is reached, so only the second is paid,
        // and only once. The NRU request fails with a different error even for the reached stage,
        // because that event is not available here.
        var reach = new Dictionary<string, object?> { ["stageNum"] = 15 };
        Assert.Equal(ApiErrorType.GENERAL_ERROR, game.CallError(EventsRequests.GetDuruVoreTicketReward(reach)));
        var once = new Dictionary<string, object?> { ["stageNum"] = 5 };
        Assert.Null(game.CallError(EventsRequests.GetDuruVoreTicketReward(once)));
        Assert.Equal(ApiErrorType.GENERAL_ERROR, game.CallError(EventsRequests.GetDuruVoreTicketReward(once)));
        Assert.Equal(ApiErrorType.EVENT_NOT_AVAILABLE, game.CallError(EventsRequests.GetDuruVoreTicketNRUReward(once)));
    }

    private static AchieveIAPLayerBase.RewardState Reachable => AchieveIAPLayerBase.RewardState.RECIEVE_POSSIBLE;

    private static AchieveIAPLayerBase.RewardState Locked => AchieveIAPLayerBase.RewardState.RECIEVE_IMPOSSIBLE;

    private static DuruVoreTicketLayer Open(Game game)
    {
        game.Tap(Button);
        var pass = game.WaitForLayer<DuruVoreTicketLayer>();
        // The window appears before its milestones have arrived, so the slots may be read only
        // after this wait.
        game.WaitUntil(() => pass.achieveIAPEvents != null && !pass.HoldsTouch, what: "the milestones");
        return pass;
    }

    /// <summary>
    /// Expects a reachable slot, counted from 0, in a pass that is already open. It returns only
    /// when the slot has turned complete, so that the next claim can follow at once.
    /// </summary>
    private static void Claim(Game game, DuruVoreTicketLayer pass, int slot)
    {
        game.Tap(pass.Slots[slot].Get("Recievable/RecieveButton")).WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        game.WaitUntil(() => pass.Slots[slot].rewardState == AchieveIAPLayerBase.RewardState.COMPLETE, what: "the slot to be received");
        Assert.True(pass.Slots[slot].Get("RecieveComplete").ActiveSelf);
    }
}
