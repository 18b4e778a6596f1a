namespace Pimbel.Headless.Dev;

internal static class GachaBench
{
    // The machines in their rate-up: the favoured Mopples drop onto their stands, their lights come on, and each keeps breathing and
    // acting every few seconds on the stand, over the machine's own preview.
    [Bench("mopple-gacha-rate-up")]
    private static async Task RateUp(Bench bench)
    {
        var game = await Game.Start(Preset.Named("mopple-gacha-rate-up"));
        game.WaitForLobby().OpenMoppleGacha();
        bench.Frames(game);
    }
}
