namespace Pimbel;

/// <summary>Filling the named parts of a card or a row, which is most of what the shops do.</summary>
internal static class ShopParts
{
    public static void ShowPart(this Component owner, string path, bool shown = true) => owner.Get(path).SetActive(shown);

    public static void SetText(this Component owner, string path, string text) => owner.Get<Label>(path).Text = text;

    /// <summary>Fills a label and shows or hides it.</summary>
    public static void ShowText(this Component owner, string path, string text, bool shown = true)
    {
        owner.SetText(path, text);
        owner.ShowPart(path, shown);
    }

    public static void SetGoodsIcon(this Component owner, string path, GoodsType type) =>
        PimbelUtils.SetGoodsSprite(type, owner.Get<Sprite>(path));

    /// <summary>A currency's icon with its child "Shadow".</summary>
    public static void SetCurrencyIcon(this Component owner, string path, GoodsType currency)
    {
        owner.SetGoodsIcon(path, currency);
        owner.Get<Sprite>($"{path}/Shadow").SpriteName = PimbelUtils.GetGoodsNormalShadowIconName(currency);
    }

    public static void Recenter(this Component owner, string path) => owner.Get<CenterAlign>(path).Center();

    /// <summary>Fills a "PriceGroup": its currency, and the price alone or, when another is struck through, beneath that.</summary>
    public static void ShowPrice(this CenterAlign group, GoodsType currency, double price, double? struck)
    {
        group.SetCurrencyIcon("Icon", currency);
        group.ShowText("Price", Readout.Amount(price), struck is null);
        group.ShowText("PriceSale", Readout.Amount(struck ?? 0), struck is not null);
        group.SetText("PriceSale/Sale", Readout.Amount(price));
        group.Center();
    }
}
