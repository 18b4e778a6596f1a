/*
 * Holds the static data of Mopples: the full record, a dictionary of such records and the shorter
 * form found in a treasure's reward. Pet keeps its ordinary and its match skills apart, each as
 * PetSkill objects with factors and texts, while MoppleModel lists only the skill types. Nothing
 * here computes or checks a value, and the arrays, lists and strings may be null.
 */
namespace Pimbel.Model;

/// <summary>A Mopple's static record.</summary>
public partial class Pet
{
    public string? name { get; set; }
    public string? moppleId { get; set; }
    public MOPPLE_GRADE grade { get; set; }
    public double order { get; set; }
    public PetSkill[]? petSkills { get; set; }
    public PetSkill[]? matchSkills { get; set; }
    public MoppleSlot moppleSlot { get; set; }
    public double productHour { get; set; }
    public MOPPLE_ACQUSITION[]? acqusitions { get; set; }
    public MOPPLE_TYPE type { get; set; }
    public long startDtm { get; set; }
    public long endDtm { get; set; }
    public bool isLittle { get; set; }
    public MoppleGroup moppleGroup { get; set; }
}

public class ParsedPets
{
    public Dictionary<string, Pet>? pets { get; set; }
}

/// <summary>
/// Tolmo.moppleSkills holds this class too, so a change here also reaches the companions.
/// </summary>
public class PetSkill
{
    public MOPPLE_SKILL_TYPE skillType { get; set; }
    public string? name { get; set; }
    public string? description { get; set; }
    public string? spriteName { get; set; }
    public string? unit { get; set; }
    public double baseFactor { get; set; }
    public double levelFactor { get; set; }
}

/// <summary>A Mopple as a treasure's reward describes it.</summary>
public class MoppleModel
{
    public string? id { get; set; }
    public int order { get; set; }
    public string? name { get; set; }
    public MOPPLE_GRADE grade { get; set; }
    public MOPPLE_TYPE type { get; set; }
    public List<MOPPLE_SKILL_TYPE>? skills { get; set; }
    public MoppleSlot moppleSlot { get; set; }
    public double productHour { get; set; }
    public bool normalMopple { get; set; }
    public bool premiumMopple { get; set; }
}
