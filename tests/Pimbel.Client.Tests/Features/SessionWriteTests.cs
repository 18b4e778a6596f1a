using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Operations;

namespace Pimbel.Client.Tests.Features;

/// <summary>
/// The session's fields are written where a reply is applied, with what the reply said, or by the session's own methods, which the
/// writer calls: a stray write of a flag or a number from a screen is a second owner of the session's state.
/// </summary>
public class SessionWriteTests
{
    [Fact]
    public void TheSessionIsWrittenOnlyWithWhatARepliesSaidOrByItsOwnMethods()
    {
        var strays = ReachProbe.Game.SelectMany(compilation => compilation.SyntaxTrees.Select(tree => (compilation, tree)))
            .SelectMany(file => StrayWrites(file.compilation, file.tree))
            .Distinct()
            .Order(StringComparer.Ordinal)
            .Select(stray => $"  {stray}")
            .ToList();
        Assert.True(
            strays.Count == 0,
            $"""
            A field of SharedData is written where its reply is applied, or by a method of SharedData that the writer calls:
            {string.Join('\n', strays)}
            """);
    }

    [Theory]
    [InlineData("SharedData.instance.stage = 3;", true)]
    [InlineData("var shared = SharedData.instance; shared.isRetry = true;", true)]
    [InlineData("(SharedData.instance.stage, SharedData.instance.isRetry) = (3, false);", true)]
    [InlineData("SharedData.instance.bossStages ??= [];", true)]
    [InlineData("SharedData.instance.petProducts = reply.products;", false)]
    [InlineData("SharedData.instance.stage = reply.stageNum;", false)]
    [InlineData("SharedData.instance.StateOf<RaceState>().racingCompetitionFirstEntry = true;", false)]
    public void AWriteIsAStrayUnlessItAppliesAReply(string code, bool stray)
    {
        var probe = CSharpSyntaxTree.ParseText(
            $$"""
            namespace Pimbel;

            internal static class SessionProbe
            {
                private static void Probe(Result reply)
                {
                    {{code}}
                }
            }
            """,
            new CSharpParseOptions(LanguageVersion.Preview),
            Path.Combine(ReachProbe.FeaturesFolder, "Events", "Probe", "SessionProbe.cs"));
        var compilation = ReachProbe.Features.AddSyntaxTrees(probe);
        Assert.Equal(stray, StrayWrites(compilation, probe).Any());
    }

    /// <summary>Each write in the file to a field of the session with a value that no reply gave: "file: field".</summary>
    private static IEnumerable<string> StrayWrites(Compilation compilation, SyntaxTree tree)
    {
        var (project, where) = ReachProbe.Place(tree.FilePath);
        if (project == ReachProbe.CoreFolder && where.StartsWith("Shell/Data/SharedData/", StringComparison.Ordinal))
            yield break;

        var shared = compilation.GetTypeByMetadataName("Pimbel.SharedData")!;
        var model = compilation.GetSemanticModel(tree);
        foreach (var node in tree.GetRoot().DescendantNodes())
        {
            var (target, value) = model.GetOperation(node) switch
            {
                IAssignmentOperation assignment => (assignment.Target, (IOperation?)assignment.Value),
                IIncrementOrDecrementOperation step => (step.Target, null),
                _ => (null, null),
            };
            if (target == null || (value != null && FromAReply(value)))
                continue;
            foreach (var written in target is ITupleOperation tuple ? tuple.Elements : [target])
            {
                if (written is IFieldReferenceOperation { Field: { IsStatic: false } field } && SymbolEqualityComparer.Default.Equals(field.ContainingType, shared))
                    yield return $"{where}: {field.Name}";
            }
        }
    }

    // A value that reads a reply, or a record that a reply is made of.
    private static bool FromAReply(IOperation value) => value.DescendantsAndSelf().Any(inner =>
        (inner.Type is { } type && ReplyParts.Value.Contains(type.OriginalDefinition.ToDisplayString())) ||
        (inner is IMemberReferenceOperation { Instance.Type: { } owner } && ReplyParts.Value.Contains(owner.OriginalDefinition.ToDisplayString())));

    /// <summary>The records of the wire, by their names.</summary>
    private static readonly Lazy<HashSet<string>> ReplyParts = new(() => ReplyRecords.All.Select(type => type.FullName!.Replace('+', '.')).ToHashSet());
}
