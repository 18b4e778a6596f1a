/*
 * Filters messages by a bit for each kind, formats them and hands them to EngineLog, with plain
 * messages off until LogLevel is set to include them. Log, Warning and Error share LogTo, while
 * Exception checks its bit and passes the exception on whole.
 */
namespace Orsolo.Log;

[Flags]
public enum LogLevel
{
    None = 0,
    Log = 1,
    Warning = 2,
    Error = 4,
    Exception = 8,
    All = Log | Warning | Error | Exception,
}

/// <summary>The libraries' own way to the console, with a switch for each kind of message.</summary>
public static class Logger
{
    private const int maxStringLength = 15000;

    private static LogLevel logLevel = LogLevel.Warning | LogLevel.Error | LogLevel.Exception;

    public static LogLevel LogLevel
    {
        get => logLevel;
        set => logLevel = value;
    }

    public static bool IsEnabled(LogLevel level) => logLevel.HasFlag(level);

    public static void Log(object? message, params object?[] arguments) => LogTo(LogLevel.Log, EngineLog.Message, message, arguments);

    public static void Warning(object? message, params object?[] arguments) =>
        LogTo(LogLevel.Warning, EngineLog.Warning, message, arguments);

    public static void Error(object? message, params object?[] arguments) => LogTo(LogLevel.Error, EngineLog.Error, message, arguments);

    public static void Exception(Exception exception)
    {
        if (IsEnabled(LogLevel.Exception))
            EngineLog.Exception(exception);
    }

    private static void LogTo(LogLevel level, Action<string> writer, object? message, object?[] arguments)
    {
        if (!IsEnabled(level))
            return;

        // Anything but a string is written through ToString, with the arguments ignored.
        if (message is not string text)
        {
            writer(message?.ToString() ?? "null");
            return;
        }

        // Without arguments the text is not taken as a format, so braces in it come through as
        // they are.
        if (arguments.Length > 0)
            text = string.Format(text, arguments);

        // Consoles cut long entries off.
        for (; text.Length > maxStringLength; text = text[maxStringLength..])
            writer(text[..maxStringLength]);
        // Writes the rest, at most 15000 characters: a text of 32000 goes out as 15000, 15000 and
        // 2000.
        writer(text);
    }
}
