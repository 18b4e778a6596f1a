/*
 * Takes the expedition points event through its whole course: points raised on the server turn
 * into reached steps on the client's road, steps are collected by tap, and steps left over are
 * paid when the event has ended. Each journey starts its own game from the same preset, closes the
 * lobby popups before the first tap, and holds what the window shows against the server's score,
 * its list of received steps and the player's balance. The last test needs no game and checks only
 * the arithmetic that places points on the road.
 */
using Pimbel.Server;
using Pimbel.Server.Calendar;
using Pimbel.Server.Explore;

namespace Pimbel.Headless.Journeys;

public sealed class ExploreBurningJourneys
{
    [Fact]
    public async Task ExpeditionPointsWalkBrukoToTheStepsAndAReachedStepIsCollectedOnce()
    {
        var game = await Game.Start(Preset.Named("explore-burning"));
        game.CloseLobbyPopups();
        // Asks the server again at each use, so the check after the walk reads the Shown of that
        // moment.
        ExploreBurning Points() => game.Server.Ask(call => call.Section<ExploreBurning>());

        // Two long expeditions come home: 480 points, past the second goal and half way to the third.
        game.Call(EventsRequests.GetExploreBurningEventInfo());
        game.Server.Edit(call =>
        {
            call.Raise(new ExpeditionRewarded(ExploreKind.Silver, 240));
            call.Raise(new ExpeditionRewarded(ExploreKind.Silver, 240));
        });
        // The points count at once, but Shown stays at 0 until the window has walked them. The gap
        // between the two is what the walk below covers.
        Assert.Equal((480, 0), (Points().Score, Points().Shown));

        game.Tap("Left/ExploreBurningWorldIcon");
        var road = game.WaitForLayer<ExploreBurningEventLayer>();
        // Read before waiting for the walk: 480 points are already well over the first step's 60,
        // yet the step is still locked.
        Assert.Equal(ExploreBurningEventItem.REWARD_STATE.RECIEVE_IMPOSSIBLE, road.Steps[0].rewardState);
        game.WaitUntil(() => !road.Walking, 30, "Bruko's walk");
        // Meeting a goal exactly is enough: 480 points reach the steps at 60, 240 and 480, and
        // leave those at 900 and 1,500 locked.
        Assert.Equal(
            [ExploreBurningEventItem.REWARD_STATE.RECIEVE_POSSIBLE, ExploreBurningEventItem.REWARD_STATE.RECIEVE_POSSIBLE,
             ExploreBurningEventItem.REWARD_STATE.RECIEVE_POSSIBLE, ExploreBurningEventItem.REWARD_STATE.RECIEVE_IMPOSSIBLE,
             ExploreBurningEventItem.REWARD_STATE.RECIEVE_IMPOSSIBLE],
            road.Steps.Select(step => step.rewardState));
        Assert.Equal([true, true, true, false, false], road.Steps.Select(step => step.Object.Find("Claim")!.ActiveSelf));
        Assert.Equal(480, Points().Shown);
        Assert.Equal(("60 pts", "x1,000"), (road.Steps[0].Object.Get<Label>("ExploreScore").Text, road.Steps[0].Object.Get<Label>("Item/Amount").Text));
        Assert.Equal(("1,500 pts", "x30"), (road.Steps[4].Object.Get<Label>("ExploreScore").Text, road.Steps[4].Object.Get<Label>("Item/Amount").Text));

        var coins = game.Server.Player.Coins;
        game.Tap(road.Steps[0].Object).WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        Assert.Equal(coins + 1000, game.Server.Player.Coins);
        Assert.Equal(ExploreBurningEventItem.REWARD_STATE.COMPLETE, road.Steps[0].rewardState);
        Assert.True(road.Steps[0].Object.Get("Check").ActiveSelf);
        // The request counts steps from 1, the Steps list from 0. Step 1 is refused because it is
        // already collected, step 4 because 480 points fall short of it, and the balance below
        // shows that neither refusal pays.
        Assert.Equal(ApiErrorType.GENERAL_ERROR, game.CallError(EventsRequests.GetExploreBurningEventReward(1)));
        Assert.Equal(ApiErrorType.GENERAL_ERROR, game.CallError(EventsRequests.GetExploreBurningEventReward(4)));
        Assert.Equal(coins + 1000, game.Server.Player.Coins);

        // Opened again, the walk starts where the last one ended.
        game.Tap("ExploreBurningEventLayer/Close").WaitForNoLayer();
        game.Tap("Left/ExploreBurningWorldIcon");
        road = game.WaitForLayer<ExploreBurningEventLayer>();
        Assert.Equal(480, road.exploreBurningInfo!.prevScore);

        // A collect that the server refuses closes the window and leaves the step as it was.
        game.WaitUntil(() => !road.Walking, 30, "Bruko's walk");
        // Ending the event on the server alone leaves the open window still offering step 2, so
        // the tap reaches a server that refuses it.
        game.Server.Edit(call => call.Calendar.Force("explore-burning", false));
        game.Tap(road.Steps[1].Object).WaitForLayer<PopupLayer>();
        game.Tap("PopupLayer/Ok").WaitUntil(() => !game.LayerNames.Contains("ExploreBurningEventLayer"), what: "the window to close");
        Assert.Equal(ExploreBurningEventItem.REWARD_STATE.RECIEVE_POSSIBLE, road.Steps[1].rewardState);
        Assert.Equal([1], game.Server.Ask(call => call.Section<ExploreBurning>().Received));
    }

