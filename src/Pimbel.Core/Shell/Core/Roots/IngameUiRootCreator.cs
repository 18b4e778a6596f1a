namespace Pimbel.Game;

/// <summary>Builds the interface of a stage, and then starts it.</summary>
public sealed class IngameUiRootCreator : UiRootCreator
{
    protected override Template? GetUIRootTemplate() =>
        AssetBundleManager.instance.LoadFrom<Template>(ASSET_BUNDLES.INGAME_NORMAL, "IngameRootPrefab");

    protected override void OnLoadComplete()
    {
        base.OnLoadComplete();
        BoardController.instance.InitializeBoard();
    }
}
