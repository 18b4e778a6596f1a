namespace Pimbel;

// The icon of the co-op missions, and where the missions' buttons are placed from each world reply.
public sealed partial class Menu
{
    private WorldIcon? coopMissionIcon;

    public void UpdateCoopMissionLayer(CooperationMissionSeason? e)
    {
        KeepWhile(e != null, ref coopMissionIcon, CoopMissionWorldIcon.b1, CoopMissionWorldIcon.templateName, LeftGrid)
            ?.Initialize(e, LastReply is { isCooperationMissionNew: true });
        RepositionGrid();
    }

    /// <summary>The race, the missions and the seasonal collection, in the order in which they join their grids.</summary>
    internal void PlaceMissions(Result result)
    {
        UpdateRacingCompetition();
        UpdateSpecialMission(result.specialMissionEvent);
        UpdateCoopMissionLayer(result.cooperationMissionSeason);
        UpdateSeasonalCollection(result.materialCollectionEvent);
        UpdateQuestMission();
        UpdatePeriodMission();
        SetMissionRanking(result.missionRankingRemainSeconds, result.missionRankingRewardRemainSeconds, result.isMissionRankingEvent);
    }
}
