namespace Pimbel;

// The banners that follow the player from scene to scene, which the features that own them place as each scene's interface stands.
public sealed partial class MoppleGameController
{
    /// <summary>
    /// The banner, built from its template of the common panels under this controller unless it is there already, fitted to the
    /// scene's interface; null where its template is missing.
    /// </summary>
    public T? PlaceBanner<T>(T? banner, string templateName) where T : Component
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
