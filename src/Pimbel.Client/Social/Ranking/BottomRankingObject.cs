namespace Pimbel;

/// <summary>
/// The band under a stage's screens that shows how the player stands among friends, and who is best in the world.
/// A screen calls <see cref="InitAndShow"/> on the <see cref="instance"/> and then takes the strip in as a child of its own.
/// </summary>
public sealed partial class BottomRankingObject : Component
{
    private const int RowsPerPage = 4;
    private const int WorldRowCount = 3;
    private const float RowPitch = 180;
    private const float FirstFriendX = -270;
    private const float FirstWorldX = -180;
    private const float HiddenY = -300;
    private const float ShownY = 40;
    private const float RowDelay = 0.2f;

    private static BottomRankingObject? _instance;

    private readonly List<RankingObjectItem> rankItems = [];
    private readonly List<RankingObjectItem> worldRankItems = [];
    private bool initialized;
    private Routine? worldPageFill;
    private List<WorldBestRanker>? worldRowsDue;
    private int worldRowsFilled;
    private int addedDepth;
    private int addedSortingOrder;

    public static bool Created => _instance != null;

    /// <summary>Made beside the top layer on first use; null when no layer is open.</summary>
    public static BottomRankingObject? instance => _instance != null ? _instance : _instance = Create();

    public IReadOnlyList<RankingObjectItem> FriendRows => rankItems;

    public IReadOnlyList<RankingObjectItem> WorldRows => worldRankItems;

    /// <param name="worldRankerList">Null leaves out the tabs and the world's page.</param>
    /// <param name="worldPageLater">
    /// Fills the world's rows one a frame from the next, as a window that opens with the strip does: the strip opens on the friends'
    /// page, and a row still due when the world's page is turned to is filled then.
    /// </param>
    public void InitAndShow(DrawGroup? currentLayerPanel, List<WorldBestRanker>? worldRankerList, bool worldPageLater = false)
    {
        if (!initialized)
            Build();

        StopRoutine(worldPageFill);
        (worldPageFill, worldRowsDue) = (null, null);
        tabRoot.SetActive(worldRankerList is not null);
        if (worldRankerList is not null)
        {
            CreateWorldBestRankingItem();
            (worldRowsDue, worldRowsFilled) = (worldRankerList, 0);
            if (!worldPageLater)
                FillWorldPage();
        }

        TurnTo(RankingPage.FRIEND_1);
        RefreshPanelDepth(currentLayerPanel);
        SetActive(true);
        if (worldRowsDue is not null)
            worldPageFill = StartRoutine(FillWorldPageLater());
    }

    /// <summary>Lifts the strip above that layer's panels, in place of whatever an earlier call lifted it by.</summary>
    public void RefreshPanelDepth(DrawGroup? currentLayerBasePanel)
    {
        if (currentLayerBasePanel == null)
            return;

        // A plain pass: the same through LINQ over numbers was compiled in the frame that opened the first stage window.
        var (maxDepth, maxOrder) = (0, 0);
        foreach (var panel in currentLayerBasePanel.Object.FindAllInChildren<DrawGroup>())
        {
            if (panel.Object.IsWithin(Object))
                continue;
            maxDepth = Math.Max(maxDepth, panel.Depth);
            maxOrder = Math.Max(maxOrder, panel.SortingOrder);
        }

        // Everything in the strip follows its one panel.
        var own = GetComponent<Panel>();
        own.SortingLayer = currentLayerBasePanel.SortingLayer;
        own.Depth += maxDepth - addedDepth;
        own.SortingOrder += maxOrder - addedSortingOrder;
        (addedDepth, addedSortingOrder) = (maxDepth, maxOrder);
    }

    public void Close()
    {
        _instance = null;
        rankItems.Clear();
        Object.Destroy();
    }

    private static BottomRankingObject? Create()
    {
        var template = AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.COMMON_RANK, nameof(BottomRankingObject));
        if (template is not null && SceneManager.Exists && SceneManager.instance.GetToppestLayer() is { } top)
            return template.Instantiate(top.Object.Parent).GetComponent<BottomRankingObject>();

