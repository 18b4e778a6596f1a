namespace Pimbel;

/// <summary>The resume tickets for sale: four offers, each bought through the usual confirmation.</summary>
public sealed class AlbaResumeBuyLayer : CloseableWindowBase
{
    private const int Offers = 4;

    private static readonly string[] OfferNames = ["BuyItem01", "BuyItem02", "BuyItem03", "BuyItem04"];

    private SceneObject[] buyButtons = [];
    private List<Product> products = [];

    public IReadOnlyList<Product> Products => products;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        buyButtons = [.. OfferNames.Take(Offers).Select(name => Get($"Offers/{name}"))];
        // With no offer at all there is nothing to buy, and the shop does not open.
        Ask(MiniGamesRequests.AlbaLandProduct(), result =>
        {
            products = result.Shop().products!;
            for (int i = 0; i < buyButtons.Length; i++)
                DrawOffer(i, products.ElementAtOrDefault(i));
        }, isEmpty: result => result.Shop().products is not { Count: > 0 });
    }

    // An offer that the server did not send is left out, rather than shown with no price.
    private void DrawOffer(int index, Product? product)
    {
        var offer = buyButtons[index];
        offer.SetActive(product != null);
        if (product == null)
            return;

        offer.Get<Button>("Button").index = index;
        offer.Get<Label>("Info/AmountLabel").Text = PimbelUtils.CountText(product.goodsPaidAmount);
        var price = product.GetPurchaseGoodsType();
        PimbelUtils.SetGoodsSprite(price, offer.Get<Sprite>("Button/p/Icon"));
        offer.Get<Sprite>("Button/p/Icon/Shadow").SpriteName = PimbelUtils.GetGoodsNormalShadowIconName(price);
        offer.Get<Label>("Button/p/Price").Text = $"{Readout.Amount(product.salePrice)}  ";
        offer.Get<Label>("Button/p/PriceSale/Sale").Text = $"{Readout.Amount(product.salePrice)}  ";
        offer.Get<Label>("Button/p/PriceSale").Text = $"{Readout.Amount(product.originalPrice)}  ";
        offer.Get("Button/p/PriceSale").SetActive(product.discountRate > 0);
        offer.Get("Button/p/Price").SetActive(product.discountRate < 1);
        DrawBadge(offer, product);
        offer.Find<CenterAlign>("Button/p")?.RecenterOnUpdate = true;
    }

    private static void DrawBadge(SceneObject offer, Product product)
    {
        var badge = offer.Get("Event");
        badge.SetActive(product.discountRate > 0 || product.bonusAmount > 0 || product.bundleGoodsAmount > 0);
        offer.Get("Event/Discount").SetActive(product.discountRate >= 1);
        offer.Get("Event/Bonus").SetActive(product.discountRate < 1 && product.bonusAmount > 0);
        offer.Get("Event/Bundle").SetActive(product.discountRate < 1 && product.bonusAmount <= 0 && product.bundleGoodsAmount > 0);
        offer.Get<Label>("Event/Discount/Rate").Text = $"{product.discountRate}%";
        offer.Get<Label>("Event/Bonus/Amount").Text = $"+{product.bonusAmount}";
        offer.Get<Label>("Event/Bundle/Amount").Text = PimbelUtils.CountText(product.bundleGoodsAmount);
        PimbelUtils.SetGoodsSprite(product.bundleGoodsType, offer.Get<Sprite>("Event/Bundle/Icon"));
    }

    public void OnBuy(Button button)
    {
        if (products.ElementAtOrDefault(button.index) is not { } product)
            return;

        SceneManager.instance.ShowLayer(ShopLayerName.ITEM_BUY_CONFIRM_LAYER, SceneManager.HidePrevLayerType.NONE,
            [product, (Action<Product>)(_ => StartRoutine(CloseAfterPurchase()))]);
    }

    // The confirmation is still closing when it reports the purchase; this goes once it is on top again, and the opener
    // redraws its ticket count from what the purchase brought.
    private IEnumerator CloseAfterPurchase()
    {
        while (SceneManager.instance.GetToppestLayer() != this)
            yield return null;

        CloseSelf(() => OnActivatedFromBack?.Invoke());
    }
}
