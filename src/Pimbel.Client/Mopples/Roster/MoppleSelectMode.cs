namespace Pimbel;

/// <summary>What a list or a selection screen picks a Mopple for.</summary>
public enum MoppleSelectMode
{
    /// <summary>The hub's own list, which browses rather than picks.</summary>
    NONE = 0,
    EQUIP = 1,
    EXPLORE = 2,
    LEVEL_UP_TARGET = 3,
    LEVEL_UP_RESOURCE = 4,
    TOWERMONSTER = 5,
}

/// <summary>One row of the roster: a Mopple, or a kind of experience goods.</summary>
public sealed class MoppleListItemData
{
    public Pet? mopple { get; init; }
    public Goods? goods { get; init; }

    public bool isMopple => mopple is not null;
}
