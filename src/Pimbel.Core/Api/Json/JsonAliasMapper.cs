using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Pimbel.Support;

/// <summary>
/// Reads the server's replies, whose keys may be shortened to three letters. Only keys are expanded, as they are read:
/// a nickname that happens to be "lvl" stays as it was sent.
/// </summary>
public static partial class JsonAliasMapper
{
    [ProcessWide]
    private static readonly JsonSerializerOptions options = CreateOptions();

    // What the running read could not place, by the record that lacks it.
    private static readonly Dictionary<Type, Dictionary<string, JsonElement>> unknownKeys = [];

    // What each record that keeps its other keys for the features' sections kept in the running read.
    private static readonly List<(Type Record, Dictionary<string, JsonElement> Keys)> keptKeys = [];

    /// <exception cref="JsonException">The text is not JSON, or a value does not fit its member.</exception>
    public static T? ToObject<T>(string json)
    {
        try
        {
            return Checked(JsonSerializer.Deserialize<T>(json, options));
        }
        finally
        {
            Forget();
        }
    }

    /// <inheritdoc cref="ToObject{T}(string)"/>
    internal static T? FromUtf8<T>(ReadOnlySpan<byte> utf8)
    {
        try
        {
            return Checked(JsonSerializer.Deserialize<T>(utf8, options));
        }
        finally
        {
            Forget();
        }
    }

    /// <summary>The keys by which a record's members are read: their names and their short aliases.</summary>
    public static IEnumerable<string> KeysOf(Type record) =>
        options.GetTypeInfo(record).Properties.Where(member => !member.IsExtensionData).Select(member => member.Name);

    private static T? Checked<T>(T? record)
    {
        if (Faults.Strict)
            ReportUnknownKeys();

        return record;
    }

    private static void Forget()
    {
        unknownKeys.Clear();
        keptKeys.Clear();
    }

    /// <summary>
    /// Works out how every reply and its envelope are read, which for a large one takes several frames, and reads a sample of each.
    /// Callable from any thread.
    /// </summary>
    public static void PrepareReplies()
    {
        var replies = GameAssemblies.Types.Where(type => type.IsSubclassOf(typeof(ApiResult)));
        var envelopes = replies.Where(type => !type.IsAbstract && !type.ContainsGenericParameters).Prepend(typeof(Result))
            .Select(reply => typeof(ApiResponse<>).MakeGenericType(reply)).ToList();
        var sections = GameAssemblies.Types
            .Where(type => type is { IsAbstract: false, IsClass: true } && type.IsAssignableTo(typeof(IReplySection)));
        List<Type> records = [.. envelopes, .. sections];
        foreach (var record in records)
            options.GetTypeInfo(record);

        ReadSamples(records);
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var created = GameJson.CreateOptions(GameJson.KeepWritable, AddAliases, CollectUnknownKeys);
        created.Converters.Add(new MapKeyConverter());
        created.MakeReadOnly();
        return created;
    }

    // To a record, an alias is simply a second name of the member.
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
        // A record that keeps its other keys for the features' sections keeps them itself; only those that no section holds are unknown.
        if (record.Properties.FirstOrDefault(member => member.IsExtensionData) is { Set: { } keep } own)
        {
            own.Set = (target, keys) =>
            {
                keep(target, keys);
                keptKeys.Add((record.Type, (Dictionary<string, JsonElement>)keys!));
            };
            return;
        }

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

        if (keptKeys.Count == 0)
            return;

        // The sections are known once the features have registered.
        ClientFeatures.RegisterGame();
        foreach (var (record, keys) in keptKeys)
        {
            var unclaimed = keys.Keys.Where(key => !ReplySections.IsClaimed(record, key)).ToList();
            if (unclaimed.Count > 0)
                Faults.Report($"The record {record.Name} has no member for: {string.Join(", ", unclaimed)}");
        }
    }

    /// <summary>The server shortens the keys of maps too.</summary>
    private sealed class MapKeyConverter : JsonConverter<string>
    {
        public override string? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions _) => reader.GetString();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions _) => writer.WriteStringValue(value);

        public override string ReadAsPropertyName(ref Utf8JsonReader reader, Type type, JsonSerializerOptions _)
        {
            var key = reader.GetString()!;
            return aliasDic.GetValueOrDefault(key, key);
        }
    }
}
