/*
 * Describes treasures and their effect at each level. Some values depend on a slot, counted from
 * 0, which indexes baseFactorList and the lists in TreasureEffect. GetBaseFactorBySlot only reads,
 * whereas GetEffectForSlot overwrites the record it is called on, so code sharing a TreasureEffect
 * sees the slot that was asked for last.
 */
namespace Pimbel.Model;

/// <summary>A treasure's static record.</summary>
public class Treasure
{
    public int no { get; set; }
    public string? id { get; set; }
    public string? name { get; set; }
    public int grade { get; set; }
    public TreasureType type { get; set; }

    /// <summary>One for each level.</summary>
    public List<TreasureEffect>? effects { get; set; }

    public bool display { get; set; }
    public int order { get; set; }
    public int unlockStage { get; set; }
    public bool limited { get; set; }
    public double baseFactor { get; set; }
    public List<double>? baseFactorList { get; set; }

    /// <summary>
    /// A missing list or a slot outside it, negative ones included, gives 0; the single baseFactor
    /// is not used instead.
    /// </summary>
    public double GetBaseFactorBySlot(int slot) => baseFactorList?.ElementAtOrDefault(slot) ?? 0;
}

/// <summary>One level of a treasure. The three lists hold its effect for each slot.</summary>
public class TreasureEffect
{
    public int level { get; set; }
    public TreasureSkillType skillType { get; set; }
    public GoodsType goodsType { get; set; }
    public string? moppleId { get; set; }
    public double val { get; set; }
    public string? unit { get; set; }
    public int piece { get; set; }
    public List<TreasureSkillType>? skillTypeList { get; set; }
    public List<double>? valList { get; set; }
    public List<string>? unitList { get; set; }

    /// <summary>Turns this record into its effect in that slot and returns it; null when it has none there.</summary>
    public TreasureEffect? GetEffectForSlot(int slot)
    {
        // Comparing with the Count of a null list is false, so the negation rejects missing and
        // short lists alike. With lengths 3, 3 and 2, slot 2 gives null and leaves the record
        // unchanged.
        if (slot < 0 || !(slot < skillTypeList?.Count && slot < valList?.Count && slot < unitList?.Count))
            return null;

        // The lists stay untouched, so the same record can be turned to another slot later.
        skillType = skillTypeList[slot];
        val = valList[slot];
        unit = unitList[slot];
        return this;
    }
}

public enum TreasureType
{
    MAGIC_STAGE = 0,
    MAGIC_MATCH = 1,
    REWARD = 2,
}

public enum TreasureSkillType
{
    NONE = 0,
    COIN = 1,
    SCORE = 2,
    EXP = 3,
    TIME = 4,
    HEART = 5,
    SPADE = 6,
    QUESTION = 7,
    BLINKING = 8,
    EXPLORE_GOLD_TIME = 9,
    EXPLORE_SILVER_TIME = 10,
    EXPLORE_BRONZE_TIME = 11,
    HELP_QUIB = 12,
    RANDOMBOX_STAR = 13,
    DEL_QUESTION = 14,
    DEL_BLINKING = 15,
    BONUS_STAGE_PLUS_TIME = 16,
    MINIMON_MINUS_TIME = 17,
    BOSS_MINUS_HP = 18,
    MOPPLE_BALL_EXPOSE_PLUS = 19,
    TROPHY_BONUS = 20,
    PET_BALL_EXPOSE_PLUS = 21,
}
