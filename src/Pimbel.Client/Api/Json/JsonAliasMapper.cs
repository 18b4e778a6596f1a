using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Pimbel.Support;

/// <summary>
/// Reads the server's replies, whose keys may be shortened to three letters. An alias is simply a second name of a record's
/// member, so texts and the keys of maps arrive as they were sent.
/// </summary>
public static partial class JsonAliasMapper
{
    [ProcessWide]
    private static readonly JsonSerializerOptions options = GameJson.CreateOptions(GameJson.KeepWritable, AddAliases, CollectUnknownKeys);

    // What the running read could not place, by the record that lacks it.
    private static readonly Dictionary<Type, Dictionary<string, JsonElement>> unknownKeys = [];

    /// <exception cref="JsonException">The text is not JSON, or a value does not fit its member.</exception>
    public static T? ToObject<T>(string json)
    {
        try
        {
            var record = JsonSerializer.Deserialize<T>(json, options);
            if (Faults.Strict)
                ReportUnknownKeys();

            return record;
        }
        finally
        {
            unknownKeys.Clear();
        }
    }

    private static void AddAliases(JsonTypeInfo record)
    {
        var members = record.Properties.ToDictionary(member => member.Name);
        foreach (var (alias, name) in aliasDic)
        {
            if (members.ContainsKey(alias) || !members.TryGetValue(name, out var member))
                continue;

            var second = record.CreateJsonPropertyInfo(member.PropertyType, alias);
            second.Set = member.Set;
            record.Properties.Add(second);
        }
    }

    private static void CollectUnknownKeys(JsonTypeInfo record)
    {
        var rest = record.CreateJsonPropertyInfo(typeof(Dictionary<string, JsonElement>), "*");
        rest.IsExtensionData = true;
        rest.Get = _ => unknownKeys.GetValueOrDefault(record.Type);
        rest.Set = (_, keys) => unknownKeys[record.Type] = (Dictionary<string, JsonElement>)keys!;
        record.Properties.Add(rest);
    }

    // In play a newer server may say more than we know. In a test it is a misspelling on one side.
    private static void ReportUnknownKeys()
    {
        foreach (var (record, keys) in unknownKeys)
            Faults.Report($"The record {record.Name} has no member for: {string.Join(", ", keys.Keys)}");
    }
}
