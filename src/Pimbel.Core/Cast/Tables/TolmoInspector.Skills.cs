/*
 * Works out how strong a Tolmo's skills are and whether the equipped one's act in the current
 * stage. Each value comes from the skill's factors and a level, which SkillLevelOf supplies unless
 * the caller passes one. The methods for the equipped Tolmo return its values whatever the stage
 * or the Mopple beside it, so a caller that needs this condition asks IsActiveTolmoSkill as well.
 */
namespace Pimbel;

// A Tolmo has one skill of its own, and lends more to the equipped Mopple. One that is not owned counts as level 1.
public sealed partial class TolmoInspector
{
    /// <summary>
    /// Null when none is equipped, and also when the equipped one is not in the Tolmo table.
    /// </summary>
    private Tolmo? EquippedTolmo => GetEquippedUserTolmo() is { } equipped ? GetTolmoInfo(equipped.petId) : null;

    public double GetTolmoSkillPoint(string? petId) => GetActiveTolmoSkillPoint(petId, SkillLevelOf(petId));

    public double GetActiveTolmoSkillPoint(string? petId, int level) =>
        GetTolmoInfo(petId)?.skill is { } skill ? CastRules.SkillValue(skill.baseFactor, skill.levelFactor, level) : 0;

    public List<PetSkill>? GetTolmoMoppleSkills(string? petId) => GetTolmoInfo(petId)?.moppleSkills;

    public double GetMoppleSkillPoint(string? petId, int skillIndex) => GetActiveMoppleSkillPoint(petId, skillIndex, SkillLevelOf(petId));

    public double GetMoppleSkillPoint(string? petId, MOPPLE_SKILL_TYPE skillType) =>
        CastRules.SkillValue(GetTolmoMoppleSkills(petId)?.Find(skill => skill?.skillType == skillType), SkillLevelOf(petId));

    /// <summary>
    /// An index outside the list, even a negative one, reads as no skill instead of throwing.
    /// </summary>
    public double GetActiveMoppleSkillPoint(string? petId, int skillIndex, int level) =>
        CastRules.SkillValue(GetTolmoMoppleSkills(petId)?.ElementAtOrDefault(skillIndex), level);

    public List<PetSkill>? GetEquipTolmoMoppleSkills() => EquippedTolmo?.moppleSkills;

    public double GetEquipTolmoMoppleSkillPoint(MOPPLE_SKILL_TYPE skillType) =>
        EquippedTolmo is { } tolmo ? GetMoppleSkillPoint(tolmo.id, skillType) : 0;

    /// <summary>The chance, in percent, that the equipped Tolmo's own skill becomes ready.</summary>
    public double GetEquipTolmoSkillPoint() =>
        EquippedTolmo is { skill.skillType: not TolmoSkillType.NONE } tolmo ? GetTolmoSkillPoint(tolmo.id) : 0;

    /// <summary>Whether the equipped Tolmo's skills, of both kinds, act in the current stage.</summary>
    public bool IsActiveTolmoSkill() =>
        EquippedTolmo is { } tolmo && SuitsStage(tolmo.skillMode) && PairsWith(tolmo, SarvoGameManager.instance.user?.GetEquipPet());

    /// <summary>
    /// Without a start result the stage counts as no crown stage. NORMAL needs more than that:
    /// IsNormalStage must agree too.
    /// </summary>
    private static bool SuitsStage(SkillMode mode)
    {
        var isCrownStage = SharedData.instance.gameStartResult is { crownStage: true };
        return mode switch
        {
            SkillMode.CROWN => isCrownStage,
            SkillMode.NORMAL => !isCrownStage && PimbelUtils.IsNormalStage(),
            _ => true,
        };
    }

    /// <summary>
    /// A named partner overrides the group. With no Mopple equipped, only a Tolmo for group ALL,
    /// without a named partner, still pairs.
    /// </summary>
    private static bool PairsWith(Tolmo tolmo, UserPet? mopple) => string.IsNullOrEmpty(tolmo.pairMopple)
        ? tolmo.pairGroup == MoppleGroup.ALL || tolmo.pairGroup == mopple?.PetInfo.moppleGroup
        : tolmo.pairMopple == mopple?.moppleId;

    private int SkillLevelOf(string? petId) => GetUserTolmo(petId)?.level ?? 1;
}
