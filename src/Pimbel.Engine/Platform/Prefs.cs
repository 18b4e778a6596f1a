using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pimbel.Engine;

/// <summary>
/// The typed preference store. A key holds one value, and asking for another type gives the fallback.
/// It lives in memory until a host opens a file; hosts also save it when the game pauses or ends.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    [ProcessWide]
    private static readonly JsonSerializerOptions format = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static Dictionary<string, Entry> entries = [];
    private static string? path;
    private static bool changed;

    public static IReadOnlyCollection<string> Keys => entries.Keys;

    /// <summary>Reads the store in the data folder. A damaged one is set aside, and the game starts with none.</summary>
    public static void Open()
    {
        path = Path.Combine(AppPaths.Data, FileName);
        entries = [];
        changed = false;
        if (!File.Exists(path))
            return;

        try
        {
            entries = JsonSerializer.Deserialize<Dictionary<string, Entry>>(File.ReadAllBytes(path), format) ?? [];
        }
        catch (JsonException)
        {
            File.Move(path, path + ".damaged", overwrite: true);
            EngineLog.Warning($"The preferences could not be read and were set aside as {path}.damaged.");
        }
    }

    public static bool HasKey(string key) => entries.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => entries.GetValueOrDefault(key).Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => entries.GetValueOrDefault(key).Float ?? fallback;

    public static string GetString(string key, string fallback = "") => entries.GetValueOrDefault(key).Text ?? fallback;

    public static void SetInt(string key, int value) => Set(key, new Entry(Int: value));

    public static void SetFloat(string key, float value) => Set(key, new Entry(Float: value));

    public static void SetString(string key, string? value) => Set(key, new Entry(Text: value ?? ""));

    public static void DeleteKey(string key) => changed |= entries.Remove(key);

    public static void DeleteAll()
    {
        entries.Clear();
        changed = true;
    }

    /// <summary>Writes what has changed. When the disk refuses, the values stay in memory and the next save tries again.</summary>
    public static void Save()
    {
        if (!changed || path == null)
            return;

        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(entries, format));
            changed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The preferences could not be saved: {error.Message}");
        }
    }

    private static void Set(string key, Entry entry)
    {
        changed |= entries.GetValueOrDefault(key) != entry;
        entries[key] = entry;
    }

    private readonly record struct Entry(int? Int = null, float? Float = null, string? Text = null);
}
