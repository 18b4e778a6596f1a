using System.Text.RegularExpressions;

namespace Pimbel.Client.Tests.Features;

/// <summary>
/// Shell and Api know no feature: a feature hangs off them by registration, so that it can be added without editing them.
/// The reaches that are left stand in a ledger, which only shrinks.
/// </summary>
public partial class BaseReachTests
{
    private const string LedgerFile = "base-reaches.txt";

    private static readonly string[] KnownFeatureFolders = ["Shop", "Mopples", "Social", "Events", "Modes", "Tutorial"];
    private static readonly string[] BaseFolders = ["Shell", "Api"];

    /// <summary>The base's folders; any other that holds a feature's registration is a feature's.</summary>
    private static readonly string[] CoreFolders =
        ["Shell", "Api", "Platform", "Startup", "World", "Board", "Blocks", "Stage", "StageScreens", "Rewards", "Features"];

    [Fact]
    public void NoShellOrApiFileNamesATypeOfAFeatureFolderBeyondTheLedger()
    {
        var client = Path.Combine(Repository.Root, "src", "Pimbel.Client");
        var featureTypes = FeatureTypes(client);
        var reaches = BaseFolders
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(client, folder), "*.cs", SearchOption.AllDirectories))
            .SelectMany(file => Names(File.ReadAllText(file))
                .Where(featureTypes.ContainsKey)
                .Select(name => $"{Path.GetRelativePath(client, file).Replace('\\', '/')}: {name}"))
            .ToHashSet();
        var ledger = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Features", LedgerFile))
            .Where(line => line is not ("" or ['#', ..]))
            .ToHashSet();

        var added = reaches.Except(ledger).Order().Select(reach => $"  {reach} (declared in {featureTypes[reach.Split(": ")[1]]})");
        var mended = ledger.Except(reaches).Order().Select(reach => $"  {reach}");
        Assert.True(
            !added.Any() && !mended.Any(),
            $"""
            Shell and Api must not name a feature's type; register the feature instead, or raise a notice:
            {string.Join('\n', added)}
            Gone, so take them off tests/Pimbel.Client.Tests/Features/{LedgerFile}:
            {string.Join('\n', mended)}
            """);
    }

    /// <summary>The types that only feature folders declare (a partial of a base class there is still the base's), with a file of each.</summary>
    private static Dictionary<string, string> FeatureTypes(string client)
    {
        var files = Directory.EnumerateFiles(client, "*.cs", SearchOption.AllDirectories).Select(file => (File: file, Code: File.ReadAllText(file)))
            .ToList();
        var featureFolders = files.Where(file => Registration().IsMatch(file.Code)).Select(file => TopFolder(client, file.File))
            .Except(CoreFolders).Concat(KnownFeatureFolders).ToHashSet();
        var declared = files
            .SelectMany(file => Declaration().Matches(file.Code)
                .Select(match => (Name: match.Groups[1].Success ? match.Groups[1].Value : match.Groups[2].Value, file.File)))
            .GroupBy(type => type.Name);
        return declared
            .Where(type => type.All(declaration => featureFolders.Contains(TopFolder(client, declaration.File))))
            .ToDictionary(type => type.Key, type => Path.GetRelativePath(client, type.First().File).Replace('\\', '/'));
    }

    private static string TopFolder(string client, string file) => Path.GetRelativePath(client, file).Split(Path.DirectorySeparatorChar)[0];

    /// <summary>The capitalised words of the code, leaving out comments and strings.</summary>
    private static IEnumerable<string> Names(string code) =>
        Word().Matches(NotCode().Replace(code, " ")).Select(match => match.Value).Distinct();

    // A type at the top of its file, or a global alias: one nested in another is named through its container.
    [GeneratedRegex(
        @"^(?:(?:public|internal|sealed|static|abstract|partial|file|readonly|ref)\s+)*(?:class|record|struct|enum|interface|delegate\s+[\w<>?,\s]+?)\s+([A-Z]\w*)|^global using ([A-Z]\w*) =",
        RegexOptions.Multiline)]
    private static partial Regex Declaration();

    [GeneratedRegex(@"//[^\n]*|""(?:[^""\\\n]|\\.)*""")]
    private static partial Regex NotCode();

    // An enumeration's member that happens to bear a feature's name (`PetShopLayer = 2`) names no type.
    [GeneratedRegex(@"\b[A-Z]\w*\b(?!\s*=\s*-?\d)")]
    private static partial Regex Word();

    [GeneratedRegex(@":\s*ClientFeature\b")]
    private static partial Regex Registration();
}
