using System.Collections.Immutable;
using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;
using Pimbel.Analyzers;

namespace Pimbel.Client.Tests.Features;

/// <summary>
/// Compiles a piece of code as a file of the client, at a place in its folders: among the client's own sources, with its usings,
/// its analyzers of reach (the shell's own, and the list of the engine's symbols out of reach) and the severity that its
/// .editorconfig gives that place. It answers the errors that the client's build would stop on in that file.
/// </summary>
internal static class ReachProbe
{
    private static readonly string ClientFolder = Path.Combine(Repository.Root, "src", "Pimbel.Client");

    private static readonly CSharpParseOptions Parse = new(LanguageVersion.Preview);

    private static readonly Lazy<CSharpCompilation> Sources = new(LoadSources);
    private static readonly Lazy<ImmutableArray<DiagnosticAnalyzer>> Analyzers = new(LoadAnalyzers);
    private static readonly Lazy<AnalyzerConfigSet> Configs = new(LoadConfigs);

    /// <summary>What the SDK and the client's project open in every file; the client's GlobalUsings.cs opens the rest.</summary>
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

    /// <summary>The client's own sources, compiled as its build compiles them.</summary>
    public static CSharpCompilation Client => Sources.Value;

    /// <summary>The build's errors for <paramref name="code"/>, a file at <paramref name="place"/> under the client's folder.</summary>
    public static IReadOnlyList<string> Errors(string place, string code)
    {
        var path = Path.Combine(ClientFolder, place);
        var probe = CSharpSyntaxTree.ParseText(code, Parse, path);
        var compilation = Sources.Value.AddSyntaxTrees(probe);
        var model = compilation.GetSemanticModel(probe);

        var additional = new[] { "BannedSymbols.txt", "ShellWays.txt" }
            .Select(file => new FileText(Path.Combine(ClientFolder, file), File.ReadAllText(Path.Combine(ClientFolder, file))))
            .ToImmutableArray<AdditionalText>();
        var options = new AnalyzerOptions(additional, new ProjectOptions(ClientFolder + Path.DirectorySeparatorChar));
        var severity = Configs.Value.GetOptionsForSourcePath(path).TreeOptions;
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

    // The client's sources, parsed once; each probe is added to them as one more file.
    private static CSharpCompilation LoadSources()
    {
        var files = Directory.EnumerateFiles(ClientFolder, "*.cs", SearchOption.AllDirectories)
            .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), Parse, file))
            .Append(CSharpSyntaxTree.ParseText(ProjectUsings, Parse, Path.Combine(ClientFolder, "ProjectUsings.cs")));
        return CSharpCompilation.Create(
            "Pimbel.Client",
            files,
            LoadReferences(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
    }

    private static ImmutableArray<MetadataReference> LoadReferences()
    {
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var client = typeof(WindowBase).Assembly;
        var game = client.GetReferencedAssemblies().Select(Assembly.Load).Select(assembly => assembly.Location);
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

    private static AnalyzerConfigSet LoadConfigs()
    {
        var files = new[] { Path.Combine(Repository.Root, ".editorconfig"), Path.Combine(ClientFolder, ".editorconfig") };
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
