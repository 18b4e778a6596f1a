namespace Pimbel.Headless.Dev;

/// <summary>Marks a static method that takes a <see cref="Bench"/>, starts a game and measures something in it.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class BenchAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>What a figure has to stay under, or with <paramref name="AtLeast"/> to reach.</summary>
internal sealed record Target(string What, double Limit, string Unit, bool AtLeast = false)
{
    public static Target Update { get; } = new("update, p99", 1, "ms");

    public static Target Frame { get; } = new("whole frame, p99", 16.7, "ms");

    public static Target Drawing { get; } = new("drawing over bare Skia", 1.5, "x");

    public static Target Allocation { get; } = new("allocated a frame", 1024, "B");

    public static Target Opening { get; } = new("slowest single opening", 50, "ms");

    public static Target TypicalOpening { get; } = new("slowest window's median", 40, "ms");

    /// <summary>Absolute times move by a quarter between runs on a shared machine; the spread of one run does not.</summary>
    public static Target OpeningSpread { get; } = new("slowest over typical median", 2.7, "x");

    public static Target Resident { get; } = new("resident at most", 400, "MB");

    public static Target Growth { get; } = new("resident growth", 10, "%");

    public static Target FirstFrame { get; } = new("first frame", 1500, "ms");

    public static Target Requests { get; } = new("requests a second", 1000, "/s", AtLeast: true);

    public static Target Answer { get; } = new("answer, p99", 500, "ms");

    public static Target Log { get; } = new("write-ahead log at most", 64, "MB");

    public static Target Flooded { get; } = new("flooded answer, p99", 2, "x");
}

/// <summary>Where a case puts its figures.</summary>
internal sealed class Bench(string name)
{
    public const string Met = "[met]";
    public const string Missed = "[MISSED]";

    public const int Width = 540;
    public const int Height = 960;

    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 900;

    /// <summary>Every so many frames are drawn a second time, by bare Skia.</summary>
    private const int FramesPerComparison = 7;

    public void Report(string figures) => Console.WriteLine($"{name,-16} {figures}");

    public void Check(Target target, double figure, string details) => Report(
        $"{target.What,-23} {figure,7:0.##} {target.Unit,-2} of {target.Limit,-4} {((target.AtLeast ? figure >= target.Limit : figure < target.Limit) ? Met : Missed),-8} {details}");

    /// <summary>Plays and draws fifteen seconds of a game, and checks its frames against the targets.</summary>
    /// <param name="play">Feeds input before each frame, unmeasured, and tells whether it is one that makes a match.</param>
    public void Frames(Game game, Func<int, bool>? play = null)
    {
        using var meter = new FrameMeter(game) { Draws = () => true };
        game.Step(WarmUpFrames);

        List<(FrameCost Cost, bool Matches)> frames = [];
        List<(double Ours, double Bare)> comparisons = [];
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            var matches = play?.Invoke(frame) == true;
            game.Step();
            frames.Add((meter.Last, matches));
            if (frame % FramesPerComparison == 0)
                comparisons.Add((meter.Last.Drawing, meter.TimeBareSkia()));
        }

        var costs = frames.ConvertAll(frame => frame.Cost);
        CheckTimes(Target.Update, costs.Select(cost => cost.Update), costs.Select(cost => cost.UpdateByWall));
        CheckTimes(Target.Frame, costs.Select(cost => cost.Whole), costs.Select(cost => cost.WholeByWall));

        var (ours, bare) = (comparisons.Average(pair => pair.Ours), comparisons.Average(pair => pair.Bare));
        Check(Target.Drawing, ours / bare, $"{ours:0.00} ms against {bare:0.00}");
        Check(
            Target.Allocation,
            Math.Round(frames.Where(frame => !frame.Matches).Average(frame => frame.Cost.Bytes)),
            frames.Exists(frame => frame.Matches) ? $"between matches; {costs.Average(cost => cost.Bytes):0} B with them" : "");
    }

    public static double Percentile(IEnumerable<double> figures, int percent)
    {
        var sorted = figures.Order().ToList();
        return sorted[(sorted.Count - 1) * percent / 100];
    }

    private void CheckTimes(Target target, IEnumerable<double> times, IEnumerable<double> byWall) => Check(
        target,
        Percentile(times, 99),
        $"median {Percentile(times, 50):0.00}, worst {times.Max():0.00}; p99 by the wall clock {Percentile(byWall, 99):0.00}");
}
