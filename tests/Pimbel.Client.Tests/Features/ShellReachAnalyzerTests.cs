using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Pimbel.Analyzers;

namespace Pimbel.Client.Tests.Features;

/// <summary>
/// The shell's <c>internal</c> is its own: small projects of a shell file and a feature file, compiled with the rule, where only
/// the shell's folders may use what the shell declares internal.
/// </summary>
public class ShellReachAnalyzerTests
{
    private const string Project = "/game/";

    /// <summary>The shell's file: a public gate with members of both kinds, and a type that is the shell's alone.</summary>
    private const string Shell = """
        namespace Game;

        public sealed class Gate
        {
            public Gate() { }
            internal Gate(int moment) { }
            public static void Hold() { }
            internal static void Install() { }
            public static int Count { get; internal set; }
            internal static int Moments;
            internal event System.Action? Opened;
            public void Raise() => Opened?.Invoke();
        }

        internal static class Wiring
        {
            public static void Connect() { }
            public static void Tighten(this Gate gate) { }
        }

        class Defaults
        {
            public const int Limit = 3;
        }

        internal sealed class MarkerAttribute : System.Attribute;
        """;

    /// <summary>A partial type that a feature adds to is the features' too, so its internal is open to them.</summary>
    private const string SharedParts = """
        namespace Game;

        internal static partial class Texts
        {
            public static string Get() => "";
        }
        """;

