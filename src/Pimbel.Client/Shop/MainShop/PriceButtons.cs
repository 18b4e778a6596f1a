/*
 * Fills two kinds of price display from a Product. ProductButton picks between two layouts of the
 * sale price by comparing it with the original, and keeps the click action it was given until
 * Disabled clears it. PriceButton holds no action and skips whichever parts are unbound; its badge
 * follows discountRate, while the struck-through price depends on the two prices as well.
 */
namespace Pimbel;

/// <summary>A buy button that shows one product's price.</summary>
public sealed class ProductButton : Component
{
    private Action? onClick;

    /// <summary>Without a product it is greyed out.</summary>
    public void Initialize(Product? product, Action? action)
    {
        if (product is null)
        {
            Disabled();
            return;
        }

        onClick = action;
        var isReduced = product.salePrice < product.originalPrice;
        this.ShowPart("button/disabled", false);
        this.ShowPart("button/c");
        // Both labels get the sale price and their flags are opposite: an original of 100 sold at
        // 80 uses price1 beside the original, while equal prices use price2 alone.
        this.ShowText("button/c/price1", Readout.Amount(product.salePrice), isReduced);
        this.ShowText("button/c/price2", Readout.Amount(product.salePrice), !isReduced);
        this.ShowText("button/c/original", Readout.Amount(product.originalPrice), isReduced);
        this.SetGoodsIcon("button/c/icon", product.GetPurchaseGoodsType());
        this.Recenter("button/c");
    }

    public void Disabled()
    {
        // With the action gone, OnClickButton does nothing, so a greyed button cannot start a
        // purchase.
        onClick = null;
        this.ShowPart("button/c", false);
        this.ShowPart("button/disabled");
    }

    public void OnClickButton() => onClick?.Invoke();
}

/// <summary>A price with its discount. Its template binds whichever of the parts it has.</summary>
public sealed class PriceButton : Component
{
    public Sprite? iconSprite;
    public Sprite? iconShadowSprite;
    public Label? discountPriceLabel;
    public SceneObject? discountStroke;
    public SceneObject? discountObject;
    public Label? discountPercentLabel;
    public Label? salePriceLabel;
    public Vector2 pricePosition;
    public Vector2 pricePositionWithDiscount;

    /// <summary>Without a product it hides.</summary>
    public void Initialize(Product? product)
    {
        SetActive(product is not null);
        if (product is null)
            return;

        var currency = product.GetPurchaseGoodsType();
        if (iconSprite != null)
            PimbelUtils.SetGoodsSprite(currency, iconSprite);
        iconShadowSprite?.SpriteName = PimbelUtils.GetGoodsNormalShadowIconName(currency);

        var hasDiscount = product.discountRate >= 1;
        // The badge needs a rate of at least 1, the strike also a higher original price. A rate of
        // 10 with both prices at 100 shows "10%" but strikes nothing, and the sale price stays at
        // pricePosition.
        var strikes = hasDiscount && product.originalPrice > product.salePrice;
        discountPriceLabel?.Text = Readout.Amount(product.originalPrice);
        discountPriceLabel?.SetActive(strikes);
        discountStroke?.SetActive(strikes);
        discountObject?.SetActive(hasDiscount);
        discountPercentLabel?.Text = $"{product.discountRate}%";
        discountPercentLabel?.SetActive(hasDiscount);
        salePriceLabel?.Text = $"{Readout.Amount(product.salePrice)} ";
        salePriceLabel?.Object.LocalXY = strikes ? pricePositionWithDiscount : pricePosition;
    }
}
