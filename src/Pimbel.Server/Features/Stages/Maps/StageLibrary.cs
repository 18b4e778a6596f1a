namespace Pimbel.Server;

/// <summary>The stages of every .stages file, by name. Those of the main map are named by their number.</summary>
public static class StageLibrary
{
    private static readonly Lazy<Dictionary<string, StageMap>> Maps = new(() => DataFiles.Named(".stages")
        .SelectMany(file => StageFile.Parse(file, DataFiles.ReadText(file)))
        .ToDictionary(map => map.Name, StringComparer.OrdinalIgnoreCase));

    public static IEnumerable<StageMap> All => Maps.Value.Values;

    public static IEnumerable<string> ShowcaseNames => Maps.Value.Keys.Where(name => !char.IsAsciiDigit(name[0]));

    /// <summary>The stage of the main map at which each tutorial is due.</summary>
    public static Dictionary<string, int> TutorialStages => Enumerable.Range(1, Worlds.LastStage)
        .Select(stage => (stage, OnMainMap(stage).Tutorial))
        .Where(entry => entry.Tutorial is not null)
        .DistinctBy(entry => entry.Tutorial)
        .ToDictionary(entry => entry.Tutorial!, entry => entry.stage);

    public static StageMap Named(string name) =>
        Maps.Value.GetValueOrDefault(name) ?? throw new ArgumentException($"No .stages file has a stage '{name}'.");

    public static StageMap OnMainMap(int stage) => Named($"{stage}");
}
