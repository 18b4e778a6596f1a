namespace Orsolo.Log;

/// <summary>Somewhere that messages go. It is only ever called on the main thread.</summary>
public interface ILog
{
    void Initialize();

    /// <summary>Where the sink writes, if that has a name.</summary>
    string GetParamData();

    void Log(LogType logType, string msg);
}
