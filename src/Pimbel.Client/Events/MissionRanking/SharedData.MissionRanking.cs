namespace Pimbel;

// What the stage's result screens, the lobby's menu and the trophies' intro read of the trophy season, without naming it.
public sealed partial class SharedData
{
    public long missionRankingRemainSeconds => MissionRankingState.Session.missionRankingRemainSeconds;
    public long missionRankingRewardRemainSeconds => MissionRankingState.Session.missionRankingRewardRemainSeconds;
    public int missionRankingLoginTrophy => MissionRankingState.Session.missionRankingLoginTrophy;
    public int missionRankingTotalTrophy => MissionRankingState.Session.missionRankingTotalTrophy;
}
