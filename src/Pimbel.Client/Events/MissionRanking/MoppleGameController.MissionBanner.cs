namespace Pimbel;

// The banner that announces the ranking missions that moved on, placed with the others (MoppleGameController.Banners.cs).
public sealed partial class MoppleGameController
{
    private Notificator? notificator;
    private Func<List<RankingMissionProgress>, List<RankingMissionProgress>>? notificationFilter;

    public void SetNotificationFilter(Func<List<RankingMissionProgress>, List<RankingMissionProgress>>? filter) =>
        notificationFilter = filter;

    /// <param name="ignoreIngameMission">Drops from the list the missions that a stage has already announced by itself.</param>
    public void ShowNotification(List<RankingMissionProgress>? missions, bool ignoreIngameMission)
    {
        if (missions == null || notificator == null)
            return;

        if (ignoreIngameMission)
            missions.RemoveAll(IngameCounter.IsIngameMission);
        notificator.QueueNotifications(notificationFilter?.Invoke(missions) ?? missions);
    }
}
