namespace Pimbel;

/// <summary>The size of the windows that the whale's water bombs cover, as a map's phase gives them.</summary>
public enum WaterBombType
{
    NONE = -1,
    Type1x1 = 1,
    Type2x2 = 2,
    Type3x3 = 3,
}
