/*
 * Loads the friend boards, binds each to its list and switches between the tabs. Initialize
 * requests the ranking and passes it to SdkManager; InitRankinfo then takes the rows from there,
 * and the lists are filled over several frames before the layer shows. ChangeTab is the centre
 * afterwards: it sets the tabs, the contents and currentRankingType, which the podium, the focus
 * routine and CurrentListView all read. The lists call back by index, and UpdateRankingItem turns
 * that index into a friend's row or the closing invitation.
 */
using Pimbel.Model;
using static Pimbel.SceneManager;

namespace Pimbel;

/// <summary>
/// The friend ranking: friends by stage, crowns and mission awards, each with a podium over a list that ends in an invitation row,
/// and the world-best page on a fourth tab while a season runs.
/// </summary>
public sealed partial class FriendRankingLayer : WorldPopupLayer
{
    private const float FocusDelay = 0.2f;
    private const int PodiumPlaces = 3;

    /// <summary>
    /// Indexed by RankingType. WORLD has no entry, so callers must rule it out before they index.
    /// </summary>
    private static readonly string[] BoardIds = [SdkManager.StageLocationBoard, SdkManager.CrownBoard, SdkManager.MissionRankingBoard];

    // Filled in by the template.
    private CUIListView stageRankListView = new();
    private List<Ranking> stageRankings = [];
    private CUIListView crownRankListView = new();
    private List<Ranking> crownRankings = [];
    private CUIListView missionRankingRankListView = new();
    private List<Ranking> missionRankingRankings = [];
    private WorldBestRankingPage worldBestRankingPage = null!;

    private readonly List<RankingTab> tabs = [];
    private readonly List<SceneObject> rankingList = [];
    private SceneObject topRoot = null!;
    private readonly List<FriendRankingTopObject> topRankingObjects = [];
    private SceneObject worldBestTimer = null!;
    private Label worldBestTimerLabel = null!;
    private bool firstAnimation = true;
    /// <summary>
    /// Made on first use and then shared by the rows of all three lists, so a figure given up in
    /// one list can serve another.
    /// </summary>
    private ListFigures? figures;

    /// <summary>The rows' figures, kept hidden under the layer as rows give them up: see <see cref="ListFigures"/>.</summary>
    public ListFigures Figures => figures ??= new ListFigures(Object);

    public RankingType currentRankingType { get; private set; } = RankingType.STAGE;

    public override bool Closeable => true;

    private static SharedData Shared => SharedData.instance;

