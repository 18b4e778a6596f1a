namespace Pimbel;

/// <summary>The total shop: a tab for each kind of offer. Parameter: the tab to open on. Open it with <see cref="OpenShop"/>.</summary>
public sealed partial class OneStoreLayer : CloseableWindowBase, IShownAgainFromTheStack
{
    private const float PagesDelay = 0.5f;
    private const int TopLayerDepth = 700;

    /// <summary>Offers that may not come back, so the player is asked before leaving them behind.</summary>
    private static readonly string[] KeyOffers =
        ["CD001", "CD002", "CD003", "CD004", "CD011", "CD012", "CD021", "LP008", "LP009", "LP010", "LP011"];

    private readonly Queue<Action> _onCloseCallback = [];
    private List<OneStoreShop> shops = [];
    private OneStoreIconType defaultTab;
    private bool initialized;

    /// <summary>A queue: setting adds an action, and reading takes the oldest. Each closing runs one.</summary>
    [Transient]
    public Action? OnCloseCallback
    {
        get => _onCloseCallback.TryDequeue(out var action) ? action : null;
        set
        {
            if (value is not null)
                _onCloseCallback.Enqueue(value);
        }
    }

    private static SceneManager Scene => SceneManager.instance;

    private IEnumerable<OneStoreShopItem> Cards => tabs.SelectMany(tab => tab.shopPanel?.Items ?? []);

    /// <summary>Null while another layer is opening.</summary>
    public static OneStoreLayer? OpenShop(OneStoreIconType type)
    {
        if (type == OneStoreIconType.None || Scene.GetToppestLayer() is not OneStoreLayer open)
            return Scene.ShowLayer<OneStoreLayer>(nameof(OneStoreLayer), param: [type]);

        open.ChangeTab(type);
        return open;
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);

        // The lobby's chain of popups passes itself, and comes for the limited sales.
        defaultTab = param is [WorldInitializer, ..] ? OneStoreIconType.Limited : GetParameter<OneStoreIconType>(0, param);
        if (initialized)
        {
            Appear();
            ChangeTab(defaultTab);
            return;
        }

        initialized = true;
        OnActivatedFromBack = OnActivated;
        CallAPI();
        ShowBalances();
        MarkVisit();
    }

    public override void CloseByButton() => Close();

    public void Close()
    {
        if (!Closeable)
            return;

        if (shops.SelectMany(shop => shop.products).Any(card => !card.IsSoldOut && KeyOffers.Contains(card.Id)))
            Scene.ShowConfirmPopup(Localization.Get("OneStore.CloseConfirm"), RealClose);
        else
            RealClose();
    }

    public void RealClose() => CloseSelf(OnCloseCallback);

    /// <summary>Counts a purchase on the other cards of the same product.</summary>
    public void ItemPurchased(OneStoreShopItem item, string pid)
    {
        foreach (var card in Cards.Where(card => card != item && card.product?.Id == pid))
            card.ItemPurchased(pid);
    }

    /// <summary>The free package may be taken on a recommendation too, and its own tab has to hear of that.</summary>
    public void ClearFreePackageMarks() => tabs.ForEach(tab => tab.SetNewTag());

    public void OnActivated()
    {
        var panel = Get<Panel>("_topLayer");
        (panel.SortingLayer, panel.Depth) = (PopupManager.TopLayer, TopLayerDepth);
    }

    public void OnClickHelpIcon() => SdkManager.instance.OpenWebViewForOptionKey(selected?.IconType switch
    {
        OneStoreIconType.Bigsale => "FAQ_Jackpot",
        OneStoreIconType.PET_SHOP => "FAQ_TolmoJackpot",
        _ => "FAQ_Refund",
    });

    public void OnClickStarShop()
    {
        // The close actions move, oldest first, into the star shop's queue, and run as it closes.
        if (Scene.ShowLayer("StarShopLayer", SceneManager.HidePrevLayerType.ONE, [true]) is not StarShopLayer starShop)
            return;

        while (OnCloseCallback is { } action)
            starShop.OnCloseCallback = action;
    }

    public void OnClickRequestHeart() => HeartSources.AskFriends();

    public void OnClickInviteFriends() => HeartSources.Invite();

    public void OnClickPost() => HeartSources.OpenMailbox();

    private static void MarkVisit()
    {
        SharedData.instance.LastWorldResult?.Shop().specialShopNewTag = false;

        // In the little world the shop's news is the park's own, and is seen once the shop opens there.
        if (PimbelUtils.IsLittleWorld() && LittleWorldManager.instance is { } park)
        {
            park.SetVisitLittleWorldShopLocalData();
            park.SetLittleShopTag();
            return;
        }

        if (!PimbelUtils.CurrentSceneIsWorld || WorldInitializer.instance == null)
            return;

        WorldInitializer.instance.menu?.FindEntryPart<TotalShopButton>()?.DescOff();
        Prefs.SetInt(TotalShopButton.VisitKey, Clock.Now.Day);
    }

    // Away from the lobby no menu stands over the shop to say what the player has.
    private void ShowBalances()
    {
        if (CoinManager.instance is not { } counters || counters.menu != null || counters.header != null)
            return;

        counters.header = Get("Balances");
        counters.header.SetActive(true);
        OnClose += () => counters.header = null;
    }

    private void CallAPI()
    {
        var request = ShopRequests.OneStore<OneStoreApiResult>();

        // Whoever opened the shop may be waiting for it to close.
        request.Failed += RealClose;
        Send(request, reply =>
        {
            reply.Publish();
            StartRoutine(Play(reply));
        });
    }

    private IEnumerator Play(OneStoreApiResult reply)
    {
        pages.Panel.Alpha = 0;
        CShops(reply);
        if (IsClosed || shops.Count == 0)
            yield break;

        if (ShopState.Session.onePlusOneProductIds is { Count: > 0 })
            oneStoreBonusProduct = AssetBundleManager.instance.Instantiate<OneStoreBonusProduct>(ASSET_BUNDLES._2_8, Object);

        // What the reply built is lettered while the window is still clear, and it fades in from a later frame.
        OnActivated();
        Show(withAnimation: false);
        StartRoutine(ShowScrollArrows());
        yield return Wait.RealSeconds(PagesDelay);

        pages.GetComponent<AlphaTween>().Restart();
        InitializeScrolls();
    }

    private void Appear(Action? then = null)
    {
        OnActivated();
        Show(then, withAnimation: false);
    }
}
