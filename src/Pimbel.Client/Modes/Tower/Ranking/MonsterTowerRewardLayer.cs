/*
 * Holds two reward windows of the tower. The first fetches the last season's result, shows it with
 * its rewards, and claims them through a second request whose results appear one window after
 * another. The second makes no request: it builds a table of rank bands from the rewards already
 * held in TowerState.Session, then shortens its frame to fit the rows. Both draw their reward
 * items through TowerScreens.FillRewards.
 */
namespace Pimbel;

/// <summary>The last season's result, the player's league, rank, score, floor and level, with its rewards taken by one button.</summary>
public sealed class MonsterTowerRewardLayer : TowerWindow
{
    private const float RewardScale = 0.65f;
    private const float SingleBoxY = -63.7f;
    private const float SingleBoxHeight = 211;
    private const float SingleProductsY = -103.4f;
    private const string RankTitle = "순위 보상";
    private const string TakingPartTitle = "참가 보상";
    private const string NoRecord = "기록 없음";

    public TowerLastSeasonRewardApiResult? apiResult;
    /// <summary>
    /// True while there is something to claim. It decides what the close button does, and turns
    /// false when the claim is answered.
    /// </summary>
    public bool hasReward;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        CallApi();

        // Opening it ends the icon, whatever the player does next.
        if (SharedData.instance.LastWorldResult is { } world)
        {
            var modes = world.Modes();
            (modes.towerRemainSeconds, modes.towerRewardRemainSeconds, modes.isExistTowerLastSeasonReward) = (0, 0, false);
            if (SceneManager.instance.menu is { } menu)
                TowerMenuIcon.PlaceOn(menu);
        }
    }

    public void CallApi()
    {
        // Cleared first, so a result from an earlier opening cannot be used while the new one is
        // awaited.
        apiResult = null;
        var request = TowerRequests.TowerLastResult<TowerLastSeasonRewardApiResult>();
        request.SetServerErrorCallback(CloseOnRefusal);

        // The frame that reads the reply may be the screen's first, which starts all it built; it is filled in the next, while still clear.
        Ask(request, reply =>
        {
            apiResult = reply;
            FillInSteps(Fill);
        }, isEmpty: reply => reply.userTowerRecordInfo == null);
    }

    private void Fill()
    {
        var record = apiResult!.userTowerRecordInfo!;
        Get<Label>("frame/title/l").Text = TowerScreens.LeagueName(record.towerLeagueType);
        Get<Label>("info/c1/s1").Text = $"{record.rank}";
        // A score below 1 counts as no record: 0 shows the "no record" text, 1200 shows "1,200".
        var score = record.finalScore < 1 ? Localization.Get(NoRecord) : TowerRows.Number(record.finalScore);
        Get<Label>("info/c2/s1").Text = Localization.Format("{0} ({1}층)", score, record.finalFloor);
        Get<Label>("info/c3/lv").Text = $"Lv.{record.level}";
        // Recentred only now, because the new texts may have changed the width of each group.
        foreach (var group in new[] { "info/c1", "info/c2", "info/c3" })
            Find<CenterAlign>(group)?.Recenter();

        var (final, taking, allClear) = (apiResult.towerFinalRewardInfo, apiResult.towerParticipationRewardInfo, apiResult.towerAllClearRewardInfo);
        Get("r1").SetActive(final != null || taking != null);
        // Both kinds of reward share box r1. The final reward goes first, and the one for taking
        // part is shown only when the final one is missing or has nothing to show.
        if (final?.rewardViews is { Count: > 0 })
            FillBox(Localization.Get(RankTitle), final.rewardViews);
        else if (taking?.rewardViews is { Count: > 0 })
            FillBox(Localization.Get(TakingPartTitle), taking.rewardViews);

        Get("r2").SetActive(allClear != null);
        if (allClear?.rewardViews is { Count: > 0 })
            SetRewards(Get("r2/products"), allClear.rewardViews);
        // Without an all-clear reward box r2 is hidden, so r1 is moved and resized to stand alone,
        // and its products move with it.
        if (allClear == null)
        {
            Get("r1").LocalPosition = new(Get("r1").LocalPosition.X, SingleBoxY, 0);
            var back = Get<Sprite>("r1/2");
            back.Size = new(back.Size.X, SingleBoxHeight);
            Get("r1/products").LocalPosition = new(Get("r1/products").LocalPosition.X, SingleProductsY, 0);
        }

        // Tests that a reward exists, not that it has views to draw, so the take button may appear
        // for a reward whose view list is empty.
        hasReward = final != null || taking != null || allClear != null;
        Get("buttons/1").SetActive(hasReward);
        Get("buttons/3").SetActive(!hasReward);
        Show(() => SoundManager.instance.PlaySound("se_frame_reward"), withAnimation: false);
    }

    private void FillBox(string title, List<CommonRewardView> views)
    {
        Get<Label>("r1/3").Text = title;
        SetRewards(Get("r1/products"), views);
    }

    public void SetRewards(SceneObject parent, List<CommonRewardView>? views) => TowerScreens.FillRewards(parent, views, RewardScale);

    public void OnClickTakeReward()
    {
        // The buttons are swapped before the request goes out, so the take button cannot be
        // pressed again while the answer is awaited.
        Get("buttons/1").SetActive(false);
        Get("buttons/3").SetActive(true);
        CallRequestRewardApi();
    }

    public void CallRequestRewardApi()
    {
        var request = TowerRequests.TowerRequestReward<TowerRequestRewardApiResult>();
        request.SetServerErrorCallback(CloseOnRefusal);
        Send(request, reply =>
        {
            hasReward = false;
            ShowReward(reply.towerFinalRewardResult);
        });
    }

    public void ShowReward(List<CommonRewardResult>? results)
    {
        // Shows the results one by one: the callback given to Open calls this again with the rest.
        // Three results give a window for the first, then a call with two, then with one; the call
        // with an empty list ends it. A null list, or no window from Open, ends it too.
        if (results is not [var first, .. var rest] || RewardWindow.Open(() => ShowReward(rest)) is not { } window)
            return;

        window.InitializeByCommonRewardResult(first, RewardWindow.TitleRibbonType.PURPLE, Localization.Get("Text.RewardTitle.Default"), GoodsType.NONE);
        window.SetPostDesc(false);
        window.Present();
    }

    public void OnClickShowRank()
    {
        // Does nothing until a result has come. The league and season number make the ranking
        // window show that past season and not the present one.
        if (apiResult?.userTowerRecordInfo is { } record)
            SceneManager.instance.ShowLayer("MonsterTowerRankLayer", param: [record.towerLeagueType, record.seasonNum]);
    }

    public override void CloseByButton()
    {
        // With rewards left to take, the close button claims them and keeps the window open; once
        // the claim has been answered, it closes the window.
        if (hasReward)
            OnClickTakeReward();
        else
            CloseWindow();
    }

    public void CloseWindow() => TowerScreens.Leave(this, isBusy);
}

