/*
 * Checks TLog, its log file and Logger by what reaches the engine's log or the disk. The
 * constructor collects each text written to EngineLog in console, which the tests then compare.
 */
using Orsolo.Log;

namespace Orsolo.Tests;

public class LogTests : FreshGame
{
    private readonly List<string> console = [];
    private readonly string folder = Directory.CreateDirectory(Path.Combine(AppPaths.Data, "logs")).FullName;

    public LogTests() => EngineLog.Written += (text, _, _) => console.Add(text);

    [Fact]
    public void TheFacadeAdmitsOnlyItsLevelAndOnlyOnceInitialised()
    {
        TLog.LogError("too early");
        TLog.Initialize(new TLog.LogConfiguration.Builder().Build());
        // The second call must change nothing, or the warning below would get through.
        TLog.Initialize(new TLog.LogConfiguration.Builder().SetLogType(LogType.Log).Build());

        TLog.LogWarning("warning");
        TLog.LogError("error");

        Assert.Equal(["error"], console);
    }

    [Fact]
    public void TheFileHearsOtherThreadsWithTheNextMessageAndOldFilesGo()
    {
        // Twelve old files, for days 10 to 21. With a limit of 10, Initialize leaves 9 to make
        // room for the new one, so day 13 becomes the oldest.
        for (var day = 10; day < 22; day++)
            File.WriteAllText(Path.Combine(folder, $"Log_200001{day}_000000.txt"), "");
        TLog.Initialize(new TLog.LogConfiguration.Builder().SetLogType(LogType.Log).AddFileLog("logs", 10).Build());

        var worker = new Thread(() => EngineLog.Warning("aside"));
        worker.Start();
        worker.Join();
        Assert.Equal(9, Directory.GetFiles(folder).Length);
        // The worker's warning is held back until this message, and is written ahead of it.
        TLog.Log("main");

        var files = Directory.GetFiles(folder).Order().ToList();
        Assert.EndsWith("Log_20000113_000000.txt", files[0]);
        // Cuts off each line's first word, which differs from run to run.
        Assert.Equal(["[Warning] [Thread log] aside", "[Log] main"], File.ReadLines(files[^1]).Select(line => line.Split(' ', 2)[1]));
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsReportedTwiceAndNoMore()
    {
        TLog.Initialize(new TLog.LogConfiguration.Builder().AddFileLog("logs", 10).Build());
        Directory.Delete(folder);

        TLog.LogError("one");
        TLog.LogError("two");

        Assert.Equal(2, console.Count(text => text.StartsWith("fail to write log to file...")));
    }

    [Fact]
    public void TheLoggerMasksKindsAndSplitsLongTexts()
    {
        Logger.Log("masked");
        Logger.Warning("{0}", new string('x', 31000));

        // The plain Log leaves no trace, and 31,000 characters come out as 15,000, 15,000 and
        // 1,000.
        Assert.Equal([15000, 15000, 1000], console.Select(text => text.Length));
    }
}
