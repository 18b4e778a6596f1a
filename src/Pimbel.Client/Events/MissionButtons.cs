namespace Pimbel;

/// <summary>
/// The timed buttons of the missions and competitions in the lobby's left column, and the missions' icons beside them, placed from
/// each world reply in the order in which they join their grids.
/// </summary>
internal static class MissionButtons
{
    public static void PlaceOn(Menu menu, Result world)
    {
        RacingCompetitionButton.PlaceOn(menu);
        SpecialMissionWorldIcon.PlaceOn(menu, world.Missions().specialMissionEvent);
        CoopMissionWorldIcon.PlaceOn(menu, world.Modes().cooperationMissionSeason);
        SeasonalCollectionWorldIcon.PlaceOn(menu, world.Events().materialCollectionEvent);
        QuestMissionButton.PlaceOn(menu);
        PeriodMissionButton.PlaceOn(menu);
        MissionRankingButton.PlaceOn(
            menu, world.Missions().missionRankingRemainSeconds, world.Missions().missionRankingRewardRemainSeconds, world.Missions().isMissionRankingEvent);
    }

    /// <summary>The button of that name that the missions built into the menu's left column.</summary>
    public static SceneObject? Find(Menu menu, string name) => menu.SlotObject(MenuSlot.Left)?.Find(name);

    public static void ShowChild(SceneObject? parent, string path, bool shown) => parent?.Find(path)?.SetActive(shown);
}
