using System.Diagnostics;

namespace Pimbel.Desktop;

/// <summary>
/// Prints when the window was shown and how many pictures it had drawn by then, when the first frame was shown, and after that every few seconds the frame rate, and the processor time that a frame spent on
/// the game's steps, on drawing and on showing the picture.
/// </summary>
internal sealed class FrameLog
{
    public const string Setting = "window.log-frames";
    private const int Megabyte = 1024 * 1024;

    private static readonly TimeSpan Period = TimeSpan.FromSeconds(5);

    private long periodBegan;
    private long lastShown;
    private int frames;
    private TimeSpan longest;
    private double stepping;
    private double drawing;
    private double presenting;

    /// <summary>Null unless the setting asks for it.</summary>
    public static FrameLog? Open() => AppSettings.GetBool(Setting) ? new FrameLog() : null;

    /// <summary>Just before the window is shown: a window shown before its first picture would stand black.</summary>
    public static void Shown(int picturesDrawn) => Console.WriteLine($"Shown with {picturesDrawn} pictures drawn");

    /// <param name="cachedBytes">What the GPU's cache holds, which under a driver without a GPU is the process's own memory.</param>
    /// <param name="steps">Milliseconds of this thread's processor time, as are the two that follow.</param>
    public void CountFrame(long cachedBytes, double steps, double draw, double present)
    {
        var now = Stopwatch.GetTimestamp();
        if (lastShown == 0)
        {
            Console.WriteLine("First frame");
            periodBegan = lastShown = now;
            return;
        }

        frames++;
        (stepping, drawing, presenting) = (stepping + steps, drawing + draw, presenting + present);
        longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, Stopwatch.GetElapsedTime(lastShown, now).Ticks));
        lastShown = now;
        if (Stopwatch.GetElapsedTime(periodBegan, now) is var elapsed && elapsed < Period)
            return;

        Console.WriteLine(
            $"{Scenes.Current}: {frames / elapsed.TotalSeconds:0.0} frames a second, the longest {longest.TotalMilliseconds:0} ms, " +
            $"{Environment.WorkingSet / Megabyte} MB resident, {cachedBytes / Megabyte} MB in the GPU's cache; a frame's processor time " +
            $"{stepping / frames:0.00} ms stepping, {drawing / frames:0.00} drawing, {presenting / frames:0.00} showing");
        (periodBegan, frames, longest, stepping, drawing, presenting) = (now, 0, TimeSpan.Zero, 0, 0, 0);
    }
}