    [Fact]
    public async Task StepsReachedButNotCollectedArePaidOnceWhenTheRushEnds()
    {
        // Eight weeks on is May, when the month's attendance board runs; it is not what this journey is about.
        var game = await Game.Start(Preset.Named("explore-burning").WithEvent("monthly-attendance", false));
        game.CloseLobbyPopups();
        // 500 points reach the first three steps. Collecting the first by hand leaves two to be
        // paid at the end, hence the two rows further down.
        game.SetExploreBurningScore(500);
        game.Call(EventsRequests.GetExploreBurningEventReward(1));
        var diamonds = game.Server.Player.Diamonds;

        // Eight weeks away also bring the comeback's gifts, which come first.
        game.AdvanceClock(TimeSpan.FromDays(57)).Restart();
        var list = game.CloseLobbyPopupsBefore<ExploreBurningResultLayer>();
        Assert.Equal(2, list.Rows.Count);
        // The payment is in the balance while the window is still open, so it doesn't depend on
        // the OK being tapped.
        Assert.Equal(diamonds + 10, game.Server.Player.Diamonds);

        // The window fits its two rows: the last one and the OK stay inside the well and the frame, with no empty band between.
        var well = game.Get<Widget>("ExploreBurningResultLayer/Contents/Well");
        var frame = game.Get<Widget>("ExploreBurningResultLayer/Frame");
        Assert.InRange(well.Height, 2 * 100, (2 * 100) + 40);
        Assert.InRange(frame.Height, 500, 560);
        // The frame's lower edge is its centre less half its height, and the OK has to stay above
        // it with 48 to spare below its own centre.
        Assert.True(game.Get("ExploreBurningResultLayer/Ok").LocalY - 48 > frame.Object.LocalY - (frame.Height / 2));

        game.Tap("ExploreBurningResultLayer/Ok").WaitUntilIdle();
        // The OK clears the list from the session, and the restart after it must not bring the
        // list back or pay again.
        Assert.Null(ExploreBurningState.Session.explorerBurningUserRewards);
        game.Restart().WaitUntilIdle();
        Assert.Null(ExploreBurningState.Session.explorerBurningUserRewards);
        Assert.Equal(diamonds + 10, game.Server.Player.Diamonds);
    }

    /// <summary>
    /// Each step is split into four pieces, numbered from 0, and the result is the last piece fully
    /// passed, or -1 for none. 59 of 60 points fill three quarters, so piece 2; 150 lies half way
    /// from 60 to 240, so 4 + 2 pieces, the last being 5. Five steps make 20 pieces, and points
    /// beyond 1,500 stay on piece 19.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(59, 3 - 1)]
    [InlineData(60, 3)]
    [InlineData(150, 4 + 2 - 1)]
    [InlineData(240, 7)]
    [InlineData(1500, 19)]
    [InlineData(9999, 19)]
    public void PointsStandOnTheRoadByQuartersOfEachStep(int score, int piece) =>
        Assert.Equal(piece, ExploreBurningRoad.GetStep([60, 240, 480, 900, 1500], score));
}
