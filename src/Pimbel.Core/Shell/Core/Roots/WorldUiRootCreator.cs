namespace Pimbel.World;

/// <summary>Builds the interface of the lobby.</summary>
public sealed class WorldUiRootCreator : UiRootCreator
{
    protected override Template? GetUIRootTemplate() =>
        AssetBundleManager.instance.LoadFrom<Template>(ASSET_BUNDLES.WORLD_UI, "WorldRootPrefab");
}
