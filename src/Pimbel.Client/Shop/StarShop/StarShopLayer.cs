namespace Pimbel;

/// <summary>
/// The star shop: Mopples, goods and juices for stars, on three tabs behind a shutter. Parameter: the tab to open on, 1 for the Mopples,
/// 2 for the goods and 3 for the juices; anything else lets the shop choose.
/// </summary>
public sealed partial class StarShopLayer : WindowBase
{
    private const float ShutterPause = 0.3f;
    private const string MopplesGrid = "list1/panel/grid/row/grid";
    private const string ItemsGrid = "list2/panel/grid/row/grid";

    private StarShopApiResult? apiResult;
    private Label starCount = null!;
    private List<StarProduct>? products;
    private readonly List<StarProduct> mopples = [];
    private readonly List<StarProduct> items = [];
    private Toggle mopplesTab = null!, itemTab = null!, juiceTab = null!;
    private Toggle mopplesSort = null!;
    private Toggle itemFilterAll = null!, itemFilterHeart = null!, itemFilterItem = null!, itemFilterFrame = null!;
    private bool initialized;
    private bool sortMopplesByGradeDesc = true;
    private int tabChanges;

    /// <summary>From a tab's tap until the shutter has lifted again: sorting and filtering wait for it.</summary>
    private bool shutterMoving;
    private int firstTab;
    private readonly int colsPerRow = 3;
    private List<Action>? _onCloseCallback;

    private static StarShopMenuButton? LobbyButton => SceneManager.instance.FindSceneObject(nameof(Menu))?.FindComponent<Menu>()?.FindEntryPart<StarShopMenuButton>();

    public override bool Closeable => true;

    /// <summary>Setting queues an action for the closing; getting takes the first one off the queue, or null.</summary>
    public Action? OnCloseCallback
    {
        get
        {
            if (_onCloseCallback is not [var first, ..])
                return null;
            _onCloseCallback.RemoveAt(0);
            return first;
        }
        set
        {
            if (value is not null)
                (_onCloseCallback ??= []).Add(value);
        }
    }

    public IReadOnlyList<StarProduct> Mopples => mopples;

    public IReadOnlyList<StarProduct> Items => items;

    protected override void OnCreated() => Get("renew_bg").SetActive(true);

    protected override void OnEnabled() => StartRoutine(NeonSign());

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        firstTab = GetParameter<int>(0, param);

