/*
 * Tests the built game from outside, as a process of its own: its window on a virtual display, its
 * answer to a click and to resizing, its first picture, and its refusals to start. The window
 * tests poll the display's pixels until the expected colour shows or Patience runs out, then end
 * the game and mostly check its exit code. Refusals go through AssertRefused, and xdotool's
 * answers through Output. Two theories at the end call the game's classes directly, without a
 * process.
 */
using System.Diagnostics;

namespace Pimbel.Desktop.Tests;

public class WindowTests
{
    private static readonly string GameAssembly = typeof(LaunchOptions).Assembly.Location;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClickInTheRealWindowChangesThePictureAndASecondCopyIsRefused(bool software)
    {
        // Wider than 9:16 and not 1280 high, so that the click has to be shifted, scaled and flipped to find the star.
        const int width = 800, height = 640, starX = width / 2, starY = height / 4;
        using var display = new VirtualDisplay(width, height);
        string[] arguments =
        [
            GameAssembly, "--data", display.Folder, "--size", $"{width}x{height}", $"--software={software}",
            "--set", "game.first-scene=TouchTest",
        ];
        var game = display.Start("dotnet", arguments);

        // Polls the star's pixel every 50 ms. A game that has ended fails the test at once with
        // its own errors, which can be read to their end only because it has exited.
        void WaitForStar(Func<(int Red, int Green, int Blue), bool> looksRight)
        {
            for (var waited = Stopwatch.StartNew(); !looksRight(display.PixelAt(starX, starY)); Thread.Sleep(50))
            {
                if (game.HasExited)
                    Assert.Fail(game.StandardError.ReadToEnd());
                Assert.True(waited.Elapsed < Patience, $"The star stays {display.PixelAt(starX, starY)}.");
            }
        }

        // Grey means red and blue nearly equal, and red above 100 rules out the black of an empty
        // display. The click must wait for this, or it could land before the star is there.
        WaitForStar(grey => grey.Red > 100 && Math.Abs(grey.Red - grey.Blue) < 10);
        display.Run("xdotool", "mousemove", $"{starX}", $"{starY}", "click", "1");
        WaitForStar(gold => gold.Red > gold.Blue + 60);

        // The second copy gets the same arguments, and so the same data folder, and has to start
        // while the first still runs.
        AssertRefused(display.Start("dotnet", arguments), "already running");

        // Process.Kill would end the game by force; TERM lets it shut down by itself, so that its
        // exit code can be checked.
        display.Run("sh", "-c", $"kill -TERM {game.Id}");
        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(0, game.ExitCode);
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWindowDrawsOnAfterItIsWidenedAndNarrowedAgain(bool software)
    {
        // The display is as large as the widest and the tallest size below, 1000 and 990, so each
        // fits on it.
        using var display = new VirtualDisplay(1000, 990);
        var game = display.Start("dotnet", GameAssembly, "--data", display.Folder, "--size", "540x960", $"--software={software}",
            "--set", "game.first-scene=TouchTest");

        // Wider, wider and lower, shorter than it is wide, and back: each new size gives the window a new surface to draw into.
        foreach (var (width, height) in new[] { (540, 960), (700, 900), (900, 700), (1000, 900), (560, 990), (540, 960) })
        {
            var fitted = Viewport.Within(width, height);
            // The window is forgotten at each new size, so the first search that finds one differs
            // from the empty name and sends the resize. Later rounds send it again only if another
            // window comes first.
            var (window, windows, seen) = ("", Array.Empty<string>(), "nothing");
            for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(50))
            {
                if (game.HasExited)
                    Assert.Fail($"At {width} x {height} the game ended with {game.ExitCode}: {game.StandardError.ReadToEnd()}");
                Assert.True(waited.Elapsed < Patience,
                    $"At {width} x {height} the star is not drawn: windows [{string.Join(", ", windows)}], {window} shows {seen}.");

                // The window is looked for again until the star shows, in case the game put another in place of the first.
                windows = Output(display, "xdotool", "search", "--name", "Pimbel");
                if (windows.Length == 0)
                    continue;
                if (windows[0] != window)
                {
                    window = windows[0];
                    display.Run("xdotool", "windowsize", window, $"{width}", $"{height}");
                }

                // While the resized window is being placed again, xdotool can answer nothing.
                if (GeometryOf(display, window) is not var (x, y))
                {
                    seen = "no place";
                    continue;
                }
                // The star lies in the middle of the window and a quarter of the way down the
                // fitted picture, so the picture's top margin and the window's own place on the
                // display are added.
                var pixel = display.PixelAt(x + width / 2, y + fitted.Top + fitted.Height / 4);
                seen = $"{pixel} at {x}, {y}";
                if (pixel is { Red: > 100 } grey && Math.Abs(grey.Red - grey.Blue) < 10)
                    break;
            }

            // Frames go on being drawn into the new surface for a while.
            Thread.Sleep(500);
            // The message is built even when the assertion holds, and ExitCode throws while a
            // process runs, hence the second look at HasExited.
            Assert.False(game.HasExited, $"At {width} x {height} the game ended with {(game.HasExited ? game.ExitCode : 0)}.");
        }

        display.Run("sh", "-c", $"kill -TERM {game.Id}");
        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(0, game.ExitCode);
    }

