using System.Collections.Immutable;
using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Pimbel.Client.Tests.Features;

/// <summary>
/// Compiles a piece of code as a file of the client would be compiled, at a place in its folders: against the client, with its
/// usings, its analyzer of reach and its list of what is out of reach, under the severity that its .editorconfig gives that place.
/// It answers the errors that the client's build would stop on.
/// </summary>
internal static class ReachProbe
{
    private const string BannedApi = "RS0030";

    private static readonly string Client = Path.Combine(Repository.Root, "src", "Pimbel.Client");

    private static readonly Lazy<ImmutableArray<MetadataReference>> References = new(LoadReferences);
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

    /// <summary>The build's errors for <paramref name="code"/>, a file at <paramref name="place"/> under the client's folder.</summary>
    public static IReadOnlyList<string> Errors(string place, string code)
    {
        var path = Path.Combine(Client, place);
        var parse = new CSharpParseOptions(LanguageVersion.Preview);
        var probe = CSharpSyntaxTree.ParseText(code, parse, path);
        var compilation = CSharpCompilation.Create(
            "Pimbel.Client.Probe",
            [
                probe,
                CSharpSyntaxTree.ParseText(ProjectUsings, parse, Path.Combine(Client, "ProjectUsings.cs")),
                CSharpSyntaxTree.ParseText(File.ReadAllText(Path.Combine(Client, "GlobalUsings.cs")), parse, Path.Combine(Client, "GlobalUsings.cs")),
            ],
            References.Value,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));

        var banned = Path.Combine(Client, "BannedSymbols.txt");
        var options = new AnalyzerOptions([new FileText(banned)]);
        var withAnalyzers = compilation.WithAnalyzers(Analyzers.Value, options);
        var severity = Configs.Value.GetOptionsForSourcePath(path).TreeOptions;
        var exempt = severity.TryGetValue(BannedApi, out var set) && set == ReportDiagnostic.Suppress;

        return compilation.GetDiagnostics()
            .Concat(withAnalyzers.GetAnalyzerDiagnosticsAsync().Result.Where(found => !exempt && found.Id == BannedApi))
            .Where(found => found.Severity == DiagnosticSeverity.Error || found.Id == BannedApi)
            .Where(found => found.Location.SourceTree == probe || found.Location == Location.None)
            .Select(found => $"{found.Id}: {found.GetMessage()}")
            .ToList();
    }

    private static ImmutableArray<MetadataReference> LoadReferences()
    {
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var game = new[] { typeof(WindowBase).Assembly, typeof(UiEvents).Assembly }
            .SelectMany(assembly => assembly.GetReferencedAssemblies().Select(Assembly.Load).Append(assembly))
            .Select(assembly => assembly.Location);
        return [.. platform.Concat(game).Where(file => file.Length > 0).Distinct().Select(file => MetadataReference.CreateFromFile(file))];
    }

    private static ImmutableArray<DiagnosticAnalyzer> LoadAnalyzers()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Analyzers");
        var loader = new Loader();
        return [.. Directory.GetFiles(folder, "*.dll")
            .SelectMany(file => new AnalyzerFileReference(file, loader).GetAnalyzers(LanguageNames.CSharp))];
    }

    private static AnalyzerConfigSet LoadConfigs()
    {
        var files = new[] { Path.Combine(Repository.Root, ".editorconfig"), Path.Combine(Client, ".editorconfig") };
        return AnalyzerConfigSet.Create(files.Select(file => AnalyzerConfig.Parse(File.ReadAllText(file), file)).ToImmutableArray());
    }

    private sealed class FileText(string path) : AdditionalText
    {
        public override string Path { get; } = path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(File.ReadAllText(Path));
    }

    private sealed class Loader : IAnalyzerAssemblyLoader
    {
        public void AddDependencyLocation(string fullPath) { }

        public Assembly LoadFromPath(string fullPath) => Assembly.LoadFrom(fullPath);
    }
}
