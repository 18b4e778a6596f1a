/*
 * Starts the game, runs its main loop and turns expected failures into one line on standard error.
 * Main parses the options and hands them to Play, which applies the settings, opens the window,
 * sound and perhaps a local server, starts the app and stays in RunUntilQuit until
 * Device.QuitRequested is set. Closing the window and the signals from QuitOn both end the loop
 * through that flag, so PimbelApp.Stop and the disposals follow in either case.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Pimbel.Server;

namespace Pimbel.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        EngineLog.Output = Console.Error;
        try
        {
            if (LaunchOptions.Parse(args) is { } options)
                Play(options);
            // Help also ends with 0, as Parse then returns null and Play is skipped.
            return 0;
        }
        catch (Exception failure) when (failure is StartupException or ServerStartException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Pimbel: {failure.Message}");
            return 1;
        }
    }

    private static void Play(LaunchOptions options)
    {
        GameAssemblies.Join(PimbelFeatures.Assembly);
        // Settings go in first because StartedClock.FromSettings reads one of them, and
        // Clock.Source must be set before StartLocalServer passes it on.
        foreach (var (key, value) in options.Settings)
            AppSettings.Set(key, value);
        if (StartedClock.FromSettings() is { } calendar)
            Clock.Source = calendar;
        if (!File.Exists(PimbelApp.BuiltInBundlePath))
            throw new StartupException($"The game's content is missing from {AppPaths.Content}.");

        SpareMemory.KeepLittle();
        SpareMemory.SweepBesidePlay();
        WarmUp.IsOn = true;

        // Disposal runs in reverse: the server stops first, then the sound, while the window,
        // whose Dispose calls SDL_Quit, outlives both. The claim on the data folder goes last.
        using var claim = DataFolder.Claim(options.DataFolder);
        using var window = new GameWindow(options.Size, options.Software);
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        using var sound = SoundDevice.Open();
        using var server = options.Server == null ? StartLocalServer() : null;

        Device.Host = new SdlDeviceHost();
        Device.Language = Device.LanguageOf(options.Language ?? SdlDeviceHost.DesktopLanguage);
        PimbelApp.Start(server?.Address ?? options.Server!.AbsoluteUri);
        if (!Scenes.Exists(PimbelApp.FirstScene))
            throw new StartupException($"There is no scene called '{PimbelApp.FirstScene}' to begin with (game.first-scene).");
        RunUntilQuit(window, afterFirstFrame: () => _ = PimbelApp.WarmUpCode());
        PimbelApp.Stop();
    }

    /// <summary>Ctrl+C and a shutdown end the game as closing its window does, so that nothing is lost.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // The first signal is cancelled and becomes a request to quit. A second finds
        // QuitRequested already set, is not cancelled and ends the process at once, so this line
        // must come before Device.Quit.
        context.Cancel = !Device.QuitRequested;
        Device.Quit();
        GameWindow.Wake();
    });

    private static LocalServer StartLocalServer() => LocalServer.Start(new ServerOptions
    {
        DataFolder = Path.Combine(AppPaths.Data, "server"),
        ContentFolder = AppPaths.Content,
        Clock = Clock.Source,
        Log = EngineLog.Error,
    });

    /// <param name="afterFirstFrame">
    /// What may wait until the first frame is on the screen: the code's warm-up, whose thread would otherwise take its first steps
    /// from the frame's own, as it reads a sample of every reply.
    /// </param>
    private static void RunUntilQuit(GameWindow window, Action afterFirstFrame)
    {
        var pacer = new StepPacer();
        var log = FrameLog.Open();
        var last = Stopwatch.GetTimestamp();
        var firstFrameShown = false;
        while (!Device.QuitRequested)
        {
            window.PumpEvents();
            // Taken after PumpEvents, so that the sleep of a minimised window counts in elapsed
            // and can be skipped below.
            var now = Stopwatch.GetTimestamp();
            var elapsed = Stopwatch.GetElapsedTime(last, now);
            last = now;

            // Paused is still true on the first pass after a restore. That pass skips the time
            // slept and lifts the pause, so the pacer never sees the gap.
            if (GameLoop.Paused || window.IsMinimised)
            {
                GameTime.SkipRealTime(elapsed.TotalSeconds);
                GameLoop.SetPaused(window.IsMinimised);
            }
            else if (pacer.StepsDue(elapsed) is > 0 and var steps)
            {
                var began = ThreadTime.Now;
                // Several steps may be due after a slow frame, but they share one drawing.
                for (var step = 0; step < steps; step++)
                    GameLoop.Step();
                var drawing = ThreadTime.Now;
                window.Draw();
                if (!firstFrameShown)
                {
                    if (log != null)
                        FrameLog.Shown(window.PicturesDrawn);
                    window.ShowDrawn();
                }
                log?.CountFrame(window.CachedBytes, drawing - began, ThreadTime.Now - drawing - window.PresentTime, window.PresentTime);
                if (!firstFrameShown)
                {
                    firstFrameShown = true;
                    afterFirstFrame();
                }
            }
            else
            {
                // With 10 ms owed, this sleeps about 6.7 ms, the rest of a 60 Hz step.
                Thread.Sleep(pacer.UntilNextStep);
            }
        }
    }
}
