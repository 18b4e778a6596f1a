namespace Pimbel;

// What the stage's result screens and the trophies' intro read of the trophy season, without naming it.
public sealed partial class SharedData
{
    public long missionRankingRemainSeconds => MissionRankingState.Session.missionRankingRemainSeconds;
    public int missionRankingLoginTrophy => MissionRankingState.Session.missionRankingLoginTrophy;
    public int missionRankingTotalTrophy => MissionRankingState.Session.missionRankingTotalTrophy;
}
