namespace Pimbel;

/// <summary>
/// The tower's home: its floors with their rewards, the player's league and season, the level gauge, the party row, a ticker of tips,
/// and the ways into a floor, the party, the rankings, the rewards and the help pages.
/// </summary>
public sealed partial class MonsterTowerLayer : TowerWindow
{
    public const string prevSeasonIdKey = "MonsterPrevID";
    public const string prevLevelKey = "MonsterPrevSteps";
    public const string prevExpKey = "MonsterPrevStars";

    private const float FirstFloorY = 100;
    private const float FloorStep = 144;
    private const float CurrentFloorStep = 237;
    private const float ScrollMargin = 120;
    private const float ScrollSmoothSeconds = 0.9f;
    private const float ScrollArrived = 5;
    private const float RewardCellScale = 0.65f;

    public TowerApiResult? apiResult;
    public TowerExpApiResult? expApiResult;
    public float scrollHeight;

    /// <summary>The floor rows, from the first floor up.</summary>
    public IReadOnlyList<MonsterTowerItem> Floors => floors;

    private readonly List<MonsterTowerItem> floors = [];

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        (apiResult, expApiResult) = (null, null);
        Ask(Refusable(TowerRequests.TowerMain<TowerApiResult>()), FillRecord, isEmpty: IsEmpty);
    }

    /// <summary>Asks again for the record, on coming back from a screen above, and then runs <paramref name="then"/>.</summary>
    public void CallApi(Action? then = null) => Send(Refusable(TowerRequests.TowerMain<TowerApiResult>()), reply =>
    {
        if (IsEmpty(reply))
        {
            CloseSelf();
            return;
        }

        TakeRecord(reply);
        then?.Invoke();
    });

    private static bool IsEmpty(TowerApiResult reply) => reply.userTowerRecordInfo == null || reply.towerLevelRewardInfos == null;

    private void TakeRecord(TowerApiResult reply)
    {
        SharedData.instance.LastWorldResult?.Modes().isNewLevelReward = reply.isNewLevelReward;
        apiResult = reply;
    }

    // The party's reply comes after the record's; the frame that reads it may be the screen's first too, so it is filled in the next,
    // while still clear.
    private void FillRecord(TowerApiResult reply)
    {
        TakeRecord(reply);
        Send(Refusable(TowerRequests.TowerExpMain<TowerExpApiResult>()), exp =>
        {
            expApiResult = exp;
            FillInSteps(Fill);
        });
    }

    // A season that has ended takes every screen with it; any other refusal closes this one.
    private ApiRequest<T> Refusable<T>(ApiRequest<T> request) where T : ApiResult, new()
    {
        request.SetServerErrorCallback(OnServerError);
        return request;
    }

    private void Fill()
    {
        StartRoutine(AnimatedDesc());
        InitializeFrame();
        PrepareGauge();
        Show(OnShown, withAnimation: false);
    }

    private void OnShown()
    {
        SoundManager.instance.PlayBGM("mt_main_bgm");
        if (PimbelUtils.CheckTutorial(TutorialType.MonsterTower))
            SimpleTutorialLayer.ShowTutorial(false, [TutorialType.MonsterTower]);
        StartRoutine(ExpAnimation());
        OnActivatedFromHide = PlayUpdateExp;
        StartRoutine(DelayedScroll());
    }

    public void InitializeFrame()
    {
        var record = apiResult!.userTowerRecordInfo!;
        var league = TowerScreens.LeagueName(record.towerLeagueType);
        Get<Label>("_t/title/l").Text = league;
        Get<Label>("_t/title/l2").Text = league;
        if (apiResult.towerSeason is { } season)
        {
            var (begin, end) = (PimbelUtils.JavaTimeStampToDateTime(season.begin), PimbelUtils.JavaTimeStampToDateTime(season.end));
            Get<Label>("_t/remain").Text = Readout.Period("{0:D2}월 {1:D2}일 ~ {2:D2}월 {3:D2}일 {4:D2}:{5:D2} 까지", begin, end);
        }

        CreateTower();
        UpdateExpedition();
    }

    /// <summary>Lays the floors out from the bottom, the current one a little apart, with each floor's reward lying on it.</summary>
    public void CreateTower()
    {
        var container = Get("tower/p/g");
        var (top, last, normal) = (container.Get("top"), container.Get("last"), container.Get("normal"));
        var products = container.Get("products");
        foreach (var template in new[] { top, last, normal, products })
            template.SetActive(false);

        var record = apiResult!.userTowerRecordInfo!;
        var (cleared, most) = (record.finalFloor, apiResult.towerMaxFloor);
        var rewards = new Queue<TowerMiddleRewardInfo>((apiResult.towerMiddleRewardInfos ?? []).OrderBy(info => info.floor));
        var current = Math.Min(cleared + 1, most);
        var y = FirstFloorY;
        floors.Clear();
        for (var floor = 1; floor <= most; floor++)
        {
            var row = (floor == current ? last : normal).Clone(container);
            row.Name = $"floor{floor}";
            row.LocalPosition = new(0, y, 0);

            // Only the head of the sorted list is ever taken, so an entry that no floor meets holds back those behind it.
            var reward = rewards.TryPeek(out var head) && head.floor == floor ? rewards.Dequeue() : null;
            var item = row.EnsureComponent<MonsterTowerItem>();
            row.SetActive(true);
            item.Initialize(floor, floor <= cleared, products, reward, OnClickFloorReward);
            floors.Add(item);
            if (floor == current)
                scrollHeight = y;
            y += floor == current ? CurrentFloorStep : FloorStep;
        }

        top.LocalPosition = new(0, y, 0);
        top.SetActive(true);
        top.Find("2")?.SetActive(cleared < most);
        top.Find("3")?.SetActive(cleared >= most);
    }

    /// <summary>The party row and its grade, in red while a member has no energy left.</summary>
    public void UpdateExpedition()
    {
        var record = apiResult!.userTowerRecordInfo!;
        var (word, grade) = apiResult.towerEmptyEnergyMopples is { Count: > 0 } ? ("[FF3131]", "") : ("[C86B59]", "[FEEF70]");
        Get<Label>("_t/grade/l").Text = Localization.Format(
            "{0}원정대 등급 {1}{2}/{3}", word, grade, record.expeditionTotalGrade, record.maxExpeditionGrade);
        MonsterTower_ExpSlot.SeatParty(Get("_t/exp/grid"), apiResult.userTowerExpedition, animate: true);

        // The marks of an exhausted party are shown once a reply.
        apiResult.towerEmptyEnergyMopples = null;
    }

    public void UpdateButtons() => Find("_t/levelGauge/btn/new")?.SetActive(SharedData.instance.LastWorldResult?.Modes() is { isNewLevelReward: true });

    public void OnClickFloorReward(int floor) => Send(TowerRequests.TowerFloorReward<TowerFloorRewardApiResult>(floor), reply =>
    {
        if (reply.towerMiddleRewardResults != null)
            ShowReward(reply.towerMiddleRewardResults);
    }, _ => CloseSelf());

    /// <summary>The goods of every result together in one window first, then a window for each other result.</summary>
    public void ShowReward(List<CommonRewardResult>? results)
    {
        if (results is not { Count: > 0 })
            return;

        var goods = new List<Goods>();
        foreach (var result in results.Where(result => result.goodsList != null).ToList())
        {
            goods.AddRange(result.goodsList!);
            results.Remove(result);
        }

        if (goods.Count == 0)
        {
            if (results.Count == 0 || RewardWindow.Open(() => ShowReward(results.Skip(1).ToList())) is not { } single)
                return;

            single.InitializeByCommonRewardResult(
                results[0], RewardWindow.TitleRibbonType.PURPLE, Localization.Get("Text.RewardTitle.Default"), GoodsType.NONE);
            Present(single);
            return;
        }

        if (RewardWindow.Open(() => ShowReward(results)) is not { } window)
            return;

        window.InitializeWindow(
            RewardWindow.RewardFrom.Box, "2", goods.ToArray(), RewardWindow.TitleRibbonType.PURPLE, Localization.Get("Text.RewardTitle.Default"));
        Present(window);
    }

    private void Present(RewardWindow window)
    {
        window.SetPostDesc(false);
        window.Present();
    }

    /// <summary>Glides the tower up to the current floor once the screen has opened.</summary>
    public IEnumerator DelayedScroll()
    {
        yield return Wait.Seconds(0.5f);
        var view = Get<ScrollView>("tower/p");
        view.Stop();
        Find("tower/drag")?.SetActive(false);
        scrollHeight = Math.Max(0, scrollHeight - ScrollMargin);
        var (offset, velocity, moved) = (0f, 0f, 0f);
        for (var frame = 0; ; frame++)
        {
            offset = Smoothing.Damp(offset, -scrollHeight, ref velocity, ScrollSmoothSeconds, float.PositiveInfinity, GameTime.Delta);
            if (frame > 0 && scrollHeight + offset <= ScrollArrived)
                break;

            view.MoveRelative(new(0, offset - moved));
            moved = offset;
            yield return null;
        }

        Find("tower/drag")?.SetActive(true);
    }

    /// <summary>Tips that slide in one after another, for as many as the texts hold.</summary>
    public IEnumerator AnimatedDesc()
    {
        if (apiResult == null)
            yield break;

        yield return TowerScreens.Ticker(Get("_top2/animatedDesc"), "Tower.Main.{0}");
    }

    /// <summary>Back from a screen above: the party and the marks may have changed.</summary>
    public void PlayUpdateExp()
    {
        StopRoutine(nameof(AnimatedDesc));
        StartRoutine(AnimatedDesc());
        CallApi(() =>
        {
            UpdateExpedition();
            UpdateButtons();
        });
    }

    public void OnClickStagePlay() => Open("MonsterTowerStageInfoLayer");

    public void OnClickExp(SceneObject seat) =>
        Open("MonsterTowerPartyLayer", seat.Parent?.FindComponent<MonsterTower_ExpSlot>() is { } slot ? slot.Slot : '\0');

    public void OnClickShowRank() => Open("MonsterTowerRankLayer");

    public void OnClickRankReward() => Open("MonsterTowerRankRewardLayer");

    public void OnClickHallOfFame() => Open("MonsterTowerHallOfFameLayer");

    public void OnClickLevelReward() => Open("MonsterTowerLevelRewardLayer");

    public void OnClickIntro() => Open("MonsterTowerIntroLayer");

    public void OnClickHelpExp() => Open("TowerInfoLayer", TowerInfoLayer.InfoType.Exhausted);

    public void OnClickSetup() => Open("ShowProfileSettingLayer");

    public void OnClickHelp() => SimpleTutorialLayer.ShowTutorial(true, [TutorialType.MonsterTower]);

    public void OnClickFlag() => Find("_t/levelGauge/bubble")?.SetActive(true);

    public void OnClickBubble() => Find("_t/levelGauge/bubble")?.SetActive(false);

    private static void Open(string layer, params object?[] param) =>
        SceneManager.instance.ShowLayer(layer, SceneManager.HidePrevLayerType.NONE, param.Length == 0 ? null : param);

    public override void CloseByButton() => CloseWindow();

    public void CloseWindow() => TowerScreens.Leave(this, isBusy);
}
