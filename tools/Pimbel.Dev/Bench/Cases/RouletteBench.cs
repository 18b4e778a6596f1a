namespace Pimbel.Headless.Dev;

internal static class RouletteBench
{
    [Bench("bonus-roulette")]
    private static async Task Spin(Bench bench)
    {
        var game = await Game.Start(Preset.Named("bonus-roulette"));
        var roulette = game.OpenBonusRoulette(14);

        // The wheel turns with its lamps blinking for the whole of the measure: a spin takes 7 to 13 s, so each time the wheel
        // comes to rest it is spun again to the same prize, before the prize's window opens (that window has a case of its own).
        game.Tap(roulette.go).Wait(0.2f);
        bench.Frames(game, _ => SpinAgainAtRest(roulette));
    }

    private static bool SpinAgainAtRest(BonusRouletteLayer roulette)
    {
        if (roulette is { rewardResult: not null, hinge.UseMotor: false })
        {
            roulette.StopAllRoutines();
            roulette.StartRoutine(roulette.cRotate());
        }

        return false;
    }
}
