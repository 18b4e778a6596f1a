namespace Pimbel;

/// <summary>
/// The buy button of the special shop, its package screen and the surprise sale: the currency, the price asked, the list price over it
/// while there is a discount, and the discount's burst.
/// </summary>
public static class SaleBuyButton
{
    private const float DiscountedPriceY = -16;

    public static void Show(SceneObject button, Product product)
    {
        var discounted = product.discountRate > 0;
        button.Get("Sale").SetActive(discounted);
        button.Get<Label>("Sale/Rate").Text = $"{product.discountRate}%";

        var face = button.Get("NormalButton");
        var currency = ItemTypeUtil.GetPurchaseGoodsType(product.purchaseMethod);
        var price = face.Get<Label>("SalePrice");
        price.Text = $"{Readout.Amount(product.salePrice)}  ";
        PimbelUtils.SetGoodsSprite(currency, face.Get<Sprite>("Pay_Type_Icon"));
        face.Get<Sprite>("Pay_Type_Icon/Shadow").SpriteName = PimbelUtils.GetGoodsNormalShadowIconName(currency);
        var listPrice = face.Get<Label>("OriginalPrice");
        listPrice.SetActive(discounted);
        listPrice.Text = $"{Readout.Amount(product.originalPrice)}  ";
        price.Object.LocalY = discounted ? DiscountedPriceY : 0;
        face.FindComponent<CenterAlign>()?.Center();
    }
}
