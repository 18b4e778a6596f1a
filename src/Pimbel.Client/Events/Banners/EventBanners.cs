namespace Pimbel;

/// <summary>
/// The banners that announce mission progress, contest points and the cooperation's stars. They are built once under the controller
/// that lives for the whole run, and follow the player from scene to scene.
/// </summary>
public sealed class EventBanners : Component
{
    private Notificator? notificator;
    private KingContestNotificator? kingContestNotificator;
    private Func<List<RankingMissionProgress>, List<RankingMissionProgress>>? notificationFilter;

    /// <summary>The run's banners, once a scene's interface has stood; null before.</summary>
    public static EventBanners? Run => MoppleGameController.instance.FindComponent<EventBanners>();

    /// <summary>Builds the banners that are not there yet, and fits them all to the new scene's interface.</summary>
    public static void Place(MoppleGameController controller)
    {
        var banners = controller.FindComponent<EventBanners>() ?? controller.Object.AddComponent<EventBanners>();
        banners.notificator = controller.PlaceBanner(banners.notificator, nameof(Notificator));
        banners.kingContestNotificator = controller.PlaceBanner(banners.kingContestNotificator, nameof(KingContestNotificator));
    }

    public void ShowKingContestNotificator(int contestType, int point, float delay) =>
        kingContestNotificator?.ShowNotification((KingContestType)contestType, point, delay);

    public void ShowCoopMissionStars(int point) => kingContestNotificator?.ShowCoopNotification(point);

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
