using System.Collections.Immutable;
using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;
using Pimbel.Analyzers;

namespace Pimbel.Client.Tests.Features;

/// <summary>
/// Compiles a piece of code as a file of the game, at a place in its folders: a place under a folder of the core's
/// (<c>src/Pimbel.Core</c>) among the core's own sources, any other among the features' (<c>src/Pimbel.Client</c>), which see
/// the core as their build does, as an assembly whose internals are out of sight. Each is compiled with its project's usings, its
/// analyzers of reach (the shell's own, and the list of the engine's symbols out of reach) and the severity that its .editorconfig
/// gives that place. It answers the errors that the build would stop on in that file.
/// </summary>
internal static class ReachProbe
{
    public static readonly string CoreFolder = Path.Combine(Repository.Root, "src", "Pimbel.Core");

    public static readonly string FeaturesFolder = Path.Combine(Repository.Root, "src", "Pimbel.Client");

    /// <summary>The game's namespaces, which both projects open (the features' links the core's file).</summary>
    private static readonly string CoreUsings = Path.Combine(CoreFolder, "GlobalUsings.cs");

    private static readonly CSharpParseOptions Parse = new(LanguageVersion.Preview);

    private static readonly Lazy<CSharpCompilation> CoreSources = new(() => LoadSources("Pimbel.Core", CoreFolder, LoadReferences()));
    private static readonly Lazy<CSharpCompilation> FeatureSources = new(() => LoadSources("Pimbel.Client", FeaturesFolder, LoadReferences().Add(CoreSources.Value.ToMetadataReference()))
        .AddSyntaxTrees(CSharpSyntaxTree.ParseText(File.ReadAllText(CoreUsings), Parse, Path.Combine(FeaturesFolder, "GlobalUsings.cs"))));

    private static readonly Lazy<ImmutableArray<DiagnosticAnalyzer>> Analyzers = new(LoadAnalyzers);

    /// <summary>What the SDK and the projects open in every file; their GlobalUsings.cs opens the rest.</summary>
    private const string ProjectUsings = """
        global using System;
        global using System.Collections;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Numerics;
        global using System.Threading;
        global using System.Threading.Tasks;
        global using Pimbel.Engine;
        """;

    /// <summary>The core's own sources, compiled as its build compiles them.</summary>
    public static CSharpCompilation Core => CoreSources.Value;

    /// <summary>The features' sources, compiled as their build compiles them, on the core.</summary>
    public static CSharpCompilation Features => FeatureSources.Value;

    /// <summary>The game's two compilations, the core's first.</summary>
    public static IEnumerable<CSharpCompilation> Game => [Core, Features];

    /// <summary>The project folder that a file at <paramref name="place"/> (a path under a project's folder) lies in.</summary>
    public static string FolderOf(string place) =>
        Directory.Exists(Path.Combine(CoreFolder, place.Split('/', '\\')[0])) ? CoreFolder : FeaturesFolder;

    /// <summary>The compilation that a file of <paramref name="folder"/> belongs to.</summary>
    public static CSharpCompilation CompilationOf(string folder) => folder == CoreFolder ? Core : Features;

    /// <summary>The project folder that a source file lies in, and its path under it with forward slashes.</summary>
    public static (string Folder, string Where) Place(string file)
    {
        var folder = Path.GetRelativePath(CoreFolder, file).StartsWith("..", StringComparison.Ordinal) ? FeaturesFolder : CoreFolder;
        return (folder, Path.GetRelativePath(folder, file).Replace('\\', '/'));
    }

