namespace Pimbel.Quest;

/// <summary>Builds the interface of the quest world.</summary>
public sealed class QuestWorldUiRootCreator : UiRootCreator
{
    protected override Template? GetUIRootTemplate() =>
        AssetBundleManager.instance.LoadFrom<Template>(ASSET_BUNDLES.QUESTWORLD, "QuestWorldRootPrefab");
}
