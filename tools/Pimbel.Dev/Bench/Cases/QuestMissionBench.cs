/*
 * Keeps the quest board's list moving up and down while its frames are timed, once its missions
 * are there. The turns go by a count of frames and not by the rows in view, so a short list can
 * reach its end before the turn comes.
 */
using Pimbel.Model;

namespace Pimbel.Headless.Dev;

internal static class QuestMissionBench
{
    private const float UnitsPerFrame = 20;

    /// <summary>The board's list flicked up and down while its title turns and its track counts.</summary>
    [Bench("quest-board")]
    private static async Task Board(Bench bench)
    {
        var game = await Game.StartBare(Preset.Named("quest-mission"));
        PimbelUtils.SetTutorialShown(TutorialType.QUEST_MISSION);
        var board = game.ShowLayer<QuestMissionLayer>("QuestMissionLayer");
        game.WaitUntil(() => board.Missions.Count > 0, what: "the board").Wait(1);

        var list = board.listView;
        var (direction, turns, frames) = (1f, 0, 0);
        bench.Frames(game, _ =>
        {
            // At 20 units a frame, 40 frames make a leg of up to 800 units.
            if (++frames % 40 == 0)
                (direction, turns) = (-direction, turns + 1);

            list.m_ScrollView.Momentum = new Vector2(0, direction * UnitsPerFrame * GameTime.StepsPerSecond);
            return false;
        });
        bench.Report($"{board.Missions.Count} missions, turned {turns} times, title {board.TitleIndex}");
    }
}
