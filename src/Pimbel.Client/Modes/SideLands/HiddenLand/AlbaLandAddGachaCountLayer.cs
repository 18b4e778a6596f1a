/*
 * Confirms a purchase of more draws and checks that the player can pay before letting it go ahead.
 * Initialize keeps the price and the agreed action and letters the window. OnClickConfirm then
 * compares the price with what Held reports: enough runs the action and closes the window, too
 * little goes to OfferShop and leaves the window open. The window spends nothing itself; the
 * purchase belongs to the caller's action.
 */
namespace Pimbel;

/// <summary>Asks before buying more draws. Parameters: the price, what to do once it is agreed, and the draws that it adds.</summary>
public sealed class AlbaLandAddGachaCountLayer : CloseableWindowBase
{
    private Goods? purchaseGoods;
    private Action? confirmAction;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        purchaseGoods = GetParameter<Goods>(0, param);
        confirmAction = GetParameter<Action>(1, param);
        // Without a price the window still shows, but with no costs drawn, and OnClickConfirm
        // returns at once.
        if (purchaseGoods != null)
        {
            Get<Label>("DescLabel").Text = Localization.Format("Text.AlbaLand.Add.GachaCount.Desc", GetParameter<int>(2, param));
            DrawCosts();
        }

        Show();
    }

    /// <summary>What the player holds of the goods that draws are paid in; none for any other kind.</summary>
    public static int Held(User? user, GoodsType type) => type switch
    {
        GoodsType.COIN or GoodsType.DIAMOND or GoodsType.STAR => user?.GetOwnItemCount(type) ?? 0,
        _ => 0,
    };

    /// <summary>
    /// Needs purchaseGoods to be set. It runs again when the player comes back from the shop, so
    /// that the amount held is read afresh.
    /// </summary>
    private void DrawCosts()
    {
        var type = purchaseGoods!.goodsType;
        PimbelUtils.SetGoodsSprite(type, Get<Sprite>("CostObject/OwnGoodsIconSprite"));
        PimbelUtils.SetGoodsSprite(type, Get<Sprite>("CostObject/ButtonGoodsIconSprite"));
        Get<Label>("CostObject/OwnGoodsCountLabel").Text = PimbelUtils.CountText(Held(PimbelUtils.User, type));
        Get<Label>("CostObject/ButtonCostCountLabel").Text = PimbelUtils.CountText(purchaseGoods.amount);
        Get("CostObject/ButtonCostCountLabel").SetActive(true);
    }

    public void OnClickConfirm()
    {
        if (purchaseGoods is not { } price)
            return;

        // Holding exactly the price is enough: 10 held against a price of 10 goes through, 9 does
        // not. Goods that Held does not know count as 0.
        if (Held(PimbelUtils.User, price.goodsType) < price.amount)
        {
            OfferShop(price.goodsType);
            return;
        }

        confirmAction?.Invoke();
        CloseSelf();
    }

    private void OfferShop(GoodsType type)
    {
        if (type == GoodsType.STAR)
        {
            ShowStarsLacking();
            return;
        }

        var tab = type switch
        {
            GoodsType.DIAMOND => OneStoreLayer.OneStoreIconType.Diamond,
            GoodsType.COIN => OneStoreLayer.OneStoreIconType.Coin,
            _ => (OneStoreLayer.OneStoreIconType?)null,
        };
        // Only diamonds and coins have a shop tab here; a shortage of any other kind ends without
        // a popup.
        if (tab is not { } shopTab)
            return;

        SceneManager.instance.ShowConfirmPopup(Localization.Get(type == GoodsType.DIAMOND ? "Text.DiamondLack" : "Text.CoinLack"), () =>
        {
            if (OneStoreLayer.OpenShop(shopTab) is { } shop)
                shop.OnActivatedFromBack = DrawCosts;
        });
    }

    // Stars are not sold: the star shop's own notice says how many are held.
    private static void ShowStarsLacking()
    {
        if (SceneManager.instance.ShowLayer(ShopLayerName.STAR_SHOP_FAIL_LAYER, SceneManager.HidePrevLayerType.NONE) is not { } fail)
            return;

        fail.Find("Content/BuyCount")?.SetActive(false);
        if (fail.Find<Label>("Content/Desc/UseInfo/Count") is { } count)
            count.Text = $"{Held(PimbelUtils.User, GoodsType.STAR)}";
    }
}
