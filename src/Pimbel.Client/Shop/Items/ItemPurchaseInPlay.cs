namespace Pimbel;

/// <summary>An item bought in play is confirmed in the shop's window over the board.</summary>
internal sealed class ItemPurchaseInPlay : IItemPurchaseInPlay
{
    public WindowBase? Show(Product product, Action<List<PurchaseResult>?> onBought, Action<Product> onCancel) =>
        SceneManager.instance.ShowLayer(ShopLayerName.ITEM_BUY_CONFIRM_LAYER, SceneManager.HidePrevLayerType.ONE, [product, onBought, onCancel]);
}
