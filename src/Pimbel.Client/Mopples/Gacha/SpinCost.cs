namespace Pimbel;

/// <summary>
/// What a draw will take, on every button that starts one: the player's coupons when they hold enough, else its price, struck through to the
/// sale price when it is cut. The server takes coupons first, so this is what it will take.
/// </summary>
public static class SpinCost
{
    private const float SaleGap = 10;

    /// <summary>Fills the children "Coupon" and "Cost" of a button.</summary>
    public static void Show(SceneObject button, string? productId)
    {
        var product = productId is null ? null : MoppleState.Session.products.GetValueOrDefault(productId);
        var (coupon, draws) = CouponOf(productId);
        var coupons = coupon is { } kind && (PimbelUtils.User?.GetOwnItemCount(kind) ?? 0) >= draws;
        button.Get("Coupon").SetActive(coupons);
        button.Get("Cost").SetActive(!coupons && product is not null);
        if (coupons)
        {
            button.Find<Sprite>("Coupon/Icon")?.SpriteName = coupon == ItemsType.NORMAL_MOPPLE_SPIN_COUPON ? "goods_normal_coupon" : "goods_premium_coupon";
            button.Find<Label>("Coupon/Count")?.Text = $"x{draws}";
        }
        else if (product is not null)
        {
            ShowPrice(button, product);
        }
    }

    /// <summary>The coupon that stands for one draw of a product, and how many of them it takes.</summary>
    public static (ItemsType? Coupon, int Draws) CouponOf(string? productId) => productId switch
    {
        "TP002" or "TP003" => (ItemsType.NORMAL_MOPPLE_SPIN_COUPON, 1),
        "TP001" or "TP004" => (ItemsType.PREMIUM_MOPPLE_SPIN_COUPON, 1),
        "TP006" => (ItemsType.PREMIUM_MOPPLE_SPIN_COUPON, 3),
        _ => (null, 1),
    };

    /// <summary>"Cost/Price", or the struck "Cost/PriceSale" with its "Sale"; an optional "Events/Sale" tag tells the cut.</summary>
    public static void ShowPrice(SceneObject button, Product product)
    {
        var price = Readout.Amount(product.salePrice);
        var isSale = product.discountRate > 0;
        PimbelUtils.SetGoodsSprite(product.GetPurchaseGoodsType(), button.Get<Sprite>("Cost/Icon"));
        button.Get<Label>("Cost/Price").Text = price;
        var struck = button.Get<Label>("Cost/PriceSale");
        struck.Text = Readout.Amount(product.originalPrice);
        var sale = button.Get<Label>("Cost/PriceSale/Sale");
        sale.Text = price;

        // The price asked follows the struck one at a short gap, however wide either is.
        sale.Object.LocalX = struck.TextSize.X + SaleGap;
        button.Get("Cost/Price").SetActive(!isSale);
        button.Get("Cost/PriceSale").SetActive(isSale);
        button.Get<CenterAlign>("Cost").RecenterOnUpdate = true;
        button.Find("Events/Sale")?.SetActive(isSale);
        button.Find<Label>("Events/Sale/Rate")?.Text = $"{product.discountRate}%";
    }
}
