/*
 * Sends messages that pass the level to EngineLog, and copies what EngineLog reports to a private
 * Log, which holds at most one sink, a file. A call such as LogError therefore reaches the file by
 * way of EngineLog.Written and OnLogCallback, not directly. Initialize takes its settings from a
 * LogConfiguration, made through its Builder, and must run on the main thread, since the inner Log
 * records the calling thread as that one.
 */
using Orsolo.Log;

namespace Orsolo;

/// <summary>
/// The level-filtered way to the console. It also listens to the console, whoever wrote there, and passes that on to its sinks.
/// Before <see cref="Initialize"/> it drops everything.
/// </summary>
public static class TLog
{
    private static LogType writableLogType;
    private static Log.Log? log;

    /// <summary>Only the first call counts.</summary>
    public static void Initialize(LogConfiguration configuration)
    {
        if (log != null)
            return;

        // The check above keeps this to one subscription; a second would write each message to the
        // file twice.
        EngineLog.Written += OnLogCallback;
        writableLogType = configuration.LogType;
        log = new Log.Log();
        log.Initialize(() => Environment.StackTrace);
        if (configuration.ValidFileLog)
            log.AddFileLog(configuration.FileLogDir, configuration.FileLogMaxFileCount);
        log.SetLogType(writableLogType);
    }

    /// <summary>
    /// At level Warning (2), Error (0) and Warning pass and Log (3) does not.
    /// </summary>
    public static bool CanWrite(LogType logType) => log != null && (logType == LogType.Exception || writableLogType >= logType);

    public static void Log(string text)
    {
        if (CanWrite(LogType.Log))
            EngineLog.Message(text);
    }

    public static void LogWarning(string text)
    {
        if (CanWrite(LogType.Warning))
            EngineLog.Warning(text);
    }

    public static void LogError(string text)
    {
        if (CanWrite(LogType.Error))
            EngineLog.Error(text);
    }

    private static void OnLogCallback(string condition, string stackTrace, LogKind kind)
    {
        var logType = kind switch
        {
            LogKind.Warning => LogType.Warning,
            LogKind.Error => LogType.Error,
            LogKind.Exception => LogType.Exception,
            _ => LogType.Log,
        };
        // For these two kinds Log.Write appends a further trace, of the call into it, below the
        // one that came with the message.
        var text = logType is LogType.Error or LogType.Exception ? $"[EngineErrorCallback] {condition}\n{stackTrace}" : condition;
        log?.Write(logType, text, ignoreConsoleLog: true);
    }

    public sealed class LogConfiguration
    {
        private readonly string? fileLogSubDir;

        private LogConfiguration(Builder builder)
        {
            LogType = builder.LogType;
            fileLogSubDir = builder.FileLogSubDir;
            FileLogMaxFileCount = builder.FileLogMaxFileCount;
        }

        public LogType LogType { get; }

        public int FileLogMaxFileCount { get; }

        /// <summary>
        /// FileLog keeps one older file fewer than the count beside the new one, so 1 keeps just
        /// this run's, and 0 turns the file off here.
        /// </summary>
        public bool ValidFileLog => !string.IsNullOrWhiteSpace(fileLogSubDir) && FileLogMaxFileCount > 0;

        /// <summary>
        /// Path.Combine lets a rooted sub-directory replace AppPaths.Data.
        /// </summary>
        public string FileLogDir => Path.Combine(AppPaths.Data, fileLogSubDir ?? "");

        public sealed class Builder
        {
            public LogType LogType { get; private set; } = LogType.Error;

            public string? FileLogSubDir { get; private set; } = "";

            public int FileLogMaxFileCount { get; private set; } = 10;

            public Builder SetLogType(LogType logType)
            {
                LogType = logType;
                return this;
            }

            public Builder AddFileLog(string? subDir, int maxFileCount)
            {
                FileLogSubDir = subDir;
                FileLogMaxFileCount = maxFileCount;
                return this;
            }

            public LogConfiguration Build() => new(this);
        }
    }
}
