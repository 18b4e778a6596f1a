using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.Missions;

namespace Pimbel.Headless.Journeys;

public sealed class RacingJourneys
{
    private const string Icon = "Left/RacingCompetition";

    [Fact]
    public async Task ARaceStartsWithItsCountDownPaysForOvertakingDrivesTheCarsOnAndEndsOnThePodium()
    {
        var game = await Game.Start(Preset.Named("racing"));

        // The first lobby of the week opens the race by itself: its tutorial, then 3, 2, 1.
        var race = game.WaitForLayer<RacingCompetitionLayer>();
        game.TapThroughTutorial();
        game.WaitUntil(() => race.StartCounter.Shown.Count == 3, what: "the count-down");
        game.Wait(2.5f);
        Assert.Equal(["3", "2", "1"], race.StartCounter.Shown);
        Assert.False(RaceState.Session.racingCompetitionFirstEntry);
        Assert.Equal(24, game.Server.Ask(call => call.Section<RacingState>().StartStage));
        Assert.Equal(24, race.Stages[0].GetStageNum());
        Assert.Equal(RacingStageState.CURRENT, race.Stages[0].stageState);
        game.Back().WaitForNoLayer();

        // A stage cleared from its marker passes the three drivers, who still stand on it, and pays what they carry.
        var coins = game.Server.Player.Coins;
        race = OpenRace(game);
        game.Tap("Stages/Stage1").WaitForLayer<StageInfoLayer>();
        game.TapReadyAndStart().SolveBoard();
        game.WaitForLayer<RacingCompetitionTurnedRewardLayer>();
        game.TapThroughResults();
        Assert.All(game.Server.Ask(call => call.Section<RacingState>().Drivers), driver => Assert.Null(driver.TurnedReward));
        Assert.True(game.Server.Player.Coins > coins);

        // Reopened, the cars start where they were shown and drive on to their new places.
        game.AdvanceClock(TimeSpan.FromHours(1));
        race = OpenRace(game);
        game.WaitUntil(() => race.Cars.Any(car => car.IsDriving), what: "a car to drive");
        game.WaitUntil(() => race.IsShowingCurrent && race.Cars.All(car => !car.IsDriving), what: "the cars to arrive");
        var player = race.Cars.Single(car => car.GetPlayerId() == RacingPlayer.UserSlot);
        Assert.Equal(25, player.GetCurrentStage());
        MissionRankingJourneys.ShowsOwnFace(player.Object, "Car/ProfileTexture");
        Assert.Equal(RacingStageState.CLEAR, race.Stages[0].stageState);
        Assert.Equal(RacingStageState.CURRENT, race.Stages[1].stageState);
        Assert.Equal(race.Stages[1].Object.Position.X, player.Object.Position.X, 0.01);

        // The rewards by rank.
        var list = game.Tap("RewardButton").WaitForLayer<RacingCompetitionRewardListLayer>();
        Assert.All(list.Rows, row => Assert.True(row.ShownGoods > 0));
        game.Back();
        game.Back().WaitForNoLayer();

        // Thirteen stages on, the last is cleared from its marker: the race is over, and the lobby shows the podium once.
        game.PlayStagesOfRace(13);
        race = OpenRace(game);
        game.Tap("Stages/Stage15").WaitForLayer<StageInfoLayer>();
        game.TapReadyAndStart().SolveBoard().TapThroughResults();
        var result = game.WaitForLayer<RacingCompetitionResultLayer>();
        var mine = RaceState.Session.racingCompetitionResult!.rankings!.Single(racer => racer.IsUserSlot);
        Assert.Equal($"racing_ranking{mine.ranking}", result.RankSpriteName);
        Assert.Contains(result.Podium, place => place.Object.ActiveSelf && place.Car.PlateText.EndsWith(RacingCarObject.PlateWord(RacingCarObject.Finish), StringComparison.Ordinal));
        Assert.NotEmpty(mine.finishRewards!);
        var standing = result.Podium.Where(place => place.Object.ActiveSelf).Select(place => place.Object.Position.X).ToList();
        Assert.Equal(mine.ranking <= 3 ? 3 : 4, standing.Count);
        // The steps that stand are centred in the window, with no empty step at one side.
        Assert.InRange(((standing.Min() + standing.Max()) / 2) - result.Object.Position.X, -0.01f, 0.01f);
        var podium = result.Podium.Single(place => place.Object.ActiveSelf && place.Get("ProfileObject").ActiveSelf);
        MissionRankingJourneys.ShowsOwnFace(podium.Object, "ProfileObject/ProfileTexture");
        game.Tap("RacingCompetitionResultLayer/Ok").WaitForNoLayer();
        Assert.True(game.Server.Ask(call => call.Section<RacingState>().Settled));
        Assert.False(game.Find(Icon)?.ActiveSelf ?? false);

        game.Restart().Wait(3);
        Assert.DoesNotContain(nameof(RacingCompetitionResultLayer), game.LayerNames);
    }

