using System.Runtime.CompilerServices;
using Pimbel.Engine;

// A process holds one game at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

/// <summary>The base of a test that touches the engine or anything built on it: every static is as at the start of the program.</summary>
public abstract class FreshGame
{
    protected FreshGame() => StaticState.Reset();

    [ModuleInitializer]
    internal static void CaptureBeforeAnyTest() => StaticState.Capture(typeof(FreshGame).Assembly);
}
