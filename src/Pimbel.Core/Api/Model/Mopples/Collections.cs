namespace Pimbel.Model;

/// <summary>A theme collection, as the server sends it.</summary>
public class GroupCollectionData
{
    public int id { get; set; }
    public int orderNum { get; set; }
    public string? groupName { get; set; }
    public GoodsType reward { get; set; }
    public int amount { get; set; }
    public List<GroupCollectionMopplesInfo>? moppleGroupCollectionStatInfoList { get; set; }

    /// <summary>A member: a Mopple, or a Tolmo where the Mopple id is "NONE".</summary>
    public class GroupCollectionMopplesInfo
    {
        public string? moppleId { get; set; }
        public string? petId { get; set; }
    }
}

/// <summary>The rewards for raising one Mopple, or a Tolmo where the Mopple id is "NONE".</summary>
public class LevelCollectionData
{
    public int id { get; set; }
    public int orderNum { get; set; }
    public string? moppleId { get; set; }

    /// <summary>0 rewards the levels on the way, anything else the top level.</summary>
    public int type { get; set; }

    public List<CollectionReward>? moppleLevelCollectionRewardList { get; set; }
    public string? petId { get; set; }
}

/// <summary>The levels of a collection that were rewarded, in the order taken.</summary>
public class LevelCollectionHistory
{
    public int id { get; set; }
    public string? moppleId { get; set; }
    public List<int>? giveRewardLevelList { get; set; }
    public string? petId { get; set; }
}

public class CollectionReward
{
    public int level { get; set; }
    public GoodsType reward { get; set; }
    public int amount { get; set; }
}

public enum CollectionType
{
    THEME = 0,
    LEVEL_UP = 1,
    LEVEL_MAX = 2,
}
