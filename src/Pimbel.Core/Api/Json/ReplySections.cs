using System.Buffers;
using System.Text.Json;

namespace Pimbel.Support;

/// <summary>
/// Which features' sections hold the keys of which shared records, so that a key that only a section reads is known to its record, and
/// how a section is read from what its record kept.
/// </summary>
public static class ReplySections
{
    // Keys of a shared record that the sections registered for it hold, by the record's type. Registration is once a process.
    [ProcessWide]
    private static readonly Dictionary<Type, HashSet<string>> claimed = [];

    [ProcessWide]
    private static readonly Dictionary<Type, HashSet<string>> keysOfSection = [];

    [ProcessWide]
    private static readonly HashSet<Type> sections = [];

    [ProcessWide]
    private static readonly object gate = new();

    /// <summary>The sections that features have registered, for the samples read ahead.</summary>
    public static IReadOnlyCollection<Type> Registered
    {
        get
        {
            lock (gate)
                return [.. sections];
        }
    }

    /// <summary>Makes the keys of <paramref name="section"/> known to <paramref name="host"/> and every record built on it.</summary>
    public static void Claim(Type host, Type section)
    {
        lock (gate)
        {
            sections.Add(section);
            if (!claimed.TryGetValue(host, out var keys))
                claimed[host] = keys = [];
            keys.UnionWith(KeysOf(section));
        }
    }

    /// <summary>Whether a section registered for this record or one that it is built on holds the key.</summary>
    public static bool IsClaimed(Type record, string key)
    {
        lock (gate)
        {
            for (var type = record; type is not null; type = type.BaseType)
            {
                if (claimed.TryGetValue(type, out var keys) && keys.Contains(key))
                    return true;
            }

            return false;
        }
    }

    /// <summary>Reads the keys that <typeparamref name="T"/> holds out of what a record kept; the others are other sections'.</summary>
    internal static T Read<T>(IReadOnlyDictionary<string, JsonElement>? kept)
        where T : class, IReplySection, new()
    {
        if (kept is null || kept.Count == 0)
            return new();

        var keys = KeysOf(typeof(T));
        var buffer = new ArrayBufferWriter<byte>();
        var any = false;
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in kept)
            {
                if (!keys.Contains(key))
                    continue;
                writer.WritePropertyName(key);
                value.WriteTo(writer);
                any = true;
            }

            writer.WriteEndObject();
        }

        return any ? JsonAliasMapper.FromUtf8<T>(buffer.WrittenSpan) ?? new() : new();
    }

    // A section's keys are its members' names and their short aliases.
    private static HashSet<string> KeysOf(Type section)
    {
        lock (gate)
        {
            if (!keysOfSection.TryGetValue(section, out var keys))
                keysOfSection[section] = keys = [.. JsonAliasMapper.KeysOf(section)];
            return keys;
        }
    }
}
