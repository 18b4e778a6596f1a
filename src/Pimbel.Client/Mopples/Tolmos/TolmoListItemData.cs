namespace Pimbel;

/// <summary>What a list or the selection layer picks a Tolmo for.</summary>
public enum TolmoSelectMode
{
    NONE = 0,
    EQUIP = 1,
    LEVEL_UP_TARGET = 2,
    LEVEL_UP_RESOURCE = 3,
}

/// <summary>One row of the Tolmo list: a Tolmo, or a stack of experience goods.</summary>
public sealed class TolmoListItemData
{
    public Tolmo? tolmo;
    public Goods? goods;

    public bool isTolmo => tolmo is not null;
}
