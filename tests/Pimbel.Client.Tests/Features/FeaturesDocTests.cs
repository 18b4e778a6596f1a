using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Pimbel.Client.Tests.Features;

/// <summary>The worked registration of docs/features.md is the dice board's own, call for call, and builds as a feature's file.</summary>
public partial class FeaturesDocTests
{
    private static readonly string Doc = File.ReadAllText(Path.Combine(Repository.Root, "docs", "features.md"));

    private static readonly string Dice =
        File.ReadAllText(Path.Combine(Repository.Root, "src", "Pimbel.Client", "Modes", "MiniGames", "Dice", "DiceGameFeature.cs"));

    [Fact]
    public void TheWorkedRegistrationIsTheDiceBoardsOwn() => Assert.Equal(Calls(Dice), Calls(Block()));

    [Fact]
    public void TheWorkedRegistrationCompilesAsAFeaturesFile()
    {
        // The doc leaves out what every file opens with, and what the dice's own file opens.
        var usings = string.Concat(Regex.Matches(Dice, @"^using [^\n]*\n", RegexOptions.Multiline).Select(match => match.Value));
        var code = $"{usings}\nnamespace Pimbel;\n\n{Block().Replace("class DiceGameFeature", "class DocsDiceGameFeature", StringComparison.Ordinal)}";
        Assert.Empty(ReachProbe.Errors(Path.Combine("Modes", "MiniGames", "Dice", "DocsDiceGameFeature.cs"), code));
    }

    /// <summary>A call left out, one added, or one changed in its arguments is a difference; spaces and line breaks are none.</summary>
    [Theory]
    [InlineData("on.Layers(ASSET_BUNDLES._3_3, \"DiceGameLayer\");", "on.Layers(ASSET_BUNDLES._3_3,\n            \"DiceGameLayer\");", true)]
    [InlineData("on.Layers(ASSET_BUNDLES._3_3, \"DiceGameLayer\");", "on.Layers(ASSET_BUNDLES._3_3, \"DiceGameLayer\"); on.CoverMenu(\"DiceGameLayer\");", false)]
    [InlineData("on.Layers(ASSET_BUNDLES._3_3, \"DiceGameLayer\");", "on.Layers(ASSET_BUNDLES._3_2, \"DiceGameLayer\");", false)]
    public void CallsAreComparedAsCode(string one, string other, bool same)
    {
        static string Registration(string body) => $"class F : ClientFeature {{ public override void Register(ClientFeatureSetup on) {{ {body} }} }}";
        Assert.Equal(same, Calls(Registration(one)).SequenceEqual(Calls(Registration(other))));
    }

    /// <summary>The statements of the registration, each as its tokens read, without spaces or comments.</summary>
    private static List<string> Calls(string code)
    {
        var register = CSharpSyntaxTree.ParseText(code).GetRoot().DescendantNodes().OfType<MethodDeclarationSyntax>()
            .Single(method => method.Identifier.ValueText == "Register");
        return [.. register.Body!.Statements.Select(statement => string.Concat(statement.DescendantTokens().Select(token => token.Text)))];
    }

    private static string Block() =>
        Regex.Match(Doc, "```csharp\n(.*?)```", RegexOptions.Singleline) is { Success: true } block
            ? block.Groups[1].Value
            : throw new InvalidOperationException("docs/features.md has no csharp block");
}
