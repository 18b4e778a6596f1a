using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pimbel.Desktop;

/// <summary>
/// The processor time that this thread has used, in milliseconds, which leaves out the turns of other programs on a busy machine.
/// Where the system does not count it, the wall clock stands in.
/// </summary>
internal static partial class ThreadTime
{
    private const int LinuxThreadClock = 3;
    private const int MacThreadClock = 16;

    public static double Now =>
        !OperatingSystem.IsWindows() && ReadClock(OperatingSystem.IsMacOS() ? MacThreadClock : LinuxThreadClock, out var time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : Stopwatch.GetTimestamp() * 1e3 / Stopwatch.Frequency;

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, out SystemTime time);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct SystemTime(nint Seconds, nint Nanoseconds);
}
