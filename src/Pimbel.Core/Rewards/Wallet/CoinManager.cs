namespace Pimbel;

/// <summary>
/// Keeps a scene's counters in step with the player's record, says whether a cost can be paid, and owns the road that every purchase takes.
/// It holds no balance of its own.
/// </summary>
public sealed partial class CoinManager : Component
{
    public SceneObject? menu;
    public SceneObject? header;

    private readonly List<Menu> additionalMenus = [];

    /// <summary>Null in a scene where nothing can be bought.</summary>
    public static CoinManager? instance { get; private set; }

    private static SceneManager Scene => SceneManager.instance;

    public void UpdateCoins()
    {
        if (menu?.FindComponent<Menu>() is { } counters)
            counters.ShowCounters();

        if (header?.FindComponent<Header>() is { } strip)
        {
            strip.UpdateDiamond();
            strip.UpdateCoin();
            strip.UpdateSpade();
        }

        foreach (var other in additionalMenus)
        {
            other.ShowNewPost();
            other.ShowNewTreasure();
            Notices.Raise(new MenuMarksStale(other));
        }
    }

    public void AddMenu(Menu m)
    {
        if (!additionalMenus.Contains(m))
            additionalMenus.Add(m);
    }

    public void RemoveMenu(Menu m) => additionalMenus.Remove(m);

    public void PlayReceiveAnim(GoodsType goodsType)
    {
        if (HasCounter(goodsType))
            menu?.FindComponent<Menu>()?.PlayReceiveAnim(goodsType);
    }

    /// <summary>Whether the balance bears this change. If not, the player is offered the shop.</summary>
    /// <param name="amount">Minus the cost.</param>
    /// <param name="cancelAction">Runs once after a lack: when the offer is declined, or when the shop closes.</param>
    public bool isAvailableCoin(int amount, Action? cancelAction = null) =>
        CanPay(PimbelUtils.User?.totalCoin, amount, LackOf("Text.CoinLack"), () => GoShopping(GoodsType.COIN, cancelAction), cancelAction);

    /// <inheritdoc cref="isAvailableCoin"/>
    public bool isAvailableDiamond(int amount, Action? cancelAction = null) => CanPay(
        PimbelUtils.User?.totalDiamond, amount, LackOf("Text.DiamondLack"), () => GoShopping(GoodsType.DIAMOND, cancelAction), cancelAction);

    /// <summary>No shop sells stars, so either answer to a lack runs <paramref name="cancelAction"/>.</summary>
    public bool isAvailableStar(int amount, Action? cancelAction = null) =>
        CanPay(PimbelUtils.User?.star, amount, ("Text.StarLack", true), cancelAction, cancelAction);

    protected override void OnCreated()
    {
        instance = this;
        SdkManager.PurchaseUnderWay = () => IsPurchasing;
    }

    protected override void OnDestroyed()
    {
        if (!ReferenceEquals(instance, this))
            return;

        instance = null;
        SdkManager.PurchaseUnderWay = null;
    }

    /// <summary>
    /// The lack and its question. In the shop the player is there already: the popup only says what is lacking, and its OK turns the shop
    /// to what sells it.
    /// </summary>
    private static (string Text, bool Asks) LackOf(string key) => IsInShop() ? ($"{key}.InShop", false) : (key, true);

    private static bool IsInShop() => IShopCounter.Open?.IsInShop == true;

    private static void GoShopping(GoodsType currency, Action? onClosed)
    {
        if (IShopCounter.Open is { } shop)
            shop.GoShopping(currency, onClosed);
        else
            onClosed?.Invoke();
    }

    private static bool HasCounter(GoodsType type) => type is GoodsType.COIN or GoodsType.DIAMOND or GoodsType.HEART;

    private static bool CanPay(long? balance, int change, (string Key, bool Asks) lack, Action? onOk, Action? onCancel)
    {
        if ((balance ?? 0) + change >= 0)
            return true;

        var text = Localization.Get(lack.Key);
        if ((lack.Asks ? Scene.ShowConfirmPopup(text, onOk, onCancel) : Scene.ShowGeneralPopup(text, onOk)) is null)
            onCancel?.Invoke();
        return false;
    }
}
