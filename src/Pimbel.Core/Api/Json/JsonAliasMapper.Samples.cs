using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Pimbel.Support;

public static partial class JsonAliasMapper
{
    // Deep enough for every record that a reply holds; a record that holds itself is read once.
    private const int SampleDepth = 12;

    /// <summary>
    /// Reads a small sample of every record that the replies hold, so that the code that reads their numbers, flags and
    /// enumerations is compiled here rather than by the first reply that holds each one: reading the tower's stage detail for
    /// the first time took 20 to 30 ms, where reading it again took one. A sample holds only the values that the code is made for,
    /// and gives each its default (an enumeration its name), so that no record's setter sees anything but nothing.
    /// </summary>
    private static void ReadSamples(IEnumerable<Type> replies)
    {
        foreach (var (record, json) in SamplesOf(replies))
        {
            try
            {
                JsonSerializer.Deserialize(json, record, options);
            }
            catch (Exception)
            {
                // Only a rehearsal: a record that cannot be read from its sample is read, and any fault reported, as its reply comes.
            }
        }
    }

    /// <summary>A sample of each record that can be built, among those that the given records hold at any depth, themselves included.</summary>
    public static IEnumerable<(Type Record, string Json)> SamplesOf(IEnumerable<Type> records)
    {
        HashSet<Type> found = [];
        foreach (var record in records)
            Gather(record, found, SampleDepth);

        foreach (var record in found)
        {
            if (SampleOf(record) is { } json)
                yield return (record, json);
        }
    }

    private static void Gather(Type type, HashSet<Type> records, int depth)
    {
        if (depth == 0 || IsValue(type) || options.GetTypeInfo(type) is not { } info)
            return;

        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object:
                if (!records.Add(type))
                    return;
                foreach (var member in info.Properties)
                    Gather(member.PropertyType, records, depth - 1);
                break;
            case JsonTypeInfoKind.Enumerable or JsonTypeInfoKind.Dictionary when info.ElementType is { } element:
                Gather(element, records, depth - 1);
                break;
        }
    }

    private static string? SampleOf(Type record)
    {
        var info = options.GetTypeInfo(record);
        if (record.IsAbstract || record.IsInterface || (info.CreateObject is null && record.GetConstructor(Type.EmptyTypes) is null))
            return null;

        var json = new StringBuilder("{");
        foreach (var member in info.Properties)
        {
            if (member.IsExtensionData || member.Set is null || Sample(member.PropertyType) is not { } value)
                continue;

            json.Append(json.Length > 1 ? "," : "").Append(JsonSerializer.Serialize(member.Name)).Append(':').Append(value);
        }

        return json.Append('}').ToString();
    }

    /// <summary>
    /// A value of the type, or a list of one or a map of one entry of such values; none for a record, which is read as a sample of its
    /// own, and an empty list of records.
    /// </summary>
    private static string? Sample(Type type)
    {
        if (IsValue(type))
            return ValueSample(type);

        var info = options.GetTypeInfo(type);
        var element = info.ElementType is { } found ? Sample(found) : null;
        return info.Kind switch
        {
            JsonTypeInfoKind.Enumerable => $"[{element}]",
            JsonTypeInfoKind.Dictionary when info.KeyType is { } key => element is null && !IsValue(key)
                ? "{}"
                : $"{{{JsonSerializer.Serialize(KeySample(key))}:{element ?? "null"}}}",
            _ => null,
        };
    }

    private static bool IsValue(Type type)
    {
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        return plain.IsValueType || plain == typeof(string);
    }

    private static string? ValueSample(Type type)
    {
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        if (plain == typeof(string))
            return "\"\"";

        // The server names its enumerations, and a name is read by a path of its own.
        var value = Activator.CreateInstance(plain)!;
        if (plain.IsEnum)
            return JsonSerializer.Serialize(value.ToString());

        try
        {
            return JsonSerializer.Serialize(value, plain, options);
        }
        catch (Exception)
        {
            // A value with nothing in it that cannot be written, as an empty JSON element, has no sample.
            return null;
        }
    }

    private static string KeySample(Type key)
    {
        var plain = Nullable.GetUnderlyingType(key) ?? key;
        return plain.IsValueType ? Activator.CreateInstance(plain)!.ToString()! : "key";
    }
}
