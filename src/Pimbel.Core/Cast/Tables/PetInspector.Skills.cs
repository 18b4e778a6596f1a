/*
 * Works out what a Mopple's skills are worth and how they are shown. Value lookups take the skill
 * from SkillsOf, which picks the battle or the ordinary set, and the level from SkillLevelOf or
 * the caller, then leave the sum to CastRules.SkillValue. A skill that is not found is worth 0
 * there, as the dummy skill comes in only through GetPetSkills.
 */
namespace Pimbel;

// Skills and their values. A Mopple that is not owned counts as level 1.
public sealed partial class PetInspector
{
    private const string SkillSprite = "prep_pet_inc_01";

    /// <summary>Never empty: a Mopple without skills has the dummy skill, whatever <paramref name="useDummy"/> says.</summary>
    public PetSkill[] GetPetSkills(string? moppleId, bool isBattleMode = false, bool useDummy = false) =>
        SkillsOf(moppleId, isBattleMode) is { Length: > 0 } skills ? skills : [CreateDummySkill()];

    /// <summary>
    /// An index outside the set gives 0. With base 10, factor 2, level 3 and an offset of 1, the
    /// value is 10 + 2 * 3 = 16.
    /// </summary>
    public double GetPetSkillPoint(string? moppleId, int skillIndex, bool isBattleMode = false, int levelOffset = 0) =>
        CastRules.SkillValue(SkillsOf(moppleId, isBattleMode).ElementAtOrDefault(skillIndex), SkillLevelOf(moppleId) + levelOffset);

    /// <summary>
    /// When several skills share the type, the last one counts.
    /// </summary>
    public double GetPetSkillPoint(string? moppleId, MOPPLE_SKILL_TYPE skillType, bool isBattleMode = false) =>
        CastRules.SkillValue(
            SkillsOf(moppleId, isBattleMode).LastOrDefault(skill => skill?.skillType == skillType),
            SkillLevelOf(moppleId));

    public double GetActivePetSkillPoint(string? moppleId, int skillIndex, int level) =>
        CastRules.SkillValue(SkillsOf(moppleId, isBattleMode: false).ElementAtOrDefault(skillIndex), level);

    /// <summary>
    /// Goes by the order of the enum: PVP_EXP itself does not count, and a null skill compares as
    /// false.
    /// </summary>
    public bool IsPvpSkill(PetSkill? skill) => skill?.skillType > MOPPLE_SKILL_TYPE.PVP_EXP;

    public string GetNormalSkillIconName(MOPPLE_SKILL_TYPE skillType) => skillType switch
    {
        MOPPLE_SKILL_TYPE.NONE => CastRules.ExploreTimeIcon,
        MOPPLE_SKILL_TYPE.BOSS_ATTACK => CastRules.PowerIcon,
        MOPPLE_SKILL_TYPE.CREATE_HAMMER or MOPPLE_SKILL_TYPE.CREATE_HINT or MOPPLE_SKILL_TYPE.CREATE_SHUFFLE
            or MOPPLE_SKILL_TYPE.TREASURE => CastRules.ChanceIcon,
        _ => CastRules.BonusIcon,
    };

    /// <summary>Where the Mopple can go exploring; empty for one that cannot.</summary>
    public string GetPetProductSkillStr(string? moppleId) =>
        GetPetInfo(moppleId).moppleSlot is > MoppleSlot.NORMAL and var slot ? Localization.Get($"Text.Pet.Slot.Desc.{slot}") : "";

    private static PetSkill CreateSkill(MoppleSkillMeta meta) => new()
    {
        skillType = meta.skillType,
        name = meta.skillType.ToString(),
        baseFactor = meta.baseFactor,
        levelFactor = meta.levelFactor,
        description = $"Text.Pet.Skill.Desc.{meta.skillType}",
        spriteName = SkillSprite,
    };

    /// <summary>
    /// With both factors at 1 its value equals the level: 1 + 1 * (4 - 1) = 4 at level 4.
    /// </summary>
    private static PetSkill CreateDummySkill() => new()
    {
        name = DummyId,
        baseFactor = 1,
        levelFactor = 1,
        description = "Text.Pet.Skill.DUMMY",
        spriteName = SkillSprite,
    };

    private PetSkill[] SkillsOf(string? moppleId, bool isBattleMode)
    {
        var pet = GetPetInfo(moppleId);
        return (isBattleMode ? pet.matchSkills : pet.petSkills) ?? [];
    }

    /// <summary>
    /// GetLevel gives 0 for a Mopple that is not owned, which would take one levelFactor off the
    /// base value here.
    /// </summary>
    private int SkillLevelOf(string? moppleId) => GetUserPet(moppleId)?.level ?? 1;
}
