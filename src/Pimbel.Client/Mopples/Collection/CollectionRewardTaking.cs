/*
 * Adds to a collection entry the step that follows a successful claim. An entry that is not
 * LEVEL_UP is marked complete in CollectionStaticData and in itself; a LEVEL_UP entry goes through
 * RecordTaken, then OfferRewardAfter, and last a refresh of the shared level-up data. It changes
 * the entry in place and sends nothing, so it belongs after the server has granted the reward.
 */
namespace Pimbel;

/// <summary>Taking a collection entry's reward, in the book that the Mopples' collection keeps.</summary>
public static class CollectionRewardTaking
{
    extension(CollectionData entry)
    {
        /// <summary>Moves the entry on after its reward was taken.</summary>
        public void SetDirtyNextRewardState()
        {
            var book = CollectionStaticData.instance;
            // A LEVEL_UP entry with no member, no rewards or no current reward matches neither
            // branch and stays unchanged.
            if (entry.collectionType != CollectionType.LEVEL_UP)
            {
                book.SetCompleteCollection(entry.collectionType, entry.collectionId);
                entry.rewardState = CollectionData.RewardState.COMPLETE;
            }
            else if (entry.mopplesIds is [var member, ..] && entry.rewardList is [_, ..] && entry.reward is not null)
            {
                RecordTaken(entry, member, entry.reward.level);
                OfferRewardAfter(entry, entry.reward.level, entry.rewardList, CollectionStaticData.LevelOf(member));
                book.UpdateCollectionDataReward_LevelUp();
            }
        }
    }

    /// <summary>
    /// The level is added without a look for duplicates, so this must run once for each claim.
    /// </summary>
    private static void RecordTaken(CollectionData entry, string member, int level)
    {
        var book = CollectionStaticData.instance;
        if (book.GetLevelUpCollectionHistory(entry.collectionId) is { } history)
            (history.giveRewardLevelList ??= []).Add(level);
        else
            book.UpdateLevelUpCollectionHistory(new() { id = entry.collectionId, moppleId = member, giveRewardLevelList = [level] });
    }

    /// <summary>
    /// Compares with the last reward first, as nothing follows it. For rewards at 2 and 6, taking 2
    /// with a member at level 4 offers 6 as RECEIVE_IMPOSSIBLE; at level 6 or above it would be
    /// RECEIVE_POSSIBLE. The list has to rise by level for this to hold.
    /// </summary>
    private static void OfferRewardAfter(CollectionData entry, int takenLevel, List<CollectionReward> rewards, int memberLevel)
    {
        if (takenLevel == rewards[^1].level)
        {
            entry.reward = rewards[^1];
            entry.rewardState = CollectionData.RewardState.COMPLETE;
        }
        else if (rewards.Find(step => step.level > takenLevel) is { } next)
        {
            entry.reward = next;
            entry.rewardState = memberLevel >= next.level ? CollectionData.RewardState.RECEIVE_POSSIBLE : CollectionData.RewardState.RECEIVE_IMPOSSIBLE;
        }
    }
}
