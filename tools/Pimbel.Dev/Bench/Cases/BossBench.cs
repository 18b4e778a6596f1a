/*
 * Measures the frames of a boss fight in which the attacks are called directly, on frames 0, 40,
 * 80 and so on, without taps.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Dev;

internal static class BossBench
{
    private const int FramesPerAcorn = 40;

    [Bench("boss-fight")]
    private static async Task Fight(Bench bench)
    {
        var game = await Game.PlayShowcase("boss-fizzle");
        bench.Frames(game, play: frame =>
        {
            if (frame % FramesPerAcorn == 0)
                BossController.instance.PlayerAttackBoss(null);
        });
    }
}
