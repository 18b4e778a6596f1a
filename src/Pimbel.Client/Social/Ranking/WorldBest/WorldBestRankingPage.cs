using Pimbel.Model;

namespace Pimbel;

/// <summary>
/// The world tab of the friend ranking: for one world at a time the best three of each stage, the player's season points with the
/// season's three point rewards, and a row of worlds to choose from. Each world is asked for once while the screen is open.
/// </summary>
public sealed partial class WorldBestRankingPage : Component
{
    private const int LeastFocusWorld = 3;
    private const int FocusFromLastWorld = 2;
    private const float MomentumAtRest = 0.1f;
    private const float PickAhead = 0.05f;
    private const float LeastHintRoom = 240;

    private readonly Dictionary<int, List<WorldBestRanking>> worldBestRankingData = [];
    private readonly List<WorldBestPointRewardObject> pointRewardObjects = [];
    private readonly List<WorldBestWorldIconData> worldDataList = [];

    // Filled in by the template.
    private CUIListView worldListView = new();
    private CUIListView rankingListView = new();

    private Label rankingPointLabel = null!;
    private Grid pointRewardGrid = null!;
    private Label seasonTimeLabel = null!;
    private ScrollView worldScrollView = null!;
    private bool listViewInit;
    private bool initialized;

    public float springStrength = 8;

    public int currentWorldNum { get; private set; }

    public IReadOnlyList<WorldBestWorldIconData> Worlds => worldDataList;

    /// <summary>The rows of the world shown.</summary>
    public IReadOnlyList<WorldBestRanking> ShownRows => worldBestRankingData.GetValueOrDefault(currentWorldNum) ?? [];

    private static User? Player => PimbelUtils.User;

    private static int LastWorld => SharedData.instance.lastWorldNo;

    public void InitializeObject()
    {
        if (initialized)
            return;

        initialized = true;
        rankingPointLabel = Get<Label>("WorldRankingPoint/PointLabel");
        pointRewardGrid = Get<Grid>("PointReward/PointRewardGrid");
        string[] cells = ["PointReward/PointRewardGrid/PointRewardObject1", "PointReward/PointRewardGrid/PointRewardObject2", "PointReward/PointRewardGrid/PointRewardObject3"];
        foreach (var cell in cells)
            pointRewardObjects.Add(Get(cell).EnsureComponent<WorldBestPointRewardObject>());
        seasonTimeLabel = Get<Label>("TimeLabel");
        worldListView.OnGetItemCount = GetWorldListItemCount;
        worldListView.OnUpdateItem = OnUpdateWorldListItem;
        rankingListView.OnGetItemCount = GetRankingListItemCount;
        rankingListView.OnUpdateItem = OnUpdateRankingListItem;
        worldScrollView = worldListView.m_ItemList!.GetComponent<ScrollView>();
        worldScrollView.OnDragFinished = OnDragFinished;
    }

    /// <summary>0 keeps the world shown, or takes the player's own the first time.</summary>
    public void OpenWorldBestRankingPage(int worldNum)
    {
        InitializeObject();
        if (worldNum == 0)
        {
            if (currentWorldNum != 0)
                return;

            worldNum = Player?.activeWorld ?? 1;
        }

        if (worldBestRankingData.ContainsKey(worldNum))
        {
            currentWorldNum = worldNum;
            UpdateWorldData(null);
            worldListView.Refresh();
            rankingListView.Reset();
            OpenHelpOnFirstVisit(afterRowPictures: false);
        }
        else
        {
            // The reply fills the page, and the help page of a first visit comes after that.
            CallWorldBestRanking(worldNum, withHelp: true);
        }
    }

    // The page fills and first draws before; the help page, with its shade's copy of the page, takes a frame of its own. The rows'
    // pictures, read on other threads, first draw in the frame after the reply's, so after a reply the help page waits for the next.
    private void OpenHelpOnFirstVisit(bool afterRowPictures)
    {
        if (!PimbelUtils.CheckTutorial(TutorialType.WORLD_BEST_RANKING))
            return;

        if (Object.FindInParents<WindowBase>() is not { } window)
            OpenHelp();
        else if (afterRowPictures)
            window.AfterFirstSight(() => window.AfterFirstSight(OpenHelp));
        else
            window.AfterFirstSight(OpenHelp);
    }

    private static void OpenHelp()
    {
        if (PimbelUtils.CheckTutorial(TutorialType.WORLD_BEST_RANKING))
            SimpleTutorialLayer.ShowTutorial(false, [TutorialType.WORLD_BEST_RANKING]);
    }

    public void OnClickTutorial()
    {
        SimpleTutorialLayer.OpenTutorial(TutorialType.WORLD_BEST_RANKING, isReplay: true, hideBackground: false);
    }

    public void ShowRankingByWorldNum(int worldNum) => OpenWorldBestRankingPage(worldNum);

    public void CallWorldBestRanking(int worldNum) => CallWorldBestRanking(worldNum, withHelp: false);

