namespace Pimbel.Loading;

/// <summary>Builds the interface of the loading scene. Without its bundle the scene is bare, but still leads on.</summary>
public sealed class LoadingUiRootCreator : UiRootCreator
{
    protected override Template? GetUIRootTemplate() =>
        AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.LOADING, "UI Root") ?? BuiltInAssets.Load<Template>("PlainLoadingRoot");
}
