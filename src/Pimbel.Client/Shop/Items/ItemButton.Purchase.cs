namespace Pimbel;

// The ready screen's item slot sells its item through the item's purchase window.
public sealed partial class ItemButton
{
    public partial void OnBuy() => SceneManager.instance.ShowLayer(ShopLayerName.ITEM_BUY_LAYER, param: [itemInfo, products, parentLayer]);
}
