using System.Text.RegularExpressions;

namespace Pimbel.Client.Tests.Features;

/// <summary>
/// The base knows no feature: a feature hangs off it by registration, so that it can be added without editing the base. Shell and Api
/// name neither a feature's type nor one of its layers, in a string or by a constant that a feature folder gives it; the core folders are
/// held to the same, and what they still name stands in a ledger that only shrinks. Every layer of a feature folder is declared by a registration.
/// </summary>
public partial class BaseReachTests
{
    private const string ShellLedger = "base-reaches.txt";
    private const string CoreLedger = "core-reaches.txt";

    private static readonly string[] KnownFeatureFolders = ["Shop", "Mopples", "Social", "Events", "Modes", "Tutorial"];
    private static readonly string[] BaseFolders = ["Shell", "Api"];

    /// <summary>The folders that the features build on, beside Shell and Api.</summary>
    private static readonly string[] CoreOnlyFolders = ["Platform", "Startup", "World", "Board", "Blocks", "Stage", "StageScreens", "Rewards", "Cast", "Faces"];

    /// <summary>The base's folders; any other that holds a feature's registration is a feature's.</summary>
    private static readonly string[] CoreFolders = [.. BaseFolders, .. CoreOnlyFolders, "Features"];

    private static readonly string Client = Path.Combine(Repository.Root, "src", "Pimbel.Client");

    private static readonly Lazy<Dictionary<string, string>> FeatureTypeFiles = new(() => FeatureTypes(Client));
    private static readonly Lazy<HashSet<string>> FeatureLayerNames = new(FeatureLayers);
    private static readonly Lazy<Dictionary<string, string>> FeatureLayerConstants = new(() => LayerConstants(Client));

    [Fact]
    public void NoShellOrApiFileNamesATypeOrALayerOfAFeatureFolderBeyondTheLedger() => AssertWithinLedger(
        BaseFolders,
        ShellLedger,
        "Shell and Api must not name a feature's type or layer; register the feature instead, or raise a notice");

    [Fact]
    public void TheCoreFoldersNameNoMoreOfTheFeaturesThanTheirLedgerHolds() => AssertWithinLedger(
        CoreOnlyFolders,
        CoreLedger,
        "The core folders must not name more of a feature than they did; declare it in the feature's registration instead");

    [Fact]
    public void EveryLayerOfAFeatureFolderIsDeclaredByAFeature()
    {
        var unclaimed = LayerTemplates()
            .Where(template => FeatureWindows.Value.Contains(template.With))
            .Select(template => template.Name)
            .Where(layer => ClientFeatures.Game.OwnerOf(layer) is null or "the base")
            .Order(StringComparer.Ordinal)
            .Select(layer => $"  {layer} (by {ClientFeatures.Game.OwnerOf(layer) ?? "nobody"})")
            .ToList();

        Assert.True(
            unclaimed.Count == 0,
            $"""
            A feature's layer is declared by the registration in its folder (on.Layers, or on.SceneLayers for one in a scene's bundle):
            {string.Join('\n', unclaimed)}
            """);
    }

    private static void AssertWithinLedger(string[] folders, string ledgerFile, string rule)
    {
        var reaches = Reaches(folders);
        var ledger = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Features", ledgerFile))
            .Where(line => line is not ("" or ['#', ..]))
            .ToHashSet();

        var added = reaches.Except(ledger).Order(StringComparer.Ordinal).Select(reach => $"  {reach}{Declared(reach)}");
        var mended = ledger.Except(reaches).Order(StringComparer.Ordinal).Select(reach => $"  {reach}");
        Assert.True(
            !added.Any() && !mended.Any(),
            $"""
            {rule}:
            {string.Join('\n', added)}
            Gone, so take them off tests/Pimbel.Client.Tests/Features/{ledgerFile}:
            {string.Join('\n', mended)}
            """);
    }

