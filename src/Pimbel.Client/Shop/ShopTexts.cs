namespace Pimbel;

/// <summary>The wording that the shops share.</summary>
internal static class ShopTexts
{
    /// <summary>Stands in a product's texts for the running big sale's title. It is also the key that the title is kept under.</summary>
    public const string BigSaleMark = "{bigsale}";

    private const string AmountMark = "{pn}";

    public static string NameOf(OneStoreProduct card) => WithSaleTitle(Localization.Get(card.product?.productId), card.linkedEvent)
        .Replace(AmountMark, Readout.Amount(card.product?.totalGoodsAmount ?? 0));

    public static string WithSaleTitle(string text, Event? linkedEvent = null)
    {
        var title = (linkedEvent as BigSaleEvent)?.title ?? (Localization.Exists(BigSaleMark) ? BigSaleMark : "");
        return text.Replace(BigSaleMark, Localization.Get(title));
    }

    public static string BuyQuestion(OneStoreProduct card, Product product)
    {
        var name = NameOf(card);
        var currency = Localization.Get($"Text.Buy.Price.Type.{(int)product.purchaseMethod}");
        var price = Localization.Format("Text.Buy.Price", currency, Readout.Amount(product.salePrice));
        var particle = InKorean(PimbelUtils.HasJong(name) ? "을" : "를");
        return Localization.Format("Text.Question.BuyItem3", $"{name}{particle}\n", price);
    }

    /// <summary>For particles, which other languages do without.</summary>
    public static string InKorean(string text) => Localization.Language == Language.Korean ? text : "";
}
