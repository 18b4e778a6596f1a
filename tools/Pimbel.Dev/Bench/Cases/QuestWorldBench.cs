using Pimbel.Server;
using Pimbel.Server.QuestWorld;

namespace Pimbel.Headless.Dev;

internal static class QuestWorldBench
{
    /// <summary>How often the figure walks from the first gate to the second again, in frames; the map is flicked meanwhile.</summary>
    private const int FramesEachWalk = 240;

    [Bench("questworld")]
    private static async Task Walk(Bench bench)
    {
        var game = await Game.Start(Preset.AtStage(21).WithEvent(QuestWorldFeature.Code)
            .With(call => QuestWorldFeature.Visit(call)!.NormalGrades.Add(3)));
        game.TapQuestWorld(choose: QuestWorldDifficulty.Normal);
        var map = game.QuestMap;
        var flick = new Flick(vertical: true);
        var frame = 0;
        bench.Frames(game, _ =>
        {
            if (++frame % FramesEachWalk == 1)
                map.MoveNextStage(map.stages[0], map.stages[1], 3);
            else if (frame % FramesEachWalk > FramesEachWalk / 2)
                flick.Push(map.worldPanel!);
            return false;
        });
    }
}
