namespace Pimbel;

// The stars of a Mopple's grade.
public static partial class PimbelUtils
{
    /// <summary>The row of so many stars.</summary>
    public static string GetGradeSpriteName(int grade, bool useMoppleGradeFive = false) =>
        grade == CastRules.TopStars && useMoppleGradeFive ? CastRules.TopStarsEquipSprite : CastRules.StarSprite(grade, isLarge: false);
}
