namespace Pimbel;

/// <summary>
/// The seasonal shop, which its lobby icon opens while the big sale runs: a card to a package, with the sale's period above them. It
/// buys by the common road and shows the character, each pack and each box's goods that came, one reward window after another.
/// </summary>
public sealed class SeasonalShopLayer : TimedPackageShopLayer<BigSaleResult, BigSale, SeasonalShopProduct>
{
    private const string PeriodText =
        "[6DE897]판매 기간 : [FEEF50]{0:D2}[-]월 [FEEF50]{1:D2}[-]일 ~ [FEEF50]{2:D2}[-]월 [FEEF50]{3:D2}[-]일 [FEEF50]{4:D2}:{5:D2}[-]";

    private Dictionary<string, List<Goods>>? bigSalesRandomBoxes;

    public void OnClickHelp() => SceneManager.instance.ShowLayer("ShopTipLayer");

    protected override string SaleType => "bigSales";

    protected override (string Format, string Path) Period => (PeriodText, "frame/remain");

    protected override (List<BigSale>? Packages, BigSaleEvent? Sale) Take(BigSaleResult result)
    {
        bigSalesRandomBoxes = result.bigSalesRandomBoxes;
        return (result.bigSales, result.bigSaleEvent);
    }

    protected override bool IsSoldOut(BigSale package) => package.soldOut;

    protected override string? ProductId(BigSale package) => package.productId;

    protected override Product? ProductOf(BigSale package) => package.product;

    protected override string Question(BigSale package, Product product, string currency)
    {
        var name = Localization.Get(string.Format("Text.SeasonalShop.{0}", package.productId));
        return Localization.Format("Text.Question.BuyItem2", name, Readout.Amount(product.salePrice), currency);
    }

    protected override void FollowIcon(bool anyLeft) => PackageSaleIcons.Follow<SeasonalShopWorldIcon>(anyLeft);

    protected override SeasonalShopProduct MakeCard(SceneObject copy, int index, BigSale package)
    {
        var card = copy.EnsureComponent<SeasonalShopProduct>();
        card.OnClickButton = OnClickBuyProduct;
        card.Initialize(index, package, bigSalesRandomBoxes);
        return card;
    }

    protected override void Reposition()
    {
        base.Reposition();
        Get<ScrollView>("items").RestrictToBounds();
    }

    /// <summary>
    /// The character, then each pack, then the goods of each box, in a window whose closing shows the next. The first result that has
    /// no window ends it, and the catalogue is asked for again.
    /// </summary>
    protected override void ShowResult(BigSale package, List<PurchaseResult> results)
    {
        if (package.bigSaleBundle is { } bundle && results is [var result, ..])
        {
            results.RemoveAt(0);
            if (!string.IsNullOrEmpty(bundle.moppleId))
            {
                if (Open(RewardWindow.RewardFrom.None, null, PackageSaleIcons.MoppleReward(bundle.moppleId, result, results), () => bundle.moppleId = null))
                    return;
            }
            else if (bundle.moppleShopPackageList is [var pack, ..] packs)
            {
                packs.RemoveAt(0);
                if (Open(RewardWindow.RewardFrom.Package, pack.id, PackageSaleIcons.PackReward(result), () => { }))
                    return;
            }
            else if (bundle.randomBoxList is { Count: > 0 } && result.goodsType != GoodsType.NONE && result.amount > 0)
            {
                Goods[] goods = [new() { goodsType = result.goodsType, amount = result.amount }];
                if (Open(RewardWindow.RewardFrom.None, null, goods, () => { }))
                    return;
            }
        }

        Reload();

        bool Open(RewardWindow.RewardFrom from, object? source, object reward, Action shown) =>
            OpenReward(package, results, from, source, reward, shown);
    }
}
