namespace Orsolo.Log;

/// <summary>Writes one file for each run, and keeps the newest few.</summary>
public sealed class FileLog(string logDir, int maxFileCount) : ILog
{
    // The report of a failed write comes back here as a message, so the reports must run out.
    private const int MaxReportedFailures = 2;

    private readonly string logFilePath = string.Format("{0}/Log_{1}.txt", logDir, Clock.Now.ToString("yyyyMMdd_HHmmss"));
    private int writeErrorCount;

    public void Initialize()
    {
        Directory.CreateDirectory(logDir);
        try
        {
            foreach (var old in Directory.GetFiles(logDir, "Log_*.txt").Order(StringComparer.Ordinal).SkipLast(maxFileCount - 1))
                File.Delete(old);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("fail to delete log file...\n" + error);
        }
    }

    public string GetParamData() => logFilePath;

    public void Log(LogType logType, string msg)
    {
        try
        {
            File.AppendAllText(logFilePath, string.Format("{0}] [{1}] {2}", Clock.Now.ToString("HHmmss.fff"), logType, msg) + "\n");
            writeErrorCount = 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (writeErrorCount >= MaxReportedFailures)
                return;

            writeErrorCount++;
            EngineLog.Error("fail to write log to file...\n" + error);
        }
    }
}
