namespace Pimbel;

/// <summary>What today's fortune cookie does for a stage that it is played with, as the stage's start tells it.</summary>
public enum FortuneCookieBuffType
{
    None = -1,
    NORMAL_STAGE_PLUS_TIME_BLOCK = 1,
    NORMAL_STAGE_PLUS_TIME = 2,
    CROWN_STAGE_PLUS_TIME_BLOCK = 3,
    CROWN_STAGE_PLUS_TIME = 4,
    NORMAL_STAGE_CLEAR_BONUS_COIN = 5,
    QUEST_WORLD_PLUS_TIME_BLOCK = 6,
    QUEST_WORLD_PLUS_TIME = 7,
    QUEST_WORLD_CLEAR_BONUS_COIN = 8,
    DAILY_MISSION_ALL_CLEAR_PLUS_DIAMOND = 9,
    HINT_ITEM_DOUBLE_EFFECT = 10,
    MISSILE_ITEM_DOUBLE_EFFECT = 11,
    HAMMER_ITEM_DOUBLE_EFFECT = 12,
    AUTO_HINT_EFFECT = 13,
}
