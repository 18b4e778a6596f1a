/*
 * Turns two kinds of server record, a group and a level ladder, into one entry shape, and moves
 * the entry on once its reward is taken. The constructors leave reward and rewardState at their
 * defaults, and a LEVEL_UP entry only advances once reward is set. Taken levels are kept in the
 * history that CollectionStaticData holds, not in the entry.
 */
namespace Pimbel.Model;

/// <summary>One entry of the collection book.</summary>
public class CollectionData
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
        rewardList = [new CollectionReward { level = ThemeRewardLevel, reward = group.reward, amount = group.amount }];
    }

    public CollectionData(LevelCollectionData levels)
    {
        // Type 0 becomes LEVEL_UP; any other number is taken as LEVEL_MAX without an error.
        collectionType = levels.type == 0 ? CollectionType.LEVEL_UP : CollectionType.LEVEL_MAX;
        collectionId = levels.id;
        orderNum = levels.orderNum;
        mopplesIds = [MemberId(levels.moppleId, levels.petId)];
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
        var copy = (CollectionData)MemberwiseClone();
        copy.mopplesIds = mopplesIds?.ToList();
        copy.rewardList = rewardList?.ToList();
        return copy;
    }

    /// <summary>Moves the entry on after its reward was taken.</summary>
    public void SetDirtyNextRewardState()
    {
        var book = CollectionStaticData.instance;
        // Types other than LEVEL_UP finish in one step. A LEVEL_UP entry without members, rewards
        // or a current reward is left unchanged.
        if (collectionType != CollectionType.LEVEL_UP)
        {
            book.SetCompleteCollection(collectionType, collectionId);
            rewardState = RewardState.COMPLETE;
        }
        else if (mopplesIds is [var member, ..] && rewardList is [_, ..] && reward is not null)
        {
            // Recording comes first because the next call replaces reward, whose level is the one
            // taken.
            RecordTaken(member, reward.level);
            OfferRewardAfter(reward.level, rewardList, CollectionStaticData.LevelOf(member));
            book.UpdateCollectionDataReward_LevelUp();
        }
    }

    /// <summary>
    /// Only the text "NONE" selects petId; a null moppleId gives an empty id even when petId is
    /// set.
    /// </summary>
    private static string MemberId(string? moppleId, string? petId) => (moppleId == "NONE" ? petId : moppleId) ?? "";

    private void RecordTaken(string member, int level)
    {
        var book = CollectionStaticData.instance;
        if (book.GetLevelUpCollectionHistory(collectionId) is { } history)
            (history.giveRewardLevelList ??= []).Add(level);
        else
            book.UpdateLevelUpCollectionHistory(new() { id = collectionId, moppleId = member, giveRewardLevelList = [level] });
    }

    private void OfferRewardAfter(int takenLevel, List<CollectionReward> rewards, int memberLevel)
    {
        // Relies on rewards in ascending level order. With levels 5, 10 and 20 and a member at 12,
        // taking 5 offers 10 as possible, taking 10 offers 20 as impossible, and taking 20
        // completes the entry with the last reward still shown.
        if (takenLevel == rewards[^1].level)
        {
            reward = rewards[^1];
            rewardState = RewardState.COMPLETE;
        }
        else if (rewards.Find(step => step.level > takenLevel) is { } next)
        {
            reward = next;
            rewardState = memberLevel >= next.level ? RewardState.RECEIVE_POSSIBLE : RewardState.RECEIVE_IMPOSSIBLE;
        }
    }
}
