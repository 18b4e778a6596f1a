using Pimbel.Model;

namespace Pimbel;

/// <summary>
/// The period missions: a tab and a panel for each period kind that the server sends, the legacy daily list first and the ladder of
/// ad rewards last. Opening hands the stage's record of used items to the server. Parameter: the period kind to open on, if any.
/// </summary>
public sealed class PeriodMissionLayer : WindowBase
{
    public const string LegacyDaily = "DAILY_OLD";
    public const string Ad = "AD";
    public const int maxTabWidth = 642;
    private const int Panels = 3;
    private const int TabHeight = 70;

    private readonly List<PeriodMissionTab> tabObjects = [];
    private readonly List<SceneObject> missionObjects = [];
    private SceneObject? objectForAD;
    private Grid? tabGrid;
    private Sprite? frame;
    private Vector2 fullFrame;
    private float frameTop;
    private List<PeriodMissionInfo> periodMissionInfoList = [];
    private string? defaultPeriodType;

    public IReadOnlyList<PeriodMissionInfo> Entries => periodMissionInfoList;

    public int SelectedTab { get; private set; } = -1;

    public IReadOnlyList<PeriodMissionTab> Tabs => tabObjects;

    public PeriodMissionObject? Panel(int slot) => slot < missionObjects.Count ? missionObjects[slot].FindComponent<PeriodMissionObject>() : null;

    public override bool Closeable => true;

    public override void GetRefObject()
    {
        base.GetRefObject();
        tabGrid = Find<Grid>("Tab");
        if ((frame = Find<Sprite>("Frame")) != null)
            (fullFrame, frameTop) = (frame.Size, frame.Object.LocalPosition.Y + (frame.Size.Y / 2));
        tabObjects.Clear();
        for (int j = 1; j <= 4; j++)
            tabObjects.Add(Get($"Tab/Tab_{j}").EnsureComponent<PeriodMissionTab>());

        missionObjects.Clear();
        for (int i = 1; i <= Panels; i++)
            missionObjects.Add(Get($"PeriodMissionObject_{i}"));

        objectForAD = Find("PeriodMissionObject_AD");
        objectForAD?.SetActive(false);
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        defaultPeriodType = GetParameter<string>(0, param);
        var progress = PendingProgress.Items;
        var request = MissionsRequests.GetPeriodMission(progress.ToTable());
        request.Failed += () => EngineLog.Error("The period missions could not be read.");
        Ask(request, result =>
        {
            progress.Delete();
            ConvertOldDailyMissionToPeriodMission(result);
            periodMissionInfoList = WithAd(result.Missions().periodMission);
            InitializePeriodMissionObject();
            UpdateTab();
            ChooseTab();
            Show();
        });
    }

    public override void CloseByButton() => CloseSelf();

    /// <summary>A panel's claim, sent as the screen's own so that it waits with the screen.</summary>
    internal void Request(ApiRequest request, Action<Result> onReply, Action<ApiErrorType> onError) => Send(request, onReply, onError);

    /// <summary>Turns the legacy daily list into one more period entry, which comes first.</summary>
    public static void ConvertOldDailyMissionToPeriodMission(Result result)
    {
        if (result.Missions().dailyMissions is not { } daily
            || daily.Find(mission => (DailyMissionType)mission.dailyMissionType == DailyMissionType.ALL_CLEAR) is not { } allClear)
            return;

        var others = daily.Where(mission => mission != allClear).ToList();
        var entry = new PeriodMissionInfo
        {
            remainSeconds = result.Missions().dailyMissionResetRemainSeconds ?? 0,
            achieveValue = allClear.maxProgress,
            currentValue = allClear.progress,
            isAllClearRewarded = !allClear.rewardExists,
            isNewTag = others.Any(mission => mission.rewardExists && mission.progress >= mission.maxProgress),
            periodType = LegacyDaily,
            rewardBoxType = "NONE",
            rewardList = [new CommonRewardView { goodsType = allClear.rewardGoodsType, amount = allClear.rewardAmount }],
            missionList = [.. others.Select(mission => new PeriodMission
            {
                missionId = mission.dailyMissionType,
                achieveValue = mission.maxProgress,
                currentValue = mission.progress,
                goods = Goods.Of(mission.rewardGoodsType, mission.rewardAmount),
                isAchieved = mission.progress >= mission.maxProgress,
                isRewarded = !mission.rewardExists,
                isOldDailyMission = true,
            })],
        };
        result.Missions().periodMission = [entry, .. result.Missions().periodMission ?? []];
        result.Missions().dailyMissions = null;
    }

