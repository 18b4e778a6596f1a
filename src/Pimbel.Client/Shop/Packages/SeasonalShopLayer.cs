namespace Pimbel;

/// <summary>
/// The seasonal shop, which its lobby icon opens while the big sale runs: a card to a package, with the sale's period above them. It
/// buys by the common road and shows the character, each pack and each box's goods that came, one reward window after another.
/// </summary>
public sealed class SeasonalShopLayer : WindowBase
{
    private const string SaleType = "bigSales";
    private const string Period =
        "[6DE897]판매 기간 : [FEEF50]{0:D2}[-]월 [FEEF50]{1:D2}[-]일 ~ [FEEF50]{2:D2}[-]월 [FEEF50]{3:D2}[-]일 [FEEF50]{4:D2}:{5:D2}[-]";

    private readonly List<SeasonalShopProduct> products = [];
    private BigSaleEvent? bigSaleEvent;
    private List<BigSale>? bigSales;
    private Dictionary<string, List<Goods>>? bigSalesRandomBoxes;

    public override bool Closeable => !IsLocked;

    public IReadOnlyList<SeasonalShopProduct> Products => products;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Lock();
        CallServerAPI();
        Show(() => StartRoutine(Play()), withAnimation: false);
    }

    public override void GetRefObject() { }

    public override void CloseByButton() => Close();

    public void Close()
    {
        if (!Closeable)
            return;

        SceneManager.instance.SetTouchActivate(true);
        SceneManager.instance.HideLayer();
    }

    public void OnClickHelp() => SceneManager.instance.ShowLayer("ShopTipLayer");

    public void CallServerAPI()
    {
        Lock();
        (bigSales, bigSaleEvent, bigSalesRandomBoxes) = (null, null, null);
        var request = ApiRequest<BigSaleResult>.Shop(SaleType);
        request.SetServerErrorCallback((_, _) =>
        {
            Release();
            Close();
            return true;
        });
        request.Call(result =>
        {
            bigSales = result.bigSales;
            bigSaleEvent = result.bigSaleEvent;
            bigSalesRandomBoxes = result.bigSalesRandomBoxes;

            // Without its list the shop would wait for ever, so it leaves as the frame shop does.
            if (bigSales is null || bigSaleEvent is not { IsOK: true })
            {
                Release();
                Close();
            }
        });
    }

    private IEnumerator Play()
    {
        while (bigSales is null)
        {
            if (IsClosed)
                yield break;
            yield return null;
        }

        EventTimer();
        ClearProducts();
        CreateProducts();
        PackageSaleIcons.Follow<SeasonalShopWorldIcon>(bigSales.Exists(package => !package.soldOut));
        Release();
    }

    private void EventTimer()
    {
        if (bigSaleEvent is { } sale)
            this.SetText("frame/remain", PackageSaleIcons.SalePeriod(Period, sale));
        StopRoutine(nameof(cEventTimer));
        StartRoutine(cEventTimer());
    }

    private IEnumerator cEventTimer()
    {
        var accumulator = 1f;
        while (bigSaleEvent is { } sale)
        {
            accumulator += GameTime.Delta;
            if (accumulator >= 1)
            {
                accumulator -= 1;
                if (sale.RealtimeRemainSeconds <= 0)
                    break;
            }

            yield return null;
        }

        CloseEvent();
    }

    private void CloseEvent() { }

    private void ClearProducts()
    {
        foreach (var card in products)
        {
            card.Object.SetActive(false);
            card.Object.SetParent(null);
            card.Object.Destroy();
        }

        products.Clear();
    }

    private void CreateProducts()
    {
        var template = Get("items/grid/1");
        template.SetActive(false);
        var packages = bigSales ?? [];
        for (var i = 0; i < packages.Count; i++)
        {
            var copy = template.Clone(template.Parent);
            copy.Name = packages[i].productId ?? "";
            var card = copy.EnsureComponent<SeasonalShopProduct>();
            card.OnClickButton = OnClickBuyProduct;
            card.Initialize(i, packages[i], bigSalesRandomBoxes);
            products.Add(card);
        }

        Get<Grid>("items/grid").Reposition();
        Get<ScrollView>("items").RestrictToBounds();
    }

    private void OnClickBuyProduct(BigSale package)
    {
        if (IsLocked || package.soldOut || package.product is not { } product)
            return;

        Lock();
        var currency = Localization.Get($"Text.Buy.Price.Type.{(int)product.purchaseMethod}");
        var name = Localization.Get(string.Format("Text.SeasonalShop.{0}", package.productId));
        var message = Localization.Format("Text.Question.BuyItem2", name, $"{product.salePrice:N0}", currency);
        CoinManager.instance?.BuyProduct(
            product,
            message,
            results =>
            {
                DebugLogger.Log("complete purchase");
                ShowResult(package, results ?? []);
            },
            () =>
            {
                DebugLogger.Log("error purchase");
                Release();
            },
            () =>
            {
                DebugLogger.Log("cancel purchase");
                Release();
            });
    }

    /// <summary>
    /// The character, then each pack, then the goods of each box, in a window whose closing shows the next. The first result that has
    /// no window ends it, and the catalogue is asked for again.
    /// </summary>
    private void ShowResult(BigSale package, List<PurchaseResult> results)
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

        CallServerAPI();
        StartRoutine(Play());

        bool Open(RewardWindow.RewardFrom from, object? source, object reward, Action shown)
        {
            if (RewardWindow.Open(() =>
                {
                    shown();
                    ShowResult(package, results);
                }) is not { } window)
                return false;

            PackageSaleIcons.Present(window, from, source, reward);
            return true;
        }
    }
}
