/*
 * Drives the visuals of one draw button under a given root object, and leaves taps and
 * affordability to its owner. The owner sizes it with Layout, picks coupon or cost with
 * ShowCoupon, and fills the cost with ShowProduct. ShowRateUp belongs after ShowProduct, because
 * it is the call that repositions the Events row whose sale tag ShowProduct may have switched.
 */
namespace Pimbel;

/// <summary>One draw button of the gacha screen: its coupon or its price, its sale and its tags.</summary>
internal sealed class GachaButton(SceneObject root)
{
    private const float DiamondIconScale = 0.31f;
    private const float OtherIconScale = 0.33f;

    public SceneObject Root => root;

    /// <summary>The truncated sale price in use.</summary>
    public int Price { get; private set; }

    public void Layout(float width, float height)
    {
        if (root.FindComponent<Sprite>() is { } frame)
            frame.Width = width;

        if (root.FindComponent<TouchArea>() is { } touch)
            touch.MinSize = new Vector2(width, height);
    }

    public void ShowCoupon(bool coupon)
    {
        // Exactly one of the two is visible, so the price parts may hold old text while a coupon
        // is shown.
        root.Get("Coupon").SetActive(coupon);
        root.Get("Cost").SetActive(!coupon);
    }

    public void ShowProduct(Product product)
    {
        Price = (int)product.salePrice;
        var sale = product.discountRate > 0;
        root.Get<Label>("Cost/Price").Text = Readout.Amount(Price);
        root.Get<Label>("Cost/PriceSale/Sale").Text = Readout.Amount(Price);
        root.Get<Label>("Cost/PriceSale").Text = Readout.Amount(product.originalPrice);
        // A rate of 0 shows the plain price alone; a rate of 20 hides it and shows the original
        // price with the sale price beneath, tagged 20%.
        root.Get("Cost/Price").SetActive(product.discountRate < 1);
        root.Get("Cost/PriceSale").SetActive(sale);
        root.Find<ChildLayout>("Cost")?.Reposition();

        var currency = ItemTypeUtil.GetPurchaseGoodsType(product.purchaseMethod);
        var icon = root.Get<Sprite>("Cost/Icon");
        PimbelUtils.SetGoodsSprite(currency, icon);
        // Dividing by OtherIconScale makes other currencies exactly 1 and the diamond 0.31 / 0.33,
        // about 0.94.
        icon.Object.LocalScale = Vector3.One * (currency == GoodsType.DIAMOND ? DiamondIconScale : OtherIconScale) / OtherIconScale;
        if (PimbelUtils.GetGoodsNormalShadowIconName(currency) is { } shadow && root.Find<Sprite>("Cost/Icon/Shadow") is { } shadowSprite)
            shadowSprite.SpriteName = shadow;

        root.Get("Events/Sale").SetActive(sale);
        root.Get<Label>("Events/Sale/Rate").Text = $"{product.discountRate}%";
    }

    public void ShowRateUp(bool rateUp)
    {
        root.Get("Events/RateUp").SetActive(rateUp);
        root.Find<ChildLayout>("Events")?.Reposition();
    }

    public void ShowMileageFull(bool full)
    {
        root.Get("Grade").SetActive(!full);
        root.Get("MileageMax").SetActive(full);
    }
}