    /// <summary>
    /// Reads the KEY=VALUE lines that xdotool prints, and gives null when X or Y is missing, which
    /// the caller takes as a reason to try again.
    /// </summary>
    private static (int X, int Y)? GeometryOf(VirtualDisplay display, string window)
    {
        var place = Output(display, "xdotool", "getwindowgeometry", "--shell", window)
            .Select(line => line.Split('=')).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        return place.TryGetValue("X", out var x) && place.TryGetValue("Y", out var y) ? (x, y) : null;
    }

    /// <summary>
    /// The game and its server take a second or more to start; the window waits for its first picture, not showing black. It is
    /// shown once a picture is drawn, and that picture reaches it in the same frame: until the game logs that frame, a loaded machine
    /// may still show the display's black, so the window is held to a picture from the frame on that it says it was shown.
    /// </summary>
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWindowAppearsWithItsFirstPictureAndNeverBlack(bool software)
    {
        const int width = 540, height = 960;
        using var display = new VirtualDisplay(width, height);
        var game = display.Start("dotnet", [
            GameAssembly, "--data", display.Folder, "--size", $"{width}x{height}", $"--software={software}",
            "--set", $"{FrameLog.Setting}=true", .. Calendar.Options,
        ]);
        // Lines arrive on another thread, so the list is locked wherever it is touched, and
        // Snapshot copies it for the failure message.
        var log = new List<string>();
        game.OutputDataReceived += (_, line) => { lock (log) log.Add(line.Data ?? ""); };
        game.BeginOutputReadLine();
        bool Logged(string start) { lock (log) return log.Any(line => line.StartsWith(start, StringComparison.Ordinal)); }

        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(20))
        {
            Assert.False(game.HasExited, game.HasExited ? game.StandardError.ReadToEnd() : "");
            Assert.True(waited.Elapsed < Patience, "The window never showed its first frame.");
            // The log is read before the screen: if the frame was logged by now, the pixels taken
            // below are later than it. In the other order, a frame logged in between would put the
            // blame on an older, black picture.
            var presented = Logged("First frame");
            var shown = Output(display, "xdotool", "search", "--onlyvisible", "--name", "Pimbel").Length > 0;
            var pixels = display.Pixels();
            // Looks at one pixel in 1249, as 4996 bytes are 1249 whole pixels. The 2,073,600 bytes
            // give 414 samples, and dividing by the slightly larger 4997 keeps the last one inside
            // the array.
            var black = Enumerable.Range(0, pixels.Length / 4997).All(i => pixels[i * 4996] < 8 && pixels[(i * 4996) + 1] < 8 && pixels[(i * 4996) + 2] < 8);
            Assert.False(shown && black && presented,
                $"The window stood black {waited.Elapsed.TotalSeconds:0.00} s after the start; the game had logged [{string.Join("; ", Snapshot())}].");
            if (shown && presented)
                break;
        }

        // The count must start with a digit from 1 to 9, so a window shown with 0 pictures drawn
        // fails.
        lock (log)
            Assert.Matches("^Shown with [1-9][0-9]* pictures drawn$", log.First(line => line.StartsWith("Shown", StringComparison.Ordinal)));
        display.Run("sh", "-c", $"kill -TERM {game.Id}");
        Assert.True(game.WaitForExit(Patience));

