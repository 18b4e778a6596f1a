using static Pimbel.AssetBundleManager;

namespace Pimbel.World;

/// <summary>
/// The special sales, one card at a time on a paged carousel, with one buy button for the card in the middle. The opener fills
/// <see cref="SharedData.specialSales"/> first; the layer asks the server only how often each has been bought.
/// </summary>
public sealed partial class SpecialShopLayer : WorldPopupLayer
{
    private const float LightSeconds = 0.15f;
    private const float BadgeFrameSeconds = 0.3f;
    private const int SlideLength = 585;
    private const float SlideStep = 100;
    private const float SlideSlowing = 0.1f;

    public int pageWidth = 30;

    private List<LimitedSale> specialSales = [];
    private Dictionary<string, int>? specialSalesPurchaseCountDic;
    private SceneObject frontPanel = null!;
    private SceneObject itemPanel = null!;
    private SceneObject grid = null!;
    private SceneObject page = null!;
    private SceneObject particle = null!;
    private SceneObject saleIcon = null!;
    private SceneObject lightFirst = null!;
    private SceneObject lightSecond = null!;
    private SceneObject prevPage = null!;
    private SceneObject nextPage = null!;
    private TapButton prevButtonBoxCollider = null!;
    private TapButton nextButtonBoxCollider = null!;
    private readonly SceneObject[] animSprite = new SceneObject[4];
    private readonly List<SpecialShopItem> items = [];
    private readonly List<SceneObject> pages = [];
    private CenterOnChild centerOnChild = null!;
    private SceneObject? centerObj;
    private bool isDragging;
    private bool animPlay;
    private bool hasReply;

    public override bool Closeable => true;

    private static SceneManager Scene => SceneManager.instance;

