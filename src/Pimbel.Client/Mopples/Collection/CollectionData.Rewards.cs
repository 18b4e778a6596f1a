/*
 * Moves a collection entry on once its reward has been claimed. Entries of the THEME and LEVEL_MAX
 * kinds are finished by one claim, while a LEVEL_UP entry records the level taken and then offers
 * the next reward of its list. The entry's own reward and state change along with the shared
 * CollectionStaticData, which a row and the tabs read afterwards.
 */
namespace Pimbel.Model;

// Taking a collection entry's reward, in the book that the Mopples' collection keeps.
public partial class CollectionData
{
    /// <summary>Moves the entry on after its reward was taken.</summary>
    public void SetDirtyNextRewardState()
    {
        var book = CollectionStaticData.instance;
        if (collectionType != CollectionType.LEVEL_UP)
        {
            book.SetCompleteCollection(collectionType, collectionId);
            rewardState = RewardState.COMPLETE;
        }
        else if (mopplesIds is [var member, ..] && rewardList is [_, ..] && reward is not null)
        {
            // The level just taken is read from the current reward, so it is recorded before
            // OfferRewardAfter puts the next reward in its place.
            RecordTaken(member, reward.level);
            OfferRewardAfter(reward.level, rewardList, CollectionStaticData.LevelOf(member));
            book.UpdateCollectionDataReward_LevelUp();
        }
    }

    /// <summary>
    /// Adds to the entry's history if there is one, making its list when that is null; otherwise
    /// starts a history that holds just this level.
    /// </summary>
    private void RecordTaken(string member, int level)
    {
        var book = CollectionStaticData.instance;
        if (book.GetLevelUpCollectionHistory(collectionId) is { } history)
            (history.giveRewardLevelList ??= []).Add(level);
        else
            book.UpdateLevelUpCollectionHistory(new() { id = collectionId, moppleId = member, giveRewardLevelList = [level] });
    }

    /// <summary>
    /// Needs the rewards in rising order of level, since Find takes the first higher one. With
    /// levels 3, 5 and 10, taking 3 offers 5, claimable if the member has reached 5; taking 10
    /// completes the entry.
    /// </summary>
    private void OfferRewardAfter(int takenLevel, List<CollectionReward> rewards, int memberLevel)
    {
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
