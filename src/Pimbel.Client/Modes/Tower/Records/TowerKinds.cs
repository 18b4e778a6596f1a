/*
 * Numbers the tower's kinds; TowerSeason and TowerBuffTable use some of these numbers as array
 * positions, so renumbering a member changes which value they pick.
 */
namespace Pimbel;

/// <summary>
/// TowerSeason takes the value at league - 1, so EXPLORER (3) reads index 2; None falls back to a
/// default there.
/// </summary>
public enum TowerLeagueType
{
    None = 0,
    BEGINNER = 1,
    TRAVELER = 2,
    EXPLORER = 3,
    ADVENTURER = 4,
    CONQUEROR = 5,
}

/// <summary>
/// TowerBuffTable uses the number as the buff's place within its group.
/// </summary>
public enum ExpeditionBuffGradeType
{
    EXCLUSIVE_BUFF = 0,
    GRADE_1_BUFF = 1,
    GRADE_2_BUFF = 2,
    GRADE_3_BUFF = 3,
    GRADE_4_BUFF = 4,
    GRADE_5_BUFF = 5,
}

public enum ExpeditionBuffType
{
    /// <summary>
    /// Zero is a real kind, so a field left unset does not read as None.
    /// </summary>
    None = -1,
    REMOVE_QUESTION_MARK_BLOCK = 0,
    REMOVE_BLINKER_BLOCK = 1,
    INCREASE_STAGE_TIME = 2,
    INCREASE_BONUS_SCORE = 3,
    REMOVE_GREY_BLOCK = 4,
    REMOVE_REVERSE_BLOCK = 5,
    REMOVE_DESTINY_BLOCK = 6,
    REMOVE_OCTOPUS_BLOCK = 7,
    REMOVE_BOMB_BLOCK = 8,
    REMOVE_NORMAL_BLOCK = 9,
    CREATE_HAMMER_BLOCK = 10,
    CREATE_HINT_BLOCK = 11,
}

/// <summary>The unit of a party buff.</summary>
public enum ValueType
{
    PERCENT = 0,
    POINT = 1,
    TIMES = 2,
    SECONDS = 3,
    LEVEL = 4,
}

/// <summary>Whether the balloon monster drifts.</summary>
public enum MonsterAppearanceType
{
    None = 0,
    STATIC = 1,
    DYNAMIC = 2,
}

/// <summary>The balloon monster's starting size.</summary>
public enum MonsterZoomInType
{
    SIZE_3X3 = 0,
    SIZE_4X4 = 1,
    SIZE_5X5 = 2,
    SIZE_6X6 = 3,
    SIZE_7X7 = 4,
}
