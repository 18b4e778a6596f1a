namespace Pimbel;

// The banners that announce mission progress and contest points. They are built once and follow the player from scene to scene.
// TODO(missions): the ranking missions' banner moves to the missions' folder once it exists.
public sealed partial class MoppleGameController
{
    private Notificator? notificator;
    private KingContestNotificator? kingContestNotificator;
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

    public void ShowKingContestNotificator(int contestType, int point, float delay) =>
        kingContestNotificator?.ShowNotification((KingContestType)contestType, point, delay);

    public void ShowCoopMissionStars(int point) => kingContestNotificator?.ShowCoopNotification(point);

    private void PlaceBanners()
    {
        notificator = PlaceBanner(notificator, nameof(Notificator));
        kingContestNotificator = PlaceBanner(kingContestNotificator, nameof(KingContestNotificator));
    }

    private T? PlaceBanner<T>(T? banner, string templateName) where T : Component
    {
        if (banner == null && AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.COMMON_PANELS, templateName) is { } template)
            banner = template.Instantiate(Object).FindComponent<T>();

        if (banner != null && SceneManager.Exists && SceneManager.instance.layerParent?.FindInParents<UiRoot>() is { } root)
        {
            banner.Object.LocalScale = root.Object.LocalScale;
            banner.Object.Position = root.Object.Position;
        }

        return banner;
    }
}
