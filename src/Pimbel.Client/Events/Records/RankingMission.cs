/*
 * Describes ranking missions: RankingMissionProgress is the player's side, with the slot, the
 * value reached and the trophies, and RankingMission is the task itself. The two meet in the
 * nullable mission property, and GetMissionDescription in the other half of the progress class
 * turns the pair into text. The mission's type decides how achieveValue and extraInfo are to be
 * read.
 */
namespace Pimbel;

/// <summary>One of the player's current ranking missions.</summary>
public partial class RankingMissionProgress
{
    public int id { get; set; }
    public int slot { get; set; }
    public int currentValue { get; set; }
    public bool achieved { get; set; }

    /// <summary>The reward was claimed.</summary>
    public bool confirmed { get; set; }

    public int bonusTrophy { get; set; }
    public int petBonusTrophy { get; set; }
    public int buffTrophy { get; set; }
    public RankingMission? mission { get; set; }

    /// <summary>The progress when the stage began; kept by the client.</summary>
    public int orinalValue { get; set; }
}

public partial class RankingMission
{
    public bool epic { get; set; }
    public RankingMissionType type { get; set; }
    public RankingMissionDifficulty difficulty { get; set; }
    /// <summary>
    /// The target that currentValue is shown against. For STAGE_ADVANCE it is a number of stages to
    /// advance, not a stage number.
    /// </summary>
    public int achieveValue { get; set; }
    public int rewardTrophy { get; set; }
    /// <summary>
    /// Read by type: the first character picks the name for STAGE_PLAY_WITH_MOPPLE, COMBO parses it
    /// as a number, and the two ALBA_LAND types put it into a text key.
    /// </summary>
    public string? extraInfo { get; set; }
    public GoodsType rewardGoodsType { get; set; }
    public int rewardGoodsAmount { get; set; }
}

public enum RankingMissionDifficulty
{
    UNKNOWN = 0,
    EASY = 1,
    NORMAL = 2,
    HARD = 3,
}

/// <summary>
/// A member's name is part of the text key of its description, "Text.MissionRanking.Desc.COMBO" for
/// instance, so renaming one also needs its text renamed.
/// </summary>
public enum RankingMissionType
{
    UNKNOWN = 0,
    NEW_STAGE_CLEAR = 1,
    COIN_WORLD_5TH_STAGE_CLEAR = 2,
    QUEST_WORLD_15TH_STAGE_CLEAR = 3,
    ITEM_GIFT = 4,
    HEART_SEND = 5,
    HEART_REQUEST = 6,
    SHARE = 7,
    INVITE = 8,
    BONUS_STAGE_PLAY = 9,
    EXPLORE_COMPLETE = 10,
    DAILY_MISSION_ALL_CLEAR = 11,
    MOPPLE_SPIN = 12,
    ITEM_GACHA = 13,
    HINT_ITEM_USE = 14,
    SHUFFLE_ITEM_USE = 15,
    HAMMER_ITEM_USE = 16,
    MISSILE_ITEM_USE = 17,
    EASY_ITEM_USE = 18,
    LIGHTNING_ITEM_USE = 19,
    PLUS_3_SEC_ITEM_USE = 20,
    AUTO_HINT_ITEM_USE = 21,
    MINIMON_BLOCK_CLEAR = 22,
    QUESTION_BLOCK_CLEAR = 23,
    BLINK_BLOCK_CLEAR = 24,
    KEY_BLOCK_CLEAR = 25,
    OCTOPUS_BLOCK_CLEAR = 26,
    NUMBER_BLOCK_CLEAR = 27,
    FATE_BLOCK_CLEAR = 28,
    TREASURE_PIECE_GAIN = 29,
    STAGE_3_STAR_CLEAR = 30,
    ITEM_USE = 31,
    NEW_BOSS_STAGE_CLEAR = 32,
    FRIEND_PROFILE = 33,
    TIME_EXTENDER_USE = 34,
    BROWN_BLOCK_CLEAR = 35,
    DARKBROWN_BLOCK_CLEAR = 36,
    RED_BLOCK_CLEAR = 37,
    PINK_BLOCK_CLEAR = 38,
    YELLOW_BLOCK_CLEAR = 39,
    BLUE_BLOCK_CLEAR = 40,
    GREEN_BLOCK_CLEAR = 41,
    PURPLE_BLOCK_CLEAR = 42,
    STAGE_ADVANCE = 43,
    BOSS_STAGE_CLEAR = 44,
    STAGE_PLAY_WITH_MOPPLE = 45,
    COMBO = 46,
    ALBA_LAND_CLEAR = 47,
    ADVENTURE_WORLD_CROWN_GRADE_CLEAR = 48,
    QUEST_WORLD_CROWN_GRADE_CLEAR = 49,
    MOPPLE_BALL_GAIN_FROM_STAGE_CLEAR = 50,
    ALBA_LAND_PLAY = 51,
    JUICE_USE = 52,
    MOPPLE_LEVEL_UP = 53,
    FRAME_CHANGE = 54,
    WORLD_BEST_TOP_RANKING = 55,
    SCORE_BALL_ITEM_USE = 56,
    BANG_BLOCK_CLEAR = 57,
}
