/*
 * Steers a game to the racing competition's screens: the race at three moments, its reward list,
 * the overtaken notice and the result. Iterator methods yield a name at each state they reach, and
 * the code after a yield runs only when the next name is asked for. Race and Result move the game
 * clock and play stages, so their steps build on one another. Race and Rewards also write to the
 * shared RaceState.Session before they open a layer.
 */
using Pimbel.Model;

namespace Pimbel.Headless.Dev;

internal static class RacingShots
{
    // Over the lobby, whose icon opens it.
    [Shot("RacingCompetitionLayer", Preset = "racing", From = StartAt.Lobby, Settle = 0.5f)]
    private static IEnumerable<string> Race(Game game)
    {
        game.CloseLobbyPopups();
        PimbelUtils.SetTutorialShown(TutorialType.RACING_COMPETITION);
        RaceState.Session.racingCompetitionFirstEntry = true;
        var race = game.ShowLayer<RacingCompetitionLayer>("RacingCompetitionLayer");
        game.Wait(1.2f);
        yield return "countdown";
        // All is true of an empty list too, so the wait also asks for IsShowingCurrent.
        game.WaitUntil(() => race.IsShowingCurrent && race.Cars.All(car => !car.IsDriving)).Wait(3);
        yield return "start";
        game.Back().WaitUntilIdle();

        // Two hours on, the drivers have moved and the player has cleared two stages.
        game.AdvanceClock(TimeSpan.FromHours(2));
        game.PlayStagesOfRace(2);
        // The lambda below reads this variable, so it must hold the newly shown layer and not the
        // one left by Back.
        race = game.ShowLayer<RacingCompetitionLayer>("RacingCompetitionLayer");
        game.WaitUntil(() => race.IsShowingCurrent && race.Cars.All(car => !car.IsDriving)).Wait(1);
        yield return "later";
        game.Back().WaitUntilIdle();

        // A day on, three drivers have finished, with their medals and plates, and the player trails fourth.
        game.AdvanceClock(TimeSpan.FromHours(30));
        // The jumps add up: 2 hours and then 30 put the clock at least 32 hours past the first
        // view.
        race = game.ShowLayer<RacingCompetitionLayer>("RacingCompetitionLayer");
        game.WaitUntil(() => race.IsShowingCurrent && race.Cars.All(car => !car.IsDriving)).Wait(1);
        yield return "finished";
    }

    [Shot("RacingCompetitionRewardListLayer", Preset = "racing", From = StartAt.Lobby)]
    private static void Rewards(Game game)
    {
        var race = game.Call(MissionsRequests.GetRacingCompetition());
        RaceState.Session.racingCompetitionInfo = race.Missions().userRacingCompetition;
        // The finish rewards arrive beside the competition in the reply, so they are put onto it
        // before the layer is shown.
        race.Missions().userRacingCompetition!.finishRewards = race.Missions().racingCompetitionFinishRewards;
        game.ShowLayer("RacingCompetitionRewardListLayer");
    }

    [Shot("RacingCompetitionTurnedRewardLayer", From = StartAt.Lobby)]
    private static void Overtaken(Game game) =>
        game.ShowLayer("RacingCompetitionTurnedRewardLayer", Goods.Of(GoodsType.COIN, 300), (Action)(() => { }));

    [Shot("RacingCompetitionResultLayer", Preset = "racing", From = StartAt.Lobby, Settle = 1.5f)]
    private static void Result(Game game)
    {
        game.Call(MissionsRequests.GetRacingCompetition());
        game.AdvanceClock(TimeSpan.FromHours(3));
        game.PlayStagesOfRace(15);
        game.WaitForLayer("RacingCompetitionResultLayer");
    }
}
