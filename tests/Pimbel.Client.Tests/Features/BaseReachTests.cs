using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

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

    private static readonly Lazy<HashSet<string>> FeatureLayerNames = new(FeatureLayers);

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

    /// <summary>Each spelling that the core might name a feature by is read as the name it comes to.</summary>
    [Theory]
    [InlineData("using Tower = Pimbel.MonsterTowerIngameController;", "", "MonsterTowerIngameController")]
    [InlineData("", "_ = typeof(global::Pimbel.MonsterTowerIngameController);", "MonsterTowerIngameController")]
    [InlineData("using static Pimbel.FortuneCookieStart;", "_ = ((Pimbel.Model.GameStartResult)null!).CookieGivesAutoHint();", "FortuneCookieStart")]
    [InlineData("", "_ = global::Pimbel.Walks.CopyButton(null!, null!, null!, null!, \"\");", "Walks")]
    [InlineData("", "const string Racing = \"Racing\"; _ = Racing + \"CompetitionLayer\";", "\"RacingCompetitionLayer\"")]
    [InlineData("", "_ = $\"{nameof(RacingCompetitionLayer)}\";", "\"RacingCompetitionLayer\"")]
    public void ANameIsReadAsTheCompilerReadsIt(string usings, string code, string reach)
    {
        var probe = CSharpSyntaxTree.ParseText(
            $$"""
            {{usings}}
            namespace Pimbel;

            internal static class ReachProbeUse
            {
                private static void Probe()
                {
                    {{code}}
                }
            }
            """,
            new CSharpParseOptions(LanguageVersion.Preview),
            Path.Combine(Client, "World", "Probe", "ReachProbeUse.cs"));
        Assert.Contains($"World/Probe/ReachProbeUse.cs: {reach}", ReachesOf(ReachProbe.Client.AddSyntaxTrees(probe), probe));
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
    private static HashSet<string> Reaches(string[] folders) => ReachProbe.Client.SyntaxTrees
        .Where(tree => Path.GetRelativePath(Client, tree.FilePath).Split(Path.DirectorySeparatorChar) is [var top, _, ..] && folders.Contains(top))
        .SelectMany(tree => ReachesOf(ReachProbe.Client, tree))
        .ToHashSet();

    /// <summary>
    /// What one file names of the features, read as the compiler reads it: each feature's type that a name of its resolves to (through
    /// an alias, <c>global::</c> or a member of the type), and each feature's layer that a string of its comes to, pieces and constants
    /// joined as the compiler joins them.
    /// </summary>
    private static IEnumerable<string> ReachesOf(CSharpCompilation compilation, SyntaxTree tree)
    {
        var model = compilation.GetSemanticModel(tree);
        var where = Path.GetRelativePath(Client, tree.FilePath).Replace('\\', '/');
        var found = new HashSet<string>(StringComparer.Ordinal);
        foreach (var node in tree.GetRoot().DescendantNodes())
        {
            if (node is SimpleNameSyntax name && FeatureTypeOf(model.GetSymbolInfo(name)) is { } type)
                found.Add(type);
            if (node is ExpressionSyntax expression && node.Parent is not ExpressionSyntax { RawKind: (int)SyntaxKind.AddExpression } &&
                Strung(expression) && model.GetConstantValue(expression) is { HasValue: true, Value: string text } && FeatureLayerNames.Value.Contains(text))
                found.Add($"\"{text}\"");
        }

        return found.Select(reach => $"{where}: {reach}");
    }

    // The expressions that can spell a string: a literal, a joining of pieces, an interpolation, a constant and nameof.
    private static bool Strung(ExpressionSyntax expression) => expression is LiteralExpressionSyntax { RawKind: (int)SyntaxKind.StringLiteralExpression } or
        BinaryExpressionSyntax { RawKind: (int)SyntaxKind.AddExpression } or InterpolatedStringExpressionSyntax or IdentifierNameSyntax or
        MemberAccessExpressionSyntax or InvocationExpressionSyntax;

    /// <summary>The feature's type that a name comes to: the type itself, an alias's, or that of a member it names.</summary>
    private static string? FeatureTypeOf(SymbolInfo info)
    {
        var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
        if (symbol is IAliasSymbol alias)
            symbol = alias.Target;
        var type = symbol as INamedTypeSymbol ?? (symbol is IMethodSymbol or IFieldSymbol or IPropertySymbol or IEventSymbol ? symbol.ContainingType : null);
        for (var at = type?.OriginalDefinition; at != null; at = at.ContainingType)
        {
            if (FeatureTypeNames.Value.Contains(at.OriginalDefinition.ToDisplayString()))
            {
                // A type within a feature's is named through the outermost of the feature's.
                var outer = at;
                while (outer.ContainingType is { } container && FeatureTypeNames.Value.Contains(container.ToDisplayString()))
                    outer = container;
                return outer.Name;
            }
        }

        return null;
    }

    /// <summary>The types of the client that only feature folders declare, every part of them (a partial of a base class there is still the base's).</summary>
    private static readonly Lazy<HashSet<string>> FeatureTypeNames = new(() =>
    {
        var featureFolders = FeatureFolders(Client, Directory.EnumerateFiles(Client, "*.cs", SearchOption.AllDirectories).Select(file => (file, File.ReadAllText(file))));
        var names = new HashSet<string>(StringComparer.Ordinal);
        var due = new Stack<INamespaceOrTypeSymbol>([ReachProbe.Client.Assembly.GlobalNamespace]);
        while (due.TryPop(out var at))
        {
            foreach (var member in at.GetMembers().OfType<INamespaceOrTypeSymbol>())
                due.Push(member);
            if (at is INamedTypeSymbol type && type.DeclaringSyntaxReferences is { Length: > 0 } parts &&
                parts.All(part => featureFolders.Contains(TopFolder(Client, part.SyntaxTree.FilePath))))
                names.Add(type.ToDisplayString());
        }

        return names;
    });

    private static string Declared(string reach)
    {
        var name = reach.Split(": ")[1];
        return name.StartsWith('"') ? $" (a layer of {ClientFeatures.Game.OwnerOf(name.Trim('"'))})" : " (a type that only feature folders declare)";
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

    [GeneratedRegex(@"\bclass\s+([A-Z]\w*)")]
    private static partial Regex AnyClass();

    [GeneratedRegex(@"//[^\n]*|""(?:[^""\\\n]|\\.)*""")]
    private static partial Regex NotCode();

    [GeneratedRegex(@":\s*ClientFeature\b")]
    private static partial Regex Registration();

    [GeneratedRegex(@"<Template\s+name=""([^""]+)""[^>]*>")]
    private static partial Regex TemplateTag();

    [GeneratedRegex(@"\swith=""(\w+)""")]
    private static partial Regex WithAttribute();
}
