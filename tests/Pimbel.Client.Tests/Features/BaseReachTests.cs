using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Pimbel.Client.Tests.Features;

/// <summary>
/// The core knows no feature: a feature hangs off it by registration, so that it can be added without editing the core. The core's
/// project references no feature's, so no name of a feature's type compiles in the core, however it is spelled; what the compiler
/// cannot see is a string, so no string of the core comes to one of a feature's layers. Every layer of a feature's window is declared by
/// a registration.
/// </summary>
public partial class BaseReachTests
{
    private static readonly Lazy<HashSet<string>> FeatureLayerNames = new(FeatureLayers);

    [Fact]
    public void NoStringOfTheCoreComesToALayerOfAFeature()
    {
        var reaches = ReachProbe.Core.SyntaxTrees.SelectMany(tree => LayersNamedIn(ReachProbe.Core, tree))
            .Order(StringComparer.Ordinal)
            .Select(reach => $"  {reach} (a layer of {ClientFeatures.Game.OwnerOf(reach.Split(": ")[1].Trim('"'))})")
            .ToList();
        Assert.True(
            reaches.Count == 0,
            $"""
            The core must not name a feature's layer; let the feature declare it at its registration, or raise a notice that it hears:
            {string.Join('\n', reaches)}
            """);
    }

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

    /// <summary>Each spelling that the core might name a feature's type by fails its build.</summary>
    [Theory]
    [InlineData("using Tower = Pimbel.MonsterTowerIngameController;", "_ = typeof(Tower);")]
    [InlineData("", "_ = typeof(global::Pimbel.MonsterTowerIngameController);")]
    [InlineData("using static Pimbel.FortuneCookieStart;", "")]
    [InlineData("", "_ = global::Pimbel.DiceState.Session.diceCount;")]
    [InlineData("", "_ = nameof(RacingCompetitionLayer);")]
    public void NoNameOfAFeaturesTypeCompilesInTheCore(string usings, string code)
    {
        var errors = ReachProbe.Errors("World/Probe/ReachProbeUse.cs", Probe(usings, code));
        Assert.Contains(errors, error => error.StartsWith("CS0246", StringComparison.Ordinal) || error.StartsWith("CS0234", StringComparison.Ordinal) ||
            error.StartsWith("CS0103", StringComparison.Ordinal) || error.StartsWith("CS0400", StringComparison.Ordinal));
        Assert.Empty(ReachProbe.Errors("Events/Probe/ReachProbeUse.cs", Probe(usings, code)));
    }

    /// <summary>A layer's name is read as the compiler joins its pieces and constants.</summary>
    [Theory]
    [InlineData("_ = \"RacingCompetitionLayer\";")]
    [InlineData("const string Racing = \"Racing\"; _ = Racing + \"CompetitionLayer\";")]
    [InlineData("const string Layer = \"CompetitionLayer\"; _ = $\"Racing{Layer}\";")]
    public void ALayersNameIsReadAsTheCompilerJoinsIt(string code)
    {
        var probe = CSharpSyntaxTree.ParseText(
            Probe("", code),
            new CSharpParseOptions(LanguageVersion.Preview),
            Path.Combine(ReachProbe.CoreFolder, "World", "Probe", "ReachProbeUse.cs"));
        Assert.Contains("World/Probe/ReachProbeUse.cs: \"RacingCompetitionLayer\"", LayersNamedIn(ReachProbe.Core.AddSyntaxTrees(probe), probe));
    }

    private static string Probe(string usings, string code) =>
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
        """;

    /// <summary>Each feature's layer that a string of the file comes to, pieces and constants joined as the compiler joins them.</summary>
    private static IEnumerable<string> LayersNamedIn(CSharpCompilation compilation, SyntaxTree tree)
    {
        var model = compilation.GetSemanticModel(tree);
        var where = ReachProbe.Place(tree.FilePath).Where;
        return tree.GetRoot().DescendantNodes().OfType<ExpressionSyntax>()
            .Where(expression => expression.Parent is not ExpressionSyntax { RawKind: (int)SyntaxKind.AddExpression } && Strung(expression))
            .Select(expression => model.GetConstantValue(expression))
            .Where(constant => constant is { HasValue: true, Value: string text } && FeatureLayerNames.Value.Contains(text))
            .Select(constant => $"{where}: \"{constant.Value}\"")
            .Distinct();
    }

    // The expressions that can spell a string: a literal, a joining of pieces, an interpolation, a constant and nameof.
    private static bool Strung(ExpressionSyntax expression) => expression is LiteralExpressionSyntax { RawKind: (int)SyntaxKind.StringLiteralExpression } or
        BinaryExpressionSyntax { RawKind: (int)SyntaxKind.AddExpression } or InterpolatedStringExpressionSyntax or IdentifierNameSyntax or
        MemberAccessExpressionSyntax or InvocationExpressionSyntax;

    /// <summary>The windows of the features' assembly.</summary>
    private static readonly Lazy<HashSet<string>> FeatureWindows = new(() => PimbelFeatures.Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(WindowBase)) && !type.IsAbstract)
        .Select(type => type.Name)
        .ToHashSet());

    /// <summary>The features' layers: those that the features declare, and every template made by one of their windows.</summary>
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

    [GeneratedRegex(@"<Template\s+name=""([^""]+)""[^>]*>")]
    private static partial Regex TemplateTag();

    [GeneratedRegex(@"\swith=""(\w+)""")]
    private static partial Regex WithAttribute();
}
