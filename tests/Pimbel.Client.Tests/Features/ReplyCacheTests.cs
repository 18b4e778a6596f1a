using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pimbel.Client.Tests.Features;

/// <summary>
/// A reply lives as long as the session that asked for it: what a feature keeps of one is its state record's, which a new session
/// starts empty. A reply, or any record that a reply is made of, kept in a static outlives the player who signed out.
/// </summary>
public class ReplyCacheTests
{
    [Fact]
    public void NoReplyOrPartOfOneIsKeptInAStatic()
    {
        var client = ReplyRecords.Game;
        var parts = ReplyRecords.Of(client);

        var kept = client.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(field => Keeps(field) && Holds(field.FieldType, parts, client))
                .Select(field => $"  {type.FullName}.{field.Name.Replace("k__BackingField", "").Trim('<', '>')} ({field.FieldType.Name})"))
            .Order(StringComparer.Ordinal)
            .ToList();

        var added = kept.Where(found => !KeptToday.Any(today => found.StartsWith($"  Pimbel.{today} (", StringComparison.Ordinal))).ToList();
        var mended = KeptToday.Where(today => !kept.Any(found => found.StartsWith($"  Pimbel.{today} (", StringComparison.Ordinal))).ToList();
        Assert.True(
            added.Count == 0 && mended.Count == 0,
            $"""
            A reply is read into its feature's state record (a FeatureState), not kept in a static:
            {string.Join('\n', added)}
            Gone, so take them off ReplyCacheTests.KeptToday: {string.Join(", ", mended)}
            """);
    }

    /// <summary>The tables and holders that still keep a part of a reply for the process, to be made the session's: it only shrinks.</summary>
    private static readonly string[] KeptToday =
    [
        "AnniversaryAssetEvent.instance",
        "CollectionStaticData.instance",
        "CrownStaticData.instance",
        "PetInspector._instance",
        "TolmoInspector.instance",
        "TreasureInspector._instance",
        "WorldBase.heldArrivalGift",
    ];

    [Fact]
    public void TheRuleSeesTheRecordsThatRepliesAreMadeOf()
    {
        var parts = ReplyRecords.Of(ReplyRecords.Game);
        Assert.Superset(new HashSet<Type> { typeof(Result), typeof(TowerApiResult), typeof(TowerSeason), typeof(UserTowerRecordInfo) }, parts);
    }

    /// <summary>A record, kept in a static, whose fields hold a reply however deep is the reply's keeper as much as the static.</summary>
    [Fact]
    public void AStaticThatHoldsAReplyThroughARecordOfItsOwnIsSeen()
    {
        var client = ReplyRecords.Game;
        var parts = ReplyRecords.Of(client);
        Assert.True(Holds(typeof(HolderOfAHolder), parts, client), "a record of a record of a reply");
        Assert.False(Holds(typeof(HolderOfNothing), parts, client), "a record of numbers");
        Assert.False(Holds(typeof(SharedData), parts, client), "the session, which a new one replaces");
    }

    private sealed class HolderOfAHolder
    {
        public Holder? Held { get; set; }

        public sealed class Holder
        {
            public List<TowerSeason>? Seasons { get; set; }
        }
    }

    private sealed class HolderOfNothing
    {
        public int[] Counts { get; set; } = [];

        public HolderOfNothing? Next { get; set; }
    }

    /// <summary>
    /// Whether a value of <paramref name="type"/> can hold a reply: it is a part of one, or its fields, its own or those of what they
    /// hold, are. The session, and the feature records that it holds, are made anew with each session, so they keep none past it.
    /// </summary>
    private static bool Holds(Type type, HashSet<Type> parts, IReadOnlyCollection<Assembly> client)
    {
        var seen = new HashSet<Type>();
        var due = new Queue<Type>(ReplyRecords.Named(type));
        while (due.TryDequeue(out var held))
        {
            if (parts.Contains(held))
                return true;
            if (!Ours(held) || held.IsEnum || held == typeof(SharedData) || held.IsSubclassOf(typeof(FeatureState)) ||
                held.IsSubclassOf(typeof(Component)) || !seen.Add(held))
                continue;

            for (var at = held; at != null && Ours(at); at = at.BaseType)
            {
                foreach (var field in at.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    foreach (var inner in ReplyRecords.Named(field.FieldType))
                        due.Enqueue(inner);
                }
            }
        }

        return false;

        bool Ours(Type held) => client.Contains(held.Assembly) || held.Assembly == typeof(ReplyCacheTests).Assembly;
    }

    private static readonly Type[] Collections = [typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>)];

    /// <summary>
    /// A static that can be given a reply: one that is assigned, or a collection that is filled. A read-only table or array that the code
    /// fills itself, and a weak table that goes with its keys, keep nothing of a session.
    /// </summary>
    private static bool Keeps(FieldInfo field) =>
        !field.IsLiteral && (!field.IsInitOnly || (field.FieldType.IsGenericType && Collections.Contains(field.FieldType.GetGenericTypeDefinition())))
        && !(field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(ConditionalWeakTable<,>));
}
