namespace Pimbel;

// Where the missions' buttons are placed from each world reply.
public sealed partial class Menu
{
    /// <summary>The race, the missions and the seasonal collection, in the order in which they join their grids.</summary>
    internal void PlaceMissions(Result result)
    {
        UpdateRacingCompetition();
        SpecialMissionWorldIcon.PlaceOn(this, result.Missions().specialMissionEvent);
        CoopMissionWorldIcon.PlaceOn(this, result.Modes().cooperationMissionSeason);
        UpdateSeasonalCollection(result.Events().materialCollectionEvent);
        UpdateQuestMission();
        UpdatePeriodMission();
        SetMissionRanking(result.Missions().missionRankingRemainSeconds, result.Missions().missionRankingRewardRemainSeconds, result.Missions().isMissionRankingEvent);
    }
}
