using Orsolo;
using Orsolo.Log;

namespace Pimbel;

/// <summary>The game's log. It passes on what its threshold admits; the log library then keeps only the errors.</summary>
public static class DebugLogger
{
    private const LogType logType = LogType.Log;

    public static void Init() => TLog.Initialize(new TLog.LogConfiguration.Builder().SetLogType(LogType.Error).Build());

    public static bool IsEnabled(LogType level) => logType >= level;

    /// <summary>Whether a warning is kept at all, so that a frequent one need not be formatted for nothing.</summary>
    public static bool WritesWarnings => IsEnabled(LogType.Warning) && TLog.CanWrite(LogType.Warning);

    public static void Log(string? text)
    {
        if (IsEnabled(LogType.Log))
            TLog.Log(text ?? "");
    }

    public static void LogFormat(string format, params object?[] arguments)
    {
        if (IsEnabled(LogType.Log))
            TLog.Log(string.Format(format, arguments));
    }

    public static void LogWarning(string? text)
    {
        if (IsEnabled(LogType.Warning))
            TLog.LogWarning(text ?? "");
    }

    public static void LogWarningFormat(string format, params object?[] arguments)
    {
        if (IsEnabled(LogType.Warning))
            TLog.LogWarning(string.Format(format, arguments));
    }

    public static void LogError(string? text)
    {
        if (IsEnabled(LogType.Error))
            TLog.LogError(text ?? "");
    }

    public static void LogErrorFormat(string format, params object?[] arguments)
    {
        if (IsEnabled(LogType.Error))
            TLog.LogError(string.Format(format, arguments));
    }

    public static void Trace(string? text) => TLog.Log(text ?? "");

    public static void TraceFormat(string format, params object?[] arguments) => TLog.Log(string.Format(format, arguments));
}
