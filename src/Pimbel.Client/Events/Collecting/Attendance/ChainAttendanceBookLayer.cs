/*
 * Runs the chain attendance book, its day cells and the window for a broken chain. The book asks
 * the server for its data, and Fill builds the frame, the largest reward and the cells from the
 * reply before showing them. A tap on a claimable cell stamps it and calls back into the book,
 * which sends the claim and then opens the reward windows one by one. The broken-chain window gets
 * the same reply as its parameter and shares the static helpers that fill reward cells.
 */
using Pimbel.Model;
using Pimbel.Support;

namespace Pimbel;

/// <summary>The chain book: a reward for each day in a row, the largest apart. Reached days are claimed by a tap; a broken chain says so.</summary>
public sealed class ChainAttendanceBookLayer : WorldPopupLayer
{
    private const float ParticlesAfter = 0.5f;

    private ContinuousAttendanceApiResult? apiResult;
    private readonly List<ChainAttendanceBookItem> items = [];

    public override bool Closeable => !HoldsTouch && !IsClosed;

    public IReadOnlyList<ChainAttendanceBookItem> Items => items;

    public ContinuousAttendanceApiResult? Book => apiResult;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        // With the session's event gone, the greeting condition in AttendanceBookFeature returns
        // false until another world reply brings the event again.
        AttendanceBookState.Session.continuousAttendanceEvent = null;
        apiResult = null;
        // A reply without the event or the streak counts as empty. Fill reads both without a null
        // check and depends on this test.
        Ask(EventsRequests.ContinuousAttendance<ContinuousAttendanceApiResult>(), Fill,
            isEmpty: reply => reply is not { continuousAttendanceEvent: not null, userContinuousAttendanceDay: not null });
    }

    private void Fill(ContinuousAttendanceApiResult reply)
    {
        apiResult = reply;
        var streak = reply.userContinuousAttendanceDay!;
        InitializeFrame(reply.continuousAttendanceEvent!, streak);
        CreateTabs();
        ChainAttendanceBookFailLayer.CreateLastReward(Object, "panel/last/products/1", reply.continuousAttendanceRewardViews);
        CreateItems(streak);
        Show(() =>
        {
            // A chain is broken when it is unfinished and the earlier streak is not below the
            // current one: 5 before and 1 now is broken, 2 before and 3 now is not. The reply is
            // passed on, so the second window needs no request of its own.
            if (streak.IsBroken)
                SceneManager.instance.ShowLayer("ChainAttendanceBookFailLayer", param: [reply]);
            CallLater(() => Find("frame/particles")?.SetActive(true), ParticlesAfter);
        }, withAnimation: false);
    }

    /// <summary>The stamp is down at once; the claim holds touch until its answer is handled, however long it takes.</summary>
    public void CallAPITakeReward(int day)
    {
        // The cell was stamped before this call. The last handler closes the book and does not
        // take the stamp back.
        Send(EventsRequests.ContinuousAttendanceReward<ContinuousAttendanceApiRewardResult>(day), reply =>
        {
            if (reply.userContinuousAttendanceDay is { } streak)
            {
                apiResult?.userContinuousAttendanceDay = streak;
                if (streak.allFinished)
                    AllCleared();
            }

            ShowReward(reply.continuousAttendanceRewardResults);
        }, _ => CloseWindow());
    }

    public void OnClickItem(ContinuousAttendanceRewardInfo record)
    {
        // Day 0 is also what an item without a record reports, and it is not sent as a claim.
        if (record.day > 0)
            CallAPITakeReward(record.day);
    }

    /// <summary>One reward window after another, in the reply's order.</summary>
    public void ShowReward(List<CommonRewardResult>? results)
    {
        // The callback given to Open carries the rest of the list. Two rewards make three calls:
        // the first two open windows, and the third gets an empty list and stops. A null list
        // stops at once, and if Open returns null the remaining rewards are not shown.
        if (results is not [var first, .. var rest] || RewardWindow.Open(() => ShowReward(rest)) is not { } window)
            return;

        window.InitializeByCommonRewardResult(first, RewardWindow.TitleRibbonType.PURPLE, Localization.Get("Text.RewardTitle.Default"));
        window.SetPostDesc(false);
        window.Present();
    }

    /// <summary>
    /// Leaves the same look that InitializeFrame gives a chain already finished on opening, so the
    /// book need not be rebuilt.
    /// </summary>
    public void AllCleared()
    {
        Find("panel/last/c")?.SetActive(false);
        Find("panel/last/completed")?.SetActive(true);
    }

    /// <summary>
    /// Guards only against closing twice and ignores held touch, so the claim's handler can use it.
    /// The close button tests Closeable first and does nothing while touch is held.
    /// </summary>
    public void CloseWindow()
    {
        if (!IsClosed)
            Close();
    }

    public override void CloseByButton()
    {
        if (Closeable)
            CloseWindow();
    }

    /// <summary>The book has no tabs: the template's one stays hidden.</summary>
    private void CreateTabs() => Find("tabs/1")?.SetActive(false);

    private void InitializeFrame(Event running, UserContinuousAttendance streak)
    {
        Find<Label>("frame/remain")?.Text = AttendanceRules.Period(running.begin, running.end);
        Find<Label>("panel/last/c/2")?.Text = Localization.Format("{0}일", streak.day);
        Find("panel/last/c")?.SetActive(!streak.allFinished);
        Find("panel/last/completed")?.SetActive(streak.allFinished);
    }

    private void CreateItems(UserContinuousAttendance streak)
    {
        items.Clear();
        if (apiResult?.continuousAttendanceRewardViews is not { Count: > 0 } days || Find("panel/g") is not { } grid
            || Find("panel/g/1") is not { } template)
            return;

        for (int index = 0; index < days.Count; index++)
        {
            // The last day takes the template itself: seven days make six clones. It must come
            // last, because the clones have to be copied before the template is renamed and
            // filled.
            var cell = index == days.Count - 1 ? template : template.Clone(grid);
            cell.Name = $"c{index}";
            var item = cell.EnsureComponent<ChainAttendanceBookItem>();
            // A streak of 3 enables days 1 to 3; of these, the ones already confirmed still cannot
            // be claimed.
            item.Initialize(days[index], enabled: streak.day >= days[index].day);
            item.OnClickItem = OnClickItem;
            items.Add(item);
        }

        grid.FindComponent<ChildLayout>()?.Reposition();
    }
}

