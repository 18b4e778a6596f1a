namespace Pimbel.Headless.Dev;

internal static class MapBench
{
    /// <summary>A hard flick, kept up through most of a sector.</summary>
    private const float UnitsPerFrame = 25;

    [Bench("lobby-at-rest")]
    private static async Task AtRest(Bench bench) => bench.Frames(await Game.Start(Preset.Stage14));

    [Bench("lobby-scrolling")]
    private static async Task Scrolling(Bench bench)
    {
        var game = await Game.Start(Preset.Stage14);
        bench.Frames(game, _ =>
        {
            game.Lobby.panelScrollView.Momentum = new Vector2(0, -UnitsPerFrame * GameTime.StepsPerSecond);
            return false;
        });
    }
}