        string[] Snapshot() { lock (log) return [.. log]; }
    }

    /// <summary>
    /// Reads the output to its end before waiting, since a program blocked on a full pipe would
    /// never exit. No output gives an empty array, and the exit code is not looked at.
    /// </summary>
    private static string[] Output(VirtualDisplay display, string program, params string[] arguments)
    {
        var run = display.Start(program, arguments);
        var output = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    [WindowTheory]
    [InlineData("NoSuchCard")]
    public void WithoutASoundDeviceItSaysOnceThatItPlaysSilently(string card)
    {
        using var display = new VirtualDisplay(360, 640);
        // Command chooses the dummy sound driver, so the real one and the missing card are set
        // after it. The display is null here because Start fills it in.
        var command = VirtualDisplay.Command(null, "dotnet", [GameAssembly, "--data", display.Folder, "--set", "game.first-scene=TouchTest"]);
        (command.Environment["SDL_AUDIO_DRIVER"], command.Environment["ALSA_CARD"]) = ("alsa", card);
        var game = display.Start(command);
        var errors = game.StandardError.ReadToEndAsync();

        for (var waited = Stopwatch.StartNew(); display.PixelAt(180, 160) is { Red: < 100 } && !game.HasExited; Thread.Sleep(50))
            Assert.True(waited.Elapsed < Patience, "The window shows nothing.");
        display.Run("sh", "-c", $"kill -TERM {game.Id}");
        Assert.True(game.WaitForExit(Patience));

        // The error stream ends with the game, so the result is there by now. Single fails if the
        // message comes twice or anything else is printed.
        Assert.Contains("plays silently", Assert.Single(errors.Result.Trim().Split('\n')));
    }

    [Theory]
    [InlineData("--fast", "--fast")]
    [InlineData("--language fr", "fr")]
    [InlineData("--size big", "540x960")]
    [InlineData("--set volume", "KEY=VALUE")]
    [InlineData("--set volume=3", "'volume'")]
    [InlineData("--set debug.date=someday", "'someday'")]
    [InlineData("--server http://example.com", "https")]
    public void ABadOptionIsExplainedInOneLine(string options, string explanation) =>
        AssertRefused(Process.Start(VirtualDisplay.Command(null, "dotnet", [GameAssembly, .. options.Split(' ')]))!, explanation);

    [WindowTheory]
    [InlineData(null)]
    [InlineData(":9999")]
    public void WithoutADisplayItSaysSo(string? display)
    {
        var folder = Directory.CreateTempSubdirectory("pimbel-");
        // Started without a VirtualDisplay, whose Start would put its own name in place of the
        // display under test.
        AssertRefused(Process.Start(VirtualDisplay.Command(display, "dotnet", [GameAssembly, "--data", folder.FullName]))!, "no display");
        folder.Delete(recursive: true);
    }

    [WindowTheory]
    [InlineData("Nowhere")]
    [InlineData("../CI")]
    public void AFirstSceneThatIsNotThereIsExplainedInOneLine(string scene)
    {
        using var display = new VirtualDisplay(360, 640);
        AssertRefused(display.Start("dotnet", [GameAssembly, "--data", display.Folder, "--set", $"game.first-scene={scene}"]), $"'{scene}'");
    }

    [Theory]
    [InlineData(30, 2)]
    [InlineData(59.9, 1)]
    [InlineData(144, 1)]
    public void LogicStepsSixtyTimesASecondWhateverTheDisplayDoes(double refreshRate, int mostStepsInAFrame)
    {
        // Two seconds of frames must give 120 steps, with the jitter cancelling out over each
        // pair. At 59.9 Hz the frames last about 15.7 and 17.7 ms in turn, so merely counting full
        // sixtieths would give 0 steps, then 2; the pacer must give 1 at most.
        var pacer = new StepPacer();
        var jitter = (int frame) => frame % 2 == 0 ? -0.001 : 0.001;

        var steps = Enumerable.Range(0, (int)Math.Round(refreshRate * 2))
            .Select(frame => pacer.StepsDue(TimeSpan.FromSeconds(1 / refreshRate + jitter(frame))))
            .ToList();

        Assert.Equal((120, mostStepsInAFrame), (steps.Sum(), steps.Max()));
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    public void OpenGlThatDrawsOnTheProcessorIsPassedOver(string renderer, bool passedOver) =>
        Assert.Equal(passedOver, GlPresenter.IsSoftware(renderer));

    /// <summary>
    /// A refusal is one line of errors holding the explanation, and exit code 1. A game that runs
    /// on past Patience is killed so that reading its errors can end. Empty errors still split into
    /// one empty line, so it is Contains that fails then, not Single.
    /// </summary>
    private static void AssertRefused(Process game, string explanation)
    {
        if (!game.WaitForExit(Patience))
            game.Kill();

        Assert.Contains(explanation, Assert.Single(game.StandardError.ReadToEnd().Trim().Split('\n')));
        Assert.Equal(1, game.ExitCode);
    }
}
