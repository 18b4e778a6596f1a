namespace Pimbel.Server.Mopples;

/// <summary>The numbers are the client's.</summary>
public enum MoppleSkill
{
    HINT = 1,
    SCORE = 2,
    COIN = 3,
    TIME = 4,
    CREATE_HAMMER = 6,
    CREATE_SHUFFLE = 8,
    BOSS_ATTACK = 9,
    TREASURE = 10,
    BLINKING_BLOCK = 11,
    DEL_QUESTION = 12,
    DEL_BLINKING = 13,
    MINIMON_MINUS_TIME = 14,
    HELP_QUIB = 15,
    TROPHY_BONUS = 17,
}

/// <inheritdoc cref="MoppleSkill"/>
public enum TolmoOwnSkill
{
    TAS_ALL_HINT = 1,
    TAS_DESTROY_NORMAL = 2,
    TAS_CHANGE_QUESTION = 3,
    TAS_CHANGE_BLINK = 4,
    TAS_DESTROY_ANGEL_DEVIL = 5,
    TAS_DESTROY_INTERRUPTIVE = 6,
    TAS_DESTROY_KEY = 7,
}

/// <inheritdoc cref="MoppleSkill"/>
public enum TreasureSkill
{
    COIN = 1,
    SCORE = 2,
    HELP_QUIB = 12,
    DEL_QUESTION = 14,
    DEL_BLINKING = 15,
    MINIMON_MINUS_TIME = 17,
    BOSS_MINUS_HP = 18,
}

/// <summary>Skills as the tables write them: each with its value at level 1, and what every further level adds.</summary>
public sealed class SkillSet<TSkill> : OrderedDictionary<TSkill, double[]>
    where TSkill : struct, Enum
{
    // Keeps sums of tenths from reaching the screen with seventeen digits.
    private const int Decimals = 4;

    /// <summary>0 for a skill that is not in the set.</summary>
    public double ValueOf(TSkill skill, int level) =>
        TryGetValue(skill, out var factors) ? Math.Round(factors[0] + (factors[1] * (level - 1)), Decimals) : 0;

    internal IEnumerable<object> Describe() =>
        this.Select(skill => new { skillType = skill.Key, baseFactor = skill.Value[0], levelFactor = skill.Value[1] });
}
