using System.Text.RegularExpressions;
using Pimbel.Server;
using static Pimbel.Headless.Journeys.WindowSweep;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// Every window that asks as it opens is opened again with its answer whole but for one section, taken away in turn: every section that
/// the server put in the answers of its opening.
/// </summary>
public sealed partial class WindowSectionJourneys
{
    /// <summary>The player's record, which any reply may bring and the device keeps from the last one, so no window stands on it.</summary>
    private static readonly HashSet<string> SessionSections = ["user"];

    /// <summary>As long as a window's own entrance or a gauge that climbs to its answer may hold touch.</summary>
    private const float Motion = 10;

    [Fact]
    public async Task EveryWindowThatAsksOpensWholeOrNotAtAllWhateverSectionItsAnswerLacks()
    {
        var game = await Game.StartBare(Preset.Veteran);
        game.CollectsFaults = true;
        var (roads, wrong) = (new List<string>(), new List<string>());
        foreach (var name in SceneManager.mopplePopupInfo.Keys.Where(IsBuilt).Order(StringComparer.Ordinal))
        {
            if (OpenWhole(game, name) is not { } first || OpenWhole(game, name) is not { } again)
                continue;

            var whole = first.SteadyWith(again.Look);
            var sections = whole.Answers.SelectMany(answer => answer.Sections.Select(section => (answer.Path, section))).Distinct();
            foreach (var (path, section) in sections)
            {
                var (road, fault) = OpenLacking(game, name, path, section, whole);
                roads.Add($"{name} → {path} without {section}: {road}");
                if (fault is not null)
                    wrong.Add($"{name} → {path} without {section}: {fault}");
            }
        }

        Console.WriteLine(string.Join('\n', roads));
        Assert.True(roads.Count > 20, $"Only {roads.Count} sections of the windows' answers were found.");
        Assert.True(wrong.Count == 0, $"Opened with nothing behind them, or left the stack locked:\n{string.Join('\n', wrong)}");
    }

    /// <summary>
    /// What a window showed when its answers came whole, and which sections they carried. Only what two whole openings showed alike
    /// counts: a timer, a random ranking or a motion in mid-course tells nothing about a section.
    /// </summary>
    private sealed record WholeOpening(IReadOnlyList<AnsweredSections> Answers, Look Look, Purse Purse)
    {
        public WholeOpening SteadyWith(Look again) => this with
        {
            Look = new([.. Look.Sight.Intersect(again.Sight)], [.. Look.FilledLists.Intersect(again.FilledLists)]),
        };
    }

    /// <summary>What a window shows: each drawn part's path within it with its text, and the lists that hold a row.</summary>
    private sealed record Look(IReadOnlyList<string> Sight, IReadOnlyList<string> FilledLists);

    private readonly record struct Purse(int Coins, int Diamonds, int Hearts, int Stars)
    {
        public static Purse Of(Game game) => game.Server.Player is var player
            ? new(player.Coins, player.Diamonds, player.Hearts, player.Stars)
            : default;
    }

    /// <summary>Opens the window with its answers whole; null for one that asks nothing as it opens, or that closes of itself.</summary>
    private static WholeOpening? OpenWhole(Game game, string name)
    {
        CloseAll(game);
        var before = game.Server.Answers.LastOrDefault();
        using var drawn = game.DrawFrames();
        try
        {
            var layer = SceneManager.instance.ShowLayer(name, param: Parameters.GetValueOrDefault(name)?.Invoke());
            game.TryWaitUntil(() => layer is null || !layer.IsOpening || layer.IsClosed, Settling);
            game.Wait(1).CloseHelp();
            var answers = game.Server.Answers.SkipWhile(answer => before is not null && !ReferenceEquals(answer, before))
                .Skip(before is null ? 0 : 1)
                .Select(answer => answer with { Sections = [.. answer.Sections.Where(section => !SessionSections.Contains(section))] })
                .Where(answer => answer.Sections.Count > 0)
                .ToList();
            if (layer is null || layer.IsClosed || layer.IsOpening || answers.Count == 0)
                return null;
            return new WholeOpening(answers, LookOf(layer), Purse.Of(game));
        }
        finally
        {
            CloseAll(game);
        }
    }

