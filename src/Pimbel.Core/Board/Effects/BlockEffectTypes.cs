namespace Pimbel;

/// <summary>The effects whose templates the board keeps at hand.</summary>
public enum BlockEffectTypes
{
    None = 0,
    Combo = 1,
    NormalDestroy = 2,
    ComboDestroy = 3,
    HammerDestroy = 4,
    SpecialBlockDestroy = 5,
    MoppleMissile = 6,
    BlockMoppleCreateEffect = 7,
    TowerScore = 8,
}
