using System.Runtime;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pimbel.Engine;

/// <summary>Memory that the process holds but no longer uses.</summary>
public static class SpareMemory
{
    private const int MappingThresholdOption = -3;
    private const int SmallestMappedBlock = 64 * 1024;
    private const int MostSettlingCollections = 4;

    private delegate int SetOption(int option, int value);

    private delegate int Trim(nuint padding);

    /// <summary>
    /// Has large blocks go back to the system as they are freed. The GNU C library would keep freed pixels for the thread that decoded
    /// them, and so come to hold a scene's worth for every thread.
    /// </summary>
    public static void KeepLittle() => FindInAllocator<SetOption>("mallopt")?.Invoke(MappingThresholdOption, SmallestMappedBlock);

    /// <summary>
    /// Keeps the collector from stopping the game to sweep the oldest generation of its own accord: it sweeps it beside the game instead,
    /// and stops it only if memory runs short. What a long session leaves there is otherwise swept in whatever frame the collector
    /// picks, 50 to 80 ms, often one that builds a window. The collections asked for here, behind covered screens, still block.
    /// </summary>
    public static void SweepBesidePlay() => GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;

    /// <summary>It takes a few frames, so it belongs on a loading screen.</summary>
    public static void GiveBack()
    {
        if (!WarmUp.IsOn)
            return;

        GC.Collect();
        SKGraphics.PurgeResourceCache();
        FindInAllocator<Trim>("malloc_trim")?.Invoke(padding: 0);
    }

    /// <summary>
    /// Moves what is alive into the oldest generation, which the collections of play leave alone. Otherwise the first of them to find a
    /// scene that has just been built copies all of it, 30 to 40 ms for the lobby, in whatever frame it falls. It belongs behind a black screen.
    /// </summary>
    public static void Settle()
    {
        // A collection of the younger generations moves what survives it one generation up, so two of them take the newest objects all
        // the way. Neither looks through the oldest generation, whose sweep grows with everything the session has kept and is left to
        // the loading screen. The collector now and then turns one of them into a sweep of every generation, or keeps what survives
        // where it is, so it is asked again until an object made before the first has arrived.
        var newest = new object();
        for (var collection = 0; collection < MostSettlingCollections && GC.GetGeneration(newest) < GC.MaxGeneration; collection++)
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        GC.KeepAlive(newest);
    }

    private static T? FindInAllocator<T>(string name) where T : Delegate =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out var address)
            ? Marshal.GetDelegateForFunctionPointer<T>(address)
            : null;
}
