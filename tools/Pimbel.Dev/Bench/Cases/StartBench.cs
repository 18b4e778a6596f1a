using System.Diagnostics;

namespace Pimbel.Headless.Dev;

/// <summary>Starts the real program, server included, and waits for it to say that its first frame is on the screen.</summary>
internal static class StartBench
{
    private const int WarmStarts = 5;

    [Bench("start-up")]
    private static void StartUp(Bench bench)
    {
        var folder = AppPaths.CreateScratchFolder().FullName;
        var first = TimeToFirstFrame(folder);
        var warm = Enumerable.Range(0, WarmStarts).Select(_ => TimeToFirstFrame(folder)).ToList();
        bench.Check(
            Target.FirstFrame,
            Math.Round(Bench.Percentile(warm, 50)),
            $"the median of {WarmStarts} warm starts by the wall clock, the worst {warm.Max():0}; the very first {first:0}");
    }

    /// <summary>
    /// The title screen as a new device first sees it, with its first question up. The splash asks for notifications before it, as the
    /// phone does, and waits for the answer.
    /// </summary>
    [Bench("title-screen")]
    private static async Task TitleScreen(Bench bench)
    {
        var game = await Game.Launch(Preset.New);
        game.WaitUntil(() => game.CanTap("VendorChoice/Yes"), seconds: 60).Tap("VendorChoice/Yes");
        bench.Frames(game.WaitForScene(Constant.SCENE_NAME_INTRO));
    }

    /// <summary>The title screen once its prompts are answered, with nothing but its Start button to press.</summary>
    [Bench("title-at-rest")]
    private static async Task TitleAtRest(Bench bench)
    {
        var game = await Game.Launch(Preset.New);
        string[] prompts = ["VendorChoice/Yes", "VendorPrompt/Submit"];
        game.WaitUntil(
            () =>
            {
                if (game.FirstTappable(prompts) is { } answer)
                    game.Tap(answer);
                return game.CanTap("Login/Start");
            },
            seconds: 60);
        bench.Frames(game);
    }

    private static double TimeToFirstFrame(string folder)
    {
        var command = BenchRunner.Command(
            "Pimbel.Desktop", "--data", folder, "--size", $"{Bench.Width}x{Bench.Height}", "--software", "--set", "window.log-frames=true");
        command.Environment["SDL_VIDEO_DRIVER"] = command.Environment["SDL_AUDIO_DRIVER"] = "dummy";

        var watch = Stopwatch.StartNew();
        using var program = Process.Start(command)!;
        var line = program.StandardOutput.ReadLine();
        var elapsed = watch.Elapsed.TotalMilliseconds;

        program.Kill();
        program.WaitForExit();
        return line != null ? elapsed : throw new DriverException("The program ended before its first frame.");
    }
}
