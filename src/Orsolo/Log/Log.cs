/*
 * Filters messages by level, adds a stack trace to errors and exceptions, and passes them to the
 * sinks in the order these were added. Off the main thread, Write only queues in threadMessages,
 * under its lock; the next call on the main thread that passes the filter sends the queue ahead of
 * its own message. Initialize must run on the main thread, whose id it keeps to tell the two cases
 * apart.
 */
namespace Orsolo.Log;

/// <summary>Hands messages to the sinks. Those from other threads wait for the main thread's next one.</summary>
public sealed class Log
{
    private readonly List<ThreadMssage> threadMessages = [];
    private readonly List<ILog> logs = [];
    private int mainThread;
    private LogType logType = LogType.Log;
    private bool enabled = true;
    private Func<string?>? GetStackTraceFunc;

    public void Initialize(Func<string?>? getStackTrace)
    {
        mainThread = Environment.CurrentManagedThreadId;
        GetStackTraceFunc = getStackTrace;
    }

    public void SetEnable(bool enable)
    {
        enabled = enable;
        Write(LogType.Log, string.Format("Log Enabled: {0}", enable));
    }

    public void SetLogType(LogType type) => logType = type;

    public void AddConsoleLog() => Add(new ConsoleLog());

    public void AddFileLog(string dir, int maxFileCount) => Add(new FileLog(dir, maxFileCount));

    /// <param name="ignoreConsoleLog">Set for a message that came from the console, so that it is not echoed there.</param>
    public void Write(LogType type, string text, bool ignoreConsoleLog = false)
    {
        // A lower value is more severe: at level Warning (2), Log (3) is dropped and Error (0)
        // passes. Exception (4) skips the comparison.
        if (!enabled || (type != LogType.Exception && logType < type))
            return;

        if (type is LogType.Exception or LogType.Error && GetStackTraceFunc?.Invoke() is { } trace && !string.IsNullOrWhiteSpace(trace))
            text += "\n\n" + trace;

        if (Environment.CurrentManagedThreadId != mainThread)
        {
            lock (threadMessages)
                threadMessages.Add(new(type, "[Thread log] " + text, ignoreConsoleLog));
            return;
        }

        ThreadMssage[] messages;
        // Taking the batch and clearing the queue under one lock loses no message, and the sinks
        // then write without holding it.
        lock (threadMessages)
        {
            messages = [.. threadMessages, new(type, text, ignoreConsoleLog)];
            threadMessages.Clear();
        }

        foreach (var sink in logs)
        {
            foreach (var entry in messages.Where(entry => !(entry.ignoreConsoleLog && sink is ConsoleLog)))
                sink.Log(entry.logType, entry.message);
        }
    }

    private void Add(ILog sink)
    {
        sink.Initialize();
        logs.Add(sink);
    }

    private readonly record struct ThreadMssage(LogType logType, string message, bool ignoreConsoleLog);
}
