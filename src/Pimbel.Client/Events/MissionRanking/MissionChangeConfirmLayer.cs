/*
 * Asks the player to confirm a mission shuffle and then calls an action supplied by the opener.
 * Initialize reads the parameters, and UpdateCost shows one of three blocks from them: free,
 * offered free or priced. On confirmation the price is compared with the player's holdings; if
 * they fall short, OfferMore takes over and the window stays, otherwise the action receives the
 * product's id and the window closes. SetComfirmAction must have been called by then, as there is
 * nothing to run without it.
 */
using Pimbel.Model;
using static Pimbel.SceneManager;

namespace Pimbel;

/// <summary>
/// Confirms a shuffle of the season's missions: free, part of the weekend's free shuffles, or at a price that the player can see
/// beside what they own. It spends nothing; its action sends the shuffle. Parameters: the product, free, offered free, gold.
/// </summary>
public sealed class MissionChangeConfirmLayer : WindowBase
{
    private Label titleLabel = null!;
    private SceneObject normalShuffleObject = null!, goldShuffleObject = null!, freeObject = null!, costObject = null!;
    private SceneObject discountObject = null!, eventObject = null!;
    private Action<string?>? confirmAction;

    public Product? costProduct { get; private set; }

    public bool costFree { get; private set; }

    public bool eventFree { get; private set; }

    public bool goldShuffle { get; private set; }

    public override bool Closeable => true;

    /// <summary>
    /// Must run before UpdateCost, which uses these fields without checking them for null.
    /// </summary>
    public override void GetRefObject()
    {
        titleLabel = Get<Label>("Ribbon/TitleLabel");
        normalShuffleObject = Get("NormalShuffle");
        goldShuffleObject = Get("GoldShuffle");
        freeObject = Get("FreeObject");
        costObject = Get("CostObject");
        discountObject = Get("CostObject/Discount");
        eventObject = Get("EventObject");
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Show();
        // Without parameters there is nothing to price, so the window closes before UpdateCost
        // runs.
        if (param is not { Length: > 0 })
        {
            CloseSelf();
            return;
        }

        costProduct = GetParameter<Product>(0, param);
        costFree = GetParameter<bool>(1, param);
        eventFree = GetParameter<bool>(2, param);
        goldShuffle = GetParameter<bool>(3, param);
        UpdateCost();
    }

    public void SetComfirmAction(Action<string?> action) => confirmAction = action;

    public void UpdateCost()
    {
        titleLabel.Text = Localization.Get(goldShuffle ? "Text.MissionRanking.Shuffle.Gold" : "Text.MissionRanking.Shuffle.Normal");
        normalShuffleObject.SetActive(!goldShuffle);
        goldShuffleObject.SetActive(goldShuffle);
        // The offer takes precedence over costFree but needs a product. With eventFree set and no
        // product, the plain free block below is shown.
        if (costProduct != null && eventFree)
        {
            ShowBlocks(free: false, cost: false, offer: true);
            Get("CostObject/CostDescLabel").SetActive(false);
            return;
        }

        // A missing product counts as free here and in OnClickConfirm, whose action then receives
        // a null id.
        if (costProduct is not { } product || costFree)
        {
            ShowBlocks(free: true, cost: false, offer: false);
            return;
        }

        ShowBlocks(free: false, cost: true, offer: false);
        var currency = product.GetPurchaseGoodsType();
        var desc = Get<Label>("CostObject/CostDescLabel");
        // The offer branch switches this label off, so it has to be switched on again when a price
        // is shown.
        desc.Object.SetActive(true);
        desc.Text = currency is GoodsType.DIAMOND or GoodsType.STAR ? Localization.Get("Text.MissoinRanking.Shuffle.Gold.Desc") : "";
        PimbelUtils.SetGoodsSprite(currency, Get<Sprite>("CostObject/OwnGoodsIconSprite"));
        PimbelUtils.SetGoodsSprite(currency, Get<Sprite>("CostObject/ButtonGoodsIconSprite"));
        Get<Label>("CostObject/OwnGoodsCountLabel").Text = Number(GetOwnCostGoodsCount());
        var price = Get<Label>("CostObject/ButtonCostCountLabel");
        // The rate is a whole percentage: 30 shows "30%" and replaces the single price with the
        // original and sale prices, while 0 keeps the single price. The casts to long drop any
        // fraction of a price.
        var discounted = product.discountRate >= 1;
        price.Object.SetActive(!discounted);
        price.Text = Number((long)product.salePrice);
        discountObject.SetActive(discounted);
        if (!discounted)
            return;

        Get<Label>("CostObject/Discount/DiscountSprite/RateLabel").Text = $"{product.discountRate}%";
        Get<Label>("CostObject/Discount/OriginItemCountLabel").Text = Number((long)product.originalPrice);
        Get<Label>("CostObject/Discount/SaleItemCountLabel").Text = Number((long)product.salePrice);
    }

