using System.Diagnostics;

namespace Pimbel.Desktop;

/// <summary>Prints when the first frame was shown, and after that the frame rate every few seconds.</summary>
internal sealed class FrameLog
{
    public const string Setting = "window.log-frames";
    private const int Megabyte = 1024 * 1024;

    private static readonly TimeSpan Period = TimeSpan.FromSeconds(5);

    private long periodBegan;
    private long lastShown;
    private int frames;
    private TimeSpan longest;

    /// <summary>Null unless the setting asks for it.</summary>
    public static FrameLog? Open() => AppSettings.GetBool(Setting) ? new FrameLog() : null;

    /// <param name="cachedBytes">What the GPU's cache holds, which under a driver without a GPU is the process's own memory.</param>
    public void CountFrame(long cachedBytes)
    {
        var now = Stopwatch.GetTimestamp();
        if (lastShown == 0)
        {
            Console.WriteLine("First frame");
            periodBegan = lastShown = now;
            return;
        }

        frames++;
        longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, Stopwatch.GetElapsedTime(lastShown, now).Ticks));
        lastShown = now;
        if (Stopwatch.GetElapsedTime(periodBegan, now) is var elapsed && elapsed < Period)
            return;

        Console.WriteLine(
            $"{Scenes.Current}: {frames / elapsed.TotalSeconds:0.0} frames a second, the longest {longest.TotalMilliseconds:0} ms, " +
            $"{Environment.WorkingSet / Megabyte} MB resident, {cachedBytes / Megabyte} MB in the GPU's cache");
        (periodBegan, frames, longest) = (now, 0, TimeSpan.Zero);
    }
}
