namespace Pimbel;

/// <summary>The rules that Mopples, Tolmos and treasures share. They count stars, as each kind numbers its grades differently.</summary>
public static class CastRules
{
    public const int TopStars = 5;
    public const string TopStarsEquipSprite = "charater_equip_charac_star_05_01";

    public const string BonusIcon = "skill_bonus";
    public const string ChanceIcon = "skill_probability";
    public const string PowerIcon = "skill_power";
    public const string ExploreTimeIcon = "skill_exploration_time";

    private const int TopLevelCap = 15;
    private const int UsualLevelCap = 10;

    public static int LevelCap(int stars) => stars == TopStars ? TopLevelCap : UsualLevelCap;

    public static double SkillValue(double baseFactor, double levelFactor, int level) => baseFactor + levelFactor * (level - 1);

    /// <summary>0 for no skill.</summary>
    public static double SkillValue(PetSkill? skill, int level) =>
        skill is null ? 0 : SkillValue(skill.baseFactor, skill.levelFactor, level);

    public static string StarSprite(int stars, bool isLarge) => $"star_{(isLarge ? 'b' : 's')}_0{stars}";

    /// <summary>Null for no stars.</summary>
    public static string? GradeSprite(int stars, bool isLarge, bool useEquipVariant) => stars switch
    {
        0 => null,
        TopStars when useEquipVariant => TopStarsEquipSprite,
        _ => StarSprite(stars, isLarge),
    };
}
