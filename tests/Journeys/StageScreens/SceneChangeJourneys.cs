using SkiaSharp;

namespace Pimbel.Headless.Journeys;

public sealed class SceneChangeJourneys
{
    /// <summary>The most that the screen's brightness may change from one frame to the next as a scene gives way to another.</summary>
    private const float SmoothestCut = 0.2f;

    [Fact]
    public async Task ARetriedStageFadesThroughTheLoadingScreenWithNoCutFromBlack()
    {
        var game = await Game.Start(Preset.Showcase("short-clock"));
        game.CloseLobbyPopups();
        game.StartStage(Preset.ShowcaseStage);
        game.WaitForLayer<TimeOverLayer>();
        game.Tap("TimeOverLayer/Close").WaitForLayer<ResultFailLayer>();
        game.Tap("ResultFailLayer/Retry").WaitForLayer<StageInfoLayer>();
        game.Tap(game.WaitFor("StageInfo_Layer/Ready")).WaitForLayer<StageReadyLayer>();

        using var drawn = game.DrawFrames();
        game.Tap("StageReady_Layer/Start");
        var brightness = new List<float>();
        var loaded = false;
        for (var frame = 0; frame < 10 * 60 && !(loaded && Scenes.Current == "Ingame" && BoardController.instance.IsPlaying); frame++)
        {
            game.Step();
            loaded |= Scenes.Current == "Loading";
            using var picture = SceneRenderer.Capture();
            brightness.Add(Brightness(picture));
        }

        // The stage was left through the loading screen for a new play.
        Assert.True(loaded && BoardController.instance.IsPlaying);
        var jumps = brightness.Zip(brightness.Skip(1), (before, after) => Math.Abs(after - before)).ToList();
        Assert.True(jumps.Max() < SmoothestCut, $"The screen's brightness jumps by {jumps.Max():0.00} at frame {jumps.IndexOf(jumps.Max()) + 1}.");
    }

    /// <summary>The mean brightness of a grid of the picture's pixels, from 0 for black to 1 for white.</summary>
    private static float Brightness(SKBitmap picture)
    {
        const int Step = 16;
        var (sum, count) = (0f, 0);
        for (var y = 0; y < picture.Height; y += Step)
        {
            for (var x = 0; x < picture.Width; x += Step)
            {
                var pixel = picture.GetPixel(x, y);
                sum += (pixel.Red + pixel.Green + pixel.Blue) / (3 * 255f);
                count++;
            }
        }

        return sum / count;
    }
}
