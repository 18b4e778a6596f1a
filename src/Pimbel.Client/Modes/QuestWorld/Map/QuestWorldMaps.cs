namespace Pimbel;

/// <summary>
/// The quest maps that this game ships: the pictures, scenery and layout of each, found by the map's id in a table of known
/// names, so that an id from the server never becomes part of an asset's name or a path.
/// </summary>
public static class QuestWorldMaps
{
    public const int BackgroundSlices = 3;

    private static readonly Dictionary<string, int> Known = new() { ["1"] = 1, ["2"] = 2 };

    /// <summary>The map's number, from 1; none for an id that does not parse or that no shipped map has.</summary>
    public static int? NumberOf(string? questMapId) => questMapId is not null && Known.TryGetValue(questMapId.Trim(), out var n) ? n : null;

    /// <summary>The background slice (0-based) of a known map, bottom first.</summary>
    public static string? Background(string? questMapId, int slice) =>
        NumberOf(questMapId) is { } n && slice is >= 0 and < BackgroundSlices ? $"QuestBg_0{n}-{slice + 1}_Img" : null;

    /// <summary>The map's scenery template.</summary>
    public static string? Scenery(string? questMapId) => NumberOf(questMapId) is { } n ? $"QuestObject{n}" : null;

    /// <summary>The map's element of the layout text: the one at the map's number less 1, when the text has it.</summary>
    public static WorldInfo? Layout(List<WorldInfo?>? layouts, string? questMapId) =>
        NumberOf(questMapId) is { } n && layouts is not null && n - 1 < layouts.Count ? layouts[n - 1] : null;

    /// <summary>The layout text's elements; empty when it is missing or unreadable, which a shipped text never is.</summary>
    public static List<WorldInfo?> Read(string? text)
    {
        try
        {
            return string.IsNullOrWhiteSpace(text) ? [] : GameJson.Read<List<WorldInfo?>>(text) ?? [];
        }
        catch (System.Text.Json.JsonException error)
        {
            Faults.Report($"The quest maps' layout cannot be read: {error.Message}");
            return [];
        }
    }

    /// <summary>The rewards' package art, which a shop package id names with 10 added to its number ("FS013" shows "FS003").</summary>
    public static string PackageSpriteName(string id)
    {
        var digits = new string([.. id.Where(char.IsAsciiDigit)]);
        return digits.Length > 0 && int.TryParse(digits, out var n) ? $"FS{n - 10:D3}" : id;
    }

    /// <summary>"Text.QuestWorld.LeftTime1" (days and hours) from a day on, else "Text.QuestWorld.LeftTime2" (hours and minutes).</summary>
    public static string LeftTime(long seconds) => LeftTimeOf(seconds) is var (key, first, second) ? Localization.Format(key, first, second) : "";

    public static (string Key, long First, long Second) LeftTimeOf(long seconds) => seconds > 86399
        ? ("Text.QuestWorld.LeftTime1", seconds / 86400, seconds % 86400 / 3600)
        : ("Text.QuestWorld.LeftTime2", Math.Max(0, seconds) / 3600, Math.Max(0, seconds) % 3600 / 60);
}