        UpdateStarCount();
        (products, apiResult) = (null, null);
        Ask(ShopRequests.StarShop<StarShopApiResult>(), Fill);
    }

    // The shop shows its frame with the list in, and lays the list out as it pops in.
    private void Fill(StarShopApiResult result)
    {
        apiResult = result;
        products = result.starShop ?? [];
        Show(() => StartRoutine(Play()));
    }

    protected override void CloseWithNothingToShow() => CloseSelf(OnCloseCallback);

    // A shop built ahead and opened again chooses its tab and lays its lists out anew.
    protected override void ResetForOpening()
    {
        base.ResetForOpening();
        (initialized, shutterMoving, tabChanges, firstTab) = (false, false, tabChanges + 1, 0);
    }

    public override void GetRefObject()
    {
        starCount = Get<Label>("renew/top/counter/label");
        mopplesTab = Get<Toggle>("renew/top/tab/grid/1");
        itemTab = Get<Toggle>("renew/top/tab/grid/2");
        juiceTab = Get<Toggle>("renew/top/tab/grid/3");
        mopplesSort = Get<Toggle>("list1/panel/sort");
        itemFilterAll = Get<Toggle>("list2/panel/filter/all");
        itemFilterHeart = Get<Toggle>("list2/panel/filter/heart");
        itemFilterItem = Get<Toggle>("list2/panel/filter/item");
        itemFilterFrame = Get<Toggle>("list2/panel/filter/frame");
        foreach (var tab in new[] { mopplesTab, itemTab, juiceTab })
            tab.OnChange = _ => OnChangeTab();
        mopplesSort.OnChange = _ => OnChangeMopplesSort();
        itemFilterAll.OnChange = on => OnChangeItemFilterAll(on);
        itemFilterItem.OnChange = on => OnChangeItemFilterItem(on);
        itemFilterHeart.OnChange = on => OnChangeItemFilterHeart(on);
        itemFilterFrame.OnChange = _ => OnChangeItemFilter();

        if (LobbyButton is { } button)
        {
            this.ShowPart("renew/top/tab/grid/1/new", button.IsNew);
            this.ShowPart("renew/top/tab/grid/2/new", button.IsNew);
        }
    }

    public override void CloseByButton() => Close();

    public void Close()
    {
        if (Closeable)
            SceneManager.instance.HideLayer(OnCloseCallback);
    }

    public void OnClickSpecialShop()
    {
        if (SceneManager.instance.ShowLayer("OneStoreLayer", SceneManager.HidePrevLayerType.ONE, [true]) is not OneStoreLayer shop)
            return;

        while (OnCloseCallback is { } action)
            shop.OnCloseCallback = action;
    }

    public void OnChangeTab()
    {
        if (!initialized)
            return;

        // The shutter drops, the chosen list is put up behind it, and after a pause it lifts; a tap meanwhile starts it over.
        var change = ++tabChanges;
        shutterMoving = true;
        ShutterControl(open: false, then: () =>
        {
            if (change != tabChanges)
                return;
            ShowChosenTab();
            CallLater(() =>
            {
                if (change == tabChanges)
                    ShutterControl(open: true, then: () => shutterMoving = change != tabChanges);
            }, ShutterPause);
        });
    }

    public void OnChangeItemFilterAll(bool on)
    {
        if (on)
            OnChangeItemFilter();
    }

    public void OnChangeItemFilterItem(bool on)
    {
        if (on)
            OnChangeItemFilter();
    }

    public void OnChangeItemFilterHeart(bool on)
    {
        if (on)
            OnChangeItemFilter();
    }

    /// <summary>Each card calls it when it was bought or its time ran out, for it may have gone.</summary>
    public void OnCompleteBuy()
    {
        Find<Grid>(MopplesGrid)?.RepositionLater();
        Find<Grid>(ItemsGrid)?.RepositionLater();
    }

    public void UpdateStarCount()
    {
        starCount.Text = Readout.Amount(PimbelUtils.User?.star ?? 0);
        CallLater(UpdateStarCount, 1);
    }

    private IEnumerator Play()
    {
        if (products is null)
            yield break;

        if (LobbyButton is { } button)
            button.IsNew = false;

        var hasJuice = apiResult?.magicJuice is { Count: > 0 };
        LayOutTabs(hasJuice);

        mopples.Clear();
        items.Clear();
        foreach (var product in products)
        {
            if (product.saleType != "MOPPLES")
                items.Add(product);
            else if (product.moppleId is { Length: > 0 })
                mopples.Add(product);
        }

        if (firstTab is not (1 or 2 or 3))
            firstTab = items.Exists(product => product.isEvent) && !mopples.Exists(product => product.isEvent) ? 2 : 1;
        mopplesTab.SetSilently(firstTab == 1);
        itemTab.SetSilently(firstTab == 2);
        juiceTab.SetSilently(firstTab == 3);

        // Only the opening tab's cards are made in the frame that shows them; the others follow in the next, under the shutter.
        if (firstTab == 1)
            CreateMopples(mopples);
        else if (firstTab == 2)
            CreateItems(items);
        ShowEventMarks();

        var hasFrames = items.Exists(product => product.saleType == "FRAMES");
        itemFilterFrame.Object.SetActive(hasFrames);
        if (!hasFrames)
            itemFilterFrame.SetSilently(false);
        Get<Grid>("list2/panel/filter").Reposition();

        if (apiResult?.magicJuice is not null)
            Get<MagicJuiceShopLayer>("juice").Initialize(apiResult);

        ReadyOpeningList();
        initialized = true;
        OnChangeTab();

        // The shutter has only begun to drop, and sorting, filtering and the next tab all wait for it to lift.
        yield return null;
        if (firstTab != 1)
        {
            CreateMopples(mopples);
            if (firstTab == 3)
                yield return null;
        }

        if (firstTab != 2)
            CreateItems(items);
    }

    /// <summary>
    /// Turns the opening tab's list on in the frame that fills it, as the shutter drops over it, and keeps it clear for the frames in
    /// which its floors get ready unseen; the shutter stays down for longer than that, so nothing of it shows any later.
    /// </summary>
    private void ReadyOpeningList()
    {
        var list = mopplesTab.IsOn ? "list1" : itemTab.IsOn ? "list2" : null;
        if (list is null || Find<DrawGroup>($"{list}/panel") is not { } panel)
            return;
        this.ShowPart(list, true);
        FillUnseenInSteps(panel, then: null);
    }

    private void LayOutTabs(bool hasJuice)
    {
        Get<Widget>("renew/top/tab/bg").Width = hasJuice ? 665 : 542;
        SetTabWidth(mopplesTab, hasJuice ? 190 : 220);
        SetTabWidth(itemTab, hasJuice ? 179 : 220);
        SetTabWidth(juiceTab, hasJuice ? 190 : 220);
        Get<Sprite>("renew/top/tab/grid/2/on/bg").SpriteName = hasJuice ? "starshop_tab2_press" : "starshop_tab_press";
        Get<Sprite>("renew/top/tab/grid/2/off/bg").SpriteName = hasJuice ? "starshop_tab2_normal" : "starshop_tab_normal";
        juiceTab.Object.SetActive(hasJuice);
        var grid = Get<Grid>("renew/top/tab/grid");
        grid.CellWidth = hasJuice ? 185 : 220;
        grid.Reposition();
    }

    private static void SetTabWidth(Toggle tab, float width)
    {
        foreach (var part in new[] { "on/bg", "off/bg" })
            tab.Get<Widget>(part).Width = width;
    }

    private void ShowEventMarks()
    {
        ShowEventMark("renew/top/tab/grid/1/event", "renew/top/tab/grid/1/new", mopples.Exists(product => product.isEvent));
        ShowEventMark("renew/top/tab/grid/2/event", "renew/top/tab/grid/2/new", items.Exists(product => product.isEvent));
        ShowEventMark("renew/top/tab/grid/3/event", "renew/top/tab/grid/3/new", initialized && apiResult is { isMagicJuiceEvent: true });
    }

    private void ShowEventMark(string mark, string newMark, bool hasEvent) => this.ShowPart(mark, hasEvent && !Get(newMark).ActiveSelf);

    private void ShowChosenTab()
    {
        this.ShowPart("list1", mopplesTab.IsOn);
        this.ShowPart("list2", itemTab.IsOn);
        this.ShowPart("juice", juiceTab.IsOn);
        this.ShowPart("renew_bg/bottom/desc", !juiceTab.IsOn);
        this.ShowPart(mopplesTab.IsOn ? "renew/top/tab/grid/1/new" : itemTab.IsOn ? "renew/top/tab/grid/2/new" : "renew/top/tab/grid/3/new", false);
        ShowEventMarks();
    }

    private void ShutterControl(bool open, Action? then = null)
    {
        if (Find<PositionTween>("renew_bg/shutter") is not { } shutter)
        {
            then?.Invoke();
            return;
        }

        if (!open)
            shutter.Object.SetActive(true);
        shutter.ClearFinished();
        shutter.WhenFinished(() =>
        {
            OnShutter(open, shutter.Object);
            then?.Invoke();
        });
        shutter.Play(forward: open);
        if (open)
            SoundManager.instance.PlaySound("levelup_exp_mopple_up");
    }

    private static void OnShutter(bool opened, SceneObject shutter)
    {
        if (opened)
            shutter.SetActive(false);
    }

    private IEnumerator NeonSign()
    {
        if (Find("renew/top/effect") is not { } effect)
            yield break;

        var bulbs = Enumerable.Range(1, 8).Select(i => effect.Find($"{i}")).OfType<SceneObject>().Select(bulb =>
        {
            var fade = bulb.FindComponent<AlphaTween>() ?? bulb.AddComponent<AlphaTween>();
            (fade.From, fade.To, fade.Duration, fade.Enabled) = (1, 0, 0.3f, false);
            fade.Sample(1);
            return fade;
        }).ToList();

        while (true)
        {
            foreach (var fade in bulbs)
            {
                fade.Enabled = false;
                fade.Sample(0);
                yield return Wait.Seconds(0.25f);
            }

            bulbs.ForEach(fade => fade.Restart());
            yield return Wait.Seconds(2);
        }
    }
}
