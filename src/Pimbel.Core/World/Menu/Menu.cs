namespace Pimbel;

public enum WorldMenuType
{
    World = 0,
    QuestWorld = 1,
    LittleWorld = 2,
}

/// <summary>
/// The heads-up menu over a map: the counters at the top, and the buttons at the left, right and bottom edges.
/// This file starts it and lays it out from the world reply; each of its other jobs has a file of its own.
/// </summary>
public sealed partial class Menu : Component
{
    private const string LeftGrid = "Left";
    private const string RightGrid = "Right";
    private const string BottomDock = "Bottom";
    private const string BottomGrid = "Bottom/grid";

    /// <summary>Whatever is put under it draws with the menu.</summary>
    public SceneObject? LayerObject;

    /// <summary>Only in the lobby.</summary>
    public WorldInitializer? worldInitializer;

    public Event? giftShopEvent;

    /// <summary>A cached world reply can get here before the menu has started, and starting must not undo it.</summary>
    private bool isLaidOut;

    /// <summary>Kept for the end, when asking for the shared record would make a new one.</summary>
    private SharedData? session;

    public WorldMenuType MenuType { get; set; }

    /// <summary>
    /// A menu that a screen carries of its own beside the map's: it shows the marks of the buttons that it has, and leaves the
    /// map's place, its entries and its countdowns to the map's menu.
    /// </summary>
    public bool ScreenOwn { get; set; }

    private static SharedData Shared => SharedData.instance;

    private static Result? LastReply => Shared.LastWorldResult;

    public void SetWorldInitializer(WorldInitializer? initializer) => worldInitializer = initializer;

    public void SetGiftShopEvent(Event? giftShop) => giftShopEvent = giftShop;

    public void SetMenuType()
    {
        if (PimbelUtils.IsNormalWorld())
            MenuType = WorldMenuType.World;
        else if (PimbelUtils.IsQuestWorld())
            MenuType = WorldMenuType.QuestWorld;
        else if (PimbelUtils.IsLittleWorld())
            MenuType = WorldMenuType.LittleWorld;
    }

    /// <summary>Lays every button out from a world reply. Running it again restarts the countdowns and doubles nothing.</summary>
    public void SetPosition(Result result)
    {
        isLaidOut = true;
        BuildEntries();
        InitializeTessikEventButton(result.tessikWebviewEvent);
        PlaceMarks(result);
        PlaceEntries(result);
        RepositionGrid();
    }

    public void RepositionGrid()
    {
        if (Find<Grid>(RightGrid) is { } right)
        {
            right.Animated = true;
            right.Reposition();
        }

        Find<Grid>(LeftGrid)?.Reposition();
        RepositionBottom();
    }

    public void HideIcon(SceneObject? o)
    {
        o?.SetActive(false);
        RepositionGrid();
    }

    protected override void OnStarted()
    {
        SetMenuType();
        if (ScreenOwn)
            return;

        session = Shared;
        session.MenuOpened(this);
        BuildEntries();
        Notices.Raise(new MapMenuStarted(this));
        if (PimbelUtils.IsNormalWorld() && !isLaidOut)
            InitMenu();

        // The little world's slot holds boarding passes, which have no heart's twinkle.
        heartEffect?.AddComponent<TopEffect>().Init(MenuType == WorldMenuType.LittleWorld ? GoodsType.LITTLE_WORLD_BOARDING_PASS : GoodsType.HEART);
        gemEffect?.AddComponent<TopEffect>().Init(GoodsType.DIAMOND);
        coinEffect?.AddComponent<TopEffect>().Init(GoodsType.COIN);
    }

    protected override void OnDestroyed()
    {
        // The next scene's menu may have started already.
        session?.MenuClosed(this);
    }

    private static void ShowChild(SceneObject? parent, string path, bool shown) => parent?.Find(path)?.SetActive(shown);

    private static bool IsShown(SceneObject? element) => element is { ActiveSelf: true };

    private void ShowChild(string path, bool shown) => ShowChild(Object, path, shown);

    private void RepositionBottom() => Find<Grid>(BottomGrid)?.Reposition();

    private void InitMenu()
    {
        starEvent?.SetActive(false);
        Notices.Raise(new LobbyMenuStarting(this));
    }

    private void PlaceMarks(Result result)
    {
        Shared.HasNewNotice = result.textNoticeNew;
        ShowNewNotice();
        UpdateNoticeButtons();
    }
}
