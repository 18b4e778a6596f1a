namespace Pimbel.Model;

// What replies say about the side worlds and mini-games.
public partial class Result
{
    public Event? questDoubleStarEvent { get; set; }
    // Null where the reply left them out, which is no answer: 0 is one.
    public CooperationMissionSeason? cooperationMissionSeason { get; set; }
    public long towerRewardRemainSeconds { get; set; }
    public long towerRemainSeconds { get; set; }
}
