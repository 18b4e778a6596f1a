namespace Pimbel.Diagnostics;

// In a namespace of its own, so that it never hides a test framework's class of the same name.
public static class Assert
{
    /// <summary>Rules a line across the log.</summary>
    public static void MARK() => DebugLogger.Log(new string('-', 30));
}
