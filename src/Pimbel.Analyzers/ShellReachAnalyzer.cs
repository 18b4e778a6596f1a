using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Pimbel.Analyzers;

/// <summary>
/// The shell (<c>Shell/</c>, with its registry of features, <c>Features/</c>) and the request API (<c>Api/</c>) share their
/// assembly with the features, so <c>internal</c> alone keeps nothing out. This rule gives it its meaning: a type or member
/// declared <c>internal</c> in those folders, and whatever lies in such a type, is the shell's own, and naming it in a file
/// anywhere else is an error. The folders are those directly under the project's own (the build's <c>ProjectDir</c>); without it
/// the build fails, since the rule could keep nothing. A line of <c>ShellWays.txt</c> (a member's documentation id, a semicolon,
/// the way to go instead) sharpens the message. It looks up a name only where it is spelled as the shell's own is, which keeps
/// it quick on every build.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class ShellReachAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "PIM0001";

    /// <summary>
    /// The folders under the project whose <c>internal</c> is kept from the rest: the shell, the request API, and the seam where the
    /// shell reads the features' registrations.
    /// </summary>
    public static readonly ImmutableArray<string> ShellFolders = ["Shell", "Api", "Features"];

    private const string WaysFile = "ShellWays.txt";

    private const string CommonWay =
        "a feature goes through the shell's public ways: a window through its base (Send, Ask, HoldTouch, CloseSelf), the stack " +
        "through ShowLayer and HideLayer, a scene's service through SendInScene";

    private static readonly DiagnosticDescriptor Rule = new(
        Id,
        "The shell's own is out of a feature's reach",
        "'{0}' is the shell's own: {1} is declared internal in {2}, and only Shell/, Api/ and Features/ may use it; {3}",
        "Reach",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "A type or member declared internal under Shell/, Api/ or Features/ is used only from files there.");

    public const string BlindId = "PIM0002";

    private static readonly DiagnosticDescriptor Blind = new(
        BlindId,
        "The shell's files are unknown",
        "The rule of the shell's reach cannot tell the shell's files: the build shows it no ProjectDir (CompilerVisibleProperty)",
        "Reach",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        customTags: WellKnownDiagnosticTags.CompilationEnd);

    public const string BackDoorId = "PIM0003";

    private static readonly DiagnosticDescriptor BackDoor = new(
        BackDoorId,
        "What no name spells is out of a feature's reach too",
        "{0} reaches members past their access, which only Shell/, Api/ and Features/ may do; a feature names what it uses",
        "Reach",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "Outside the shell, no late-bound call, hidden-member reflection, type looked up by its name or unsafe accessor.");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule, Blind, BackDoor];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(Start);
    }

    private static void Start(CompilationStartAnalysisContext context)
    {
        context.Options.AnalyzerConfigOptionsProvider.GlobalOptions.TryGetValue("build_property.projectdir", out var projectDir);
        if (string.IsNullOrEmpty(projectDir))
        {
            context.RegisterCompilationEndAction(end => end.ReportDiagnostic(Diagnostic.Create(Blind, Location.None)));
            return;
        }
        var shell = new ShellFiles(projectDir!);
        BackDoors.Register(context, shell);
        var kept = new Kept(shell);
        foreach (var tree in context.Compilation.SyntaxTrees.Where(tree => shell.Contains(tree.FilePath)))
            kept.ReadNames(tree.GetRoot(context.CancellationToken));
        if (kept.Names.Count == 0)
            return;
        var ways = ReadWays(context.Options.AdditionalFiles, context.CancellationToken);

        void Report(Action<Diagnostic> report, ISymbol used, ISymbol owner, Location location) =>
            report(Diagnostic.Create(
                Rule,
                location,
                Name(used),
                SymbolEqualityComparer.Default.Equals(used.OriginalDefinition, owner) ? "it" : Name(owner),
                kept.Where(owner),
                Way(ways, used)));

        // A name in feature code: asked of the semantic model only when it is spelled as something the shell keeps is.
        context.RegisterSyntaxNodeAction(
            node =>
            {
                var name = (SimpleNameSyntax)node.Node;
                if (!kept.Names.Contains(name.Identifier.ValueText) || shell.Contains(node.Node.SyntaxTree.FilePath) ||
                    name.IsPartOfStructuredTrivia())
                    return;
                var info = node.SemanticModel.GetSymbolInfo(name, node.CancellationToken);
                var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
                if (symbol is IMethodSymbol { ReducedFrom: { } extension })
                    symbol = extension;
                if (symbol != null && kept.Owner(symbol) is { } owner)
                    Report(node.ReportDiagnostic, symbol, owner, name.GetLocation());
            },
            SyntaxKind.IdentifierName,
            SyntaxKind.GenericName);

        // What no name spells: a kept constructor called by new, and a kept setter written to.
        context.RegisterOperationAction(
            operation =>
            {
                if (shell.Contains(operation.Operation.Syntax.SyntaxTree.FilePath))
                    return;
                var symbol = operation.Operation switch
                {
                    IObjectCreationOperation creation => creation.Constructor,
                    IAssignmentOperation { Target: IPropertyReferenceOperation target } => target.Property.SetMethod,
                    IIncrementOrDecrementOperation { Target: IPropertyReferenceOperation target } => target.Property.SetMethod,
                    _ => null,
                };
                if (symbol != null && kept.Owner(symbol) is { } owner)
                    Report(operation.ReportDiagnostic, symbol, owner, operation.Operation.Syntax.GetLocation());
            },
            OperationKind.ObjectCreation,
            OperationKind.SimpleAssignment,
            OperationKind.CompoundAssignment,
            OperationKind.CoalesceAssignment,
            OperationKind.Increment,
            OperationKind.Decrement);
    }

    private static string Name(ISymbol symbol) =>
        symbol is IMethodSymbol { MethodKind: MethodKind.Constructor } constructor
            ? $"new {constructor.ContainingType.ToDisplayString()}"
            : symbol.ToDisplayString(SymbolDisplayFormat.CSharpShortErrorMessageFormat);

    private static string Way(IReadOnlyDictionary<string, string> ways, ISymbol symbol)
    {
        for (var at = symbol; at != null; at = at.ContainingType)
            if (at.GetDocumentationCommentId() is { } id && ways.TryGetValue(id, out var way))
                return way;
        return CommonWay;
    }

    private static IReadOnlyDictionary<string, string> ReadWays(
        ImmutableArray<AdditionalText> files, System.Threading.CancellationToken cancel)
    {
        var ways = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in files.Where(file => Path.GetFileName(file.Path) == WaysFile))
            foreach (var text in file.GetText(cancel)?.Lines.Select(line => line.ToString()) ?? [])
            {
                var split = text.IndexOf(';');
                if (split > 0 && !text.StartsWith("#", StringComparison.Ordinal))
                    ways[text.Substring(0, split).Trim()] = text.Substring(split + 1).Trim();
            }
        return ways;
    }

    /// <summary>
    /// The ways round a name: a late-bound (dynamic) call, reflection asked for what is not public, a type looked up by a string,
    /// an instance made past its constructor's access, and the compiler's unsafe accessors. Each would reach what the shell keeps
    /// without spelling it, so none is open to a feature.
    /// </summary>
    private static class BackDoors
    {
        private static readonly (string Type, string Member)[] Calls =
        [
            ("System.Type", "GetType"),
            ("System.Type", "InvokeMember"),
            ("System.Reflection.Assembly", "GetType"),
            ("System.Reflection.Assembly", "GetTypes"),
            ("System.Reflection.Assembly", "DefinedTypes"),
            ("System.Reflection.Module", "GetType"),
            ("System.Reflection.Module", "GetTypes"),
            ("System.Activator", "CreateInstance"),
            ("System.Activator", "CreateInstanceFrom"),
            ("System.Runtime.CompilerServices.RuntimeHelpers", "GetUninitializedObject"),
        ];

        private static readonly string[] Accessors =
        [
            "System.Runtime.CompilerServices.UnsafeAccessorAttribute",
            "System.Runtime.CompilerServices.UnsafeAccessorTypeAttribute",
        ];

        private const string NonPublic = "System.Reflection.BindingFlags.NonPublic";

        public static void Register(CompilationStartAnalysisContext context, ShellFiles shell)
        {
            context.RegisterOperationAction(
                operation =>
                {
                    if (shell.Contains(operation.Operation.Syntax.SyntaxTree.FilePath))
                        return;
                    var way = operation.Operation switch
                    {
                        IDynamicMemberReferenceOperation or IDynamicInvocationOperation or IDynamicIndexerAccessOperation or
                            IDynamicObjectCreationOperation => "A late-bound (dynamic) call",
                        IFieldReferenceOperation field when field.Field.ToDisplayString() == NonPublic => "BindingFlags.NonPublic",
                        IInvocationOperation call when Named(call.TargetMethod) is { } name => name,
                        IPropertyReferenceOperation property when Named(property.Property) is { } name => name,
                        _ => null,
                    };
                    if (way != null)
                        operation.ReportDiagnostic(Diagnostic.Create(BackDoor, operation.Operation.Syntax.GetLocation(), way));
                },
                OperationKind.DynamicMemberReference,
                OperationKind.DynamicInvocation,
                OperationKind.DynamicIndexerAccess,
                OperationKind.DynamicObjectCreation,
                OperationKind.FieldReference,
                OperationKind.Invocation,
                OperationKind.PropertyReference);

            context.RegisterSyntaxNodeAction(
                node =>
                {
                    if (shell.Contains(node.Node.SyntaxTree.FilePath))
                        return;
                    var type = node.SemanticModel.GetSymbolInfo(node.Node, node.CancellationToken).Symbol?.ContainingType;
                    if (type != null && Accessors.Contains(type.ToDisplayString()))
                        node.ReportDiagnostic(Diagnostic.Create(BackDoor, node.Node.GetLocation(), type.Name));
                },
                SyntaxKind.Attribute);
        }

        // An instance of a generic type made by Activator.CreateInstance<T>() names its type, and is no way round.
        private static string? Named(ISymbol member)
        {
            var owner = member.ContainingType?.ToDisplayString();
            if (member is IMethodSymbol { IsGenericMethod: true, Parameters.Length: 0, Name: "CreateInstance" })
                return null;
            return Calls.Any(call => call.Type == owner && call.Member == member.Name) ? $"{member.ContainingType!.Name}.{member.Name}" : null;
        }
    }

    /// <summary>Which files are the shell's: those under one of its folders, directly under the project's.</summary>
    private sealed class ShellFiles
    {
        private readonly string root;

        public ShellFiles(string projectDir) => root = Normal(projectDir).TrimEnd('/') + "/";

        public bool Contains(string? path) =>
            Relative(path) is { } relative && ShellFolders.Any(folder => relative.StartsWith(folder + "/", StringComparison.Ordinal));

        /// <summary>A path under the project as the project names it, or null for one outside it.</summary>
        public string? Relative(string? path)
        {
            if (path == null)
                return null;
            var normal = Normal(path);
            return normal.StartsWith(root, StringComparison.Ordinal) ? normal.Substring(root.Length) : null;
        }

        private static string Normal(string path) => path.Replace('\\', '/');
    }

    /// <summary>What the shell keeps: its internal types and members, found as they are used, and their names for a first look.</summary>
    private sealed class Kept(ShellFiles shell)
    {
        private readonly ConcurrentDictionary<ISymbol, ISymbol?> owners = new(SymbolEqualityComparer.Default);

        /// <summary>The names that the shell's files declare where they might be internal: more than it keeps, never fewer.</summary>
        public HashSet<string> Names { get; } = new(StringComparer.Ordinal);

        public void ReadNames(SyntaxNode root)
        {
            var declarations = root.DescendantNodes(inner =>
                inner is CompilationUnitSyntax or BaseNamespaceDeclarationSyntax or TypeDeclarationSyntax);
            foreach (var node in declarations)
                switch (node)
                {
                    case BaseTypeDeclarationSyntax type when MightBeInternal(type):
                        AddTypeName(type.Identifier.ValueText);
                        foreach (var member in type.DescendantNodes(inner => inner == type || inner is TypeDeclarationSyntax))
                            AddName(member);
                        break;
                    case MemberDeclarationSyntax member when member.Modifiers.Any(SyntaxKind.InternalKeyword):
                        AddName(node);
                        break;
                }
        }

        // A type is internal by saying so, or by saying nothing at the top; one part of a partial type may say it for all.
        private static bool MightBeInternal(BaseTypeDeclarationSyntax type) =>
            type.Modifiers.Any(SyntaxKind.InternalKeyword) || (type.Parent is not TypeDeclarationSyntax &&
                !type.Modifiers.Any(SyntaxKind.PublicKeyword));

        // An attribute is named without its suffix where it is used.
        private void AddTypeName(string name)
        {
            Names.Add(name);
            if (name.EndsWith("Attribute", StringComparison.Ordinal))
                Names.Add(name.Substring(0, name.Length - "Attribute".Length));
        }

        private void AddName(SyntaxNode member)
        {
            switch (member)
            {
                case BaseTypeDeclarationSyntax type:
                    AddTypeName(type.Identifier.ValueText);
                    break;
                case DelegateDeclarationSyntax type:
                    Names.Add(type.Identifier.ValueText);
                    break;
                case MethodDeclarationSyntax method:
                    Names.Add(method.Identifier.ValueText);
                    break;
                case PropertyDeclarationSyntax property:
                    Names.Add(property.Identifier.ValueText);
                    break;
                case EventDeclarationSyntax @event:
                    Names.Add(@event.Identifier.ValueText);
                    break;
                case BaseFieldDeclarationSyntax field:
                    foreach (var variable in field.Declaration.Variables)
                        Names.Add(variable.Identifier.ValueText);
                    break;
                case EnumMemberDeclarationSyntax value:
                    Names.Add(value.Identifier.ValueText);
                    break;
            }
        }

        /// <summary>The kept symbol that a use of <paramref name="symbol"/> reaches: itself, or a type it lies in.</summary>
        public ISymbol? Owner(ISymbol symbol) => owners.GetOrAdd(symbol.OriginalDefinition, FindOwner);

        private ISymbol? FindOwner(ISymbol symbol)
        {
            for (var at = symbol; at != null; at = at.ContainingType)
                if (IsInternalThere(at))
                    return at;
            return null;
        }

        // Declared internal, and only in the shell's folders: a type that a feature adds a part to is the features' too.
        private bool IsInternalThere(ISymbol symbol) =>
            symbol.DeclaredAccessibility == Accessibility.Internal && symbol.Locations.Length > 0 &&
            symbol.Locations.All(location => location.IsInSource && shell.Contains(location.SourceTree!.FilePath));

        public string Where(ISymbol symbol) => shell.Relative(symbol.Locations.FirstOrDefault()?.SourceTree?.FilePath) ?? "the shell";
    }
}
