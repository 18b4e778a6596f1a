namespace Pimbel;

/// <summary>The shop's windows behind a product's help button: what a box holds, what a pack can give, or what the goods are for.</summary>
internal sealed class GoodsHelp : IGoodsHelp
{
    public void ShowBox(GoodsType box, Goods[] contents)
    {
        var popup = SceneManager.instance.ShowLayer<GoodsListPopupLayer>(nameof(GoodsListPopupLayer));
        popup?.Initialize(Box("Name"), Box("Desc.Box1"), Box("Desc.Box2"), contents);

        string Box(string text) => Localization.Get($"Text.Item.{(int)box}.{text}");
    }

    public void ShowPack(SpecialShopPackageMopplePackProduct pack) => SceneManager.instance.ShowLayer("MopplePackageInfoLayer", param: [pack]);

    public void ShowGoods(GoodsType goods) => SceneManager.instance.ShowLayer("GoodsInfoLayer", param: [goods]);
}