    /// <summary>The tab widths: the room shared by the entries; none for a single entry.</summary>
    public static int TabWidth(int entries) => entries >= 2 ? maxTabWidth / entries : 0;

    /// <summary>The tab that opens: the asked kind, else the last with a new mark, else the last.</summary>
    public static int ChooseTab(IReadOnlyList<PeriodMissionInfo> entries, string? defaultPeriodType)
    {
        int index = entries.Count - 1;
        for (int i = 0; i < entries.Count; i++)
        {
            if (string.IsNullOrEmpty(defaultPeriodType) && entries[i].isNewTag)
                index = i;
            else if (!string.IsNullOrEmpty(defaultPeriodType) && entries[i].periodType?.ToLowerInvariant() == defaultPeriodType)
                index = i;
        }

        return index;
    }

    public void OnClickTab_1() => SelectTab(0);

    public void OnClickTab_2() => SelectTab(1);

    public void OnClickTab_3() => SelectTab(2);

    public void OnClickTab_4() => SelectTab(3);

    public void SelectTab(int index)
    {
        SelectedTab = index;
        for (int j = 0; j < tabObjects.Count; j++)
            tabObjects[j].SetSelected(j == index);

        for (int j = 0; j < Panels; j++)
            TargetOf(j)?.SetActive(j == index && j < periodMissionInfoList.Count);

        // The ad's panel stands at whatever place its entry has, a fourth one too.
        int ad = periodMissionInfoList.FindIndex(entry => entry.periodType == Ad);
        if (ad >= Panels)
            objectForAD?.SetActive(index == ad);

        ResetNewTags();
        FitFrame();
    }

    /// <summary>
    /// The window keeps its top, with the tabs under the finger, and ends under the open period's list as its well does, so that a
    /// day's three missions leave no empty band where a week's five stand.
    /// </summary>
    public void FitFrame()
    {
        if (frame == null)
            return;

        var panel = SelectedTab is >= 0 and < Panels && periodMissionInfoList.ElementAtOrDefault(SelectedTab)?.periodType != Ad ? Panel(SelectedTab) : null;
        var height = fullFrame.Y - (panel?.WellShortfall ?? 0);
        frame.Size = fullFrame with { Y = height };
        frame.Object.LocalPosition = frame.Object.LocalPosition with { Y = frameTop - (height / 2) };
    }

    /// <summary>The period reply's new list: the panels are bound again, the tabs and the choice stay.</summary>
    public void UpdatePeriodMissionData(List<PeriodMissionInfo>? entries)
    {
        periodMissionInfoList = WithAd(entries);
        ResetNewTags();
        for (int i = 0; i < Panels && i < periodMissionInfoList.Count; i++)
        {
            if (periodMissionInfoList[i].periodType != Ad)
                missionObjects[i].FindComponent<PeriodMissionObject>()?.UpdateWorldMissionObject(this, periodMissionInfoList[i], refresh: true);
        }
    }

    public void UpdateTabNewTag(string? periodType, bool active)
    {
        for (int j = 0; j < tabObjects.Count && j < periodMissionInfoList.Count; j++)
        {
            if (periodMissionInfoList[j].periodType == periodType)
                tabObjects[j].SetNew(active);
        }
    }

    private static List<PeriodMissionInfo> WithAd(List<PeriodMissionInfo>? entries)
    {
        var list = new List<PeriodMissionInfo>(entries ?? []);
        if (AdReward.GetReward(AdType.STEP_REWARD) != null)
            list.Add(new PeriodMissionInfo { periodType = Ad });

        return list;
    }

