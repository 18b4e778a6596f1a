namespace Pimbel.Model;

// The ranking missions that this play counts towards, which the stage's counters read.
public partial class GameStartResult
{
    public List<RankingMissionProgress>? missionRankingMissions { get; set; }
}
