using System.Text.RegularExpressions;

namespace Pimbel.Client.Tests.Features;

/// <summary>
/// A feature's state is its own record, held by the session, and not a field of <see cref="SharedData"/>: a feature cannot add a part to
/// the core's session, and no field that the core declares there is one that only the features use. The records are written only from
/// their folders.
/// </summary>
public partial class FeatureStateTests
{
    private static readonly string[] CoreFolders =
        ["Shell", "Api", "Platform", "Startup", "World", "Board", "Blocks", "Stage", "StageScreens", "Rewards", "Cast", "Faces", "Features"];

    /// <summary>The core's project folder and the features', whose files are named by their paths under them.</summary>
    private static readonly string[] Projects = [ReachProbe.CoreFolder, ReachProbe.FeaturesFolder];

    /// <summary>A field that the core declares in the session but only the features use is a feature's state.</summary>
    [Fact]
    public void NoFieldOfTheSessionIsOneThatOnlyTheFeaturesUse()
    {
        var files = SourceFiles();
        var code = files.Select(file => (file.Path, Code: NotCode().Replace(file.Code, " "))).ToList();
        var fields = files
            .Where(file => SessionPartial().IsMatch(file.Code))
            .SelectMany(file => Member().Matches(NotCode().Replace(SessionPartial().Split(file.Code)[1], " "))
                .Select(match => (file.Path, Name: match.Groups[1].Value)))
            .Where(field => !IsCore(field.Path) || OnlyFeaturesUse(field.Name, code))
            .Select(field => $"  {field.Path}: {field.Name}")
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(
            fields.Count == 0,
            $"""
            A feature keeps its state in a record of its own (a FeatureState), not in a field of SharedData:
            {string.Join('\n', fields)}
            """);
    }

    [Fact]
    public void AFeaturesStateIsWrittenOnlyFromItsFolder()
    {
        var files = SourceFiles();
        var records = files.SelectMany(file => StateRecord().Matches(file.Code).Select(match => (Name: match.Groups[1].Value, Folder: Folder(file.Path))))
            .ToList();
        Assert.NotEmpty(records);

        var strays = records
            .SelectMany(record => files
                .Where(file => !file.Path.StartsWith(record.Folder + "/", StringComparison.Ordinal))
                .SelectMany(file => Write(record.Name).Matches(NotCode().Replace(file.Code, " "))
                    .Select(match => $"  {file.Path}: {match.Value.Trim()} (the record is {record.Folder}'s)")))
            .ToList();
        Assert.True(strays.Count == 0, $"Only its own folder writes a feature's state; the others read it:\n{string.Join('\n', strays)}");
    }

    [Fact]
    public void SigningOutLeavesNoFeatureStateToTheNextSession()
    {
        ShopState.Session.onePlusOneEvent = true;
        ShopState.Session.limitedSales = [new LimitedSale()];

        SharedData.instance.Object.DestroyNow();

        Assert.Equal((false, null), (ShopState.Session.onePlusOneEvent, ShopState.Session.limitedSales));
    }

    private static List<(string Path, string Code)> SourceFiles() =>
        [.. Projects.SelectMany(project => Directory.EnumerateFiles(project, "*.cs", SearchOption.AllDirectories)
            .Select(file => (Path.GetRelativePath(project, file).Replace('\\', '/'), File.ReadAllText(file))))];

    private static string Folder(string path) => path[..path.LastIndexOf('/')];

    private static bool IsCore(string path) => CoreFolders.Contains(path.Split('/')[0]);

    // Named in the code of a feature folder, and nowhere in the base's beside its own declaration.
    private static bool OnlyFeaturesUse(string name, List<(string Path, string Code)> code)
    {
        var named = new Regex($@"\b{name}\b");
        var uses = code.Select(file => (Core: IsCore(file.Path), Count: named.Matches(file.Code).Count)).ToList();
        return uses.Where(use => use.Core).Sum(use => use.Count) == 1 && uses.Any(use => !use.Core && use.Count > 0);
    }

    // A write to one of the record's members through its session, or a hold of the record itself.
    private static Regex Write(string record) =>
        new($@"\b{record}\.Session\.\w+\s*(?:[-+*/]?=(?![=>])|\?\?=|\+\+|--)|StateOf<{record}>");

    [GeneratedRegex(@"partial\s+class\s+SharedData\b[^{]*")]
    private static partial Regex SessionPartial();

    // A field or a property at the class's level; a method, a constant, a nested type and an expression body are none.
    [GeneratedRegex(
        @"^    (?:public|internal|protected|private) (?!(?:const|override|abstract|partial|sealed|class|record|struct|enum|interface|event|delegate) )[^=;{(\n]+?\s(\w+)\s*(?:=(?!>)|;|\{|$)",
        RegexOptions.Multiline)]
    private static partial Regex Member();

    [GeneratedRegex(@"class\s+(\w+)\s*:\s*FeatureState\b")]
    private static partial Regex StateRecord();

    [GeneratedRegex(@"//[^\n]*|""(?:[^""\\\n]|\\.)*""")]
    private static partial Regex NotCode();
}
