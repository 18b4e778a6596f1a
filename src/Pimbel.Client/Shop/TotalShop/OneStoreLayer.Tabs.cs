namespace Pimbel;

// Making the tabs and their pages, and moving between them.
public sealed partial class OneStoreLayer
{
    /// <summary>How far from the strip's right end a tab that was out of sight comes to stand, in world units.</summary>
    private const float FollowMargin = 0.1077344f;

    /// <summary>So little beyond the edge does not earn an arrow.</summary>
    private const float ArrowSlack = 15.001f;
    private const int ArrowFrames = 5;

    private readonly List<OneStoreShopTab> tabs = [];

    // Bound by the template.
    private ScrollView tabStrip = null!;
    private Grid tabGrid = null!;
    private ScrollView pages = null!;
    private CenterOnChild pager = null!;
    private DeferredBuild pageBuilder = null!;

    private OneStoreShopTab? selected;
    private OneStoreIconType prevIconType;
    private OneStoreBonusProduct? oneStoreBonusProduct;

    /// <summary>The selected page's list.</summary>
    private ScrollView? dragTarget;

    private List<OneStoreShopTab> TabsInOrder => tabGrid.GetChildren().ConvertAll(child => child.GetComponent<OneStoreShopTab>());

    public void ChangeTab(OneStoreIconType type)
    {
        if (TabOf(type) is { } tab)
            OnPressTab(tab);
    }

    public void OnPressTab(OneStoreShopTab? tab)
    {
        if (selected != null && selected != tab)
            selected.UpdateShop(selected.shop, active: false);

        selected = tab;
        if (tab == null)
        {
            DebugLogger.LogError("no tab.");
            RealClose();
            return;
        }

        tab.UpdateShop(tab.shop, active: true);
        ChangeShop(tab);
    }

    public void OnClickLeft() => ScrollLeftRight(-1);

    public void OnClickRight() => ScrollLeftRight(1);

    /// <summary>Closes the gaps that tabs have left, and selects the first.</summary>
    public void RepositionTabs()
    {
        tabGrid.Reposition();
        pager.GetComponent<Grid>().Reposition();
        OnPressTab(TabsInOrder.Find(tab => tab.shop is not null));
    }

    private OneStoreShopTab? TabOf(OneStoreIconType type) => tabs.Find(tab => tab.shop?.iconType == type);

    private void CShops(OneStoreApiResult reply)
    {
        var shared = SharedData.instance;
        shops = new OneStoreCatalogue(reply)
        {
            IsTolmoOpen = PimbelUtils.User is { IsTolmoOpen: true },
            InLittleWorld = PimbelUtils.IsLittleWorldBefore(),
            LittleWorldSeconds = LittleWorldState.Session.littleWorld?.remainSeconds,
            LobbySales = shared.LastWorldResult?.Shop().limitedSales,
        }.Build();

        // The lobby's sales are shown once.
        shared.LastWorldResult?.Shop().limitedSales = null;
        if (PimbelUtils.IsLittleWorldBefore() && reply.productsMap is not null)
            this.ShowPart("_top/starshop", false);

        SyncShopWithTab();
        if (!IsClosed && (TabOf(defaultTab) ?? TabOf(OneStoreIconType.Recommend)) is { } opening)
            StartRoutine(DelayedChangeShop(opening));
    }

    private void SyncShopWithTab()
    {
        if (shops.Count == 0)
        {
            DebugLogger.LogError("no shops.");
            ShowEmptyAndClose();
            return;
        }

        shops.ForEach(AddNewShop);
        RepositionTabs();
    }

    // A shop that vanished at a tap would look broken, so it opens empty and says why before it goes.
    private void ShowEmptyAndClose() => Appear(() =>
    {
        if (Scene.ShowGeneralPopup(Localization.Get("OneStore.Empty"), RealClose) is null)
            RealClose();
    });

    private void AddNewShop(OneStoreShop shop)
    {
        var tab = PimbelUtils.CopyObject(Get("tabs/panel/grid/tab")).GetComponent<OneStoreShopTab>();
        tab.Initialize(this, shop, active: false);
        tabs.Add(tab);

        var page = PimbelUtils.CopyObject(Get("shops/panel/grid/shop")).GetComponent<OneStoreShopPanel>();
        page.Initialize(this, shop, pageBuilder);
        (page.tab, tab.shopPanel) = (tab, page);
    }

