namespace Pimbel;

// What the box of today's login trophies counts, from the trophy season.
public sealed partial class RewardFrom_LoginTrophy
{
    private static partial (int Gained, int Total) TrophiesOfTheDay() =>
        (MissionRankingState.Session.missionRankingLoginTrophy, MissionRankingState.Session.missionRankingTotalTrophy);
}
