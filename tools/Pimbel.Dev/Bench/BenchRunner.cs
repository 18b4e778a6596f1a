using System.Diagnostics;
using System.Reflection;

namespace Pimbel.Headless.Dev;

/// <summary>Gives each case a process of its own, so that none finds its code compiled, or its memory taken, by another.</summary>
internal static class BenchRunner
{
    /// <summary>Set for a case's process, which leaves the tally to the one that started it.</summary>
    private const string CaseVariable = "PIMBEL_BENCH_CASE";

    public static async Task<bool> Run(string[] prefixes)
    {
        var cases = Discovery.Methods<BenchAttribute>().OrderBy(found => found.Mark.Name, StringComparer.Ordinal).ToList();
        if (Environment.GetEnvironmentVariable(CaseVariable) is { } own)
            return await RunHere(own, cases.Single(found => found.Mark.Name == own).Method);

#if DEBUG
        Console.WriteLine("This is a debug build; the targets are for a release build.");
#endif
        var names = cases.Select(found => found.Mark.Name)
            .Where(name => prefixes.Length == 0 || prefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)))
            .ToList();
        List<string> lines = [];
        var failures = names.Count(name => !RunApart(name, lines));

        var (met, missed) = (lines.Count(line => line.Contains(Bench.Met)), lines.Count(line => line.Contains(Bench.Missed)));
        Console.WriteLine($"{names.Count} cases, {failures} failed; {met} targets met, {missed} missed");
        return failures == 0 && names.Count > 0;
    }

    /// <summary>How to start one of the programs that lie beside this one, with its output redirected.</summary>
    public static ProcessStartInfo Command(string program, params string[] arguments) =>
        new(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? $"{program}.exe" : program), arguments)
        {
            RedirectStandardOutput = true,
        };

    private static bool RunApart(string name, List<string> lines)
    {
        var command = Command(typeof(BenchRunner).Assembly.GetName().Name!, Environment.GetCommandLineArgs()[1..]);
        command.Environment[CaseVariable] = name;
        using var process = Process.Start(command)!;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            Console.WriteLine(line);
            lines.Add(line);
        }

        process.WaitForExit();
        return process.ExitCode == 0;
    }

    private static async Task<bool> RunHere(string name, MethodInfo method)
    {
        GameOptions.Default = GameOptions.Default with { ScreenSize = (Bench.Width, Bench.Height), WarmsUp = true };

        // As the real program does, while its splash shows.
        SpareMemory.KeepLittle();
        SpareMemory.SweepBesidePlay();
        PimbelApp.WarmUpCode().Wait();
        try
        {
            await Discovery.Call(method, new Bench(name));
            return true;
        }
        catch (Exception failure)
        {
            Console.WriteLine($"FAILED {name}: {Discovery.Explain(failure)}");
            return false;
        }
    }
}
