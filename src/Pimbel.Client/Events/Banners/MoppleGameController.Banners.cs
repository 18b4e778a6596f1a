namespace Pimbel;

// The banners that announce mission progress and contest points. They are built once and follow the player from scene to scene;
// the ranking missions' own is in the mission ranking's folder.
public sealed partial class MoppleGameController
{
    private KingContestNotificator? kingContestNotificator;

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
