namespace Pimbel;

/// <summary>
/// The windows behind a cell's help button: what a box holds, what a pack of Mopples can give, or what the goods are for. The shop
/// answers it; where nothing answers, the help button opens nothing.
/// </summary>
public interface IGoodsHelp
{
    /// <summary>The help's answer, or null where no feature gives one.</summary>
    static IGoodsHelp? Shown => ClientFeatures.Game.Answer<IGoodsHelp>();

    void ShowBox(GoodsType box, Goods[] contents);

    void ShowPack(SpecialShopPackageMopplePackProduct pack);

    void ShowGoods(GoodsType goods);
}
