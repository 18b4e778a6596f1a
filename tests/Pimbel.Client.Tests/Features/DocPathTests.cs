using System.Text.RegularExpressions;

namespace Pimbel.Client.Tests.Features;

/// <summary>Every file or folder that a page of the docs names is there, so that a reader who follows a page finds what it cites.</summary>
public partial class DocPathTests
{
    /// <summary>
    /// Where a page's paths start: the repository, its source and test folders, each project under them (the client's folders are
    /// named as the client names them, the server's as <c>Server/…</c>), the content, and what the packer makes of it.
    /// </summary>
    private static readonly Lazy<string[]> Roots = new(() =>
    [
        Repository.Root,
        Path.Combine(Repository.Root, "docs"),
        Path.Combine(Repository.Root, "content"),
        Path.Combine(Repository.Root, "artifacts", "content"),
        Path.Combine(Repository.Root, "artifacts", "content", "cdn"),
        .. new[] { "src", "tests", "tools" }.Select(folder => Path.Combine(Repository.Root, folder)),
        .. new[] { "src", "tests", "tools" }.SelectMany(folder => Directory.EnumerateDirectories(Path.Combine(Repository.Root, folder))),
        .. Directory.EnumerateDirectories(Path.Combine(Repository.Root, "tests", "Journeys")),
    ]);

    [Fact]
    public void EveryPathThatADocNamesExists()
    {
        var pages = Directory.EnumerateFiles(Path.Combine(Repository.Root, "docs"), "*.md", SearchOption.AllDirectories)
            .Append(Path.Combine(Repository.Root, "README.md"));
        var missing = pages
            .SelectMany(page => File.ReadLines(page).Select((line, at) => (Page: page, Line: at + 1, Text: line)))
            .SelectMany(line => Paths(line.Text).Select(path => (line.Page, line.Line, Path: path)))
            .Where(cited => !Exists(cited.Path, Path.GetDirectoryName(cited.Page)!))
            .Select(cited => $"  {Path.GetRelativePath(Repository.Root, cited.Page)}:{cited.Line}: {cited.Path}")
            .ToList();

        Assert.True(missing.Count == 0, $"These paths that the docs name do not exist:\n{string.Join('\n', missing)}");
    }

    [Theory]
    [InlineData("the race's `Events/Racing/RaceState.cs` and `Modes/Tower/` hold it", "Events/Racing/RaceState.cs", "Modes/Tower/")]
    [InlineData("see [the board](board.md) and `src/Pimbel.Server/Features/Pickups/`", "board.md", "src/Pimbel.Server/Features/Pickups/")]
    [InlineData("a step a line: `preset NAME`, `tap PATH`, and `World/Menu/Menu.*.cs`")]
    [InlineData("the `on.Layers(…)` call and `ClientFeatures.Game.All<T>()`")]
    [InlineData("a photo each (`photos/N.png`)")]
    public void APathIsTakenFromTheTextAsItIsCited(string line, params string[] paths) => Assert.Equal(paths, Paths(line));

    [Theory]
    [InlineData("Events/Racing/RaceState.cs", true)]
    [InlineData("Server/Features/Social/MailFeature.cs", true)]
    [InlineData("tests/unbuilt-layers.txt", true)]
    [InlineData("Events/Racing/RaceRecord.cs", false)]
    [InlineData("Modes/Nowhere/", false)]
    [InlineData("Manager/", true)]
    public void APathIsFoundUnderOneOfTheRoots(string path, bool exists) => Assert.Equal(exists, Exists(path, Path.Combine(Repository.Root, "docs")));

    /// <summary>
    /// The paths of a line: a link's target, and code that spells a file (a name with an extension) or a folder (ending in a slash) under
    /// one folder at least. A pattern (<c>*</c>, <c>…</c>, a placeholder) names no one file.
    /// </summary>
    private static List<string> Paths(string line) =>
        [.. Link().Matches(line).Select(match => match.Groups[1].Value)
            .Where(target => !target.Contains("://", StringComparison.Ordinal) && !target.StartsWith('#'))
            .Select(target => target.Split('#')[0])
            .Concat(Code().Matches(line).Select(match => match.Groups[1].Value).Where(code => CitedPath().IsMatch(code)))
            .Where(path => path.Length > 0 && !Placeholder().IsMatch(path))];

    /// <summary>
    /// Whether the path lies under one of the roots, or is the end of a path in the repository: a page that speaks of one folder names
    /// what lies in it from there (the board's <c>Rules/</c>, the server's <c>Stages/Maps/keys.json</c>).
    /// </summary>
    private static bool Exists(string path, string page)
    {
        var trimmed = path.TrimEnd('/');
        if (Roots.Value.Prepend(page).Any(root => File.Exists(Path.Combine(root, trimmed)) || Directory.Exists(Path.Combine(root, trimmed))))
            return true;
        string[] tails = ["/" + trimmed, "/Pimbel." + trimmed];
        return Made.Contains(path) || Everything.Value.Any(known => tails.Any(tail => known.EndsWith(tail, StringComparison.Ordinal)));
    }

    /// <summary>What the game makes on the player's machine, which a page names as the player finds it.</summary>
    private static readonly HashSet<string> Made = ["server/"];

    /// <summary>Every file and folder of the repository that is its own, by its path from the root; what the build or npm makes is left out.</summary>
    private static readonly Lazy<List<string>> Everything = new(() =>
    {
        string[] made = ["node_modules", "artifacts", "bin", "obj", ".git"];
        var found = new List<string>();
        var due = new Stack<string>([Repository.Root]);
        while (due.TryPop(out var folder))
        {
            foreach (var inner in Directory.EnumerateDirectories(folder).Where(inner => !made.Contains(Path.GetFileName(inner))))
            {
                found.Add("/" + Path.GetRelativePath(Repository.Root, inner).Replace('\\', '/'));
                due.Push(inner);
            }

            found.AddRange(Directory.EnumerateFiles(folder).Select(file => "/" + Path.GetRelativePath(Repository.Root, file).Replace('\\', '/')));
        }

        return found;
    });

    // A name in capitals stands for any: photos/N.png, Maps/NAME.json.
    [GeneratedRegex(@"(?:^|/)[A-Z]+(?:\.[a-z]+)?$")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"\]\(([^)\s]+)\)")]
    private static partial Regex Link();

    [GeneratedRegex(@"`([^`\s]+)`")]
    private static partial Regex Code();

    // Folders of words, and a file with its extension or a folder with its slash at the end.
    [GeneratedRegex(@"^\.?[A-Za-z0-9_.\-]+(?:/[A-Za-z0-9_.\-]+)*(?:/[A-Za-z0-9_\-][A-Za-z0-9_.\-]*\.[a-z]{1,8}|/)$")]
    private static partial Regex CitedPath();
}
