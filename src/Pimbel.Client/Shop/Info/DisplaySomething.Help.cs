namespace Pimbel;

// The shop's windows behind a product's help button: what a box holds, what a pack can give, or what the goods are for.
public sealed partial class DisplaySomething
{
    public void OnClickHelp()
    {
        var scene = SceneManager.instance;
        if (boxGoods.Length > 0)
            ShowBoxContents();
        else if (mopplePack is not null)
            scene.ShowLayer("MopplePackageInfoLayer", param: [mopplePack]);
        else if (HelpGoodsTypes.Contains(goodsType))
            scene.ShowLayer("GoodsInfoLayer", param: [goodsType]);
    }

    private void ShowBoxContents()
    {
        var popup = SceneManager.instance.ShowLayer<GoodsListPopupLayer>(nameof(GoodsListPopupLayer));
        popup?.Initialize(Box("Name"), Box("Desc.Box1"), Box("Desc.Box2"), boxGoods);

        string Box(string text) => Localization.Get($"Text.Item.{(int)boxGoodsType}.{text}");
    }
}
