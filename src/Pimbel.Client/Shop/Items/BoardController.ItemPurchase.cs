namespace Pimbel;

// An item bought in play is confirmed in the shop's window over the board.
public sealed partial class BoardController
{
    private partial WindowBase? ShowItemPurchase(Product product, Action<List<PurchaseResult>?> onBought, Action<Product> onCancel) =>
        Scene.ShowLayer(ShopLayerName.ITEM_BUY_CONFIRM_LAYER, SceneManager.HidePrevLayerType.ONE, [product, onBought, onCancel]);
}
