namespace Pimbel.Server.SideLands;

/// <summary>Features/SideLands/coin-world.json.</summary>
public sealed record CoinWorldRules(
    int FirstStage,
    string[] Maps,
    int[] PouchTotals,
    int[] ItemPouchRates,
    int GlowPouchCoins,
    int NormalPouchCoins,
    Dictionary<string, string> ItemPouches,
    int Spins,
    string[] Prizes,
    int WinPercent)
{
    public const int StageCount = 5;

    public static CoinWorldRules Current => DataFiles.Load<CoinWorldRules>("SideLands/coin-world.json");

    /// <summary>The stage's index, or -1 for a stage of no coin stage.</summary>
    public int IndexOf(int stage) => stage - FirstStage is var index && index >= 0 && index < StageCount ? index : -1;

    public GoodsAmount[] PrizeGoods => [.. Prizes.Select(GoodsAmount.Parse)];
}

/// <summary>A player's part in the coin world's current run.</summary>
public sealed class CoinWorldVisit : IPlayerSection
{
    public string Run { get; set; } = "";

    /// <summary>The pouches taken on each stage reached so far, from the first.</summary>
    public List<int> ClearGrades { get; set; } = [];

    /// <summary>The coins that the run has paid: its pouches and the machine's coins.</summary>
    public int TotalCoin { get; set; }

    public int SpinsLeft { get; set; }

    public bool SpinsGiven { get; set; }

    public bool ItemPouchTaken { get; set; }

    public int TakenOn(int index) => index < ClearGrades.Count ? ClearGrades[index] : 0;

    /// <summary>The stage being played: the first that is not complete, or the machine once all are.</summary>
    public int CurrentIndex(CoinWorldRules rules) =>
        Enumerable.Range(0, CoinWorldRules.StageCount).FirstOrDefault(index => TakenOn(index) < rules.PouchTotals[index], CoinWorldRules.StageCount);
}