/// <summary>A day of the chain book. Tapping a reached day marks it at once and claims it.</summary>
public sealed class ChainAttendanceBookItem : Component
{
    /// <summary>
    /// Lets a later Initialize refresh the texts and state without filling the reward cells again.
    /// </summary>
    private bool initialized;

    public ContinuousAttendanceRewardInfo? reward { get; private set; }

    public Action<ContinuousAttendanceRewardInfo>? OnClickItem { get; set; }

    public int Day => reward?.day ?? 0;

    /// <summary>
    /// True only for a reached day that is not yet confirmed. It drops to false at the tap, before
    /// the server has answered.
    /// </summary>
    public bool CanClaim { get; private set; }

    public void Initialize(ContinuousAttendanceRewardInfo? record, bool enabled)
    {
        // A day without rewards leaves a new item untouched: reward stays null, Day is 0 and a tap
        // does nothing.
        if (record?.commonRewardViews is not { Count: > 0 } views)
            return;

        reward = record;
        Find<Label>("title")?.Text = Localization.Format("연속출석 {0}일차 보상", record.day);
        Find("complete")?.SetActive(record.confirmed);
        Find("take")?.SetActive(enabled && !record.confirmed);
        Find<Sprite>("bg")?.SpriteName = record.confirmed ? "attendance_box_01" : "attendance_box_02";
        CanClaim = enabled && !record.confirmed;
        if (FindComponent<HitArea>() is { } touch)
            touch.Enabled = CanClaim;
        if (!initialized)
        {
            initialized = true;
            CreateGoods(views);
        }

        SetActive(true);
    }

    public void CreateGoods(List<CommonRewardView> views) => ChainAttendanceBookFailLayer.FillProducts(Find("products"), views);

