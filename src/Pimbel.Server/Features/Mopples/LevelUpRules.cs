namespace Pimbel.Server.Mopples;

/// <summary>
/// The experience tables of one kind of character: what each level needs, and what a character or a Quib fed to it gives and costs.
/// Grades are the client's: for a Mopple 1 is five stars, for a Tolmo the grade is its stars.
/// </summary>
public sealed record ExperienceTable(Dictionary<int, int[]> Need, MaterialRow[] Materials, QuibRow[] Quib)
{
    /// <summary>The experience from <paramref name="level"/> to the next; 0 past the table's end.</summary>
    public int NeedAt(int grade, int level) =>
        Need.GetValueOrDefault(grade) is { } needs && level >= 1 && level <= needs.Length ? needs[level - 1] : 0;

    /// <summary>Null when the table has no row for a character of that grade.</summary>
    public MaterialRow? Material(int grade) => Materials.FirstOrDefault(row => row.Grade == grade);

    public QuibRow? QuibOf(GoodsKind kind) => Quib.FirstOrDefault(row => row.GoodsType == kind);

    /// <summary>The rows under the client's keys, as the tables' request answers them.</summary>
    public Dictionary<string, IEnumerable<object>> Describe(string materialKey, int cap) => new()
    {
        [LevelUpRules.TargetKey] = Need.SelectMany(pair => pair.Value.Select((amount, index) => Row(pair.Key, index + 1, amount, 0))),
        [materialKey] = Materials.SelectMany(row => Enumerable.Range(1, cap).Select(level => Row(row.Grade, level, row.ExpAt(level), row.CostAt(level)))),
        [LevelUpRules.QuibKey] = Quib.Select(row => Row(row.Grade, 1, row.Exp, row.Cost)),
    };

    private static object Row(int grade, int level, int amount, int cost) => new { grade, level, amount, cost };
}

public sealed record MaterialRow(int Grade, int Exp, int ExpPerLevel, int Cost, int CostPerLevel)
{
    public int ExpAt(int level) => Exp + (ExpPerLevel * (level - 1));

    public int CostAt(int level) => Cost + (CostPerLevel * (level - 1));
}

/// <param name="Grade">The grade under which the client looks this Quib up.</param>
public sealed record QuibRow(GoodsKind GoodsType, int Grade, int Exp, int Cost);

public sealed record LuckyRate(double Rate, double Weight);

public sealed record LevelUpTables(ExperienceTable Mopples, ExperienceTable Tolmos, int LuckyPercent, LuckyRate[] LuckyRates, int MostMaterials);

/// <summary>Where a character stands: its level and the experience gathered inside it.</summary>
public readonly record struct Standing(int Level, int Exp);

/// <summary>How experience turns into levels.</summary>
public static class LevelUpRules
{
    public const string TargetKey = "LEVELUP_TARGET";
    public const string MoppleKey = "MATERIAL_MOPPLE";
    public const string TolmoKey = "MATERIAL_PETS";
    public const string QuibKey = "MATERIAL_QUIB";

    public static LevelUpTables Tables => DataFiles.Load<LevelUpTables>("Mopples/levelup.json");

    /// <summary>
    /// Climbs level by level while the experience covers the need. At the cap nothing is kept over, so that a capped character never
    /// shows a part-filled gauge; a level that the table does not price stops the climb where it is.
    /// </summary>
    public static Standing Gain(ExperienceTable table, int grade, int cap, Standing from, long gained)
    {
        var (level, exp) = (from.Level, from.Exp + Math.Max(0, gained));
        while (level < cap)
        {
            var need = table.NeedAt(grade, level);
            if (need <= 0 || exp < need)
            {
                break;
            }

            exp -= need;
            level++;
        }

        return level >= cap ? new Standing(cap, 0) : new Standing(level, (int)Math.Min(exp, int.MaxValue));
    }

    /// <summary>The experience after luck and the double-experience event; each multiplies, and a fraction is dropped.</summary>
    public static long Boosted(long exp, double luckyRate, bool doubled) =>
        (long)Math.Floor(exp * (luckyRate > 0 ? luckyRate : 1)) * (doubled ? 2 : 1);
}
