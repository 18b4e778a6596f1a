namespace Pimbel.Headless.Dev;

internal static class LittleWorldBench
{
    /// <summary>How often the co-op climb starts again, in frames, so that gauges fill and empty throughout.</summary>
    private const int FramesEachClimb = 300;

    /// <summary>The park with its countdowns, the shop's balloon and the day's ride, as a rider sees it.</summary>
    [Bench("littleworld")]
    private static async Task Park(Bench bench)
    {
        var game = await Game.Start(Server.Preset.Named("little-world-rider"));
        game.EnterLittleWorld();
        bench.Frames(game, _ => false);
    }

    /// <summary>The co-op screen replaying the climb of a group from its first step, over and over, with its tips and balloons.</summary>
    [Bench("coop")]
    private static async Task Climb(Bench bench)
    {
        var game = await Game.Start(Server.Preset.Named("coop-mission"));
        game.AdvanceClock(TimeSpan.FromDays(2));
        var layer = game.OpenCoop();
        var frame = 0;
        bench.Frames(game, _ =>
        {
            if (++frame % FramesEachClimb == 0)
            {
                (layer.prevStep, layer.prevStars) = (1, 0);
                layer.StartRoutine(layer.PlayAnimation());
            }

            return false;
        });
    }
}
