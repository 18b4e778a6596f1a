namespace Pimbel;

/// <summary>The collection book.</summary>
public partial class CollectionStaticData
{
    private readonly List<LevelCollectionHistory> levelHistories = [];

    public static CollectionStaticData instance => field ??= new CollectionStaticData();

    public List<CollectionData> Entries { get; private set; } = [];

    // TODO(mopples): sort the entries into the book's tabs and work out their rewards
    public void SetData(List<GroupCollectionData> groupCollection, List<LevelCollectionData> levelCollection)
    {
        Entries = groupCollection.ConvertAll(group => new CollectionData(group));
        Entries.AddRange(levelCollection.Select(levels => new CollectionData(levels)));
    }

    public LevelCollectionHistory? GetLevelUpCollectionHistory(int collectionId) =>
        levelHistories.Find(history => history.id == collectionId);

    public void UpdateLevelUpCollectionHistory(LevelCollectionHistory history)
    {
        levelHistories.RemoveAll(old => old.id == history.id);
        levelHistories.Add(history);
    }

    public void SetCompleteCollection(CollectionType type, int collectionId)
    {
        // TODO(mopples): mark the shown entry and record it in the history
    }

    public void UpdateCollectionDataReward_LevelUp()
    {
        // TODO(mopples): work out the level-up entries again
    }
}
