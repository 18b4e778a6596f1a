namespace Pimbel.Headless.Dev;

/// <summary>
/// Opens every window that the gallery does, each in a new game, so that its template is unread and its pictures are undecoded, and
/// all of them three times over, each time afresh. What a window takes to open is the longest that it holds up a frame on its way in;
/// the wait for the server holds up none. A window's figure is the median of its three openings, as a single opening strays by the
/// load of the machine; the slowest single opening is given beside it.
/// </summary>
internal sealed class WindowBench
{
    /// <summary>How long a window is watched after it has begun to show, by when it has popped into place.</summary>
    private const int EntranceFrames = 20;

    /// <summary>Between openings only some frames are drawn, which is enough to decode what lies behind the window.</summary>
    private const int FramesPerDrawing = 10;

    private const int MostListed = 5;

    /// <summary>How often each window is opened, each time in a game of its own.</summary>
    private const int Rounds = 3;

    /// <summary>Each window's longest frame in each round.</summary>
    private readonly List<Dictionary<string, double>> rounds = [];

    private Dictionary<string, double> longestFrames = [];

    /// <summary>The shot in which each window took its longest frame, since several shots open some windows.</summary>
    private readonly Dictionary<string, string> longestIn = [];

    /// <summary>The windows whose longest frame held a collection, which a frame that builds a window makes likely but does not decide.</summary>
    private readonly Dictionary<string, string> collectedIn = [];
    private readonly HashSet<WindowBase> seen = [];
    private WindowBase? entering;
    private string shotName = "";
    private string enteringName = "";
    private int framesToWatch;
    private int frames;
    private ThreadClock lastFrameEnded;
    private double workBeforeFrame;
    private int collectionsAtFrameEnd;
    private int collectionsBeforeFrame;
    private (int Older, int Oldest, TimeSpan Paused) gcAtFrameEnd;
    private (int Older, int Oldest, TimeSpan Paused) gcBeforeFrame;

    /// <summary>The beginnings of the shots' names to open, or none for all.</summary>
    public static string[] Only { get; set; } = [];

    [Bench("windows")]
    private static async Task OpenAll(Bench bench)
    {
        // Loading ahead would only flatter the figure, and hundreds of games would take minutes over it.
        GameOptions.Default = GameOptions.Default with { WarmsUp = false };
        var windows = new WindowBench();
        var shots = Shot.All().Where(shot => Only.Length == 0 || Only.Any(shot.Matches)).ToList();
        for (var round = 0; round < Rounds; round++)
            await windows.OpenRound(bench, shots);

        var singles = windows.rounds.SelectMany(round => round).ToList();
        if (singles.Count == 0)
        {
            bench.Report("No window was opened.");
            return;
        }

        var medians = singles.Select(single => single.Key).Distinct()
            .ToDictionary(name => name, name => Median(windows.rounds.Where(round => round.ContainsKey(name)).Select(round => round[name])));
        var slowest = medians.OrderByDescending(window => window.Value).ToList();
        var slowestSingle = singles.MaxBy(single => single.Value);
        var typical = Bench.Percentile(medians.Values, 50);
        bench.Check(Target.TypicalOpening, slowest[0].Value, $"{slowest.Count} windows, the median of their medians {typical:0.0}");
        bench.Check(Target.OpeningSpread, slowest[0].Value / typical, $"{slowest[0].Value:0.0} over {typical:0.0} ms");
        bench.Check(Target.Opening, slowestSingle.Value, $"{slowestSingle.Key}, of {singles.Count} openings");
        bench.Report(string.Join(", ", slowest.Take(MostListed).Select(window =>
            $"{window.Key} {window.Value:0.0}{windows.Where(window.Key)}{(windows.collectedIn.TryGetValue(window.Key, out var collected) ? $" (collected: {collected})" : "")}")));
    }

