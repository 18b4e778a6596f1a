/*
 * Shows up to four product offers and passes a chosen one on to a confirmation layer. Initialize
 * takes the product list, and SetBuyInfo pairs products with the offer objects by position, with
 * ShowOffer filling each pair. OnBuy uses that same position to find the product again, so the
 * list's order must not change while the layer is open.
 */
namespace Pimbel;

/// <summary>The drinks for the party's energy, in four offers bought with the game's currencies. Parameter: the drink products.</summary>
public sealed class MonsterTowerDrinkShopLayer : TowerWindow
{
    public const int Offers = 4;

    public List<SceneObject> buyButtons = [];
    public List<Product>? products;
    public override void GetRefObject() => buyButtons = [.. Enumerable.Range(1, Offers).Select(n => Get($"BuyItem0{n}"))];

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        products = GetParameter<List<Product>>(0, param);
        if (products == null)
        {
            // Without a list the layer is still shown, and closes itself from the callback of
            // Show.
            Show(() => CloseSelf());
            return;
        }

        SetBuyInfo();
        Show(withAnimation: false);
    }

    /// <summary>Each offer shows its product; an offer without one stays hidden.</summary>
    public void SetBuyInfo()
    {
        foreach (var (index, offer) in buyButtons.Index())
        {
            // With three products, offers 0 to 2 are filled and offer 3 is hidden; products past
            // the fourth have no offer.
            var product = products != null && index < products.Count ? products[index] : null;
            offer.SetActive(product != null);
            if (product != null)
                ShowOffer(offer, product);
        }
    }

    private static void ShowOffer(SceneObject offer, Product product)
    {
        offer.Get<Label>("Info/AmountLabel").Text = PimbelUtils.CountText(product.goodsPaidAmount);
        var currency = product.GetPurchaseGoodsType();
        PimbelUtils.SetGoodsSprite(currency, offer.Get<Sprite>("Button/p/Icon"));
        offer.Find<Sprite>("Button/p/Icon/Shadow")?.SpriteName = PimbelUtils.GetGoodsNormalShadowIconName(currency);
        var sale = $"{Readout.Amount(product.salePrice)}  ";
        offer.Get<Label>("Button/p/Price").Text = sale;
        offer.Get<Label>("Button/p/PriceSale/Sale").Text = sale;
        offer.Get<Label>("Button/p/PriceSale").Text = $"{Readout.Amount(product.originalPrice)}  ";
        // A rate of 0 leaves only Price visible; a rate of 30 leaves only PriceSale, which carries
        // the original price with the sale price in its child.
        offer.Get("Button/p/PriceSale").SetActive(product.discountRate > 0);
        offer.Get("Button/p/Price").SetActive(product.discountRate < 1);
        // One badge at most, with discount before bonus before bundle: a rate of 20 with a bonus
        // of 5 shows only "20%".
        var badge = product.discountRate >= 1 ? "Event/Discount" : product.bonusAmount > 0 ? "Event/Bonus" : product.bundleGoodsAmount > 0 ? "Event/Bundle" : null;
        if (badge == "Event/Discount")
            offer.Get<Label>("Event/Discount/Rate").Text = $"{product.discountRate}%";
        else if (badge == "Event/Bonus")
            offer.Get<Label>("Event/Bonus/Amount").Text = $"+{product.bonusAmount}";
        else if (badge == "Event/Bundle")
        {
            offer.Get<Label>("Event/Bundle/Amount").Text = PimbelUtils.CountText(product.bundleGoodsAmount);
            PimbelUtils.SetGoodsSprite(product.bundleGoodsType, offer.Get<Sprite>("Event/Bundle/Icon"));
        }

        if (badge != null)
            offer.Get(badge).SetActive(true);
        if (product.discountRate > 0 || product.bonusAmount > 0 || product.bundleGoodsAmount > 0)
            offer.Get("Event").SetActive(true);
        // Comes last, because the texts and icon set above change what has to be centred.
        offer.Find<CenterAlign>("Button/p")?.Recenter();
    }

    /// <summary>The pressed offer's button carries its product's place.</summary>
    public void OnBuy(Button button)
    {
        if (products == null || button.index < 0 || button.index >= products.Count)
            return;

        // The callback ignores the product that it is given and closes this shop.
        SceneManager.instance.ShowLayer("ItemBuyConfirm_Layer", param: [products[button.index], (Action<Product>)(_ => CloseByButton())]);
    }

    public override void CloseByButton() => CloseWindow();

    public void CloseWindow() => CloseWhenIdle();
}

/// <summary>A part of the tower's templates that carries no behaviour of its own.</summary>
public sealed class MonsterTowerBuffInfoLayer : Component
{
}
