/*
 * Serves the collection book and pays its rewards. The list request describes the tables of
 * collections.json, the same for every player, while the history request tells what this player
 * has claimed. A claim looks up its entry, checks the player's past claims and the levels in the
 * rosters, and only then records itself in CollectionClaims and grants the prize. Members are
 * plain ids, so each lookup first settles whether an id belongs to a Tolmo or a Mopple.
 */
namespace Pimbel.Server.Mopples;

/// <summary>The collection rewards that a player has taken.</summary>
public sealed class CollectionClaims : IPlayerSection
{
    public List<int> Themes { get; init; } = [];

    /// <summary>By the id of a level collection: the levels rewarded, in order.</summary>
    public Dictionary<int, List<int>> Levels { get; init; } = [];
}

/// <summary>The collection book: themes to complete, and rewards for raising single characters.</summary>
public sealed class CollectionsFeature : Feature
{
    /// <summary>The client's mark for "not this kind of character".</summary>
    private const string None = "NONE";

    private static Book Table => DataFiles.Load<Book>("Mopples/collections.json");

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/moppleCollection/list", _ => new
        {
            moppleGroupCollection = Table.Themes.Select(DescribeTheme),
            moppleLevelCollection = Table.Levels.Select(DescribeLevels),
        });
        on.Get("/api/moppleCollection/history", History);
        on.Get("/api/moppleCollection/reward/group", ClaimTheme);
        on.Get("/api/moppleCollection/reward/level", ClaimLevel);
    }

    /// <summary>A theme pays once, when the player owns every member.</summary>
    private static object ClaimTheme(Call call)
    {
        var id = call.Int("id");
        var theme = Table.Themes.FirstOrDefault(theme => theme.Id == id);
        Refusal.Unless(theme is not null, ErrorCode.PARAMETER_VALIDATION_FAILED);
        var claims = call.Section<CollectionClaims>();
        Refusal.Unless(!claims.Themes.Contains(id), ErrorCode.ALREADY_PURCHASED);
        // A level above 0 is what counts as owning the member.
        Refusal.Unless(theme.Members.All(member => LevelOf(call, member) > 0), ErrorCode.GENERAL_ERROR);
        claims.Themes.Add(id);
        return new { rewardResult = call.Grant([(Reward)theme.Prize]).ToRewardResult() };
    }

    /// <summary>
    /// The rewards of a character's levels are paid in order, each once, when the character has reached that level; the one for its
    /// level cap only when it is there.
    /// </summary>
    private static object ClaimLevel(Call call)
    {
        var (id, level) = (call.Int("id"), call.Int("level"));
        var entry = Table.Levels.FirstOrDefault(entry => entry.Id == id);
        Refusal.Unless(entry is not null && entry.Prizes.ContainsKey(level), ErrorCode.PARAMETER_VALIDATION_FAILED);
        // The empty list stands in for a first claim and is not stored, so a refused claim leaves
        // no entry behind.
        var given = call.Section<CollectionClaims>().Levels.GetValueOrDefault(id) ?? [];
        // The keys are sorted, so this finds the lowest prize above the last one given. With
        // prizes at 3, 6 and 10 and [3] given, next is 6: asking for 10 is refused as out of turn,
        // and asking for 3 as already taken.
        var next = entry.Prizes.Keys.FirstOrDefault(prize => given.Count == 0 || prize > given[^1]);
        Refusal.Unless(!given.Contains(level), ErrorCode.ALREADY_PURCHASED);
        // With AtCap set, the member must stand at its own level cap whatever level the prize is
        // listed under.
        Refusal.Unless(next == level && LevelOf(call, entry.Member) >= (entry.AtCap ? CapOf(entry.Member) : level), ErrorCode.GENERAL_ERROR);
        // Appending keeps the list ascending, which the search for the next prize relies on when
        // it reads the last element.
        call.Section<CollectionClaims>().Levels[id] = [.. given, level];
        return new { rewardResult = call.Grant([(Reward)entry.Prizes[level]]).ToRewardResult() };
    }

    /// <summary>
    /// An id that is not in the Tolmo table is treated as a Mopple's.
    /// </summary>
    private static bool IsTolmo(string id) => Cast.Tolmos.Any(tolmo => tolmo.Id == id);

    private static int LevelOf(Call call, string member) =>
        IsTolmo(member) ? call.Section<TolmoRoster>().LevelOf(member) : call.Section<MoppleRoster>().LevelOf(member);

    private static int CapOf(string member) => IsTolmo(member) ? Cast.Tolmo(member).LevelCap : Cast.Mopple(member).LevelCap;

    private static object History(Call call)
    {
        var claims = call.Section<CollectionClaims>();
        return new
        {
            moppleGroupCollectionHistory = claims.Themes,
            moppleLevelCollectionHistory = Table.Levels.Where(entry => claims.Levels.ContainsKey(entry.Id)).Select(entry =>
                WireObject.Of(DescribeMember(entry.Member), new { entry.Id, giveRewardLevelList = claims.Levels[entry.Id] })),
        };
    }

    /// <summary>
    /// Both branches need the same property names and types in the same order, or they would not
    /// share one anonymous type.
    /// </summary>
    private static object DescribeMember(string id) =>
        IsTolmo(id) ? new { moppleId = None, petId = id } : new { moppleId = id, petId = None };

    /// <summary>
    /// Select passes the index as the order, so numbering follows the table and starts at 0.
    /// </summary>
    private static object DescribeTheme(Theme theme, int order) => new
    {
        theme.Id,
        orderNum = order,
        groupName = theme.Name,
        reward = theme.Prize.GoodsType,
        theme.Prize.Amount,
        moppleGroupCollectionStatInfoList = theme.Members.Select(DescribeMember),
    };

    private static object DescribeLevels(Raising entry, int order) => WireObject.Of(DescribeMember(entry.Member), new
    {
        entry.Id,
        orderNum = order,
        type = entry.AtCap ? 1 : 0,
        moppleLevelCollectionRewardList = entry.Prizes
            .Select(prize => new { level = prize.Key, reward = prize.Value.GoodsType, prize.Value.Amount }),
    });

    private sealed record Book(Theme[] Themes, Raising[] Levels);

    private sealed record Theme(int Id, string Name, string[] Members, GoodsAmount Prize);

    /// <summary>
    /// Prizes maps a level to its prize and must stay sorted, since claims are paid in key order.
    /// </summary>
    private sealed record Raising(int Id, string Member, SortedDictionary<int, GoodsAmount> Prizes, bool AtCap = false);
}
