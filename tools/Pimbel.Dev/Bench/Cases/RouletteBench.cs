namespace Pimbel.Headless.Dev;

internal static class RouletteBench
{
    [Bench("bonus-roulette")]
    private static async Task Spin(Bench bench)
    {
        var game = await Game.Start(Preset.Named("bonus-roulette"));
        var roulette = game.OpenBonusRoulette(14);

        // The wheel turns with its lamps blinking for the whole of the measure.
        game.Tap(roulette.go).Wait(0.2f);
        bench.Frames(game, _ => false);
    }
}