        DebugLogger.LogError("There is no BottomRankingObject in bundle");
        return null;
    }

    private void Build()
    {
        initialized = true;
        GetComponent<TouchInputManager>().AddTrackingTouchInput(ignore2dColliderOnPress: true, null, null, OnTouchMove);
        PaintBackgrounds();

        var isGuest = SarvoGameManager.instance.isGuest;
        Get("RankRoot/Ranks/BgSprite/GuestSprite").SetActive(isGuest);
        if (isGuest)
            return;

        CreateRankingObjectItem(RowsPerPage);
        InitRankObjectItems();
    }

    private void PaintBackgrounds()
    {
        var isBoss = MapData.instance.IsBossStage;
        var band = isBoss ? "s_rank_boss_stage_back" : "s_rank_normal_stage_back_03";
        var connector = isBoss ? "s_rank_normal_stage_back_07" : "s_rank_normal_stage_back_04";
        Get<Sprite>("RankRoot/Ranks/BgSprite").SpriteName = band;
        Get<Sprite>("RankRoot/Ranks/BgSprite2").SpriteName = band;
        Get<Sprite>("RankRoot/WorldRanks/ConnectBgSprite").SpriteName = connector;
    }

    private void InitRankObjectItems()
    {
        var sdk = SdkManager.instance;
        if (sdk.GetLeaderboard(Constant.LEADERBOARD_STAGE_SCORE_RANK(SharedData.instance.stage))?.rankInfoes is not { } board)
        {
            rankItems.ForEach(row => row.InitializeDefault());
            return;
        }

        // A player who is not among the first four opens a second page.
        List<Ranking?> shown = [.. Enumerable.Range(0, RowsPerPage).Select(board.ElementAtOrDefault)];
        if (board.Find(entry => ProfileCards.IsPlayer(entry?.velmarId)) is { rank: < 1 or > RowsPerPage } own)
        {
            CreateRankingObjectItem(RowsPerPage);
            shown.Add(own);
        }

        var invitables = new Queue<SdkFriend>(sdk.GetRandomInvitableFriends(RowsPerPage) ?? []);
        foreach (var (index, row) in rankItems.Index())
        {
            if (shown.ElementAtOrDefault(index) is { } entry)
                row.InitializeRankInfo(entry);
            else
                row.InitializeInvite(invitables.TryDequeue(out var friend) ? friend : null);
        }
    }

    private IEnumerator FillWorldPageLater()
    {
        while (worldRowsDue is not null)
        {
            yield return null;
            FillNextWorldRow();
        }

        worldPageFill = null;
    }

    /// <summary>Fills every world row still due.</summary>
    private void FillWorldPage()
    {
        while (worldRowsDue is not null)
            FillNextWorldRow();
    }

    private void FillNextWorldRow()
    {
        if (worldRowsDue is not { } rankers)
            return;

        if (worldRowsFilled < worldRankItems.Count)
        {
            var (index, row) = (worldRowsFilled, worldRankItems[worldRowsFilled]);
            worldRowsFilled++;
            if (rankers.ElementAtOrDefault(index) is { } ranker)
                row.InitializeWorldBest(ranker.rank, ranker);
            else
                row.InitializeDefault();
        }

        if (worldRowsFilled >= worldRankItems.Count)
            worldRowsDue = null;
    }

    private void CreateRankingObjectItem(int count) => AddRows(rankItems, "RankRoot/Ranks", FirstFriendX, count);

    private void CreateWorldBestRankingItem()
    {
        worldRankItems.ForEach(row => row.Object.Destroy());
        worldRankItems.Clear();
        AddRows(worldRankItems, "RankRoot/WorldRanks", FirstWorldX, WorldRowCount);
    }

    /// <summary>The rows slide up one after another.</summary>
    private void AddRows(List<RankingObjectItem> rows, string parentPath, float firstX, int count)
    {
        var parent = Get(parentPath);
        foreach (var index in Enumerable.Range(rows.Count, count))
        {
            var row = parent.Get(nameof(RankingObjectItem)).Clone(parent);
            var x = firstX + index * RowPitch;
            row.Name = $"Row{index + 1}";
            row.LocalXY = new Vector2(x, HiddenY);

            var slide = row.GetComponent<PositionTween>();
            (slide.From, slide.To, slide.Delay) = (row.LocalPosition, new Vector3(x, ShownY, 0), index * RowDelay);
            rows.Add(row.GetComponent<RankingObjectItem>());
        }
    }
}