    /// <summary>The build's errors for <paramref name="code"/>, a file at <paramref name="place"/> under the game's folders.</summary>
    public static IReadOnlyList<string> Errors(string place, string code)
    {
        var folder = FolderOf(place);
        var path = Path.Combine(folder, place);
        var probe = CSharpSyntaxTree.ParseText(code, Parse, path);
        var compilation = CompilationOf(folder).AddSyntaxTrees(probe);
        var model = compilation.GetSemanticModel(probe);

        var additional = new[] { "BannedSymbols.txt", "ShellWays.txt" }
            .Select(file => new FileText(Path.Combine(CoreFolder, file), File.ReadAllText(Path.Combine(CoreFolder, file))))
            .Where(file => folder == CoreFolder || file.Path.EndsWith("BannedSymbols.txt", StringComparison.Ordinal))
            .ToImmutableArray<AdditionalText>();
        var options = new AnalyzerOptions(additional, new ProjectOptions(folder + Path.DirectorySeparatorChar));
        var severity = LoadConfigs(folder).GetOptionsForSourcePath(path).TreeOptions;
        var analyzed = compilation.WithAnalyzers(Analyzers.Value, options)
            .GetAnalyzerSemanticDiagnosticsAsync(model, null, CancellationToken.None).Result
            .Where(found => !(severity.TryGetValue(found.Id, out var set) && set == ReportDiagnostic.Suppress));

        return model.GetDiagnostics()
            .Where(found => found.Severity == DiagnosticSeverity.Error)
            .Concat(analyzed)
            .Where(found => found.Location.SourceTree == probe || found.Location == Location.None)
            .Select(found => $"{found.Id}: {found.GetMessage()}")
            .ToList();
    }

    // A project's sources, parsed once; each probe is added to them as one more file.
    private static CSharpCompilation LoadSources(string name, string folder, ImmutableArray<MetadataReference> references)
    {
        var files = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(file => !Path.GetRelativePath(folder, file).Split(Path.DirectorySeparatorChar)[0].Equals("obj", StringComparison.Ordinal))
            .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), Parse, file))
            .Append(CSharpSyntaxTree.ParseText(ProjectUsings, Parse, Path.Combine(folder, "ProjectUsings.cs")));
        return CSharpCompilation.Create(
            name,
            files,
            references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
    }

    private static ImmutableArray<MetadataReference> LoadReferences()
    {
        // The framework's own, and what the game's two projects reference, but neither of the game's: the probes compile those.
        var framework = Path.GetDirectoryName(typeof(object).Assembly.Location);
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(file => Path.GetDirectoryName(file) == framework);
        var core = typeof(WindowBase).Assembly;
        var game = core.GetReferencedAssemblies().Concat(PimbelFeatures.Assembly.GetReferencedAssemblies())
            .Where(name => name.Name != core.GetName().Name)
            .Select(Assembly.Load)
            .Select(assembly => assembly.Location);
        return [.. platform.Concat(game).Where(file => file.Length > 0).Distinct().Select(file => MetadataReference.CreateFromFile(file))];
    }

    private static ImmutableArray<DiagnosticAnalyzer> LoadAnalyzers()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Analyzers");
        var loader = new Loader();
        return [.. Directory.GetFiles(folder, "*.dll")
            .SelectMany(file => new AnalyzerFileReference(file, loader).GetAnalyzers(LanguageNames.CSharp))
            .Append(new ShellReachAnalyzer())];
    }

    private static AnalyzerConfigSet LoadConfigs(string folder)
    {
        var files = new[] { Path.Combine(Repository.Root, ".editorconfig"), Path.Combine(folder, ".editorconfig") };
        return AnalyzerConfigSet.Create(files.Select(file => AnalyzerConfig.Parse(File.ReadAllText(file), file)).ToImmutableArray());
    }

    /// <summary>A file that the build hands its analyzers beside the sources.</summary>
    internal sealed class FileText(string path, string text) : AdditionalText
    {
        public override string Path { get; } = path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }

    private sealed class Loader : IAnalyzerAssemblyLoader
    {
        public void AddDependencyLocation(string fullPath) { }

        public Assembly LoadFromPath(string fullPath) => Assembly.LoadFrom(fullPath);
    }
}

/// <summary>The build's properties that the client's project shows its analyzers: the project's own folder.</summary>
internal sealed class ProjectOptions(string? projectDir) : AnalyzerConfigOptionsProvider
{
    public override AnalyzerConfigOptions GlobalOptions { get; } = new Options(projectDir);

    public override AnalyzerConfigOptions GetOptions(SyntaxTree tree) => Options.Empty;

    public override AnalyzerConfigOptions GetOptions(AdditionalText textFile) => Options.Empty;

    private sealed class Options(string? projectDir) : AnalyzerConfigOptions
    {
        public static readonly Options Empty = new(null);

        public override bool TryGetValue(string key, out string value)
        {
            value = projectDir ?? "";
            return key == "build_property.projectdir" && projectDir != null;
        }
    }
}
