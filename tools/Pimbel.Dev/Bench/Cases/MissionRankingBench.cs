/*
 * Times two screens in motion: a mission ranking list that keeps scrolling, and a racing board
 * whose cars keep driving. Each case opens its layer, waits until it is ready, then hands
 * bench.Frames a callback that keeps the motion going. The callback changes locals declared
 * outside it, which the closing report reads.
 */
using Pimbel.Model;

namespace Pimbel.Headless.Dev;

internal static class MissionRankingBench
{
    /// <summary>A brisk flick, turned round at each end.</summary>
    private const float UnitsPerFrame = 30;

    [Bench("mission-ranking-scrolling")]
    private static async Task Scrolling(Bench bench)
    {
        var game = await Game.StartBare(Preset.Named("mission-ranking-50"));
        PimbelUtils.SetTutorialShown(TutorialType.MISSION_RANKING);
        var layer = game.ShowLayer<MissionRankingLayer>("MissionRankingLayer");
        game.WaitUntil(() => !layer.waitForApiResult && !layer.MissionInfo.isPlayingProduceAnimation, what: "the season");
        game.Wait(1);

        var list = layer.RankingListView;
        var rows = layer.missionRankings.Count;
        var (direction, deepest, turns) = (1f, 0, 0);
        bench.Frames(game, _ =>
        {
            var shown = list.GetList().Select(item => item.m_Index).ToList();
            // Max throws on an empty list, so at least one row must be bound in each frame.
            deepest = Math.Max(deepest, shown.Max());
            // An end counts only while the list heads towards it. Its row can stay in view after
            // the turn, and without the direction test the list would turn again at once. With 49
            // rows it turns at index 48 going down and at 0 coming up.
            if (direction > 0 && shown.Max() >= rows - 1 || direction < 0 && shown.Min() <= 0)
                (direction, turns) = (-direction, turns + 1);
            list.m_ScrollView.Momentum = new Vector2(0, direction * UnitsPerFrame * GameTime.StepsPerSecond);
            return false;
        });
        bench.Report($"{rows + 1} members, rows bound down to {deepest}, turned {turns} times");
    }

    [Bench("racing-board")]
    private static async Task Racing(Bench bench)
    {
        var game = await Game.StartBare(Preset.Named("racing"));
        PimbelUtils.SetTutorialShown(TutorialType.RACING_COMPETITION);
        var race = game.ShowLayer<RacingCompetitionLayer>("RacingCompetitionLayer");
        game.WaitUntil(() => race.IsShowingCurrent, what: "the race");

        // The four cars drive the whole board, again and again.
        var laps = 0;
        bench.Frames(game, _ =>
        {
            if (race.Cars.Any(car => car.IsDriving))
                return false;

            // Counted as the cars set off, so the last lap reported may be unfinished.
            laps++;
            var end = race.Stages[^1].GetStageNum();
            foreach (var (car, slot) in race.Cars.Zip(new[] { RacingPlayer.UserSlot, "NPC_SLOT_A", "NPC_SLOT_B", "NPC_SLOT_C" }))
            {
                var racer = new RacingPlayer { npcSlot = slot, moppleGroup = slot == RacingPlayer.UserSlot ? null : "B-1", currStageNum = end };
                car.UpdateBoardCar(racer, 0, [.. race.Stages], skipMoving: false);
            }

            return false;
        });
        bench.Report($"{laps} laps of the board");
    }
}