    /// <summary>The middle of an odd count, and the higher of the two middles of an even one.</summary>
    private static double Median(IEnumerable<double> figures)
    {
        var sorted = figures.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private async Task OpenRound(Bench bench, List<Shot> shots)
    {
        longestFrames = [];
        rounds.Add(longestFrames);
        foreach (var shot in shots)
        {
            try
            {
                await Watch(shot);
            }
            catch (DriverException failure)
            {
                // Whether a shot works is the gallery's business.
                bench.Report($"{shot.Name} broke off: {failure.Message.Split('\n')[0]}");
            }
        }
    }

    /// <summary>The shot that opened a window in its longest frame, where that shot is named otherwise.</summary>
    private string Where(string window) =>
        longestIn.TryGetValue(window, out var shot) && !shot.StartsWith(window, StringComparison.Ordinal) ? $" in {shot}" : "";

    private async Task Watch(Shot shot)
    {
        shotName = shot.Name;
        var game = await shot.Begin();
        game.CollectsFaults = true;
        (entering, frames) = (null, 0);
        seen.Clear();
        seen.UnionWith(game.Layers);

        using var meter = new FrameMeter(game) { Draws = () => Notice(game) || frames++ % FramesPerDrawing == 0 };

        // Only what is read ahead is left out: a player's loading screen gives back what start-up left, whose young objects would
        // otherwise all be collected in the frame that builds the window. A player's scene is then settled behind its black screen,
        // which a bare game's never is.
        SpareMemory.GiveBack();
        SpareMemory.Settle();
        meter.Measured += () => Count(meter.Last);

        // A shot may open its window between two frames, or fill it, which a player's tap would do within one.
        game.Stepping += () =>
        {
            var counted = entering is not null || HasNewLayer(game);
            workBeforeFrame = counted ? (ThreadClock.Now - lastFrameEnded).Used : 0;
            collectionsBeforeFrame = counted ? collectionsAtFrameEnd : GC.CollectionCount(0);
            gcBeforeFrame = counted ? gcAtFrameEnd : Collections();
        };
        game.Step();

        if (await shot.Play(game) is IEnumerable<string> suffixes)
        {
            foreach (var _ in suffixes)
                game.Wait(shot.Setting.Settle);
        }

        game.Step(EntranceFrames);
    }

    private bool HasNewLayer(Game game) => game.TopLayer is { } top && !seen.Contains(top);

    /// <summary>Whether a window is on its way in.</summary>
    private bool Notice(Game game)
    {
        if (game.TopLayer is { } top && seen.Add(top))
            (entering, enteringName, framesToWatch) = (top, top.Object.Name, EntranceFrames);
        else if (entering is { IsOpening: false } && --framesToWatch == 0)
            entering = null;
        return entering is not null;
    }

    private void Count(FrameCost frame)
    {
        var collections = GC.CollectionCount(0);
        if (entering is not null && workBeforeFrame + frame.Whole > longestFrames.GetValueOrDefault(enteringName))
        {
            longestFrames[enteringName] = workBeforeFrame + frame.Whole;
            longestIn[enteringName] = shotName;
            if (collections > collectionsBeforeFrame)
                collectedIn[enteringName] = DescribeCollections(Collections());
            else
                collectedIn.Remove(enteringName);
        }

        lastFrameEnded = ThreadClock.Now;
        collectionsAtFrameEnd = collections;
        gcAtFrameEnd = Collections();
    }

    private static (int Older, int Oldest, TimeSpan Paused) Collections() =>
        (GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration());

    /// <summary>The oldest generation collected in the frame, and how long the collector held the game up.</summary>
    private string DescribeCollections((int Older, int Oldest, TimeSpan Paused) now)
    {
        var generation = now.Oldest > gcBeforeFrame.Oldest ? 2 : now.Older > gcBeforeFrame.Older ? 1 : 0;
        var last = GC.GetGCMemoryInfo(GCKind.Any);
        return $"generation {generation}, {(now.Paused - gcBeforeFrame.Paused).TotalMilliseconds:0.0} ms, {last.PromotedBytes / 1048576.0:0.0} MB kept of {last.GenerationInfo[0].SizeBeforeBytes / 1048576.0:0.0} MB young";
    }
}
