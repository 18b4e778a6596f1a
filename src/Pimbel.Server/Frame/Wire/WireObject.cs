using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pimbel.Server;

/// <summary>Builds one JSON object out of what several features have to say.</summary>
public static class WireObject
{
    /// <summary>Merges the parts in order, as <see cref="Merge"/> does.</summary>
    public static JsonObject Of(params IEnumerable<object?> parts)
    {
        var whole = new JsonObject();
        foreach (var part in parts)
        {
            Merge(whole, part);
        }

        return whole;
    }

    /// <summary>Adds the fields of any object: records merge, lists grow, other values are replaced, and nulls say nothing.</summary>
    public static void Merge(JsonObject target, object? fields)
    {
        if (fields is not null)
        {
            MergeFields(target, ToNode(fields) as JsonObject ?? throw new ArgumentException($"A {fields.GetType()} has no fields."));
        }
    }

    internal static JsonNode? ToNode(object? value) => JsonSerializer.SerializeToNode(value, JsonFormats.Wire);

    private static void MergeFields(JsonObject target, JsonObject source)
    {
        var fields = source.ToArray();
        source.Clear();
        foreach (var (name, value) in fields)
        {
            if (target[name] is JsonObject record && value is JsonObject moreFields)
            {
                MergeFields(record, moreFields);
            }
            else if (target[name] is JsonArray list && value is JsonArray moreItems)
            {
                foreach (var item in moreItems)
                {
                    list.Add(item?.DeepClone());
                }
            }
            else if (value is not null)
            {
                target[name] = value;
            }
        }
    }
}
