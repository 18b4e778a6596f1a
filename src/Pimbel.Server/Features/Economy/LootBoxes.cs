namespace Pimbel.Server;

public sealed record LootChance(double Weight, Reward Reward);

/// <summary>Goods that turn into something else when they are given, by the tables in the boxes.json files.</summary>
public static class LootBoxes
{
    private static readonly Lazy<Dictionary<GoodsKind, LootChance[]>> Tables = new(() => DataFiles.LoadAll<Row>("boxes.json")
        .SelectMany(row => row.Kinds, (row, kind) => (kind, row.Holds))
        .ToDictionary(box => box.kind, box => box.Holds.Select(entry => new LootChance(entry.Value, Reward.Parse(entry.Key))).ToArray()));

    public static bool IsBox(GoodsKind kind) => Tables.Value.ContainsKey(kind);

    public static IReadOnlyList<LootChance> ChancesOf(GoodsKind box) => Tables.Value[box];

    public static Reward Draw(GoodsKind box, Random random) => random.PickWeighted(ChancesOf(box), chance => chance.Weight).Reward;

    /// <summary>The fewest and the most things that a reward comes to, once every box in it is open.</summary>
    public static (int Min, int Max) RangeOf(Reward reward)
    {
        if (!IsBox(reward.Goods))
        {
            return (reward.Amount, reward.Amount);
        }

        var ranges = ChancesOf(reward.Goods).Select(chance => RangeOf(chance.Reward)).ToList();
        return (reward.Amount * ranges.Min(range => range.Min), reward.Amount * ranges.Max(range => range.Max));
    }

    public static T PickWeighted<T>(this Random random, IReadOnlyList<T> choices, Func<T, double> weightOf)
    {
        var left = random.NextDouble() * choices.Sum(weightOf);
        foreach (var choice in choices)
        {
            left -= weightOf(choice);
            if (left < 0)
            {
                return choice;
            }
        }

        return choices[^1];
    }

    private sealed record Row(GoodsKind[] Kinds, Dictionary<string, double> Holds);
}
