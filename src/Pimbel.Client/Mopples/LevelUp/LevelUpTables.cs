namespace Pimbel;

/// <summary>
/// Row look-ups in the experience tables, by exact grade and level, first match in order. A row that is missing adds nothing;
/// for a Quib the grade stands for its kind, which is counted differently for Mopples and for Tolmos.
/// </summary>
public static class LevelUpTables
{
    public const string ExpTable = "LEVELUP_TARGET";
    public const string ExpMopple = "MATERIAL_MOPPLE";
    public const string CostMopple = "MATERIAL_MOPPLE";
    public const string ExpTolmo = "MATERIAL_PETS";
    public const string ExpQuib = "MATERIAL_QUIB";
    public const string CostQuib = "MATERIAL_QUIB";

    public const int TopMoppleCap = 15;
    public const int MoppleCap = 10;
    public const int TolmoCap = 15;

    /// <summary>The Mopple level cap: five stars (grade 1) reach 15, the rest 10.</summary>
    public static int CapOf(MOPPLE_GRADE grade) => grade == MOPPLE_GRADE.FIVE ? TopMoppleCap : MoppleCap;

    public static MoppleExp? Row(Dictionary<string, List<MoppleExp>>? map, string key, int grade, int level) =>
        map?.GetValueOrDefault(key)?.Find(row => row.grade == grade && row.level == level);

    public static PetExp? Row(Dictionary<string, List<PetExp>>? map, string key, int grade, int level) =>
        map?.GetValueOrDefault(key)?.Find(row => (int)row.grade == grade && row.level == level);

    /// <summary>110 counts as grade 5, 111 as 4 and 112 as 3; 0 for other goods.</summary>
    public static int MoppleQuibGrade(GoodsType goods) => goods switch
    {
        GoodsType.EXP_QUIB_ONE => 5,
        GoodsType.EXP_QUIB_TWO => 4,
        GoodsType.EXP_QUIB_THREE => 3,
        _ => 0,
    };

    /// <summary>110 counts as grade 1, 111 as 2 and 112 as 3; 0 for other goods.</summary>
    public static int TolmoQuibGrade(GoodsType goods) => goods switch
    {
        GoodsType.EXP_QUIB_ONE => 1,
        GoodsType.EXP_QUIB_TWO => 2,
        GoodsType.EXP_QUIB_THREE => 3,
        _ => 0,
    };

    /// <summary>
    /// Whether <paramref name="exp"/> more experience carries a character at <paramref name="level"/> to <paramref name="cap"/>.
    /// <paramref name="needAt"/> gives the need of a level, or null where the table has no row, and then the last need stands.
    /// </summary>
    public static bool ReachesCap(Func<int, int?> needAt, int level, long exp, int cap)
    {
        var need = needAt(level) ?? 0;
        while (true)
        {
            if (level >= cap)
                return true;

            if (exp < need)
                return false;

            level++;
            exp -= need;
            need = needAt(level) ?? need;
        }
    }

    /// <summary>
    /// The level and the experience left that <paramref name="exp"/> reaches from <paramref name="level"/>, stopping at the cap.
    /// A level without a row keeps the need of the one before; without any row the need is 0.
    /// </summary>
    public static (int Level, float Exp) Climb(Func<int, float?> needAt, int level, float exp, int cap)
    {
        var need = needAt(level) ?? 0;
        while (need <= exp && level < cap)
        {
            exp -= need;
            level++;
            need = needAt(level) ?? need;
        }

        return (level, exp);
    }

    /// <summary>The object particle that follows a Korean name: "을" after a final consonant, else "를".</summary>
    public static string ObjectParticle(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return "를";

        // C#'s remainder keeps the dividend's sign, so a Latin letter is tested the same way.
        return (name[^1] - 0xAC00) % 28 != 0 ? "을" : "를";
    }
}
