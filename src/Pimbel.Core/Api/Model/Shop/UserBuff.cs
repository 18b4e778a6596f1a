/*
 * Tracks a juice that is at work and how long it still lasts, without a timer. Each buff notes the
 * game clock when it is constructed, and the time left is worked out from that moment whenever it
 * is read. The definition of the juice, with its value and duration, hangs on the buff and may be
 * null.
 */
namespace Pimbel;

/// <summary>A magic juice at work.</summary>
public class UserBuff
{
    /// <summary>
    /// The countdown starts here, at construction, so copying remainSeconds into a new object
    /// starts the same span over again.
    /// </summary>
    private readonly float objectCreatedTime = GameTime.RealNow;

    public MagicJuiceType buffId { get; set; }
    public int slot { get; set; }
    public long remainSeconds { get; set; }
    public long buffEndDtm { get; set; }
    public long updateDtm { get; set; }
    public MagicJuiceBuff? magicJuiceBuff { get; set; }

    /// <summary>
    /// Elapsed time is rounded up, so the result errs on the short side: with remainSeconds at 60
    /// and 2.3 seconds gone, 3 are taken off and 57 are left. It turns negative after the end.
    /// </summary>
    public long RemainSeconds => remainSeconds - (long)MathF.Ceiling(GameTime.RealNow - objectCreatedTime);
    /// <summary>
    /// False from exactly 0 on, not just below it.
    /// </summary>
    public bool OK => RemainSeconds > 0;
}

public class MagicJuiceBuff
{
    public MagicJuiceType buffId { get; set; }
    public double buffVal { get; set; }
    public BuffValType buffValType { get; set; }

    /// <summary>In minutes.</summary>
    public int buffDuration { get; set; }
}

/// <summary>The unit of a juice's value. The client carries it without telling the units apart.</summary>
public enum BuffValType
{
    NONE = 0,
}

/// <summary>The names are also those of the juices' icons and text keys.</summary>
public enum MagicJuiceType
{
    /// <summary>
    /// Sits at -1 because 0 is a real juice. A buffId that is never set therefore reads as
    /// INCREASE_BONUS_SCORE_1, not as None.
    /// </summary>
    None = -1,
    INCREASE_BONUS_SCORE_1 = 0,
    INCREASE_BONUS_SCORE_2 = 1,
    MISSION_RANKING_TROPHY_PLUS_1 = 2,
    MISSION_RANKING_TROPHY_PLUS_2 = 3,
    EASY_CROWN_MODE = 4,
    PROBABILITY_UP_NEW_STAGE_TREASURE = 5,
    PROBABILITY_UP_NEW_STAGE_MOPPLEBALL = 6,
    REMOVE_QUESTION_MARK_BLOCK = 7,
    REMOVE_BLINKER_BLOCK = 8,
    INCREASE_STAGE_TIME = 9,
    UPGRADE_FIRST_TREASURE_SKILL = 10,
    UPGRADE_SECOND_TREASURE_SKILL = 11,
    UPGRADE_THIRD_TREASURE_SKILL = 12,
    INCREASE_FENDRO_SKILL = 13,
    INCREASE_ZELAN_SKILL = 14,
    INCREASE_TIFFO_SKILL = 15,
    INCREASE_GONNO_SKILL = 16,
    INCREASE_PELISA_SKILL = 17,
    INCREASE_RAXO_SKILL = 18,
    INCREASE_BRUKO_SKILL = 19,
    IMMEDIATE_COMPLETE_EXPLORE_BRONZE = 20,
    IMMEDIATE_COMPLETE_EXPLORE_SILVER = 21,
    IMMEDIATE_COMPLETE_EXPLORE_GOLD = 22,
    REDUCE_CHARGE_HEART_AUTOGEN_TIME = 23,
    MISSION_RANKING_TROPHY_PLUS_3 = 24,
    MISSION_RANKING_TROPHY_PLUS_4 = 25,
    PROBABILITY_UP_TOWER_ENERGY_DRINK = 26,
    BLINKER_BLOCK_BOOST = 27,
    IMMEDIATE_MOPPLES_RECOVERY = 28,
}