    [Fact]
    public async Task AQueueOnOneMarkerFansOutAndEachRowHoldsItsCarOnItsCard()
    {
        var game = await Game.StartBare(Preset.Named("racing"));
        PimbelUtils.SetTutorialShown(TutorialType.RACING_COMPETITION);
        RaceState.Session.racingCompetitionFirstEntry = true;

        // All four start on one marker: the drivers queue behind the player's car, each a clear step behind the one before.
        var race = ShowSettledRace(game);
        var unit = race.Object.WorldScale.X;
        var queue = race.Cars.Where(car => car.Object.ActiveSelf).Select(car => car.Object.Position.X / unit).Order().ToList();
        Assert.Equal(4, queue.Count);
        Assert.All(queue.Zip(queue.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 8, $"cars {pair.First} and {pair.Second} pile up"));
        game.Back().WaitUntilIdle();

        // A day on, three drivers have finished: their cars of three sizes end on one line, and every car sits on its own card.
        game.AdvanceClock(TimeSpan.FromHours(32));
        race = ShowSettledRace(game);
        var finished = race.Rows.Where(row => row.initializedRacingPlayer is { finished: true }).ToList();
        Assert.Equal(3, finished.Count);
        var tails = finished.Select(row => RightEdge(row.Car.Object.Get<Sprite>("CarSprite"), unit)).ToList();
        Assert.InRange(tails.Max() - tails.Min(), 0, 2);

        // Each finished driver's row tells how long they took from the race's start, as the server timed them.
        var taken = game.Server.Ask(call =>
        {
            var state = call.Section<RacingState>();
            return state.Drivers.ToDictionary(driver => driver.Slot, driver => driver.Completions[^1] - state.StartedAt);
        });
        Assert.All(finished, row =>
        {
            var label = row.Object.Get<Label>("FinishTime");
            Assert.True(label.Object.ActiveInTree, "no finish time");
            Assert.Equal(Readout.Span(taken[row.initializedRacingPlayer!.npcSlot!]), label.Text);
        });
        Assert.All(race.Rows, row =>
        {
            var card = row.Object.Get("Card").Position.Y / unit;
            var car = row.Car.Object.Get("CarSprite").Position.Y / unit;
            Assert.True(Math.Abs(car - card) <= 18, $"rank {row.initializedRacingPlayer!.ranking}: car at {car}, card at {card}");
        });
    }

    private static float RightEdge(Sprite sprite, float unit) => (sprite.Object.Position.X + (sprite.Size.X * sprite.Object.WorldScale.X / 2)) / unit;

    private static RacingCompetitionLayer ShowSettledRace(Game game)
    {
        var race = game.ShowLayer<RacingCompetitionLayer>("RacingCompetitionLayer");
        game.WaitUntil(() => race.IsShowingCurrent && race.Cars.All(car => !car.IsDriving), what: "the cars to arrive").Wait(1);
        return race;
    }

    private static RacingCompetitionLayer OpenRace(Game game)
    {
        // Whatever the lobby hands out first, such as a star reward of the world, is taken.
        game.WaitForLobby();
        while (game.TopLayer is RewardWindow)
            game.TapThroughRewards();
        game.Tap(Icon);
        return game.WaitForLayer<RacingCompetitionLayer>();
    }
}
