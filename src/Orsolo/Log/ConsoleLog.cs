/*
 * Passes errors, warnings and plain messages to the matching EngineLog call; the Assert and
 * Exception kinds match no branch and write nothing.
 */
namespace Orsolo.Log;

public sealed class ConsoleLog : ILog
{
    public void Initialize()
    {
    }

    public string GetParamData() => "";

    public void Log(LogType logType, string msg)
    {
        if (logType == LogType.Error)
            EngineLog.Error(msg);
        else if (logType == LogType.Warning)
            EngineLog.Warning(msg);
        else if (logType == LogType.Log)
            EngineLog.Message(msg);
    }
}
