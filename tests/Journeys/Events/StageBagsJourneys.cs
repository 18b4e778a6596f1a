/*
 * Checks the bags that lie along the stages and the window in which Tiffo walks to them. The first
 * journey clears the stage before a bag, lets the walk end, receives the bag and makes sure that
 * neither the server nor the map offers it again. The second redraws a balloon twice within a
 * frame. The two theories check the plain rules behind the window, the bag's look and the walker's
 * starting stage.
 */
using Pimbel.Server;
using Pimbel.Server.Calendar;

namespace Pimbel.Headless.Journeys;

public sealed class StageBagsJourneys
{
    [Fact]
    public async Task PastABagsStageTiffoWalksThereAndTheBagIsReceivedOnceAndLeavesItsGate()
    {
        var game = await Game.Start(Preset.Named("arrival-bags"));
        game.CloseLobbyPopups();
        PimbelUtils.SetTutorialShown(TutorialType.TiffoReward);
        var first = game.Server.Ask(call => call.Section<StageBags>().StartStage) + 1;
        // The bag must be at its gate now, or the check that it has gone at the end would prove
        // nothing.
        Assert.NotNull(game.ScrollToStage(first).Object.Find("TiffoReward"));

        // The first bag lies on the next stage: clear this one, and it is reached.
        game.TapStage(first - 1).Tap("Ready").Tap("Start");
        game.SolveBoard().TapThroughResults();
        game.WaitForLobby();
        game.CloseLobbyPopups();

        game.Tap("Left/TiffoRewardWorldIcon");
        var window = game.WaitForLayer<TiffoStageRewardLayer>();
        // The reply must have come, Tiffo must stand on the bag's stage and the window must be
        // idle. Any one alone can hold too early, while the walk is still going on.
        game.WaitUntil(() => window.apiResult != null && window.TiffoStage == first && !window.isBusy, what: "Tiffo's walk");
        Assert.Equal(first, Prefs.GetInt(TiffoStageRewardLayer.StoredStageKey));

        // Each bag's goods stand once, in the middle of their plate, even when the list fills a row twice in a frame.
        foreach (var shown in window.Rows.Where(each => each.Object.ActiveSelf && each.Get("TiffoStageReward/g").ActiveSelf))
        {
            shown.UpdateItem(shown.info);
            shown.UpdateItem(shown.info);
            game.Step(1);
            var cells = shown.Get("TiffoStageReward/g").Children.Where(cell => cell.ActiveSelf).ToList();
            Assert.Equal(shown.info!.commonRewardViewList!.Count, cells.Count);
            // The cells are centred when the mean of their x matches the plate's: cells at -40 and
            // 40 around a plate at 0 give 0. A leftover cell from an earlier fill would spoil the
            // count or the mean.
            Assert.Equal(shown.Get("TiffoStageReward/1").LocalX, cells.Average(cell => cell.LocalX), 1f);
        }

        var row = window.Rows.Single(each => each.info?.stageNum == first);
        var coins = game.Server.Player.Coins;
        game.Tap(row.Get("btn2")).WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        Assert.Equal(coins + 500, game.Server.Player.Coins);
        Assert.True(row.Get("complete").ActiveSelf);
        // The first call asks again for the bag just received, the second for one further on that
        // has not been reached. Both must be refused, and the coins below must not move.
        Assert.Equal(ApiErrorType.GENERAL_ERROR, game.CallError(EventsRequests.TiffoRewardTakeReward<GiveArrivedStage2RewardApiResult>(1)));
        Assert.Equal(ApiErrorType.GENERAL_ERROR, game.CallError(EventsRequests.TiffoRewardTakeReward<GiveArrivedStage2RewardApiResult>(2)));
        Assert.Equal(coins + 500, game.Server.Player.Coins);

        game.Tap("TiffoStageRewardLayer/Close").WaitForNoLayer();
        // The bag may have been removed or only hidden, and either will do: a missing object
        // counts as inactive.
        Assert.False(game.ScrollToStage(first).Object.Find("TiffoReward")?.ActiveSelf ?? false);
    }

    [Fact]
    public async Task ABalloonThatShrinksAndGrowsAgainInOneFrameKeepsEverySlot()
    {
        var game = await Game.Start(Preset.Named("arrival-bags"));
        game.CloseLobbyPopups();
        PimbelUtils.SetTutorialShown(TutorialType.TiffoReward);
        game.Tap("Left/TiffoRewardWorldIcon");
        var window = game.WaitForLayer<TiffoStageRewardLayer>();
        game.WaitUntil(() => window.apiResult != null && !window.isBusy, what: "Tiffo's walk");

        window.DrawBag("_top/left", [5, 4, 3]);
        game.Step(1);
        // No step runs between these two draws, so slots given up by the first are asked for again
        // before the frame ends. They must come back, not vanish with the frame's clean-up.
        window.DrawBag("_top/left", [5]);
        window.DrawBag("_top/left", [5, 4, 3]);
        game.Step(1);

        var slots = window.Get("_top/left").Children.Where(slot => slot.Name != "box").ToList();
        // The box is left out because it is no slot. The exact list of names shows that no slot is
        // missing, doubled or out of order.
        Assert.Equal(["0", "1", "2"], slots.Select(slot => slot.Name));
        Assert.Equal(["world_exercise_05", "world_exercise_04", "world_exercise_03"], slots.Select(slot => slot.GetComponent<Sprite>().SpriteName));
    }

    /// <summary>
    /// The looks run from 1 to 5 and begin again: bag 5 has look 5, bag 6 has look 1 and bag 10 has
    /// look 5.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(6, 1)]
    [InlineData(10, 5)]
    public void BagsTakeTurnsAtFiveLooks(int seq, int art) => Assert.Equal(art, StageBagRules.ArtOf(seq));

    /// <summary>
    /// The strip runs from 14 to 24 and the player is at 20. A stored 0 is raised to 14, a stored
    /// 30 comes down to the player's 20, and 16 fits both limits and is kept.
    /// </summary>
    [Theory]
    [InlineData(0, 14, 24, 20, 14)]
    [InlineData(30, 14, 24, 20, 20)]
    [InlineData(16, 14, 24, 20, 16)]
    public void TheWalkerStartsWhereItStoodWithinTheStripAndNotPastThePlayer(int stored, int min, int max, int active, int start) =>
        Assert.Equal(start, StageBagRules.DefaultStage(stored, min, max, active));
}
