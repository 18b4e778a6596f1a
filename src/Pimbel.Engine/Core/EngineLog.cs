namespace Pimbel.Engine;

public enum LogKind
{
    Message,
    Warning,
    Error,
    Exception,
}

/// <summary>The engine's console. Safe to call from any thread.</summary>
public static class EngineLog
{
    /// <summary>Raised on the thread that wrote, with the text, a stack trace (empty unless there is an exception) and the kind.</summary>
    public static event Action<string, string, LogKind>? Written;

    /// <summary>Where warnings and errors are printed; null prints nothing.</summary>
    public static TextWriter? Output { get; set; }

    public static LogKind OutputLevel { get; set; } = LogKind.Error;

    public static void Message(string text) => Write(LogKind.Message, text);

    public static void Warning(string text) => Write(LogKind.Warning, text);

    public static void Error(string text) => Write(LogKind.Error, text);

    public static void Exception(Exception exception) =>
        Write(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "");

    public static void Write(LogKind kind, string text, string stackTrace = "")
    {
        if (kind >= OutputLevel)
            Output?.WriteLine(stackTrace.Length == 0 ? text : $"{text}\n{stackTrace}");
        Written?.Invoke(text, stackTrace, kind);
    }
}
