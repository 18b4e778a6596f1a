namespace Pimbel.Model;

// What a map holds for the tower, the bonus game, the coin world and the hidden land.
public partial class PlayMap
{
    public TowerLeagueType towerLeagueType { get; set; }
    public MoleStageInfo? bonusStageInfo { get; set; }
    public CoinStageInfo? coinStageInfo { get; set; }
    public AlbaStageInfo? albaStageInfo { get; set; }
}
