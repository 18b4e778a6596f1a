namespace Pimbel.Headless.Journeys;

/// <summary>A journey in a folder that no project builds would never run, and nothing else would say so.</summary>
public class AreaProjectTests
{
    [Fact]
    public void EveryAreaIsAProjectOfTheSolution()
    {
        var solution = File.ReadAllText(Path.Combine(Repository.Root, "Pimbel.slnx"));
        var journeys = Path.Combine(Repository.Root, "tests", "Journeys");

        var unbuilt = Directory.EnumerateFiles(journeys, "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(journeys, file).Split(Path.DirectorySeparatorChar))
            .Select(parts => parts.Length == 1 ? "." : parts[0])
            .Distinct()
            .Where(area => area == "." || Directory.GetFiles(Path.Combine(journeys, area), "*.csproj") is not [var project]
                || !solution.Contains($"\"tests/Journeys/{area}/{Path.GetFileName(project)}\"", StringComparison.Ordinal));
        Assert.Empty(unbuilt);
    }
}
