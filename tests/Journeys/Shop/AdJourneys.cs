/*
 * Plays the two places where an ad pays out, the plane over the lobby and the step ladder in the
 * period missions' window. Each test starts a game of its own from the same preset, acts by
 * tapping object paths, and then compares the screen with the server's figures. The ladder's
 * button can only be tapped once OpenLadder has brought its tab up. Views asks the server how many
 * ads it has counted for a place, so a reward is checked together with its recorded view.
 */
using Pimbel.Server;
using Pimbel.Server.Ads;

namespace Pimbel.Headless.Journeys;

public sealed class AdJourneys
{
    private const string Ladder = "PeriodMissionObject_AD";
    private const string StepButton = Ladder + "/button/ok";

    [Fact]
    public async Task ThePlaneFliesOpensTheAdAndIsGroundedWhileTheAdCoolsDown()
    {
        var game = await Game.Start(Preset.Stage14);
        var coins = game.Server.Player.Coins;
        var plane = game.WaitForLobby().WaitFor<WorldAdvertiseObject>();
        // A position tween on child "1" is the sign that the plane flies, so the object to tap is
        // looked up only once that tween exists.
        var flying = game.WaitUntil(() => plane.Get("1").FindComponent<PositionTween>() is not null).Get("WorldAdvertiseObject/1/1");

        game.Tap(flying).WaitForLayer<WorldAdvertiseLayer>();
        // Checked before the ad is accepted: it is the tap that puts the plane back at -500, not
        // the reward.
        Assert.Equal(new Vector3(-500, 0, 0), plane.Get("1").LocalPosition);
        game.Tap("WorldAdvertiseLayer/Ok").WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        game.WaitUntil(() => game.Find("WorldAdvertiseLayer") is null);

        Assert.Equal(coins + 300, game.Server.Player.Coins);
        Assert.Equal(1, Views(game, AdPlace.LOBBY));
        Assert.False(AdReward.GetReward(AdType.LOBBY)!.Available);

        // The next try finds the ad cooling, and the plane stays down for the rest of the visit.
        game.Wait(61);
        // The position alone would only show the plane down at this moment; with no call to Fly
        // pending, nothing is waiting to raise it later.
        Assert.False(plane.IsCallPending(nameof(WorldAdvertiseObject.Fly)));
        Assert.Equal(new Vector3(-500, 0, 0), plane.Get("1").LocalPosition);
    }

    [Fact]
    public async Task TheLadderPaysItsStepsInOrderEachAfterItsCoolTime()
    {
        var game = await Game.Start(Preset.Stage14);
        game.WaitForLobby();
        OpenLadder(game);
        var (coins, hints) = (game.Server.Player.Coins, game.Server.Player.Wallet.Count(GoodsKind.HINT_ITEM));

        game.Tap(StepButton).WaitForLayer<RewardWindow>();
        Assert.Contains("x100", game.TapThroughRewards());
        game.Wait(1.5f);
        Assert.Null(game.Find(StepButton));
        // Accepts 4:50 to 4:59, a cool time of five minutes that has just begun to run. The steps
        // under "p" count from 0, so p/0 is the step just paid and p/1 the next.
        Assert.Matches(@"4:5\d", game.Text(Ladder + "/button/disabled/remain"));
        Assert.NotNull(game.Find(Ladder + "/p/0/complete"));
        Assert.NotNull(game.Find(Ladder + "/p/1/2"));

        // Five minutes cover the whole cool time, of which a little has already passed; the wait
        // then gives the window time to show the button again.
        game.AdvanceClock(TimeSpan.FromMinutes(5)).Wait(1.5f);
        game.Tap(StepButton).WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        game.Wait(1.5f);

        var player = game.Server.Player;
        // The sums span both steps: 100 coins came from the first and one hint from the second,
        // with one view counted for each.
        Assert.Equal((coins + 100, hints + 1, 2), (player.Coins, player.Wallet.Count(GoodsKind.HINT_ITEM), Views(game, AdPlace.STEP_REWARD)));
        Assert.NotNull(game.Find(Ladder + "/p/1/complete"));
        Assert.NotNull(game.Find(Ladder + "/p/2/2"));
        Assert.NotNull(game.Find(Ladder + "/p/4/locked"));
    }

    /// <summary>The ladder is the last tab of the period missions' window, which it asks through.</summary>
    private static void OpenLadder(Game game)
    {
        var missions = game.ShowLayer<PeriodMissionLayer>(nameof(PeriodMissionLayer));
        game.WaitUntilIdle();
        // FindIndex counts from 0 and the tab objects from 1, so an ad entry at index 3 is Tab_4.
        // Without an ad entry it gives -1, which the assertion stops before it becomes a tap on
        // Tab_0.
        var tab = missions.Entries.ToList().FindIndex(entry => entry.periodType == PeriodMissionLayer.Ad);
        Assert.True(tab >= 0, "the period missions offer no ad");
        game.Tap($"PeriodMissionLayer/Tab/Tab_{tab + 1}").WaitUntilIdle();
    }

    /// <summary>
    /// A place without any recorded view has no entry in the dictionary and counts as 0.
    /// </summary>
    private static int Views(Game game, AdPlace place) =>
        game.Server.Ask(call => call.Section<AdHistory>().Views.GetValueOrDefault(place)?.Count ?? 0);
}
