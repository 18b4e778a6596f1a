/*
 * Holds the server's description of a Mopple, with its grade, dates, skills, luck and production.
 * The type setter normalizes the value as it is stored, so readers see only the result.
 * MoppleLucky and the production skill compute their values from a base and a factor for each
 * level.
 */
namespace Pimbel.Model;

/// <summary>A Mopple as the server describes it.</summary>
public class MoppleMeta
{
    public string? id { get; set; }
    public string? name { get; set; }
    public MOPPLE_GRADE grade { get; set; }
    public MOPPLE_ACQUSITION[]? acqusitions { get; set; }
    public long startDtm { get; set; }
    public long endDtm { get; set; }
    public MoppleSkillMeta[]? skill { get; set; }
    public MoppleSkillMeta[]? matchSkills { get; set; }
    public string? moppleSlot { get; set; }
    public double productHour { get; set; }
    public MoppleLucky? lucky { get; set; }
    public MoppleProductSkill? productSkill { get; set; }

    /// <summary>The balls needed to unlock it.</summary>
    public int unlockAmount { get; set; }

    public bool little { get; set; }

    /// <summary>The client makes no difference between the limited kinds.</summary>
    public MOPPLE_TYPE type
    {
        get;
        set => field = value is MOPPLE_TYPE.LIMITED_STAR_SHOP or MOPPLE_TYPE.LIMITED_EVENT_SALE ? MOPPLE_TYPE.LIMITED : value;
    }

    /// <summary>
    /// A skill of type NONE, or of one that no goods are named after, does not count.
    /// </summary>
    public bool HasProductSkill => productSkill is not null && productSkill.GetProductGoods() != GoodsType.NONE;
}

public class MoppleSkillMeta
{
    public double baseFactor { get; set; }
    public double levelFactor { get; set; }
    public MOPPLE_SKILL_TYPE skillType { get; set; }
    public string? unit { get; set; }
}

public class MoppleLucky
{
    public double baseFactor { get; set; }
    public double levelFactor { get; set; }

    /// <summary>
    /// Level 1 gives the base alone. With base 2 and level factor 0.5, level 4 gives 3 * 0.5 + 2 =
    /// 3.5.
    /// </summary>
    public float GetLuckyFactor(int level) => (level - 1) * (float)levelFactor + (float)baseFactor;
}
