namespace Pimbel.Model;

// What replies say about the side worlds and mini-games.
public partial class Result
{
    public BonusStageInfo? bonusStage { get; set; }
    public BonusGameUserData? userBonusStage { get; set; }
    public Event? questDoubleStarEvent { get; set; }
    // Null where the reply left them out, which is no answer: 0 is one.
    public CooperationMissionSeason? cooperationMissionSeason { get; set; }
    public long towerRewardRemainSeconds { get; set; }
    public long towerRemainSeconds { get; set; }
    public BonusRouletteEvent? bonusRouletteEvent { get; set; }
    public List<RandomGoods>? bonusRouletteRandomGoods { get; set; }
}