/// <summary>The season's rewards by rank band, with the reward for taking part on top.</summary>
public sealed class MonsterTowerRankRewardLayer : TowerWindow
{
    private const float GridWithTakingPart = 25;
    private const float GridAlone = 228;
    private const float RewardScale = 0.65f;

    // A band's row is 104 high; the window ends this far below the last one.
    private const float RowHalfHeight = 52;
    private const float FootMargin = 56;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        // Without reward bands there is nothing to list, so the window closes before it is ever
        // shown. InitializeFrame relies on this check.
        if (TowerState.Session.towerMain?.towerRewardInfos is not { Count: > 0 })
        {
            CloseSelf();
            return;
        }

        InitializeFrame();
        Show();
    }

    public void InitializeFrame()
    {
        var bands = TowerState.Session.towerMain!.towerRewardInfos!;
        // The band with both ranks 0 is the reward for taking part; it gets its own box above the
        // grid and no row in it.
        var taking = bands.Find(band => band is { minRank: 0, maxRank: 0 });
        Get("list/p/1").SetActive(taking != null);
        var grid = Get("list/p/grid");
        grid.LocalPosition = new(grid.LocalPosition.X, taking != null ? GridWithTakingPart : GridAlone, 0);
        if (taking != null)
            SetRewards(Get("list/p/1/products"), taking);

        // Sorting puts the band that starts at rank 0 first, so the rows can leave it out by
        // starting at index 1. This reorders the list held in the session itself, not a copy.
        bands.Sort((x, y) => x.minRank.CompareTo(y.minRank));
        var template = Get("list/p/grid/1");
        var first = taking != null ? 1 : 0;
        // Every row is copied before any is filled, so that each copy still holds the cell template.
        var rows = Enumerable.Range(first, Math.Max(0, bands.Count - first)).Select(index => index == first ? template : template.Clone(grid)).ToList();
        for (var index = first; index < bands.Count; index++)
        {
            var band = bands[index];
            var row = rows[index - first];
            // Named by the place in the sorted list: with a reward for taking part the first row
            // is "2", without one it is "1".
            row.Name = $"{index + 1}";
            row.SetActive(true);
            // A band of a single rank shows no upper end: ranks 1 to 1 give "1등", ranks 2 to 10
            // give "2등 ~ 10등".
            var upTo = band.maxRank != band.minRank ? Localization.Format(" ~ {0}등", band.maxRank) : "";
            row.Get<Label>("1").Text = Localization.Format("{0}등{1}", band.minRank, upTo);
            SetRewards(row.Get("products"), band);
        }

        // The rows must be laid out before FitFrame is called, as the last row's position is read
        // to find where the table ends.
        grid.FindComponent<ChildLayout>()?.Reposition();
        // There are no rows when the only band is the one for taking part; the frame then keeps
        // its height. Otherwise the nested offsets are added up to give the last row's centre in
        // the window, and half a row is taken off to reach its lower edge.
        if (rows.Count > 0)
            FitFrame(Get("list").LocalY + Get("list/p").LocalY + grid.LocalY + rows[^1].LocalY - RowHalfHeight);
    }

    /// <summary>A league with few bands gets a shorter window, still centred, rather than an empty band under its rows.</summary>
    private void FitFrame(float lastRowBottom)
    {
        var frame = Get<Widget>("Frame");
        var top = frame.Object.LocalY + (frame.Height / 2);
        // With the frame centred at 0 and 800 high, its top is 400. If the last row ends at -200,
        // the new height is 400 + 200 + 56 = 656.
        var height = top - lastRowBottom + FootMargin;
        // The frame is only ever shortened; a table that needs as much room or more leaves it as
        // it is.
        if (height >= frame.Height)
            return;

        // The frame shrinks about its centre, so its top comes down by half the difference, 72 in
        // the example above. The ribbon, close button and list come down by the same amount to
        // keep their places against the top edge.
        var drop = (frame.Height - height) / 2;
        frame.Height = height;
        foreach (var part in new[] { Find("Ribbon"), Find("Close"), Find("list") })
            part?.LocalY -= drop;
    }

    public void SetRewards(SceneObject box, TowerRewardInfo entry) => TowerScreens.FillRewards(box, entry.rewardViews, RewardScale);

    public override void CloseByButton() => CloseWindow();

    public void CloseWindow()
    {
        if (!isBusy)
            CloseSelf();
    }
}
