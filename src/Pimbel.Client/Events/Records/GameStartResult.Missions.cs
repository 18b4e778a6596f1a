namespace Pimbel.Model;

// TODO(missions): the missions that this play counts towards, kept here until the missions have a folder of their own.
public partial class GameStartResult
{
    public List<RankingMissionProgress>? missionRankingMissions { get; set; }
    public List<SpecialMission>? specialMissions { get; set; }
}
