using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel;

/// <summary>
/// Where the purchase road meets the shops: a lack of coins or gems turns to the shop that sells them, and the shop keeps the last
/// purchase's reply.
/// </summary>
internal sealed class ShopCounter : IShopCounter
{
    private static SceneManager Scene => SceneManager.instance;

    public bool IsInShop => Scene.GetWindowBase<ShopLayer>() != null || Scene.GetWindowBase<OneStoreLayer>() != null;

    public void GoShopping(GoodsType currency, Action? onClosed)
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

    public ApiRequest Purchase(Table parameters, bool limited) =>
        limited ? ApiRequest.PurchaseLimited(parameters) : ApiRequest.Purchase(parameters);

    public List<PurchaseResult>? Bought(Result reply) => reply.Shop().purchaseResults;

    public void KeepPurchaseReply(Result? reply) => ShopState.Session.resultAtPurchase = reply;
}
