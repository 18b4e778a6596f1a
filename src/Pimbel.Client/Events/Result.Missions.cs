namespace Pimbel.Model;

// What replies say about missions, rankings and races.
public partial class Result
{
    /// <summary>Null where the reply left it out.</summary>
    public List<RankingMissionProgress>? missionRankingMissions { get; set; }
    public List<SpecialMission>? specialMissions { get; set; }
    public List<string>? periodMissionTypes { get; set; }
}