    // A frame later the banner is there to hear of it. A tab that the player has chosen meanwhile stands.
    private IEnumerator DelayedChangeShop(OneStoreShopTab tab)
    {
        var first = selected;
        yield return null;
        if (selected == first)
            OnPressTab(tab);
    }

    // The toolkit tells a swipe across the pages from a scroll along one; all that is left is to follow the pager.
    private void InitializeScrolls() => pager.OnCenter = page =>
    {
        if (page.FindComponent<OneStoreShopPanel>()?.tab is { } tab && tab != selected)
            OnPressTab(tab);
    };

    private void ScrollLeftRight(int step)
    {
        var strip = TabsInOrder;
        if (strip.ElementAtOrDefault(strip.IndexOf(selected!) + step) is { } neighbour)
            OnPressTab(neighbour);
    }

    private void ChangeShop(OneStoreShopTab tab)
    {
        if (prevIconType == OneStoreIconType.Diamond)
            oneStoreBonusProduct?.Hide();
        else if (tab.IconType == OneStoreIconType.Diamond)
            oneStoreBonusProduct?.Show();
        prevIconType = tab.IconType;

        ShowHeading(tab);
        if (tab.shopPanel is not { } page)
            return;

        // Unseen, as while the pages wait to fade in, a page waits for its turn, which the page in view has first.
        if (pages.Panel.Alpha > 0)
            pageBuilder.Finish(page.Object);
        dragTarget = page.List;
        pager.CenterOn(page.Object);
        BringIntoSight(tab);
        StartRoutine(Delayed(page.List));
    }

    private void ShowHeading(OneStoreShopTab tab)
    {
        var descKey = $"OneStore.Desc.{tab.IconType}";
        this.SetText("_top/title", Localization.Get($"OneStore.Name.{tab.IconType}"));
        this.ShowText("_top/desc", Localization.Get(descKey), Localization.Exists(descKey));
        Get<Sprite>("_top/icon").SpriteName = $"totalshop_tabl_{SpritePartOf(tab.IconType)}";

        var strip = TabsInOrder;
        this.ShowPart("_top/shopl", tab != strip[0]);
        this.ShowPart("_top/shopr", tab != strip[^1]);
    }

    private void BringIntoSight(OneStoreShopTab tab)
    {
        var view = tabStrip.Panel.View;
        var left = Vector2.Transform(view.Min, tabStrip.Object.LocalToWorld).X;
        var right = Vector2.Transform(view.Max, tabStrip.Object.LocalToWorld).X;
        var (offCentre, half) = (tab.Object.Position.X - (left + right) / 2, Math.Abs(right - left) / 2);
        if (Math.Abs(offCentre) < half)
            return;

        tabStrip.Stop();
        tabStrip.MoveRelative(Vector2.TransformNormal(new Vector2(half - (offCentre + FollowMargin), 0), tabStrip.Object.WorldToLocal));
        tabStrip.RestrictToBounds();
    }

    // A page that was made in this frame has its rows in place two frames on.
    private static IEnumerator Delayed(ScrollView list)
    {
        yield return null;
        yield return null;
        list.ResetPosition();
        list.RestrictToBounds();
    }

    private IEnumerator ShowScrollArrows()
    {
        while (true)
        {
            var (content, view) = (tabStrip.Bounds, tabStrip.Panel.View);
            this.ShowPart("_top/tabl", content.Left + ArrowSlack < view.Left);
            this.ShowPart("_top/tabr", content.Right - ArrowSlack > view.Right);
            if (dragTarget != null)
            {
                (content, view) = (dragTarget.Bounds, dragTarget.Panel.View);
                this.ShowPart("_top/shopt", content.Top - ArrowSlack > view.Top);
                this.ShowPart("_top/shopb", content.Bottom + ArrowSlack < view.Bottom);
            }

            for (var frame = 0; frame < ArrowFrames; frame++)
                yield return null;
        }
    }
}
