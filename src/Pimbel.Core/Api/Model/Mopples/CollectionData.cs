/*
 * Brings theme and level collections into one shape, so that both can stand in the same book. Two
 * constructors convert the server's records; they leave reward null and rewardState at
 * RECEIVE_IMPOSSIBLE, to be set afterwards.
 */
namespace Pimbel.Model;

/// <summary>One entry of the collection book.</summary>
public partial class CollectionData
{
    private const int ThemeRewardLevel = 10;

    public CollectionData()
    {
    }

    public CollectionData(GroupCollectionData group)
    {
        collectionType = CollectionType.THEME;
        collectionId = group.id;
        orderNum = group.orderNum;
        groupName = group.groupName;
        mopplesIds = group.moppleGroupCollectionStatInfoList?.ConvertAll(member => MemberId(member.moppleId, member.petId));
        // A theme has a single reward, which gets the fixed level 10 to fit a list ordered by
        // levels.
        rewardList = [new CollectionReward { level = ThemeRewardLevel, reward = group.reward, amount = group.amount }];
    }

    public CollectionData(LevelCollectionData levels)
    {
        collectionType = levels.type == 0 ? CollectionType.LEVEL_UP : CollectionType.LEVEL_MAX;
        collectionId = levels.id;
        orderNum = levels.orderNum;
        mopplesIds = [MemberId(levels.moppleId, levels.petId)];
        // The list is new, so adding to it leaves the server's record alone.
        rewardList = levels.moppleLevelCollectionRewardList?.ToList();
    }

    public enum RewardState
    {
        RECEIVE_IMPOSSIBLE = 0,
        RECEIVE_POSSIBLE = 1,
        COMPLETE = 2,
    }

    public CollectionType collectionType { get; set; }
    public int collectionId { get; set; }
    public int orderNum { get; set; }
    public string? groupName { get; set; }
    public List<string>? mopplesIds { get; set; }
    public List<CollectionReward>? rewardList { get; set; }
    public RewardState rewardState { get; set; }

    /// <summary>The reward on offer now.</summary>
    public CollectionReward? reward { get; set; }

    /// <summary>A copy with lists of its own. The rewards themselves are shared.</summary>
    public CollectionData Clone()
    {
        // This copies only the references to the lists; without the next two steps both entries
        // would edit the same ones.
        var copy = (CollectionData)MemberwiseClone();
        copy.mopplesIds = mopplesIds?.ToList();
        copy.rewardList = rewardList?.ToList();
        return copy;
    }

    /// <summary>
    /// The ids "NONE" and "P1" give "P1", while "M1" and "P1" give "M1". If the chosen id is null,
    /// the result is empty.
    /// </summary>
    private static string MemberId(string? moppleId, string? petId) => (moppleId == "NONE" ? petId : moppleId) ?? "";
}