    /// <summary>
    /// Gives the cell the look of a confirmed day on the client alone; the record's confirmed flag
    /// is not changed.
    /// </summary>
    public void Completed()
    {
        Find("complete")?.SetActive(true);
        Find("take")?.SetActive(false);
        Find<Sprite>("bg")?.SpriteName = "attendance_box_01";
        CanClaim = false;
        if (FindComponent<HitArea>() is { } touch)
            touch.Enabled = false;
        SoundManager.instance.PlaySound("relay_attendance_stamp");
    }

    public void OnClicks()
    {
        if (!CanClaim || reward == null || OnClickItem == null)
            return;

        // Marking comes before the callback so that CanClaim is already false when the claim goes
        // out, and a second tap sends nothing.
        Completed();
        OnClickItem(reward);
    }
}

/// <summary>Says that the chain broke: the streak that was lost, the new one, and the largest reward still to reach.</summary>
public sealed class ChainAttendanceBookFailLayer : WindowBase
{
    private ContinuousAttendanceApiResult? apiResult;

    public override bool Closeable => !HoldsTouch && !IsClosed;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        apiResult = GetParameter<ContinuousAttendanceApiResult>(0, param);
        Opening();
    }

    public void Close() => CloseSelf();

    public override void CloseByButton() => Close();

    /// <summary>The day of the highest number, the first of them when two share it.</summary>
    /// <param name="templatePath">The first cell of the products' grid.</param>
    public static void CreateLastReward(SceneObject root, string templatePath, List<ContinuousAttendanceRewardInfo>? days)
    {
        ContinuousAttendanceRewardInfo? largest = null;
        foreach (var day in days ?? [])
        {
            if (largest == null || day.day > largest.day)
                largest = day;
        }

        // FillProducts looks for the template by itself and so needs its parent. If the path finds
        // nothing, the parent is null and no cell is filled.
        if (largest?.commonRewardViews is { Count: > 0 } views)
            FillProducts(root.Find(templatePath)?.Parent, views);
    }

    /// <summary>A cell for each reward from the template "1", named "C" and a three-digit number, in a grid sorted by name.</summary>
    public static void FillProducts(SceneObject? products, List<CommonRewardView> views)
    {
        if (products?.Find("1") is not { } template)
            return;

        for (int index = 0; index < views.Count; index++)
        {
            var cell = index == views.Count - 1 ? template : template.Clone(products);
            cell.LocalScale = template.LocalScale;
            // Padding keeps the order by name equal to the order of the rewards: C002 sorts before
            // C010, while C10 would come before C2. The template is renamed too, as the last cell,
            // so a second call finds no "1" and returns without adding cells.
            cell.Name = $"C{index:D3}";
            cell.FindInChildren<CommonRewardObject>()?.SetReward(views[index]);
        }

        if (products.FindComponent<ChildLayout>() is { } layout)
        {
            layout.Order = ChildOrder.Name;
            layout.Reposition();
        }
    }

    private void Opening()
    {
        // Also catches a missing parameter, so Fill can rely on both apiResult and the streak.
        if (apiResult is not { continuousAttendanceEvent: not null, userContinuousAttendanceDay: { } streak })
        {
            Close();
            return;
        }

        // Building the window takes most of its first frame, so the rewards are filled in the next while it is still clear.
        FillInSteps(() => Fill(streak));
    }

    private void Fill(UserContinuousAttendance streak)
    {
        Find<Label>("last/c/2")?.Text = Localization.Format("{0}일", streak.lastAttendanceDay);
        Find<Label>("last/c/3")?.Text = Localization.Format("{0}일", streak.day);
        // The new streak is shown only when the lost one was not a single day: 5 lost and 1 now
        // shows both numbers, while 1 lost shows just that one.
        Find("last/c/s")?.SetActive(streak.lastAttendanceDay != 1);
        Find("last/c/3")?.SetActive(streak.lastAttendanceDay != 1);
        CreateLastReward(Object, "last/products/1", apiResult!.continuousAttendanceRewardViews);
        Show(withAnimation: false);
    }
}
