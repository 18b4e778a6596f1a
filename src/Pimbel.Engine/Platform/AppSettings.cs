using System.Globalization;

namespace Pimbel.Engine;

/// <summary>
/// Named settings. The first of these that has one wins: <c>--set some.key=value</c>, the environment variable
/// <c>PIMBEL_SOME_KEY</c>, and a <c>some.key=value</c> line in one of the <c>.defaults</c> files shipped with the program.
/// </summary>
public static class AppSettings
{
    private const string EnvironmentPrefix = "PIMBEL_";

    private static readonly Dictionary<string, string> overrides = new(StringComparer.OrdinalIgnoreCase);

    [ProcessWide]
    private static readonly Dictionary<string, string> defaults = ReadDefaults();

    public static void Set(string key, string value) => overrides[key] = value;

    public static string? Find(string key) =>
        overrides.GetValueOrDefault(key) ?? Environment.GetEnvironmentVariable(VariableName(key)) ?? defaults.GetValueOrDefault(key);

    /// <summary>A setting that the shipped defaults must hold.</summary>
    public static string Get(string key) => Find(key) ?? throw new KeyNotFoundException($"The setting '{key}' has no value.");

    public static string Get(string key, string fallback) => Find(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Find(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static bool GetBool(string key, bool fallback = false) => Find(key)?.ToLowerInvariant() switch
    {
        "true" or "1" or "on" or "yes" => true,
        "false" or "0" or "off" or "no" => false,
        _ => fallback,
    };

    /// <summary>Whether one of the shipped <c>.defaults</c> files gives the setting a value.</summary>
    public static bool IsShipped(string key) => defaults.ContainsKey(key);

    /// <summary>Splits <c>key=value</c>; null when the text is not of that form.</summary>
    public static (string Key, string Value)? ParseAssignment(string text) =>
        text.Split('=', 2, StringSplitOptions.TrimEntries) is [{ Length: > 0 } key, var value] ? (key, value) : null;

    private static string VariableName(string key) =>
        EnvironmentPrefix + string.Concat(key.Select(letter => char.IsAsciiLetterOrDigit(letter) ? char.ToUpperInvariant(letter) : '_'));

    private static Dictionary<string, string> ReadDefaults()
    {
        var values = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in Directory.GetFiles(AppContext.BaseDirectory, "*.defaults").Order().SelectMany(File.ReadLines))
        {
            if (!line.StartsWith('#') && ParseAssignment(line) is var (key, value))
                values[key] = value;
        }

        return values;
    }
}