    private SpecialShopItem? Centered => items.Find(item => item.Object == centerObj);

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        specialSales = SharedData.instance.SpecialSalesOnOffer;
        centerOnChild = grid.GetComponent<CenterOnChild>();
        centerOnChild.OnCenter = DragFinished;
        centerOnChild.OnFinished = OnFinished;
        grid.FindInParents<ScrollView>()?.OnDragStarted = OnPress;
        Ask(ShopRequests.SpecialShop(), Fill);
    }

    /// <summary>Each opening begins with no purchase pending, whatever the last one's reply left.</summary>
    protected override void ResetForOpening()
    {
        base.ResetForOpening();
        invoked = false;
    }

    private void Fill(Result result)
    {
        hasReply = true;
        specialSalesPurchaseCountDic = result.Shop().specialSalesPurchaseCountMap;
        MakeCarousel();
        if (specialSales.Count == 0)
        {
            // Nothing is left to sell (what the player owns is taken off): the popup goes as if it had been seen.
            Close();
            return;
        }

        ShowCarousel();
    }

    public override void GetRefObject()
    {
        frontPanel = Get("Front");
        itemPanel = Get("Items");
        grid = Get("Items/View/Grid");
        page = Get("Page");
        particle = Get("Particle");
        saleIcon = Get("Front/Sale");
        lightFirst = Get("Front/Light0");
        lightSecond = Get("Front/Light1");
        prevPage = Get("Prev");
        nextPage = Get("Next");
        prevButtonBoxCollider = prevPage.GetComponent<TapButton>();
        nextButtonBoxCollider = nextPage.GetComponent<TapButton>();
        for (var i = 0; i < animSprite.Length; i++)
            animSprite[i] = Get($"Front/Sale/Frames/{i}");
    }

    public override void CloseByButton() => Close();

    /// <summary>In a stage the layer only hides; in the lobby the lobby's chain goes on.</summary>
    public override void Close()
    {
        if (PimbelUtils.CurrentSceneIsIngame())
            CloseSelf();
        else
            base.Close();
    }

    /// <summary>Whether the server has said what has been bought, after which the layer shows or closes.</summary>
    public bool HasReply => hasReply;

    /// <summary>x of the first of so many dots, so that the row is centred.</summary>
    public static int FirstDotX(int count, int width) =>
        count % 2 == 1 ? -(width * (count / 2)) : -(width / 2) - (width * ((count / 2) - 1));

    public void OnClickBuy() => BuyItem();

    public void MoveNextPage()
    {
        PageOffCentred();
        nextButtonBoxCollider.Enabled = false;
        StartRoutine(Slide(SlideLength, -1));
    }

    public void MovePrevPage()
    {
        PageOffCentred();
        prevButtonBoxCollider.Enabled = false;
        StartRoutine(Slide(SlideLength, 1));
    }

    public void OnPress()
    {
        PageOffCentred();
        isDragging = true;
        prevButtonBoxCollider.Enabled = false;
        nextButtonBoxCollider.Enabled = false;
    }

    public void OnFinished()
    {
        prevButtonBoxCollider.Enabled = true;
        nextButtonBoxCollider.Enabled = true;
    }

    public void DragFinished(SceneObject card)
    {
        centerObj = card;
        Centered?.UpdatePrice();
        UpdatePage();
        isDragging = false;
    }

    public void UpdatePrice(LimitedSale? sale)
    {
        if (sale?.product is not { } product)
            return;

        var discounted = product.discountRate > 0;
        saleIcon.SetActive(discounted);
        if (discounted && !animPlay)
            StartRoutine(PlayBadge());

        SaleBuyButton.Show(Get("BuyButton"), product);
    }

    // A card whose dot or heart effect is missing passes over it, so there is nothing here to go wrong.
    private void PageOffCentred() => Centered?.PageOff();

    private void MakeCarousel()
    {
        RemoveOwned(GoodsType.HEART_EXTENDER, PimbelUtils.User is { heartExtended: true });
        RemoveOwned(GoodsType.GAME_FREEZER, PimbelUtils.User is { gameFreezerPurchased: true });

        var x = FirstDotX(specialSales.Count, pageWidth);
        for (var i = 0; i < specialSales.Count; i++)
        {
            if (AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.WORLD_SHOP, "SpecialShopPager", page) is { } dot)
            {
                dot.Name = $"{i}";
                dot.LocalPosition = new(x + (i * pageWidth), 0, 0);
                pages.Add(dot);
            }

            if (AssetBundleManager.instance.Instantiate<SpecialShopItem>(ASSET_BUNDLES.WORLD_SHOP, grid) is { } card)
            {
                card.Object.Name = $"{i}";
                card.Object.SetActive(true);
                items.Add(card);
            }
        }

        grid.GetComponent<Grid>().Reposition();

        void RemoveOwned(GoodsType kept, bool isOwned)
        {
            if (isOwned && specialSales.FindIndex(sale => sale.product?.goodsType == kept) is var index and >= 0)
                specialSales.RemoveAt(index);
        }
    }

    private void ShowCarousel()
    {
        frontPanel.SetActive(true);
        for (var i = 0; i < items.Count; i++)
        {
            var sale = specialSales[i];
            var count = specialSalesPurchaseCountDic?.GetValueOrDefault(sale.productId ?? "") ?? 0;
            items[i].Init(sale, this, pages.ElementAtOrDefault(i), count);
        }

        itemPanel.SetActive(true);
        particle.SetActive(true);
        items[0].UpdatePrice();
        items[0].PageOn();
        centerObj = items[0].Object;
        centerOnChild.CenterOn(centerObj, instant: true);
        MovePage(0);
        UpdatePage();
        StartRoutine(BlinkLights());
        StartRoutine(CountDown());
        this.ShowPart("Background/Desc", !PimbelUtils.CurrentSceneIsIngame());
        Show();
    }

    private void MovePage(int number) => ShopCarousel.ShowArrows(prevPage, nextPage, number, items.Count);

    private void UpdatePage() =>
        MovePage(ShopCarousel.PageOn(items, centerObj, item => item.PageOn(), item => item.PageOff(), none: 0));

    // The carousel slows as it goes, and then lets the grid settle on the nearest card.
    private IEnumerator Slide(float length, int direction)
    {
        var view = grid.FindInParents<ScrollView>();
        return ShopCarousel.Slide(length, direction, SlideStep, SlideSlowing, move => view?.MoveRelative(move), () =>
        {
            centerOnChild.Recenter();
            centerObj = centerOnChild.Centered;
            Centered?.UpdatePrice();
            UpdatePage();
        });
    }

    private IEnumerator PlayBadge()
    {
        animPlay = true;
        while (saleIcon.ActiveSelf)
        {
            Array.ForEach(animSprite, frame => frame.SetActive(false));
            yield return Wait.Seconds(BadgeFrameSeconds);
            foreach (var frame in animSprite)
            {
                Array.ForEach(animSprite, other => other.SetActive(other == frame));
                yield return Wait.Seconds(BadgeFrameSeconds);
            }
        }

        animPlay = false;
    }

    /// <summary>"Ends in 4d 13h" past a day, and the clock's own digits within one.</summary>
    public static string TimeLeft(long seconds) => Localization.Format("Text.SpecialShop.EndsIn", Readout.Countdown(seconds));

    // The centred card's sale, counted from when the layer opened.
    private IEnumerator CountDown()
    {
        var label = Get<Label>("Timer/Time");
        var opened = GameTime.RealExact;
        while (true)
        {
            var sale = Centered?.GetLimitedSale();
            label.Text = sale is { remainSeconds: > 0 } ? TimeLeft(sale.remainSeconds - (long)(GameTime.RealExact - opened)) : "";
            yield return Wait.RealSeconds(1);
        }
    }

    private IEnumerator BlinkLights()
    {
        while (true)
        {
            yield return Wait.Seconds(LightSeconds);
            lightFirst.SetActive(!lightFirst.ActiveSelf);
            lightSecond.SetActive(!lightFirst.ActiveSelf);
        }
    }
}
