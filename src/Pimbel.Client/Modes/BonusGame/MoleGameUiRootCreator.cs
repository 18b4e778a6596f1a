namespace Pimbel.Game;

/// <summary>Builds the interface of the mole game.</summary>
public sealed class MoleGameUiRootCreator : UiRootCreator
{
    protected override Template? GetUIRootTemplate() =>
        AssetBundleManager.instance.LoadFrom<Template>(ASSET_BUNDLES.INGAME_MOLE, "IngameMoleRootPrefab");
}
