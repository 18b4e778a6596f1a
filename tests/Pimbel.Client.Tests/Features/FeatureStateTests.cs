using System.Text.RegularExpressions;

namespace Pimbel.Client.Tests.Features;

/// <summary>
/// A feature's state is its own record, held by the session, and not a field that its folder adds to <see cref="SharedData"/>.
/// The fields that feature folders still add stand in a ledger, which only shrinks; the records are written only from their folders.
/// </summary>
public partial class FeatureStateTests
{
    private const string LedgerFile = "shared-data-fields.txt";

    private static readonly string[] CoreFolders =
        ["Shell", "Api", "Platform", "Startup", "World", "Board", "Blocks", "Stage", "StageScreens", "Rewards", "Cast", "Faces", "Features"];

    private static string Client => Path.Combine(Repository.Root, "src", "Pimbel.Client");

    /// <summary>
    /// Beside the fields that feature folders add, a field that the base declares but only feature folders use is a feature's state
    /// too, and stands in the same ledger.
    /// </summary>
    [Fact]
    public void NoFeatureFolderAddsAFieldToTheSessionBeyondTheLedger()
    {
        var files = SourceFiles();
        var code = files.Select(file => (file.Path, Code: NotCode().Replace(file.Code, " "))).ToList();
        var fields = files
            .Where(file => SessionPartial().IsMatch(file.Code))
            .SelectMany(file => Member().Matches(NotCode().Replace(SessionPartial().Split(file.Code)[1], " "))
                .Select(match => (file.Path, Name: match.Groups[1].Value)))
            .Where(field => !IsCore(field.Path) || OnlyFeaturesUse(field.Name, code))
            .Select(field => $"{field.Path}: {field.Name}")
            .ToHashSet();
        var ledger = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Features", LedgerFile))
            .Where(line => line is not ("" or ['#', ..]))
            .ToHashSet();

        var added = fields.Except(ledger).Order().Select(field => $"  {field}");
        var moved = ledger.Except(fields).Order().Select(field => $"  {field}");
        Assert.True(
            !added.Any() && !moved.Any(),
            $"""
            A feature keeps its state in a record of its own (a FeatureState), not in a field of SharedData:
            {string.Join('\n', added)}
            Gone, so take them off tests/Pimbel.Client.Tests/Features/{LedgerFile}:
            {string.Join('\n', moved)}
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
        Directory.EnumerateFiles(Client, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(file => (Path.GetRelativePath(Client, file).Replace('\\', '/'), File.ReadAllText(file)))
            .ToList();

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
