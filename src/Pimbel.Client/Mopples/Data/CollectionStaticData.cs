/*
 * Keeps the player's collections by kind and works out which reward each one offers and whether it
 * can be claimed. SetData must build the entries first; UpdateRewardHistory then stores the
 * earlier claims and runs UpdateRewardState, which weighs them against the Mopples and Tolmos that
 * the two inspectors report. Later claims are noted through SetCompleteCollection for collections
 * with one reward, and through UpdateLevelUpCollectionHistory for those with several. The queries
 * read the states as they were last set, so a newly owned or levelled member shows only after
 * another pass.
 */
using RewardState = Pimbel.Model.CollectionData.RewardState;

namespace Pimbel;

/// <summary>
/// The collection book. The server sends the collections and what was claimed of them; what can be claimed now is worked out here.
/// Whichever of the two has not arrived yet counts as empty.
/// </summary>
public sealed class CollectionStaticData
{
    /// <summary>
    /// Goes into the record that SetCompleteCollection adds for a level-max claim.
    /// UpdateRewardState matches those records by id alone, so this number changes no state here.
    /// </summary>
    private const int LevelMaxHistoryLevel = 10;

    /// <summary>
    /// Null until SetData has received both lists; from then on it holds a list, perhaps empty, for
    /// each CollectionType.
    /// </summary>
    private Dictionary<CollectionType, List<CollectionData>>? collectionDatas;
    private List<int> receivedGroupCollectionIds = [];
    private List<LevelCollectionHistory> receivedLevelUpCollectionHistory = [];
    private List<LevelCollectionHistory> receivedLevelMaxCollectionHistory = [];

    public static CollectionStaticData instance => field ??= new CollectionStaticData();

    public bool IsDataExist() => collectionDatas is not null;

    /// <summary>Rebuilds the book. Nothing in it can be claimed until the next <see cref="UpdateRewardState"/>.</summary>
    public void SetData(List<GroupCollectionData>? groupCollection, List<LevelCollectionData>? levelCollection)
    {
        // When either list is missing, the book that is already there stays as it was.
        if (groupCollection is null || levelCollection is null)
        {
            DebugLogger.LogError("ERROR : No Collection Data");
            return;
        }

        // Sorting comes before grouping because a lookup keeps the order of its source, which
        // leaves each kind's list in orderNum order. A lookup gives an empty sequence for a key it
        // lacks, so a kind without collections gets an empty list.
        var byKind = groupCollection.Select(group => new CollectionData(group))
            .Concat(levelCollection.Select(levels => new CollectionData(levels)))
            .OrderBy(entry => entry.orderNum)
            .ToLookup(entry => entry.collectionType);
        collectionDatas = Enum.GetValues<CollectionType>().ToDictionary(kind => kind, kind => byKind[kind].ToList());
    }

    public void UpdateRewardHistory(List<int>? groupCollectionIdHistory, List<LevelCollectionHistory>? levelCollectionHistory)
    {
        // SetData has to come first: a history that arrives without a book is dropped, not held
        // for later.
        if (!IsDataExist())
            return;

        // The caller's own list is kept, not a copy, so a later theme claim is added to that same
        // list.
        receivedGroupCollectionIds = groupCollectionIdHistory ?? [];
        receivedLevelUpCollectionHistory = HistoryOf(CollectionType.LEVEL_UP);
        receivedLevelMaxCollectionHistory = HistoryOf(CollectionType.LEVEL_MAX);
        UpdateRewardState();

        // Splits the level records by looking their ids up in the book; an id that neither level
        // kind has is left out.
        List<LevelCollectionHistory> HistoryOf(CollectionType kind) =>
            levelCollectionHistory?.FindAll(history => FindEntry(kind, history.id) is not null) ?? [];
    }

    public void UpdateRewardState()
    {
        foreach (var theme in Entries(CollectionType.THEME))
        {
            // A theme once COMPLETE stays so until SetData rebuilds the book, even if a newer
            // history lacks its id.
            var isClaimed = theme.rewardState == RewardState.COMPLETE || receivedGroupCollectionIds.Contains(theme.collectionId);
            // Every member must be owned. TrueForAll is also true for an empty list, so a theme
            // without members counts as earned.
            OfferOnlyReward(theme, isClaimed, isEarned: MembersOf(theme).TrueForAll(IsOwned));
        }

        UpdateCollectionDataReward_LevelUp();

        foreach (var entry in Entries(CollectionType.LEVEL_MAX))
        {
            var isClaimed = receivedLevelMaxCollectionHistory.Exists(history => history.id == entry.collectionId);
            // One member at its cap is enough, and an entry without members is not earned.
            OfferOnlyReward(entry, isClaimed, isEarned: MembersOf(entry).Exists(IsAtLevelCap));
        }
    }

    public void UpdateCollectionDataReward_LevelUp()
    {
        foreach (var entry in Entries(CollectionType.LEVEL_UP))
            OfferNextLevelReward(entry);
    }

    /// <summary>Whether a collection of that kind, holding that member if one is given, has a reward to claim.</summary>
    public bool IsPossibleRewardExist(CollectionType type, string? moppleId = null) => Entries(type).Exists(entry =>
        entry.rewardState == RewardState.RECEIVE_POSSIBLE && (string.IsNullOrEmpty(moppleId) || MembersOf(entry).Contains(moppleId)));

    public bool IsPossibleRewardExist(string? moppleId = null) =>
        Enum.GetValues<CollectionType>().Any(kind => IsPossibleRewardExist(kind, moppleId));

