/*
 * Measures the engine apart from play: how long a game takes to start, and what a frame costs when
 * many sprites stand still.
 */
namespace Pimbel.Headless.Dev;

internal static class EngineBench
{
    private const int StillObjects = 2000;
    private const int StillColumns = 40;
    private const float StillPitch = 16;

    [Bench("start-up")]
    private static async Task StartUp(Bench bench)
    {
        // The order matters: the first start also bears the work done once in a process, which the
        // next one is spared.
        await bench.Time("first game", () => Game.Start(Preset.Stage14));
        await bench.Time("next game", () => Game.Start(Preset.Stage14));
        await bench.Time("first bare game", () => Game.StartBare(Preset.Stage14));
        await bench.Time("next bare game", () => Game.StartBare(Preset.Stage14));
    }

    [Bench("still-scene")]
    private static async Task StillScene(Bench bench)
    {
        var game = await Game.StartBare(Preset.Stage14);
        var dot = new Texture(12, 12);
        dot.Fill(Color.White);

        // 40 columns and 50 rows at a pitch of 16 span 640 by 800, so this corner centres the
        // field on its parent.
        var field = new SceneObject("Dots", game.UiRoot) { LocalXY = new Vector2(-320, -400) };
        for (var i = 0; i < StillObjects; i++)
        {
            // The remainder gives the column and the whole quotient the row: dot 85 stands in
            // column 5 of row 2, at (80, 32).
            var place = new Vector2(i % StillColumns, i / StillColumns) * StillPitch;
            new SceneObject("Dot", field) { LocalXY = place }.AddComponent<SpriteRenderer>().Picture = dot;
        }

        bench.Frames(game);
    }
}