    /// <summary>
    /// Opens the window with the first answer on <paramref name="path"/> lacking <paramref name="section"/>: what it does, and what is
    /// wrong with that, or null. A window may close behind the common popup, show its empty state, or show as it does whole when it
    /// never reads the section; one that shows less than it does whole, with no empty state, opened blank.
    /// </summary>
    private static (string Road, string? Fault) OpenLacking(Game game, string name, string path, string section, WholeOpening whole)
    {
        CloseAll(game);
        game.Server.Faults.Add(ServerFault.Without(section), path);
        using var drawn = game.DrawFrames();
        try
        {
            var layer = SceneManager.instance.ShowLayer(name, param: Parameters.GetValueOrDefault(name)?.Invoke());
            game.TryWaitUntil(() => layer is null || !layer.IsOpening || layer.IsClosed, Settling);
            game.Wait(1).CloseHelp();
            var road = "shows whole";
            if (game.TopLayer is PopupLayer popup && popup != layer)
            {
                if (!game.TryWaitUntil(() => game.CanTap(ErrorOk), Settling))
                    return ("a popup", $"the popup takes no tap: {string.Join(", ", game.LayerNames)}");
                game.Tap(ErrorOk).TryWaitUntil(() => layer is null || !layer.IsOpening || layer.IsClosed, Settling);
                game.Wait(1).CloseHelp();
                road = "the popup";
            }

            var faults = Faults.Take();
            if (faults.Any())
                return ("faulted", string.Join(" | ", faults));
            if (layer is null || layer.IsClosed || layer.IsDestroyed)
                road = road == "the popup" ? "the popup, closed" : "closed";
            else if (layer is { IsOpening: true })
                return ("opening", $"still opening: {string.Join(", ", game.LayerNames)}");
            else if (Blank(LookOf(layer), whole.Look) is { } blank)
                return ("shows", blank);
            else if (LookOf(layer).Sight is var sight && whole.Look.Sight.Except(sight).Any())
                road = $"shows without [{string.Join(", ", whole.Look.Sight.Except(sight).Take(3))}…]";

            if (SceneManager.instance.onPlayAnim)
                return (road, "the stack is still locked");
            if (!game.TryWaitUntil(() => game.TakesInput, Motion))
                return (road, "touch stayed off");
            if (Purse.Of(game) != whole.Purse)
                return (road, $"the wallet went from {whole.Purse} to {Purse.Of(game)}");
            return (road, null);
        }
        finally
        {
            game.Server.Faults.Clear();
            CloseAll(game);
        }
    }

    private static Look LookOf(WindowBase layer) => new(
        [
            .. SceneRenderer.VisibleRenderers()
                .Where(renderer => renderer.Object.IsWithin(layer.Object))
                .Select(renderer => PathWithin(renderer.Object, layer.Object)
                    + (TextOf(renderer.Object) is { } text ? $"=\"{text}\"" : "")),
        ],
        [
            .. layer.Object.FindAllInChildren<ChildLayout>()
                .Where(list => list.Object.ActiveInTree && list.Object.Children.Any(row => row.ActiveSelf))
                .Select(list => PathWithin(list.Object, layer.Object)),
        ]);

    private static string? TextOf(SceneObject part) => part.FindComponent<Label>() is { Text.Length: > 0 } label ? label.PlainText : null;

    /// <summary>
    /// What shows that a window opened with nothing behind it, or null: a list that its whole answer fills left without a row and
    /// no word in its place, or a text of its template shown with its blanks unfilled.
    /// </summary>
    private static string? Blank(Look look, Look whole)
    {
        // An empty state is words where the whole window showed none; a figure that changes is no such word.
        var words = look.Sight.Where(part => part.Contains('=')).Except(whole.Sight).ToList();
        var wholePlaces = whole.Sight.Select(PlaceOf).ToHashSet();
        var inTheirPlace = words.Any(word => !wholePlaces.Contains(PlaceOf(word)));
        if (whole.FilledLists.Except(look.FilledLists).ToList() is [_, ..] emptied && !inTheirPlace)
            return $"its lists {string.Join(", ", emptied)} are left empty, with no word in their place";
        if (words.FirstOrDefault(part => Unfilled().IsMatch(part)) is { } unfilled)
            return $"it shows a text with its blanks unfilled: {unfilled}";
        return null;
    }

    private static string PlaceOf(string part) => part.Split('=')[0];

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Unfilled();

    private static string PathWithin(SceneObject part, SceneObject window)
    {
        var names = new List<string>();
        for (var at = part; at is not null && at != window; at = at.Parent)
            names.Add(at.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