    private SceneObject? TargetOf(int slot)
    {
        if (slot < periodMissionInfoList.Count && periodMissionInfoList[slot].periodType == Ad)
            return objectForAD;

        return slot < missionObjects.Count ? missionObjects[slot] : null;
    }

    /// <remarks>
    /// The panels behind the other tabs are filled at once, and the one of the tab that opens in the next frame, while the screen
    /// still waits unseen to pop in and letters its labels: the frame of the reply no longer copies every panel's rows and locks.
    /// </remarks>
    private void InitializePeriodMissionObject()
    {
        int opening = ChooseTab(periodMissionInfoList, defaultPeriodType);
        for (int i = 0; i < Panels; i++)
        {
            var target = TargetOf(i);
            if (i >= periodMissionInfoList.Count)
            {
                target?.SetActive(false);
                missionObjects[i].SetActive(false);
                continue;
            }

            target?.SetActive(true);
            if (periodMissionInfoList[i].periodType == Ad)
            {
                missionObjects[i].SetActive(false);
                objectForAD?.FindComponent<StepRewardAdvertise>()?.Initialize();
            }
            else if (i == opening)
            {
                var slot = i;
                FillInSteps(() => FillPanel(slot));
            }
            else
            {
                FillPanel(i);
            }
        }

        // An ad entry past the three panels still gets the ad's panel.
        if (periodMissionInfoList.FindIndex(entry => entry.periodType == Ad) >= Panels)
            objectForAD?.FindComponent<StepRewardAdvertise>()?.Initialize();
    }

    private void FillPanel(int slot) =>
        missionObjects[slot].EnsureComponent<PeriodMissionObject>().UpdateWorldMissionObject(this, periodMissionInfoList[slot], refresh: false);

    private void UpdateTab()
    {
        int count = periodMissionInfoList.Count;
        int width = TabWidth(count);
        for (int j = 0; j < tabObjects.Count; j++)
        {
            var tab = tabObjects[j];
            tab.Object.SetActive(j < count && count >= 2);
            if (j < count)
                tab.SetText(Localization.Get($"Text.PeriodMission.Tab.{periodMissionInfoList[j].periodType}"));

            if (width > 0)
                tab.SetWidth(width, TabHeight);
        }

        // No entries leave the bar as it is: there is nothing to share its room.
        if (tabGrid != null && count > 0)
        {
            tabGrid.CellWidth = (maxTabWidth / count) - 2;
            tabGrid.Reposition();
        }
    }

    private void ChooseTab()
    {
        ResetNewTags();
        SelectTab(ChooseTab(periodMissionInfoList, defaultPeriodType));
    }

    private void ResetNewTags()
    {
        for (int j = 0; j < tabObjects.Count; j++)
            tabObjects[j].SetNew(j < periodMissionInfoList.Count && periodMissionInfoList[j].isNewTag);
    }

    /// <summary>One tab: its selected and plain looks, and the new mark.</summary>
    public sealed class PeriodMissionTab : Component
    {
        private const float NewMarkInset = 22;

        public bool IsSelected => Find("OnSprite")?.ActiveSelf ?? false;

        public bool IsNew => Find("NewSprite")?.ActiveSelf ?? false;

        public string Text => Find<Label>("OnSprite/Label")?.Text ?? "";

        public void SetText(string text)
        {
            Find<Label>("OnSprite/Label")?.Text = text;
            Find<Label>("OffSprite/Label")?.Text = text;
        }

        public void SetSelected(bool selected)
        {
            Find("OnSprite")?.SetActive(selected);
            Find("OffSprite")?.SetActive(!selected);
        }

        public void SetNew(bool active) => Find("NewSprite")?.SetActive(active);

        public void SetWidth(int width, int height)
        {
            Find<Widget>("OnSprite")?.Width = width;
            Find<Widget>("OffSprite")?.Width = width;
            Object.FindComponent<HitArea>()?.Size = new Vector2(width, height);

            if (Find("NewSprite") is { } mark)
                mark.LocalPosition = mark.LocalPosition with { X = (width * 0.5f) - NewMarkInset };
        }
    }
}
