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

    // TODO(mopples): pay the two kinds of claim, with the book's screen
    public override void Register(FeatureSetup on)
    {
        on.Get("/api/moppleCollection/list", _ => new
        {
            moppleGroupCollection = Table.Themes.Select(DescribeTheme),
            moppleLevelCollection = Table.Levels.Select(DescribeLevels),
        });
        on.Get("/api/moppleCollection/history", History);
    }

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

    private static object DescribeMember(string id) =>
        Cast.Tolmos.Any(tolmo => tolmo.Id == id) ? new { moppleId = None, petId = id } : new { moppleId = id, petId = None };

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

    private sealed record Raising(int Id, string Member, SortedDictionary<int, GoodsAmount> Prizes, bool AtCap = false);
}
