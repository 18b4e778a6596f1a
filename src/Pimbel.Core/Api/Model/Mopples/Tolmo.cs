/*
 * Holds the static data of companions: the record, its own skill, the rows of the experience table
 * and the enums that classify them. A Tolmo's own skill is a TolmoSkill, with a type of its own,
 * while what it lends uses the Mopples' PetSkill.
 */
namespace Pimbel.Model;

/// <summary>A companion's static record.</summary>
public class Tolmo
{
    public string? id { get; set; }
    public int order { get; set; }
    public string? name { get; set; }
    public TolmoGrade grade { get; set; }
    public TolmoType type { get; set; }
    public MoppleGroup pairGroup { get; set; }
    public string? pairMopple { get; set; }
    public DateTime start { get; set; }
    public DateTime end { get; set; }
    public TolmoSkill? skill { get; set; }

    /// <summary>The skills it lends to the equipped Mopple.</summary>
    public List<PetSkill>? moppleSkills { get; set; }

    public int unlockAmount { get; set; }
    /// <summary>
    /// The enum has no member for 0, so the default is set here; a record that names no mode works
    /// as NORMAL.
    /// </summary>
    public SkillMode skillMode { get; set; } = SkillMode.NORMAL;
}

public class TolmoSkill
{
    public TolmoSkillType skillType { get; set; }
    public float baseFactor { get; set; }
    public float levelFactor { get; set; }
    public string? description { get; set; }
    public string? spriteName { get; set; }
}

/// <summary>One row of the companions' experience table.</summary>
public class PetExp
{
    public TolmoGrade grade { get; set; }
    public int level { get; set; }
    public int amount { get; set; }
    public int cost { get; set; }
}

/// <summary>
/// The value equals the name here, while MOPPLE_GRADE runs the other way: FIVE is 5 here and 1
/// there. A cast between them keeps only THREE right.
/// </summary>
public enum TolmoGrade
{
    ONE = 1,
    TWO = 2,
    THREE = 3,
    FOUR = 4,
    FIVE = 5,
}

public enum TolmoType
{
    NORMAL = 1,
    LIMITED = 2,
    LIMITED_EVENT_SALE = 3,
    ADMIN = 4,
}

public enum TolmoSkillType
{
    NONE = 0,
    TAS_ALL_HINT = 1,
    TAS_DESTROY_NORMAL = 2,
    TAS_CHANGE_QUESTION = 3,
    TAS_CHANGE_BLINK = 4,
    TAS_DESTROY_ANGEL_DEVIL = 5,
    TAS_DESTROY_INTERRUPTIVE = 6,
    TAS_DESTROY_KEY = 7,
}

/// <summary>Where a companion's skill works.</summary>
public enum SkillMode
{
    NORMAL = 1,
    CROWN = 2,
}
