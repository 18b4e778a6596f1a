/*
 * Defines the numbered kinds that classify a Mopple: grade, type, skill, way of obtaining it and
 * group. The values are written out, so members can be moved or added without changing what a
 * stored number means, whereas renumbering would change it.
 */
namespace Pimbel.Model;

/// <summary>The number of stars. The values run opposite to the names.</summary>
public enum MOPPLE_GRADE
{
    NONE = 0,
    FIVE = 1,
    FOUR = 2,
    THREE = 3,
    TWO = 4,
    ONE = 5,
}

/// <summary>
/// MoppleMeta stores 10 and 11 as LIMITED, so its type does not read as either of them.
/// </summary>
public enum MOPPLE_TYPE
{
    NONE = 0,
    NORMAL = 1,
    QUEST_WORLDL = 2,
    ADMIN = 3,
    NEW_USER_CUMULATIVE_LOGIN = 4,
    TREASURE = 5,
    CROSS_PROMOTION = 6,
    SUPER_PREMIUM_SPIN = 7,
    STAR_SHOP = 8,
    LIMITED = 9,
    LIMITED_STAR_SHOP = 10,
    LIMITED_EVENT_SALE = 11,
}

public enum MOPPLE_SKILL_TYPE
{
    NONE = 0,
    HINT = 1,
    SCORE = 2,
    COIN = 3,
    TIME = 4,
    DESTROY = 5,
    CREATE_HAMMER = 6,
    CREATE_HINT = 7,
    CREATE_SHUFFLE = 8,
    BOSS_ATTACK = 9,
    TREASURE = 10,
    BLINKING_BLOCK = 11,
    DEL_QUESTION = 12,
    DEL_BLINKING = 13,
    MINIMON_MINUS_TIME = 14,
    HELP_QUIB = 15,
    CREATE_STAR_POUCH = 16,
    TROPHY_BONUS = 17,
    PVP_EXP = 100,
    PVP_COMBO = 101,
    PVP_CREATE_HINT = 102,
    PVP_BOMB_ATTACK = 103,
    PVP_NPC_ATTACK = 104,
    PVP_IMP_BLOCK = 105,
}

/// <summary>How a Mopple is obtained.</summary>
public enum MOPPLE_ACQUSITION
{
    NONE = 0,
    ALL = 1,
    SPIN = 2,
    QUEST_WORLD = 3,
    INVITE_FRIEND = 4,
    ADMIN = 5,
    NEW_USER_CUMULATIVE_LOGIN = 6,
    TREASURE = 7,
    STAR_PACKAGE_PRODUCT = 40,
}

public enum MoppleGroup
{
    /// <summary>
    /// An unset field holds 0, which is ALL and not NONE.
    /// </summary>
    NONE = -1,
    ALL = 0,
    BRUKO = 1,
    PELISA = 2,
    GONNO = 3,
    ZELAN = 4,
    TIFFO = 5,
    RAXO = 6,
    FENDRO = 7,
}