    /// <summary>Each file of the folders with each feature's type that its code names and each feature's layer that its strings name.</summary>
    private static HashSet<string> Reaches(string[] folders) => folders
        .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(Client, folder), "*.cs", SearchOption.AllDirectories))
        .SelectMany(file =>
        {
            var code = File.ReadAllText(file);
            var where = Path.GetRelativePath(Client, file).Replace('\\', '/');
            var types = Names(code).Where(FeatureTypeFiles.Value.ContainsKey);
            var bare = NotCode().Replace(code, " ");
            var constants = (StaticLayerNames().IsMatch(bare) ? BareConstant() : LayerConstantUse()).Matches(bare)
                .Select(match => FeatureLayerConstants.Value.GetValueOrDefault(match.Groups[1].Value))
                .OfType<string>();
            var layers = Strings(code).Concat(constants).Where(FeatureLayerNames.Value.Contains).Distinct().Select(layer => $"\"{layer}\"");
            return types.Concat(layers).Select(name => $"{where}: {name}");
        })
        .ToHashSet();

    private static string Declared(string reach)
    {
        var name = reach.Split(": ")[1];
        return FeatureTypeFiles.Value.TryGetValue(name, out var file) ? $" (declared in {file})" : $" (a layer of {ClientFeatures.Game.OwnerOf(name.Trim('"'))})";
    }

    /// <summary>The types that only feature folders declare (a partial of a base class there is still the base's), with a file of each.</summary>
    private static Dictionary<string, string> FeatureTypes(string client)
    {
        var files = Directory.EnumerateFiles(client, "*.cs", SearchOption.AllDirectories).Select(file => (File: file, Code: File.ReadAllText(file)))
            .ToList();
        var featureFolders = FeatureFolders(client, files);
        var declared = files
            .SelectMany(file => Declaration().Matches(file.Code)
                .Select(match => (Name: match.Groups[1].Success ? match.Groups[1].Value : match.Groups[2].Value, file.File)))
            .GroupBy(type => type.Name);
        return declared
            .Where(type => type.All(declaration => featureFolders.Contains(TopFolder(client, declaration.File))))
            .ToDictionary(type => type.Key, type => Path.GetRelativePath(client, type.First().File).Replace('\\', '/'));
    }

    /// <summary>
    /// The names of layers that feature folders give to <c>Constant.LayerName</c> in their partials, with the layer each stands for: a use of
    /// one names that layer as its string would.
    /// </summary>
    private static Dictionary<string, string> LayerConstants(string client)
    {
        var files = Directory.EnumerateFiles(client, "*.cs", SearchOption.AllDirectories).Select(file => (File: file, Code: File.ReadAllText(file)))
            .ToList();
        var featureFolders = FeatureFolders(client, files);
        return files
            .Where(file => featureFolders.Contains(TopFolder(client, file.File)) && file.Code.Contains("partial class LayerName", StringComparison.Ordinal))
            .SelectMany(file => LayerConstant().Matches(file.Code))
            .ToDictionary(match => match.Groups[1].Value, match => match.Groups[2].Value);
    }

    private static HashSet<string> FeatureFolders(string client, IEnumerable<(string File, string Code)> files) => files
        .Where(file => Registration().IsMatch(file.Code)).Select(file => TopFolder(client, file.File))
        .Except(CoreFolders).Concat(KnownFeatureFolders).ToHashSet();

    /// <summary>The windows whose every declaration, nested ones too, lies in a feature folder.</summary>
    private static readonly Lazy<HashSet<string>> FeatureWindows = new(() =>
    {
        var files = Directory.EnumerateFiles(Client, "*.cs", SearchOption.AllDirectories).Select(file => (File: file, Code: File.ReadAllText(file)))
            .ToList();
        var featureFolders = FeatureFolders(Client, files);
        var folders = files
            .SelectMany(file => AnyClass().Matches(file.Code).Select(match => (Name: match.Groups[1].Value, Folder: TopFolder(Client, file.File))))
            .ToLookup(type => type.Name, type => type.Folder);
        return typeof(WindowBase).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(WindowBase)) && folders[type.Name].Any() && folders[type.Name].All(featureFolders.Contains))
            .Select(type => type.Name)
            .ToHashSet();
    });

    /// <summary>The layers of the feature folders: those that the features declare, and every template made by one of their windows.</summary>
    private static HashSet<string> FeatureLayers()
    {
        var declared = ClientFeatures.Game.Catalogue.Keys.Concat(LayerTemplates().Select(template => template.Name))
            .Where(layer => ClientFeatures.Game.OwnerOf(layer) is { } owner && owner != "the base");
        var made = LayerTemplates().Where(template => FeatureWindows.Value.Contains(template.With)).Select(template => template.Name);
        return declared.Concat(made).ToHashSet();
    }

    /// <summary>Every template of content/ with the component that makes it, its own name where it names none; a family's pattern is left out.</summary>
    private static IEnumerable<(string Name, string With)> LayerTemplates() =>
        Directory.EnumerateFiles(Path.Combine(Repository.Root, "content"), "*.xml", SearchOption.AllDirectories)
            .SelectMany(file => TemplateTag().Matches(File.ReadAllText(file)))
            .Where(match => !match.Groups[1].Value.Contains('{'))
            .Select(match => (match.Groups[1].Value, With: WithAttribute().Match(match.Value) is { Success: true } with ? with.Groups[1].Value : match.Groups[1].Value));

    private static string TopFolder(string client, string file) => Path.GetRelativePath(client, file).Split(Path.DirectorySeparatorChar)[0];

    /// <summary>The capitalised words of the code, leaving out comments and strings.</summary>
    private static IEnumerable<string> Names(string code) =>
        Word().Matches(NotCode().Replace(code, " ")).Select(match => match.Value).Distinct();

    /// <summary>The plain strings of the code that could be a layer's name, leaving out comments.</summary>
    private static IEnumerable<string> Strings(string code) =>
        LayerString().Matches(Comment().Replace(code, " ")).Select(match => match.Groups[1].Value).Distinct();

    // A type at the top of its file, or a global alias: one nested in another is named through its container.
    [GeneratedRegex(
        @"^(?:(?:public|internal|sealed|static|abstract|partial|file|readonly|ref)\s+)*(?:class|record|struct|enum|interface|delegate\s+[\w<>?,\s]+?)\s+([A-Z]\w*)|^global using ([A-Z]\w*) =",
        RegexOptions.Multiline)]
    private static partial Regex Declaration();

    [GeneratedRegex(@"\bclass\s+([A-Z]\w*)")]
    private static partial Regex AnyClass();

    [GeneratedRegex(@"//[^\n]*|""(?:[^""\\\n]|\\.)*""")]
    private static partial Regex NotCode();

    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex Comment();

    [GeneratedRegex(@"""([A-Z]\w*)""")]
    private static partial Regex LayerString();

    // An enumeration's member that happens to bear a feature's name names no type, where it is declared (`PetShopLayer = 2`) or
    // named through its enumeration (`EffectType.PuzzleEvent`); a member of any type named through it is no type either.
    [GeneratedRegex(@"(?<!\.)\b[A-Z]\w*\b(?!\s*=\s*-?\d)")]
    private static partial Regex Word();

    [GeneratedRegex(@"\bconst\s+string\s+([A-Z][A-Z0-9_]*)\s*=\s*""(\w+)""")]
    private static partial Regex LayerConstant();

    [GeneratedRegex(@"\bLayerName\.([A-Z][A-Z0-9_]*)\b")]
    private static partial Regex LayerConstantUse();

    // A file that opens the names with `using static` names a layer by its constant alone.
    [GeneratedRegex(@"^using\s+static\s+(?:Pimbel\.)?Constant\.LayerName\s*;", RegexOptions.Multiline)]
    private static partial Regex StaticLayerNames();

    [GeneratedRegex(@"\b([A-Z][A-Z0-9_]*)\b")]
    private static partial Regex BareConstant();

    [GeneratedRegex(@":\s*ClientFeature\b")]
    private static partial Regex Registration();

    [GeneratedRegex(@"<Template\s+name=""([^""]+)""[^>]*>")]
    private static partial Regex TemplateTag();

    [GeneratedRegex(@"\swith=""(\w+)""")]
    private static partial Regex WithAttribute();
}
