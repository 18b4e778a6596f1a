using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Pimbel.Client.Tests.Features;

/// <summary>
/// <see cref="StageMode"/> keeps the hooks that two or more modes share. A hook of one mode alone is a small interface that the board or
/// the screen asks the mode for, so that a new mode adds its own without growing the base. A mode shares a hook by doing something of
/// its own there: an override that says what the base says, or only calls the base, shares nothing.
/// </summary>
public class StageModeHookTests
{
    [Fact]
    public void EachStageModeHookIsGivenWaysOfTheirOwnByTwoModesAtLeast()
    {
        var (hooks, modes) = HooksAndModes(ReachProbe.Features);
        var alone = hooks
            .Select(hook => (Hook: hook, Modes: modes.Where(mode => OwnOverride(mode, hook) is { } found && SaysItsOwn(hook, found)).ToList()))
            .Where(hook => hook.Modes.Count < 2)
            .Select(hook => $"  {hook.Hook.Name}: {(hook.Modes.Count == 0 ? "no mode" : hook.Modes[0].Name)}")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(modes.Count > 1, "the modes are found");
        Assert.True(
            alone.Count == 0,
            $"""
            A hook that fewer than two modes give a way of their own belongs in an interface that the board or the screen asks the mode for:
            {string.Join('\n', alone)}
            """);
    }

    /// <summary>A second override that restates the base, or hands on to it, is no second mode's way.</summary>
    [Theory]
    [InlineData("public override bool ShowsRanking => true;", false)]
    [InlineData("public override bool ShowsRanking { get { return true; } }", false)]
    [InlineData("public override string Music => base.Music;", false)]
    [InlineData("public override bool HasNextStage(int shownNumber) => base.HasNextStage(shownNumber);", false)]
    [InlineData("public override bool HasNextStage(int shownNumber) { return base.HasNextStage(shownNumber); }", false)]
    [InlineData("public override bool ShowsRanking => false;", true)]
    [InlineData("public override string Music { get; } = \"bgm_probe\";", true)]
    [InlineData("public override bool HasNextStage(int shownNumber) => shownNumber < 5;", true)]
    public void AnOverrideThatSaysWhatTheBaseSaysIsNoWayOfItsOwn(string member, bool own)
    {
        var probe = CSharpSyntaxTree.ParseText(
            $$"""
            namespace Pimbel;

            internal sealed class ProbeMode : StageMode
            {
                {{member}}
            }
            """,
            new CSharpParseOptions(LanguageVersion.Preview),
            Path.Combine(ReachProbe.FeaturesFolder, "Modes", "Probe", "ProbeMode.cs"));
        var compilation = ReachProbe.Features.AddSyntaxTrees(probe);
        var (hooks, modes) = HooksAndModes(compilation);
        var mode = modes.Single(type => type.Name == "ProbeMode");
        var found = hooks.Select(hook => (Hook: hook, Override: OwnOverride(mode, hook))).Single(hook => hook.Override != null);
        Assert.Equal(own, SaysItsOwn(found.Hook, found.Override!));
    }

    /// <summary>
    /// The members of <see cref="StageMode"/> that a mode may override, and the modes: its concrete heirs in the features and the core,
    /// but those it holds.
    /// </summary>
    private static (List<ISymbol> Hooks, List<INamedTypeSymbol> Modes) HooksAndModes(Compilation compilation)
    {
        var stageMode = compilation.GetTypeByMetadataName("Pimbel.StageMode") ?? throw new InvalidOperationException("no StageMode");
        var hooks = stageMode.GetMembers()
            .Where(member => member is IMethodSymbol { MethodKind: MethodKind.Ordinary, IsVirtual: true } or IPropertySymbol { IsVirtual: true })
            .ToList();
        var modes = new List<INamedTypeSymbol>();
        var game = compilation.SourceModule.ReferencedAssemblySymbols.Where(assembly => assembly.Name == "Pimbel.Core").Prepend(compilation.Assembly);
        var due = new Stack<INamespaceOrTypeSymbol>(game.Select(assembly => assembly.GlobalNamespace));
        while (due.TryPop(out var at))
        {
            foreach (var member in at.GetMembers().OfType<INamespaceOrTypeSymbol>())
                due.Push(member);
            if (at is INamedTypeSymbol { IsAbstract: false } type && !SymbolEqualityComparer.Default.Equals(type.ContainingType, stageMode) && Derives(type, stageMode))
                modes.Add(type);
        }

        return (hooks, modes);
    }

    private static bool Derives(INamedTypeSymbol type, INamedTypeSymbol from)
    {
        for (var at = type.BaseType; at != null; at = at.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(at, from))
                return true;
        }

        return false;
    }

    /// <summary>The mode's own override of the hook, if it declares one.</summary>
    private static ISymbol? OwnOverride(INamedTypeSymbol mode, ISymbol hook) => mode.GetMembers(hook.Name).FirstOrDefault(member =>
        member.IsOverride && Overridden(member) is { } over && Reaches(over, hook));

    private static ISymbol? Overridden(ISymbol member) => member switch
    {
        IMethodSymbol method => method.OverriddenMethod,
        IPropertySymbol property => property.OverriddenProperty,
        _ => null,
    };

    private static bool Reaches(ISymbol over, ISymbol hook)
    {
        for (ISymbol? at = over; at != null; at = Overridden(at))
        {
            if (SymbolEqualityComparer.Default.Equals(at.OriginalDefinition, hook))
                return true;
        }

        return false;
    }

    /// <summary>Whether an override does anything but what the base does: its body differs from the base's, and is not a call of it.</summary>
    private static bool SaysItsOwn(ISymbol hook, ISymbol own)
    {
        var body = Body(own);
        return body != null && body != Body(hook) && !CallsTheBase(body, hook.Name);
    }

    /// <summary>
    /// What a member does, as its code reads with spaces dropped: an expression body, the value that a property starts with, a getter,
    /// or a block of one return.
    /// </summary>
    private static string? Body(ISymbol member)
    {
        var syntax = member.DeclaringSyntaxReferences.FirstOrDefault()?.GetSyntax();
        SyntaxNode? body = syntax switch
        {
            MethodDeclarationSyntax method => (SyntaxNode?)method.ExpressionBody?.Expression ?? method.Body,
            PropertyDeclarationSyntax property => (SyntaxNode?)property.ExpressionBody?.Expression ?? property.Initializer?.Value ?? Getter(property),
            _ => null,
        };
        if (body is BlockSyntax { Statements: [ReturnStatementSyntax { Expression: { } returned }] })
            body = returned;
        if (body is BlockSyntax { Statements: [ExpressionStatementSyntax { Expression: { } done }] })
            body = done;
        return body is null ? null : string.Concat(body.DescendantTokens().Select(token => token.Text));
    }

    private static SyntaxNode? Getter(PropertyDeclarationSyntax property) =>
        property.AccessorList?.Accessors.FirstOrDefault(accessor => accessor.IsKind(SyntaxKind.GetAccessorDeclaration)) is { } getter
            ? (SyntaxNode?)getter.ExpressionBody?.Expression ?? getter.Body
            : null;

    private static bool CallsTheBase(string body, string name) =>
        body == $"base.{name}" || (body.StartsWith($"base.{name}(", StringComparison.Ordinal) && body.EndsWith(')') && body.IndexOf(';') < 0);
}
