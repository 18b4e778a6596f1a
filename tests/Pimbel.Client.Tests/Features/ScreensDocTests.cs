using System.Text.RegularExpressions;

namespace Pimbel.Client.Tests.Features;

/// <summary>The worked screen of docs/screens.md is one that builds: its class compiles as a feature's file, and its texts exist.</summary>
public partial class ScreensDocTests
{
    private static readonly string Doc = File.ReadAllText(Path.Combine(Repository.Root, "docs", "screens.md"));

    [Fact]
    public void TheWorkedScreenCompilesAsAFeaturesFile()
    {
        // The doc leaves out the namespace that every file of the client opens with.
        var code = "namespace Pimbel;\n\n" + Block("csharp");

        Assert.Contains("class GiftLayer", code, StringComparison.Ordinal);
        Assert.Empty(ReachProbe.Errors(Path.Combine("Social", "Mail", "GiftLayer.cs"), code));
    }

    [Fact]
    public void EveryTextOfTheWorkedScreenIsInTheTables()
    {
        var keys = Directory.EnumerateFiles(Path.Combine(Repository.Root, "content"), "*.tsv", SearchOption.AllDirectories)
            .SelectMany(File.ReadLines)
            .Select(row => row.Split('\t')[0])
            .ToHashSet();
        var named = TextKey().Matches(Block("xml") + Block("csharp")).Select(match => match.Value).Distinct().ToList();

        Assert.NotEmpty(named);
        Assert.All(named, key => Assert.Contains(key, keys));
    }

    private static string Block(string language) =>
        Regex.Match(Doc, $"```{language}\n(.*?)```", RegexOptions.Singleline) is { Success: true } block
            ? block.Groups[1].Value
            : throw new InvalidOperationException($"docs/screens.md has no {language} block");

    [GeneratedRegex(@"\bText\.[A-Za-z0-9_.]*[A-Za-z0-9_]")]
    private static partial Regex TextKey();
}