    // Asked through the ranking's window, which holds touch until the answer and drops an answer that comes after it closed.
    private void CallWorldBestRanking(int worldNum, bool withHelp) => WindowBase.Of(this)!.Send(SocialRequests.GetWorldBestRanking(worldNum), result =>
    {
        if (withHelp)
            OpenHelpOnFirstVisit(afterRowPictures: true);
        currentWorldNum = worldNum;
        worldBestRankingData[worldNum] = result.Social().worldBestRankings ?? [];
        if (result.Social().worldBestRecord is { } record)
        {
            rankingPointLabel.Text = $"{record.point:N0}";
            if (result.Social().worldBestPointRewards is { } rewards)
                UpdateWorldBestPointReward(record.point, rewards);
        }

        UpdateSeason(result.Social().worldBestSeason);
        UpdateWorldData(result.Social().worldBestRankedWorlds);
        if (listViewInit)
        {
            worldListView.Refresh();
            rankingListView.Reset();
            return;
        }

        FitWorldStrip();
        worldListView.Init();
        var focus = currentWorldNum < LeastFocusWorld ? LeastFocusWorld : Math.Min(currentWorldNum, LastWorld - FocusFromLastWorld);
        worldListView.SetFocus(worldDataList.FindIndex(entry => entry.worldNum == focus), false);
        rankingListView.Init();
        listViewInit = true;
    });

    /// <summary>
    /// The strip of worlds is as wide as the worlds that it holds, up to its own width, and starts after the row's name: a player of
    /// the first world saw one card alone in the band. The room that the worlds leave says that each new world joins the row. The
    /// list lays its entries from its edge as it starts, so this comes first.
    /// </summary>
    private void FitWorldStrip()
    {
        if (worldListView.m_ItemList?.FindComponent<Panel>() is not { } strip || worldListView.m_Item?.FindComponent<Widget>() is not { } cell)
            return;

        var list = strip.Object;
        var (fullStrip, stripLeft) = (strip.ClipSize.X, list.LocalX - (strip.ClipSize.X / 2));
        var width = Math.Min(fullStrip, worldDataList.Count * (cell.Size.X + worldListView.m_ItemPadding.X));
        strip.ClipSize = strip.ClipSize with { X = width };
        list.LocalX = stripLeft + (width / 2);

        if (Object.Find("WorldHint") is not { } hint)
            return;

        var room = fullStrip - width;
        hint.SetActive(room >= LeastHintRoom);
        hint.LocalX = stripLeft + width + (room / 2);
    }

    public int GetWorldListItemCount() => worldDataList.Count;

    public void OnUpdateWorldListItem(int index, SceneObject item) =>
        item.EnsureComponent<WorldBestWorldIconObject>().UpdateWorldObject(worldDataList[index], ShowRankingByWorldNum);

    public int GetRankingListItemCount() => ShownRows.Count;

    public void OnUpdateRankingListItem(int index, SceneObject item)
    {
        var row = ShownRows[index];
        var possible = !SharedData.instance.todayFirstLogin && (Player?.activeStage ?? 0) >= row.stageNum;
        item.EnsureComponent<WorldBestRankingItem>().UpdateRankingItem(index, row, possible);
    }

    public void UpdateWorldData(List<int>? ranked)
    {
        if (ranked == null)
        {
            worldDataList.ForEach(entry => entry.selected = entry.worldNum == currentWorldNum);
            return;
        }

        var active = Player?.activeWorld ?? 1;
        worldDataList.Clear();
        for (var world = 1; world <= LastWorld; world++)
        {
            if (world > active)
                continue;

            worldDataList.Add(new WorldBestWorldIconData
            {
                worldNum = world,
                selected = world == currentWorldNum,
                ranked = ranked.Contains(world),
                locked = world > active,
            });
        }
    }

    public void UpdateSeason(WorldBestSeason? season)
    {
        seasonTimeLabel.Object.SetActive(season != null);
        if (season == null)
            return;

        var end = DateTimeOffset.FromUnixTimeMilliseconds(season.endDtm).ToLocalTime();
        seasonTimeLabel.Text = Localization.Format("Text.WorldBest.Season.Timer", end.Month, end.Day, end.Hour, end.Minute);
    }

    public void UpdateWorldBestPointReward(int points, List<WorldBestPointReward> rewards)
    {
        for (var i = 0; i < pointRewardObjects.Count; i++)
        {
            var reward = rewards.ElementAtOrDefault(i);
            pointRewardObjects[i].Object.SetActive(reward != null);
            pointRewardObjects[i].UpdateReward(reward != null && points >= reward.point, reward);
        }

        pointRewardGrid.Reposition();
    }

    public void OnDragFinished()
    {
        StopAllRoutines();
        StartRoutine(CenterOnWorldItem(false));
    }

    public IEnumerator CenterOnWorldItem(bool immediately)
    {
        if (!immediately)
        {
            while (worldScrollView.Momentum.Length() > MomentumAtRest)
                yield return null;
        }

        var content = worldScrollView.Object;
        if (content.Children.Count == 0)
            yield break;

        var corners = worldScrollView.Panel.WorldCorners;
        var centre = (corners[0] + corners[2]) / 2;
        var picking = centre - PickAhead * worldScrollView.Coast;
        var nearest = content.FindAllInChildren<WorldBestWorldIconObject>(includeInactive: false)
            .Where(icon => !icon.ignoreCenterAlign)
            .MinBy(icon => Vector2.DistanceSquared(icon.Object.Position.XY(), picking));
        if (nearest != null)
            CenterOn(nearest.Object, centre);
    }

    public void CenterOn(SceneObject target, Vector2 panelCentre)
    {
        var panel = worldScrollView.Object;
        var parent = panel.Parent ?? panel;
        var move = parent.ToLocal(target.Position.XY()) - parent.ToLocal(panelCentre);
        var along = worldScrollView.Movement == Axes.Horizontal ? new Vector2(move.X, 0) : new Vector2(0, move.Y);
        worldScrollView.SpringTo(panel.LocalXY - along, springStrength);
    }
}
