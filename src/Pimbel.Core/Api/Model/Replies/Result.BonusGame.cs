namespace Pimbel.Model;

// What a stage's details say of the bonus game, which its state (BonusGameState) takes as the details are applied.
public partial class Result
{
    public BonusStageInfo? bonusStage { get; set; }
    public BonusGameUserData? userBonusStage { get; set; }
    public BonusRouletteEvent? bonusRouletteEvent { get; set; }
    public List<RandomGoods>? bonusRouletteRandomGoods { get; set; }
}