    /// <summary>
    /// Gives 0 for a purchase method other than these three, for no product and for no user.
    /// OnClickConfirm then finds any price above 0 too high, unless the shuffle is free.
    /// </summary>
    public int GetOwnCostGoodsCount()
    {
        if (costProduct is not { purchaseMethod: PurchaseMethod.DIAMOND or PurchaseMethod.COIN or PurchaseMethod.STAR } product
            || PimbelUtils.User is not { } user)
            return 0;

        return product.GetPurchaseGoodsType() switch
        {
            GoodsType.COIN => user.totalCoin,
            GoodsType.DIAMOND => user.totalDiamond,
            GoodsType.STAR => user.star,
            _ => 0,
        };
    }

    public void OnClickConfirm()
    {
        // Holdings equal to the price are enough: a price of 50 passes with 50 owned, and 49 leads
        // to OfferMore. Both kinds of free shuffle skip the comparison.
        if (!costFree && !eventFree && costProduct is { } product && product.salePrice > GetOwnCostGoodsCount())
        {
            OfferMore(product);
            return;
        }

        // With no action set, the window stays open and the click has no effect.
        if (confirmAction == null)
            return;

        confirmAction(costProduct?.productId);
        CloseSelf();
    }

    public override void CloseByButton() => CloseSelf();

    private void ShowBlocks(bool free, bool cost, bool offer)
    {
        freeObject.SetActive(free);
        costObject.SetActive(cost);
        eventObject.SetActive(offer);
    }

    private static string Number(long amount) => PimbelUtils.CountText(amount);

    // The popup stays open, and shows the new holdings when the shop closes.
    private void OfferMore(Product product)
    {
        switch (product.purchaseMethod)
        {
            case PurchaseMethod.DIAMOND:
                instance.ShowConfirmPopup(Localization.Get("Text.DiamondLack"), () => RefreshAfter(OneStoreLayer.OpenShop(OneStoreLayer.OneStoreIconType.Diamond)));
                break;
            case PurchaseMethod.COIN:
                instance.ShowConfirmPopup(Localization.Get("Text.CoinLack"), () => RefreshAfter(OneStoreLayer.OpenShop(OneStoreLayer.OneStoreIconType.Coin)));
                break;
            case PurchaseMethod.STAR:
                // Stars lead to a layer of their own and not to a confirm popup. Its purchase
                // count is hidden, and its count label shows the stars owned, or 0 without a user.
                if (instance.ShowLayer("StarShopFailLayer", HidePrevLayerType.NONE) is { } fail)
                {
                    fail.Find("Content/BuyCount")?.SetActive(false);
                    if (fail.Find<Label>("Content/Desc/UseInfo/Count") is { } count)
                        count.Text = $"{PimbelUtils.User?.star ?? 0}";
                }
                break;
        }
    }

    private void RefreshAfter(OneStoreLayer? shop)
    {
        // UpdateCost refreshes the displayed holdings once the shop closes. The check in
        // OnClickConfirm doesn't depend on it, since that reads the holdings again at each click.
        // If no shop opened, there is no closing to wait for.
        if (shop != null)
            shop.OnClose += UpdateCost;
    }
}
