using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pimbel.Model;

/// <summary>
/// A record of a reply that features add fields to. What its own members do not hold is kept as it came, and a feature reads its
/// part of that as a record of its own (<see cref="Section{T}"/>), once for each reply however often it asks.
/// </summary>
public abstract class SectionedRecord
{
    // By the section's type: each is read at the first ask.
    private Dictionary<Type, object>? sections;

    /// <summary>The keys that the base's members do not hold, for the features' sections. Written back as they came.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? FeatureKeys { get; set; }

    /// <summary>
    /// This record's keys that <typeparamref name="T"/> holds, read as one record; empty, never null, where the reply carried none of
    /// them.
    /// </summary>
    public T Section<T>()
        where T : class, IReplySection, new()
    {
        sections ??= [];
        if (!sections.TryGetValue(typeof(T), out var section))
            sections[typeof(T)] = section = ReplySections.Read<T>(FeatureKeys);

        return (T)section;
    }

    /// <summary>Holds a section made in code, as a scene filled by hand does, in place of one read from the reply.</summary>
    internal void Put(IReplySection section) => (sections ??= [])[section.GetType()] = section;
}

/// <summary>Builds a shared record with features' sections in it.</summary>
public static class SectionedRecords
{
    /// <summary>The record, holding the sections as though the reply had carried them.</summary>
    public static T With<T>(this T record, params IReplySection[] sections)
        where T : SectionedRecord
    {
        foreach (var section in sections)
            record.Put(section);
        return record;
    }
}

/// <summary>A feature's own fields of a shared record of the replies, named as the server sends them.</summary>
public interface IReplySection;
