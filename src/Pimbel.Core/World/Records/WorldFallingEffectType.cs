/*
 * Numbers the weather effects explicitly, so reordering the names keeps their values; an unset
 * field is NONE, as that is 0.
 */
namespace Pimbel;

/// <summary>The weather over the lobby map.</summary>
public enum WorldFallingEffectType
{
    CHECK_AND_HIDE = -1,
    NONE = 0,
    CHERRY_BLOSSOMS = 1,
    LEAVES = 2,
    SNOW = 3,
    CHUSEOK = 4,
    FLOWER_PETAL = 5,
    SNOW_SMALL = 6,
    RAIN = 7,
    WIND = 8,
    THUNDER = 9,
    SUNLIGHT = 10,
    STARFIRE = 11,
    STARDUST = 12,
    FOG = 13,
    BUBBLES = 14,
    DUMMY1 = 15,
    DUMMY2 = 16,
}
