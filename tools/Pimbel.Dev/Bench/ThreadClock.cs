using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pimbel.Headless.Dev;

/// <summary>A moment on this thread: the processor time it has used and the wall clock, in milliseconds, and its allocations.</summary>
/// <remarks>
/// Processor time leaves out the turns of other programs, so it can be trusted on a busy machine. Where the system does not count it
/// finely enough, the wall clock stands in.
/// </remarks>
internal readonly record struct ThreadClock(double Used, double Wall, long Bytes)
{
    private const int LinuxThreadClock = 3;
    private const int MacThreadClock = 16;

    public static ThreadClock Now
    {
        get
        {
            var wall = Stopwatch.GetTimestamp() * 1e3 / Stopwatch.Frequency;
            return new ThreadClock(ReadUsed() ?? wall, wall, GC.GetAllocatedBytesForCurrentThread());
        }
    }

    public static ThreadClock operator -(ThreadClock end, ThreadClock start) =>
        new(end.Used - start.Used, end.Wall - start.Wall, end.Bytes - start.Bytes);

    private static double? ReadUsed() =>
        !OperatingSystem.IsWindows() && ReadClock(OperatingSystem.IsMacOS() ? MacThreadClock : LinuxThreadClock, out var time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : null;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out SystemTime time);

    private readonly record struct SystemTime(nint Seconds, nint Nanoseconds);
}
