namespace Pimbel.Engine;

/// <summary>
/// Mistakes of ours that play survives: a missing sprite, an exception in a hook, a binding to nothing.
/// They are logged and collected; tests and tools fail the run when any was collected.
/// </summary>
public static class Faults
{
    private const int MostKept = 100;

    private static readonly List<string> recorded = [];

    /// <summary>Set by tests and tools. Checks that cost time, such as inspecting every label, run only then.</summary>
    public static bool Strict { get; set; }

    public static bool Any => recorded.Count > 0;

    public static void Report(string message)
    {
        if (Record(message))
            EngineLog.Error(message);
    }

    public static void Report(Exception exception)
    {
        if (Record(exception.ToString()))
            EngineLog.Exception(exception);
    }

    /// <summary>Hands over what was collected, and forgets it.</summary>
    public static string[] Take()
    {
        lock (recorded)
        {
            string[] taken = [.. recorded];
            recorded.Clear();
            return taken;
        }
    }

    public static void ThrowIfAny()
    {
        if (Any)
            throw new FaultException(string.Join("\n", Take()));
    }

    /// <summary>Runs a callback of the game's; what it throws is reported and the frame goes on.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    // A fault in a per-frame path would otherwise fill the log sixty times a second.
    private static bool Record(string message)
    {
        lock (recorded)
        {
            if (recorded.Contains(message))
                return false;
            if (recorded.Count == MostKept)
                recorded.RemoveAt(MostKept / 2);
            recorded.Add(message);
            return true;
        }
    }
}

public sealed class FaultException(string message) : Exception(message);
