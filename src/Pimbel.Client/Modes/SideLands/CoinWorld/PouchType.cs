namespace Pimbel.Quibworld;

/// <summary>What a pouch on the fishing line holds. Glow and normal pouches count towards a coin stage's total.</summary>
public enum PouchType
{
    Glow = 0,
    Normal = 1,
    WaterBomb = 2,
    ItemHeart = 3,
    ItemStar = 4,
    ItemHint = 5,
    ItemLightning = 6,
}

public enum ScrollDirection
{
    /// <summary>New pouches come in at t = 1 and move towards 0.</summary>
    RightToLeft = 0,

    /// <summary>New pouches come in at t = 0 and move towards 1.</summary>
    LeftToRight = 1,
}
