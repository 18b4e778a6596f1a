using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Pimbel.Support;

/// <summary>
/// The game's JSON, with full key names: request bodies, data files and stored records. A key is the name of a public field or
/// settable property. Enumerations are written as numbers and read as numbers or names; dates are ticks.
/// </summary>
public static class GameJson
{
    [ProcessWide]
    private static readonly JsonSerializerOptions options = CreateOptions(KeepWritable);

    public static string Write(object? value) => JsonSerializer.Serialize(value, options);

    /// <exception cref="JsonException">The text is not JSON, or a value does not fit its member.</exception>
    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, options);

    /// <summary>The common rules, and further ones that shape each record in turn.</summary>
    internal static JsonSerializerOptions CreateOptions(params Action<JsonTypeInfo>[] recordRules)
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(type =>
        {
            if (type.Kind == JsonTypeInfoKind.Object)
                Array.ForEach(recordRules, rule => rule(type));
        });

        return new JsonSerializerOptions
        {
            IncludeFields = true,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = resolver,
            Converters = { new EnumConverterFactory(), new TicksConverter() },
        };
    }

    /// <summary>A read-only member is derived from the others, so it is never a key.</summary>
    internal static void KeepWritable(JsonTypeInfo record)
    {
        foreach (var derived in record.Properties.Where(member => member.Set is null && member.AssociatedParameter is null).ToList())
            record.Properties.Remove(derived);
    }
}
