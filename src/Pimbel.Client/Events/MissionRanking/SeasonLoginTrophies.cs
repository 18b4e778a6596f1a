namespace Pimbel;

/// <summary>What the box of today's login trophies counts, from the trophy season.</summary>
internal sealed class SeasonLoginTrophies : ILoginTrophies
{
    public (int Gained, int Total) OfTheDay =>
        (MissionRankingState.Session.missionRankingLoginTrophy, MissionRankingState.Session.missionRankingTotalTrophy);
}
