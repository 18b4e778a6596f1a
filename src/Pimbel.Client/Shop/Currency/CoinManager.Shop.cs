namespace Pimbel;

// Where the purchase road meets the shops: a lack of coins or gems turns to the shop that sells them, and the shop keeps the last
// purchase's reply.
public sealed partial class CoinManager
{
    private static partial bool IsInShop() => Scene.GetWindowBase<ShopLayer>() != null || Scene.GetWindowBase<OneStoreLayer>() != null;

    private static partial void GoShopping(GoodsType currency, Action? onClosed)
    {
        if (Scene.GetToppestLayer() is ShopLayer mainShop)
        {
            mainShop.SetCloseAction(onClosed);
            mainShop.ShowGemShop();
        }
        else if (OneStoreLayer.OpenShop(currency == GoodsType.COIN ? OneStoreIconType.Coin : OneStoreIconType.Diamond) is { } shop)
        {
            shop.OnCloseCallback = onClosed;
        }
        else
        {
            onClosed?.Invoke();
        }
    }

    static partial void KeepPurchaseReply(Result? reply) => ShopState.Session.resultAtPurchase = reply;
}
