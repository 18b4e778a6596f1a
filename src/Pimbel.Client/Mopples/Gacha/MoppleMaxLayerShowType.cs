namespace Pimbel;

/// <summary>Which Mopples have all reached their top level.</summary>
public enum MoppleMaxLayerShowType
{
    NORMAL = 0,
    PREMIUM = 1,
    SPECIFIC_MOPPLE = 2,
    Multi = 3,
}