    /// <summary>Copies as the book stood before this call: the claimable first and the complete last.</summary>
    public List<CollectionData> GetCopyAndSortedCollectionDatas(CollectionType type)
    {
        // The position in this array is the sort rank. A state that is not listed would get -1 and
        // come first.
        RewardState[] shownOrder = [RewardState.RECEIVE_POSSIBLE, RewardState.RECEIVE_IMPOSSIBLE, RewardState.COMPLETE];
        // Copied before the refresh, so the new states reach the book but not this result; they
        // show in the next call's copies.
        var copies = CopyOf(type);
        UpdateRewardState();
        return [.. copies.OrderBy(entry => Array.IndexOf(shownOrder, entry.rewardState)).ThenBy(entry => entry.orderNum)];
    }

    public Dictionary<CollectionType, List<CollectionData>> CopyCollectionData() =>
        Enum.GetValues<CollectionType>().ToDictionary(kind => kind, CopyOf);

    public LevelCollectionHistory? GetLevelUpCollectionHistory(int collectionId) =>
        receivedLevelUpCollectionHistory.Find(history => history.id == collectionId);

    public void UpdateLevelUpCollectionHistory(LevelCollectionHistory history)
    {
        // The new record replaces the old one whole, so its giveRewardLevelList must end with the
        // latest claimed level. The entry's state follows at the next level-up pass.
        var index = receivedLevelUpCollectionHistory.FindIndex(old => old.id == history.id);
        if (index >= 0)
        {
            receivedLevelUpCollectionHistory[index] = history;
            return;
        }

        receivedLevelUpCollectionHistory.Add(history);
        DebugLogger.LogError($"UpdateLevelUpCollectionHistory IsPossibleRewardExist : {IsPossibleRewardExist()}");
    }

    /// <summary>Notes the claim of a collection that has one reward. An unknown id is ignored.</summary>
    public void SetCompleteCollection(CollectionType type, int collectionId)
    {
        if (FindEntry(type, collectionId) is not { } entry)
            return;

        // For a theme this state alone survives the next pass. A level-max entry is judged by its
        // history each time, so it needs the record added below to stay complete.
        entry.rewardState = RewardState.COMPLETE;
        switch (type)
        {
            case CollectionType.THEME:
                receivedGroupCollectionIds.Add(collectionId);
                break;
            case CollectionType.LEVEL_MAX:
                var member = MembersOf(entry).FirstOrDefault();
                receivedLevelMaxCollectionHistory.Add(
                    new() { id = collectionId, moppleId = member, giveRewardLevelList = [LevelMaxHistoryLevel] });
                break;
            default:
                DebugLogger.LogError("Not Support LevelUp");
                break;
        }
    }

    /// <summary>The player's level of a member, which is a Tolmo unless it is a Mopple; 0 when not owned.</summary>
    internal static int LevelOf(string? member) =>
        PetInspector.instance.IsMopple(member) ? PetInspector.instance.GetLevel(member) : TolmoInspector.instance.GetLevelTolmo(member);

    private static bool IsOwned(string member) =>
        PetInspector.instance.IsMopple(member) ? PetInspector.instance.HasPet(member) : TolmoInspector.instance.HasTolmo(member);

    private static bool IsAtLevelCap(string member) =>
        PetInspector.instance.IsMopple(member) ? PetInspector.instance.IsMaxLevel(member) : TolmoInspector.instance.IsMaxLevel(member);

    private static List<string> MembersOf(CollectionData entry) => entry.mopplesIds ?? [];

    private static RewardState StateOf(bool isEarned) => isEarned ? RewardState.RECEIVE_POSSIBLE : RewardState.RECEIVE_IMPOSSIBLE;

    private static void OfferOnlyReward(CollectionData entry, bool isClaimed, bool isEarned)
    {
        entry.reward = entry.rewardList?.FirstOrDefault();
        entry.rewardState = isClaimed ? RewardState.COMPLETE : StateOf(isEarned);
    }

    private void OfferNextLevelReward(CollectionData entry)
    {
        if (entry.rewardList is not [.., var last] rewards)
            return;

        // The last number in the record counts as the latest claim. Without one, int.MinValue lets
        // the first reward of any higher level qualify.
        var claimedLevel = GetLevelUpCollectionHistory(entry.collectionId)?.giveRewardLevelList is [.., var latest] ? latest : int.MinValue;
        // Find takes the first match, so the rewards must be in rising order of level. With
        // rewards at 3, 5 and 10 and a latest claim of 3, the next is 5: a member at level 4
        // cannot claim it yet, one at 5 can.
        if (claimedLevel != last.level && rewards.Find(reward => reward.level > claimedLevel) is { } next)
        {
            entry.reward = next;
            // Only the first member's level decides.
            entry.rewardState = StateOf(LevelOf(MembersOf(entry).FirstOrDefault()) >= next.level);
        }
        else if (claimedLevel == last.level || entry.reward is null)
        {
            // Reached when the last reward is claimed, or when the claim lies past all rewards and
            // none was offered before.
            entry.reward = last;
            entry.rewardState = RewardState.COMPLETE;
        }
    }

    private List<CollectionData> Entries(CollectionType kind) => collectionDatas?.GetValueOrDefault(kind) ?? [];

    private List<CollectionData> CopyOf(CollectionType kind) => Entries(kind).ConvertAll(entry => entry.Clone());

    private CollectionData? FindEntry(CollectionType kind, int collectionId) =>
        Entries(kind).Find(entry => entry.collectionId == collectionId);
}
