namespace Pimbel;

/// <summary>The ready screen's item slot sells its item through the item's purchase window.</summary>
internal sealed class ItemPurchase : IItemPurchase
{
    public void Offer(StageReadyItem? item, List<Product>? offers, StageReadyLayer ready) =>
        SceneManager.instance.ShowLayer(ShopLayerName.ITEM_BUY_LAYER, param: [item, offers, ready]);
}
