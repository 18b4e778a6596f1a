using System.Diagnostics;
using SkiaSharp;

namespace Pimbel.Headless.Dev;

/// <summary>Marks a static method that takes a <see cref="Bench"/>, starts a game and measures something in it.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class BenchAttribute(string name) : Attribute
{
    public string Name => name;
}

internal sealed class Bench(string name)
{
    private const int WarmUpFrames = 60;
    private const double Megabyte = 1024 * 1024;

    private double worstFrame;

    public static async Task<bool> Run(string[] prefixes)
    {
        var cases = Discovery.Methods<BenchAttribute>()
            .Where(found => prefixes.Length == 0 || prefixes.Any(prefix => found.Mark.Name.StartsWith(prefix, StringComparison.Ordinal)))
            .ToList();
        var (failures, slowest) = (0, 0.0);
        foreach (var (method, mark) in cases)
        {
            var bench = new Bench(mark.Name);
            try
            {
                await Discovery.Call(method, bench);
                slowest = Math.Max(slowest, bench.worstFrame);
            }
            catch (Exception failure)
            {
                failures++;
                Console.WriteLine($"FAILED {mark.Name}: {Discovery.Explain(failure)}");
            }
        }

        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte;
        Console.WriteLine($"{cases.Count} cases, {failures} failed, peak memory {peak:0} MB, slowest p99 frame {slowest:0.00} ms");
        return failures == 0 && cases.Count > 0;
    }

    public void Report(string figures) => Console.WriteLine($"{name,-20} {figures}");

    public async Task<T> Time<T>(string what, Func<Task<T>> work)
    {
        var began = Stopwatch.GetTimestamp();
        var result = await work();
        Report($"{what} {Stopwatch.GetElapsedTime(began).TotalMilliseconds:0} ms");
        return result;
    }

    /// <summary>
    /// Steps the game and draws it without a GPU. <paramref name="play"/> runs before each frame, unmeasured, to feed input.
    /// </summary>
    public void Frames(Game game, int count = 600, Action<int>? play = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var (logic, drawing) = (new double[count], new double[count]);
        var allocated = 0L;

        // The strict checks are no part of what a player's frame costs.
        Faults.Strict = false;
        for (var frame = -WarmUpFrames; frame < count; frame++)
        {
            if (frame >= 0)
                play?.Invoke(frame);

            var (bytes, began) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            game.Step();
            var stepped = Stopwatch.GetTimestamp();
            SceneRenderer.Draw(surface.Canvas);
            if (frame < 0)
                continue;

            drawing[frame] = Stopwatch.GetElapsedTime(stepped).TotalMilliseconds;
            logic[frame] = Stopwatch.GetElapsedTime(began, stepped).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }

        Faults.Strict = true;
        worstFrame = Math.Max(worstFrame, Percentile(logic.Zip(drawing, (a, b) => a + b), 99));
        var heap = GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
        Report($"logic {Spread(logic)}, drawing {Spread(drawing)}, {allocated / count} B a frame, heap {heap:0} MB");
    }

    private static string Spread(double[] times) => $"{Percentile(times, 50):0.00} ms (p99 {Percentile(times, 99):0.00})";

    private static double Percentile(IEnumerable<double> times, int percent)
    {
        var sorted = times.Order().ToList();
        return sorted[(sorted.Count - 1) * percent / 100];
    }
}
