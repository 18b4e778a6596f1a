/*
 * Writes an object to the preference store as JSON text through GameJson and reads it back the
 * same way, so both calls must use the same key and a matching type.
 */
using System.Text.Json;

namespace Pimbel;

/// <summary>Keeps whole objects in the preference store, as JSON. A failure is logged and never reaches the caller.</summary>
public static class PrefsUtils
{
    public static void SetObject(string key, object? value)
    {
        try
        {
            Prefs.SetString(key, GameJson.Write(value));
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or ArgumentException)
        {
            EngineLog.Error($"The preference '{key}' could not be written: {error}");
        }
    }

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(defaultValue))]
    public static T? GetObject<T>(string key, T? defaultValue = default)
    {
        var json = Prefs.GetString(key);
        if (json.Length == 0)
            return defaultValue;

        try
        {
            // Stored text that is the JSON literal null gives the default too, just as an empty
            // string does above.
            return GameJson.Read<T>(json) ?? defaultValue;
        }
        catch (Exception error) when (error is JsonException or NotSupportedException)
        {
            EngineLog.Error($"The preference '{key}' could not be read: {error}");
            return defaultValue;
        }
    }
}
