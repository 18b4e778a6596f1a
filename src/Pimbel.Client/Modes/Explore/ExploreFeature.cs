namespace Pimbel;

/// <summary>The expeditions: their screen and its purchase question, the link words that open it on a slot, and its button in the lobby.</summary>
internal sealed class ExploreFeature : ClientFeature
{
    private const string Screen = "ExploreMainLayer";

    public override void Register(ClientFeatureSetup on)
    {
        on.CoverMenu("ExploreMainLayer");
        on.Adds<IAwaitedTable>(new ExploreTables());
        on.Notice<NewIconsHeard>(heard => ExploreTables.TakeNewIcons(heard.Icons));
        on.MenuEntry(MenuSlot.Bottom, "Explore", order: -1, before: "grid");
        on.Layers(ASSET_BUNDLES.WORLD_INVITE, Screen, "ExploreSlotConfirmPurchaseLayer");
        foreach (var slot in Enumerable.Range(0, 3))
            on.DeepLink($"explore{slot + 1}", Screen, null, slot);
    }
}
