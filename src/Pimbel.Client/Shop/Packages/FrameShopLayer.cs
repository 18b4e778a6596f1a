namespace Pimbel;

/// <summary>What the frame shop asks the server for: the sale and its packages.</summary>
public class FramePackageResuilt : ApiResult
{
    public List<FramePackage>? framePackages { get; set; }
    public BigSaleEvent? framePackageEvent { get; set; }
}

/// <summary>
/// The frame shop, which its lobby icon opens while the frame sale runs: a card to a package, with the sale's period above them. It buys
/// by the common road and shows the frame, the character and the pack that came, one reward window after another.
/// </summary>
public sealed class FrameShopLayer : WindowBase
{
    private const string SaleType = "framePackages";
    private const string Period = "판매 기간 : {0:D2}월 {1:D2}일 ~ {2:D2}월 {3:D2}일 {4:D2}:{5:D2}";

    /// <summary>The height of the background, the place of the frame and that of the cards, for two packages or more and for one.</summary>
    private static readonly (float Height, float FrameY, float ItemsY) Many = (1155, -60, 20), One = (999, -70, -70);

    /// <summary>Where the cards stand within "items", so that they fill the window under its period: two of them, or one.</summary>
    private const float ManyCardsY = -137, OneCardY = -50;

    private readonly List<FrameShopProduct> products = [];
    private List<FramePackage>? framePackages;
    private BigSaleEvent? framePackageEvent;

    public override bool Closeable => !IsLocked;

    public IReadOnlyList<FrameShopProduct> Products => products;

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

    public void CallServerAPI()
    {
        Lock();
        (framePackages, framePackageEvent) = (null, null);
        var request = ApiRequest<FramePackageResuilt>.Shop(SaleType);
        request.SetServerErrorCallback((_, _) =>
        {
            Release();
            Close();
            return true;
        });
        request.Call(result =>
        {
            framePackages = result.framePackages;
            framePackageEvent = result.framePackageEvent;
            if (framePackages is null || framePackageEvent is not { IsOK: true })
            {
                Release();
                Close();
            }
        });
    }

    private IEnumerator Play()
    {
        while (framePackages is null)
        {
            if (IsClosed)
                yield break;
            yield return null;
        }

        EventTimer();
        SetFrame();
        ClearProducts();
        CreateProducts();
        PackageSaleIcons.Follow<FrameShopWorldIcon>(framePackages.Exists(package => !package.isSoldOut));
        Release();
    }

    private void EventTimer()
    {
        if (framePackageEvent is { } sale)
            this.SetText("frame/bg/1/title/remain", PackageSaleIcons.SalePeriod(Period, sale));
        StopRoutine(nameof(cEventTimer));
        StartRoutine(cEventTimer());
    }

    private IEnumerator cEventTimer()
    {
        var accumulator = 1f;
        while (framePackageEvent is { } sale)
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

    private void SetFrame()
    {
        var (height, frameY, itemsY) = framePackages is { Count: >= 2 } ? Many : One;
        var background = Get<Sprite>("frame/bg/1");
        background.Size = background.Size with { Y = height };
        Get("frame").LocalY = frameY;
        Get("items").LocalY = itemsY;
        Get("items/grid").LocalY = framePackages is { Count: >= 2 } ? ManyCardsY : OneCardY;
    }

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
        foreach (var package in framePackages ?? [])
        {
            var copy = template.Clone(template.Parent);
            copy.Name = package.productId ?? "";
            var card = copy.EnsureComponent<FrameShopProduct>();
            card.OnClickButton = OnClickBuyProduct;
            card.Initialize(0, package);
            products.Add(card);
        }

        Get<Grid>("items/grid").Reposition();
    }

    private void OnClickBuyProduct(FramePackage package)
    {
        if (IsLocked || package.isSoldOut || package.product is not { } product)
            return;

        Lock();
        var currency = Localization.Get($"Text.Buy.Price.Type.{(int)product.purchaseMethod}");
        var message = Localization.Format("Text.FrameShop.Question", $"{product.salePrice:N0}", currency);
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

    /// <summary>The frame, then the character, then the pack, each in a window whose closing shows the next; then the catalogue again.</summary>
    private void ShowResult(FramePackage package, List<PurchaseResult> results)
    {
        if (package.framePackageBundle is { } bundle && results is [var result, ..])
        {
            results.RemoveAt(0);
            if (bundle.frame is { } frame)
            {
                if (Open(RewardWindow.RewardFrom.Frame, null, new ProfileFrame { frameId = frame.id }, () => bundle.frame = null))
                    return;
            }
            else if (!string.IsNullOrEmpty(bundle.moppleId))
            {
                var mopple = PackageSaleIcons.MoppleReward(bundle.moppleId, result, results);
                if (Open(RewardWindow.RewardFrom.None, null, mopple, () => bundle.moppleId = null))
                    return;
            }
            else if (bundle.moppleShopPackage is { } pack)
            {
                var mopple = PackageSaleIcons.PackReward(result);
                if (Open(RewardWindow.RewardFrom.Package, pack.id, mopple, () => bundle.moppleShopPackage = null))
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
