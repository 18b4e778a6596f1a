namespace Pimbel.LittleWorldEvent;

/// <summary>Builds the interface of the little world.</summary>
public sealed class LittleWorldUiRootCreator : UiRootCreator
{
    protected override Template? GetUIRootTemplate() =>
        AssetBundleManager.instance.LoadFrom<Template>(ASSET_BUNDLES.LITTLEWORLD, "LittleWorldRootPrefab");
}