    /// <summary>
    /// Both arrays follow the order of RankingType, because ChangeTab compares positions with the
    /// type's number. The strings are object paths and must match the template letter for letter.
    /// </summary>
    private static readonly string[] TabNames = ["Tab/Stage", "Tab/Crown", "Tab/MissionRanking", "Tab/WorldRanking"];
    private static readonly string[] ContentRoots = ["StageRankingList", "CrownRankingList", "MisssionRankingList", "WorldRankingObject"];

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Send(SocialRequests.GetGameFriendRanking(), result =>
        {
            // SdkManager must have the new friends before InitRankinfo reads the boards back from
            // it, and the rows must be in place before the lists ask for their count.
            SdkManager.instance.UpdateLeaderboard(result.Social().gameFriends);
            InitRankinfo();
            FillAndShow(result);
        }, _ =>
        {
            // Only a finished opening lifts the stack's lock, so the layer opens before it closes.
            Show(AfterShow);
            topRoot.SetActive(true);
            Close();
        });
    }

    public override void GetRefObject()
    {
        base.GetRefObject();
        // Tabs are added in the order of TabNames, which makes tabs[(int)type] the right tab.
        foreach (var name in TabNames)
        {
            var tab = Get(name).EnsureComponent<RankingTab>();
            tab.Initialize();
            tabs.Add(tab);
        }
        rankingList.AddRange(ContentRoots.Select(name => Get(name)));
        topRoot = Get("Top");
        foreach (var cell in new[] { "Top/TopRank1", "Top/TopRank2", "Top/TopRank3" })
            topRankingObjects.Add(Get(cell).EnsureComponent<FriendRankingTopObject>());
        GetLights();
        worldBestTimer = Get("Tab/WorldRanking/Timer");
        worldBestTimerLabel = Get<Label>("Tab/WorldRanking/Timer/TimeLabel");
    }

    /// <summary>
    /// The button's way out also drops last week's ranks and calls FirstLoginGreeted. The failed
    /// request calls Close directly and does neither.
    /// </summary>
    public override void CloseByButton()
    {
        FriendsState.Session.lastWeekStageRankgs = null;
        Shared.FirstLoginGreeted();
        Close();
    }

    /// <summary>The rows of a board, as the screen shows them.</summary>
    public List<Ranking> GetRankings(string? boardId) => boardId switch
    {
        SdkManager.StageLocationBoard => stageRankings,
        SdkManager.CrownBoard => crownRankings,
        SdkManager.MissionRankingBoard => missionRankingRankings,
        _ => [],
    };

    /// <summary>
    /// A board that SdkManager does not have leaves its rows as they were, which is an empty list
    /// at the start.
    /// </summary>
    public void InitRankinfo()
    {
        if (SdkManager.instance.GetLeaderboard(SdkManager.StageLocationBoard)?.rankInfoes is { } stage)
            stageRankings = stage;
        if (SdkManager.instance.GetLeaderboard(SdkManager.CrownBoard)?.rankInfoes is { } crown)
            crownRankings = crown;
        if (SdkManager.instance.GetLeaderboard(SdkManager.MissionRankingBoard)?.rankInfoes is { } mission)
            missionRankingRankings = mission;
    }

    /// <summary>
    /// Fills all three lists at once, where FillAndShow spreads the same two calls over frames.
    /// </summary>
    public void InitListView()
    {
        InitStageList();
        InitOtherLists();
    }

    private void InitStageList() => Bind(stageRankListView, GetStageRankingItemCount, OnUpdateStageRankingItem);

    private void InitOtherLists()
    {
        Bind(crownRankListView, GetCrownRankingItemCount, OnUpdateCrownRankingItem);
        Bind(missionRankingRankListView, GetMissionRankingItemCount, OnUpdateMissionRankingItem);
    }

    /// <summary>
    /// Init comes last, when both callbacks are in place for the list to use.
    /// </summary>
    private static void Bind(CUIListView list, Func<int> count, Action<int, SceneObject> update)
    {
        list.OnGetItemCount = count;
        list.OnUpdateItem = update;
        list.Init();
    }

    // Each list's rows take a good part of a frame to fill, so the reply's frame fills the stage's list, the next the other two,
    // and the one after that opens the stage's tab and begins the entrance, all while the screen is still unseen.
    private void FillAndShow(Result result)
    {
        InitStageList();
        FillInSteps(InitOtherLists, () =>
        {
            // The season is stored first because UpdateWorldBestTab reads it from there to decide
            // between three tabs and four.
            WorldBestState.Session.worldBestSeason = result.Social().worldBestSeason;
            UpdateWorldBestTab();
            ChangeTab(RankingType.STAGE);
            Show(AfterShow);
            topRoot.SetActive(true);
        });
    }

    public int GetStageRankingItemCount() => GetRankingItemCount(SdkManager.StageLocationBoard);

    public int GetCrownRankingItemCount() => GetRankingItemCount(SdkManager.CrownBoard);

    public int GetMissionRankingItemCount() => GetRankingItemCount(SdkManager.MissionRankingBoard);

    public void OnUpdateStageRankingItem(int index, SceneObject row) => UpdateRankingItem(SdkManager.StageLocationBoard, index, row);

    public void OnUpdateCrownRankingItem(int index, SceneObject row) => UpdateRankingItem(SdkManager.CrownBoard, index, row);

    public void OnUpdateMissionRankingItem(int index, SceneObject row) => UpdateRankingItem(SdkManager.MissionRankingBoard, index, row);

    /// <summary>After a heart was sent or asked for, the rows follow the cool-downs again.</summary>
    public void RefreshListView()
    {
        // All three are refreshed, not just the one shown, because the same friend can stand on
        // more than one board.
        stageRankListView.Refresh();
        crownRankListView.Refresh();
        missionRankingRankListView.Refresh();
    }

    /// <summary>The list of the tab shown, or none on the world tab.</summary>
    public CUIListView? CurrentListView => currentRankingType switch
    {
        RankingType.STAGE => stageRankListView,
        RankingType.CROWN => crownRankListView,
        RankingType.MISSION => missionRankingRankListView,
        _ => null,
    };

    public void OnClickTabStage() => ChangeTabUnlessShown(RankingType.STAGE);

    public void OnClickTabCrown() => ChangeTabUnlessShown(RankingType.CROWN);

    public void OnClickTabMissionRanking() => ChangeTabUnlessShown(RankingType.MISSION);

    /// <summary>
    /// The layer opens from the callback, so SwitchSarvoUserIfGuest decides when it comes up.
    /// </summary>
    public void ShowInviteFriendLayer() => SarvoGameManager.instance.SwitchSarvoUserIfGuest(
        () => instance.ShowLayer("SarvoFriendLayer", HidePrevLayerType.ONE));

    public void OnClickShowProfileSetting() => instance.ShowLayer("ShowProfileSettingLayer");

    /// <summary>
    /// Redraws even when the type is already shown, which the opening relies on: currentRankingType
    /// starts as STAGE, and ChangeTabUnlessShown would do nothing.
    /// </summary>
    public void ChangeTab(RankingType type)
    {
        SoundManager.instance.PlaySound(type == RankingType.WORLD ? "se_condition_popup" : "rank_popup_appear");
        for (var i = 0; i < tabs.Count; i++)
            tabs[i].SetState(i == (int)type);
        for (var i = 0; i < rankingList.Count; i++)
            rankingList[i].SetActive(i == (int)type);

        // Set before the calls below, since UpdateTopRank and FocusMyRank take their board from
        // it.
        currentRankingType = type;
        UpdateTopRank();
        // Drops a focus still waiting from the last tab, so only the newest one scrolls.
        StopRoutine(nameof(FocusMyRank));
        StartRoutine(FocusMyRank());
        // Comes after the contents were switched, so the page opens with its root already active.
        if (type == RankingType.WORLD)
            worldBestRankingPage.OpenWorldBestRankingPage(0);
    }

    /// <summary>
    /// Tapping the tab already shown neither plays the sound nor restarts the podium.
    /// </summary>
    private void ChangeTabUnlessShown(RankingType type)
    {
        if (currentRankingType != type)
            ChangeTab(type);
    }

    /// <summary>
    /// One more than the friends, for the invitation: 12 friends give 13 rows, and index 12 is the
    /// invitation. A board not loaded gives 1, the invitation alone.
    /// </summary>
    private int GetRankingItemCount(string boardId) =>
        SdkManager.instance.GetLeaderboard(boardId)?.rankInfoes is null ? 1 : GetRankings(boardId).Count + 1;

    private void UpdateRankingItem(string boardId, int index, SceneObject row)
    {
        // The list hands over a plain object, which gains its component the first time and keeps
        // it when it is used again.
        var item = row.EnsureComponent<FriendRankingItem>();
        var rows = GetRankings(boardId);
        if (index < rows.Count)
        {
            item.UpdateItem(boardId, rows[index], index, this, invite: false);
            return;
        }

        // The row may be new, so its parts are looked up before they are used. Storing null also
        // clears the friend it showed before, so the heart and profile methods find nobody to act
        // on.
        item.InitObjects();
        item.SetData(null, index, this);
        item.UpdateToInviteItem();
    }

    /// <summary>
    /// Waits 0.2 seconds after a change of tab, then scrolls to the player's own row. The world tab
    /// leaves early because it has neither a board nor a list.
    /// </summary>
    private IEnumerator FocusMyRank()
    {
        yield return Wait.Seconds(FocusDelay);
        if (currentRankingType == RankingType.WORLD)
            yield break;

        var rows = GetRankings(BoardIds[(int)currentRankingType]);
        // Three friends or fewer all stand on the podium, so the list moves only from the fourth
        // on.
        if (rows.Count > PodiumPlaces)
            CurrentListView?.SetFocus(rows.FindIndex(row => row.mine), true);
    }

    /// <summary>Last week's place on the stage ranking pays once, as the screen opens.</summary>
    private void AfterShow()
    {
        // No reward, or one of type NONE, means there is nothing to pay.
        if (FriendsState.Session.lastWeekStageRankReward is not { goodsType: not GoodsType.NONE } reward)
            return;

        // If the window does not open, the reward stays in the session and can be shown at a later
        // opening.
        if (instance.ShowLayer<RewardWindow>(nameof(RewardWindow)) is not { } window)
            return;

        window.InitializeWindow(RewardWindow.RewardFrom.StageRank, null, reward);
        window.onClose = () => { };
        // Cleared once the window holds the reward, so opening the ranking again in this session
        // does not show it twice.
        FriendsState.Session.lastWeekStageRankReward = null;
        RankingButton.ShowMarkOn(instance.menu);
        window.Present();
    }
}
