namespace Pimbel;

/// <summary>The gem pot's badge on the card of the product that joins it.</summary>
internal sealed class GemPotShopBadge : IShopCardBadge
{
    public void Attach(OneStoreShopItem item, OneStoreProduct card)
    {
        if (SharedData.instance.LastWorldResult?.Events().waterFlowersEvent is not { IsOK: true } pot || pot.targetProductId != card.Id)
            return;

        var badge = AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES._3_2, "GemPotShopIcon", item.Object);
        badge?.FindComponent<GemPotIcon>()?.Initialize(card, pot);
    }
}
