namespace Pimbel;

// The gem pot's badge on the card of the product that joins it.
public sealed partial class OneStoreShopItem
{
    private void AttachGemPotBadge(OneStoreProduct card)
    {
        if (SharedData.instance.LastWorldResult?.Events().waterFlowersEvent is not { IsOK: true } pot || pot.targetProductId != card.Id)
            return;

        var badge = AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES._3_2, "GemPotShopIcon", Object);
        badge?.FindComponent<GemPotIcon>()?.Initialize(card, pot);
    }
}
