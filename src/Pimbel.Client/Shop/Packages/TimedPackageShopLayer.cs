namespace Pimbel;

/// <summary>
/// What the frame and seasonal shops share: the list asked for on opening and after each purchase, the wait for it, the sale's period
/// and countdown, a card to a package, the purchase question and the reward windows, and the lobby icon that follows what is left.
/// A reply without its list or with a sale that is over closes the shop.
/// </summary>
public abstract class TimedPackageShopLayer<TReply, TPackage, TCard> : ListedShopLayer
    where TReply : ApiResult, new()
    where TPackage : class
    where TCard : Component
{
    private readonly List<TCard> products = [];
    private List<TPackage>? packages;
    private BigSaleEvent? sale;

    public IReadOnlyList<TCard> Products => products;

    /// <summary>The packages of the last reply; null while the list is asked for.</summary>
    protected List<TPackage>? Packages => packages;

    /// <summary>The shop's name in the catalogue request.</summary>
    protected abstract string SaleType { get; }

    /// <summary>The format of the sale's period, and the label that shows it.</summary>
    protected abstract (string Format, string Path) Period { get; }

    /// <summary>The packages and the sale of a reply; a shop keeps whatever else the reply brings here.</summary>
    protected abstract (List<TPackage>? Packages, BigSaleEvent? Sale) Take(TReply result);

    protected abstract bool IsSoldOut(TPackage package);

    protected abstract string? ProductId(TPackage package);

    protected abstract Product? ProductOf(TPackage package);

    /// <summary>The question before a purchase, with the price and its currency's name.</summary>
    protected abstract string Question(TPackage package, Product product, string currency);

    /// <summary>Makes the card of a package on a copy of the template, that buys through <see cref="OnClickBuyProduct"/>.</summary>
    protected abstract TCard MakeCard(SceneObject copy, int index, TPackage package);

    /// <summary>Takes the sale's icon out of the lobby once nothing is left.</summary>
    protected abstract void FollowIcon(bool anyLeft);

    /// <summary>Shows what a purchase brought, one window after another, by <see cref="OpenReward"/>; then <see cref="Reload"/>.</summary>
    protected abstract void ShowResult(TPackage package, List<PurchaseResult> results);

    public override void CallServerAPI()
    {
        (packages, sale) = (null, null);
        AskForList<TReply>(SaleType, result =>
        {
            (packages, sale) = Take(result);

            // Without its list the shop would wait for ever, so it leaves.
            return packages is not null && sale is { IsOK: true };
        });
    }

    protected override IEnumerator Play()
    {
        if (packages is null)
        {
            LaidOut();
            yield break;
        }

        EventTimer();
        SetFrame();

        // The first cards are made while their list is clear, and show from a later frame than the one that made them.
        var shown = packages;
        if (products.Count == 0 && Find<DrawGroup>("items") is { } list)
        {
            FillUnseenInSteps(list, () => Filled(shown), FillCards);
            yield break;
        }

        FillCards();
        Filled(shown);
    }

    private void Filled(List<TPackage> shown)
    {
        FollowIcon(shown.Exists(package => !IsSoldOut(package)));
        LaidOut();
    }

    /// <summary>Fits the window to the number of packages; most shops keep the template's.</summary>
    protected virtual void SetFrame() { }

    private void EventTimer()
    {
        if (sale is { } shown)
            this.SetText(Period.Path, PackageSaleIcons.SalePeriod(Period.Format, shown));
        StopRoutine(nameof(cEventTimer));
        StartRoutine(cEventTimer());
    }

    private IEnumerator cEventTimer()
    {
        var accumulator = 1f;
        while (sale is { } running)
        {
            accumulator += GameTime.Delta;
            if (accumulator >= 1)
            {
                accumulator -= 1;
                if (running.RealtimeRemainSeconds <= 0)
                    break;
            }

            yield return null;
        }

        CloseEvent();
    }

    private void CloseEvent() { }

    private void FillCards()
    {
        ClearProducts();
        CreateProducts();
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
        var list = packages ?? [];
        for (var i = 0; i < list.Count; i++)
        {
            var copy = template.Clone(template.Parent);
            copy.Name = ProductId(list[i]) ?? "";
            products.Add(MakeCard(copy, i, list[i]));
        }

        Reposition();
    }

    /// <summary>Lays the cards out once they are made.</summary>
    protected virtual void Reposition() => Get<Grid>("items/grid").Reposition();

    protected void OnClickBuyProduct(TPackage package)
    {
        if (HoldsTouch || IsSoldOut(package) || ProductOf(package) is not { } product)
            return;

        var currency = Localization.Get($"Text.Buy.Price.Type.{(int)product.purchaseMethod}");
        Buy(product, Question(package, product, currency), results => ShowResult(package, results));
    }

    /// <summary>
    /// Shows a reward in a window whose closing runs <paramref name="shown"/> and then the next of <paramref name="results"/>; false
    /// where no window could open.
    /// </summary>
    protected bool OpenReward(TPackage package, List<PurchaseResult> results, RewardWindow.RewardFrom from, object? source, object reward, Action shown)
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