    public static TheoryData<string, string?> Uses => new()
    {
        // The shell's internal members, and whatever lies in its internal types, however they are reached.
        { "Gate.Install();", "Gate.Install()" },
        { "_ = Gate.Moments;", "Gate.Moments" },
        { "var gate = new Gate(1);", "new Game.Gate" },
        { "Gate.Count = 2;", "Gate.Count.set" },
        { "Gate.Count++;", "Gate.Count.set" },
        { "new Gate().Opened += () => { };", "Gate.Opened" },
        { "Wiring.Connect();", "Wiring" },
        { "new Gate().Tighten();", "Wiring.Tighten(Gate)" },
        { "System.Action connect = Wiring.Connect;", "Wiring" },
        { "_ = nameof(Gate.Install);", "Gate.Install()" },
        { "_ = typeof(Defaults);", "Defaults" },
        { "_ = Defaults.Limit;", "Defaults" },
        { "[Marker] void Marked() { }", "new Game.MarkerAttribute" },

        // What is public, and what a feature shares, is in reach.
        { "Gate.Hold();", null },
        { "var gate = new Gate(); gate.Raise();", null },
        { "_ = Gate.Count;", null },
        { "_ = Texts.Get();", null },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void AFeatureReachesOnlyWhatTheShellLeavesOpen(string code, string? kept)
    {
        var found = Errors(("Events/Probe/Use.cs", Use(code)));
        if (kept == null)
            Assert.Empty(found);
        else
            Assert.Contains(found, error => error.Contains($"'{kept}' is the shell's own"));
    }

    /// <summary>What reaches a member without spelling it: each is refused outside the shell, and is the shell's own way there.</summary>
    public static TheoryData<string, string> BackDoors => new()
    {
        { "dynamic gate = new Gate(); gate.Install();", "A late-bound (dynamic) call" },
        { "dynamic gate = new Gate(); _ = gate[0];", "A late-bound (dynamic) call" },
        { "_ = typeof(Gate).GetMethod(\"Install\", System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic);", "BindingFlags.NonPublic" },
        { "_ = System.Type.GetType(\"Game.Wiring\");", "Type.GetType" },
        { "_ = typeof(Gate).Assembly.GetTypes();", "Assembly.GetTypes" },
        { "_ = typeof(Gate).Assembly.DefinedTypes;", "Assembly.DefinedTypes" },
        { "_ = System.Activator.CreateInstance(typeof(Gate), nonPublic: true);", "Activator.CreateInstance" },
        { "_ = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(Gate));", "RuntimeHelpers.GetUninitializedObject" },
        {
            "Install(null!);\n        [System.Runtime.CompilerServices.UnsafeAccessor(System.Runtime.CompilerServices.UnsafeAccessorKind.StaticMethod, Name = \"Install\")]\n        static extern void Install(Gate gate);",
            "UnsafeAccessorAttribute"
        },
    };

    [Theory]
    [MemberData(nameof(BackDoors))]
    public void AFeatureTakesNoWayRoundAName(string code, string way)
    {
        Assert.Contains(Errors(("Events/Probe/Use.cs", Use(code))), error => error.StartsWith($"{ShellReachAnalyzer.BackDoorId}: {way} reaches", StringComparison.Ordinal));
        Assert.DoesNotContain(Errors(("Shell/Core/Use.cs", Use(code))), error => error.StartsWith(ShellReachAnalyzer.BackDoorId, StringComparison.Ordinal));
    }

    /// <summary>Reflection over what is public, and an instance made by its type's own name, go round nothing.</summary>
    [Theory]
    [InlineData("_ = typeof(Gate).GetMethod(\"Hold\");")]
    [InlineData("_ = new Gate().GetType().Name;")]
    [InlineData("_ = System.Activator.CreateInstance<Gate>();")]
    [InlineData("object gate = new Gate(); _ = gate.ToString();")]
    public void PublicReflectionIsNoWayRound(string code) => Assert.Empty(Errors(("Events/Probe/Use.cs", Use(code))));

    [Theory]
    [InlineData("Shell/Core/Use.cs")]
    [InlineData("Api/Requests/Use.cs")]
    [InlineData("Features/Use.cs")]
    public void TheShellUsesItsOwn(string place) =>
        Assert.Empty(Errors((place, Use("Gate.Install(); Gate.Count = 1; Wiring.Connect(); new Gate(1).Tighten(); _ = Defaults.Limit;"))));

    /// <summary>A folder only looks like the shell's when it lies under the project's own: a feature's Shell folder is a feature's.</summary>
    [Fact]
    public void OnlyTheFoldersUnderTheProjectAreTheShells() =>
        Assert.NotEmpty(Errors(("Events/Shell/Use.cs", Use("Gate.Install();"))));

    [Fact]
    public void AMemberOfTheShellsTypeIsToldByItsType() => Assert.Contains(
        Errors(("Events/Probe/Use.cs", Use("Wiring.Connect();"))),
        error => error.StartsWith("PIM0001: 'Wiring.Connect()' is the shell's own: Wiring is declared internal in Shell/Core/Gate.cs,"));

    [Fact]
    public void TheMessageSaysWhoseItIsAndTheWayInstead()
    {
        var ways = "M:Game.Gate.Install;a feature holds with Gate.Hold";
        var error = Assert.Single(Errors(("Events/Probe/Use.cs", Use("Gate.Install();")), ways));
        Assert.Equal(
            "PIM0001: 'Gate.Install()' is the shell's own: it is declared internal in Shell/Core/Gate.cs, and only Shell/, " +
            "Api/ and Features/ may use it; a feature holds with Gate.Hold",
            error);
    }

    /// <summary>Without the project's folder the rule cannot tell the shell's files, and the build fails rather than keep nothing.</summary>
    [Fact]
    public void WithoutTheProjectsFolderTheBuildFails() =>
        Assert.StartsWith($"{ShellReachAnalyzer.BlindId}:", Assert.Single(Errors(("Events/Probe/Use.cs", Use("Gate.Install();")), projectDir: null)));

    /// <summary>Each way that the client's list gives names a member that the shell keeps, so that no message falls back unseen.</summary>
    [Fact]
    public void EachWayOfTheClientsListNamesWhatTheShellKeeps()
    {
        var lines = File.ReadLines(Path.Combine(ReachProbe.CoreFolder, "ShellWays.txt"))
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .ToList();
        Assert.NotEmpty(lines);
        var stale = lines
            .Select(line => line[..line.IndexOf(';')])
            .Where(id => DocumentationCommentId.GetFirstSymbolForDeclarationId(id, ReachProbe.Core) is not { DeclaredAccessibility: Accessibility.Internal })
            .ToList();
        Assert.True(stale.Count == 0, $"These lines name no internal member of the core: {string.Join(", ", stale)}");
    }

    private static string Use(string code) => $$"""
        namespace Game;

        internal static partial class Texts
        {
            internal static string Name => "";
        }

        internal sealed class Use
        {
            private void Probe()
            {
                {{code}}
            }
        }
        """;

    private static IReadOnlyList<string> Errors((string Place, string Code) use, string ways = "", string? projectDir = Project)
    {
        var trees = new[] { ("Shell/Core/Gate.cs", Shell), ("Shell/Core/Texts.cs", SharedParts), use }
            .Select(file => CSharpSyntaxTree.ParseText(file.Item2, path: Project + file.Item1))
            .ToArray();
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var compilation = CSharpCompilation.Create(
            "Game",
            trees,
            platform.Select(file => MetadataReference.CreateFromFile(file)),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        Assert.Empty(compilation.GetDiagnostics().Where(found => found.Severity == DiagnosticSeverity.Error));

        var options = new AnalyzerOptions([new ReachProbe.FileText("/game/ShellWays.txt", ways)], new ProjectOptions(projectDir));
        return compilation.WithAnalyzers([new ShellReachAnalyzer()], options).GetAnalyzerDiagnosticsAsync().Result
            .Where(found => found.Location.SourceTree == trees[^1] || found.Location == Location.None)
            .Select(found => $"{found.Id}: {found.GetMessage()}")
            .ToList();
    }
}
