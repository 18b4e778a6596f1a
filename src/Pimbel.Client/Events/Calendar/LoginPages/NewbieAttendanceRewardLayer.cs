/*
 * Shows the login calendar as a sideways row of pages and walks the player from today's page to
 * tomorrow's. Initialize reads the day and the rewards from the session, then builds at once if
 * the pet table is loaded, or else when it arrives or the wait runs out. Build makes the pages,
 * locks scrolling and, once the window shows, starts the slide to today, the lights and the stamp.
 * Accept unlocks scrolling and turns to tomorrow, or closes when no page follows. Slides, whether
 * from swipes or from code, go through UpdateCurrentPage, which reads currentPage and keeps one
 * movement running at a time.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>
/// The newcomers' login calendar in the lobby's popups: a page for each day, today's stamped, and tomorrow's shown as a teaser. The server has
/// paid the day already; the window only tells it.
/// </summary>
public sealed class NewbieAttendanceRewardLayer : WorldPopupLayer
{
    private const string GridPath = "Body/ListPanel/Grid";
    private const int LightCount = 8;
    private const int PageSteps = 14;
    private const float StampWait = 1;
    private const float TitleLightSeconds = 2;
    private const float FrameLightSeconds = 0.2f;
    private const int TopOrder = 35;
    private const int FrameOrder = 40;
    private const float MetaWaitSeconds = 5;

    /// <summary>
    /// Today's page, counted from 1. Build clamps it to the pages that exist, so it may differ from
    /// the user's login days.
    /// </summary>
    public int targetDay;
    public NewUserCumulativeLoginRewards? eventInfo;
    public int totalPage;
    public int currentPage = 1;
    public float prevPagePosX;
    /// <summary>
    /// Indexed by day minus one; a day without a reward leaves null, so readers must allow for
    /// gaps.
    /// </summary>
    public NewAttendRewardSlot?[] rewardList = [];

    private readonly ScaleTween?[] titleLights1 = new ScaleTween?[LightCount];
    private readonly ScaleTween?[] titleLights2 = new ScaleTween?[LightCount];
    private SceneObject? lights1;
    private SceneObject? lights2;
    private SceneObject? frameLights1;
    private SceneObject? frameLights2;
    private ScrollView? listPanel;
    private Label? tip;
    private SceneObject? accept;
    private SceneObject? confirm;
    private Routine? moving;
    private bool buildQueued;

    public override bool Closeable => false;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        GetRefObject();
        targetDay = PimbelUtils.User?.newUserLoginDays ?? 0;
        eventInfo = LoginPagesState.Session.newUserCumulativeLoginRewards;
        buildQueued = false;
        if (PetInspector.instance.petMetas != null)
        {
            Build();
            return;
        }

        // The Mopples' table comes with the lobby; a page of a character needs it, but no page waits for it without end.
        PetInspector.instance.Loaded += BuildWithTheCast;
        // The same method answers the event and the timer, so whichever comes first builds and the
        // other finds nothing left to do.
        CallLater(BuildWithTheCast, MetaWaitSeconds);
    }

    public override void GetRefObject()
    {
        lights1 = Find("Top/Lights1");
        lights2 = Find("Top/Lights2");
        for (int i = 0; i < LightCount; i++)
        {
            titleLights1[i] = lights1?.Find($"{i}")?.FindComponent<ScaleTween>();
            titleLights2[i] = lights2?.Find($"{i}")?.FindComponent<ScaleTween>();
        }

        (frameLights1, frameLights2) = (Find("Frame/Lights1"), Find("Frame/Lights2"));
        listPanel = Find<ScrollView>("Body/ListPanel");
        tip = Find<Label>("Body/Tip");
        (accept, confirm) = (Find("Buttons/Accept"), Find("Buttons/Confirm"));
    }

    /// <summary>The table has come, or the wait for it is over: the pages are built in a step of the opening.</summary>
    private void BuildWithTheCast()
    {
        // Unsubscribing comes before the checks, so the handler is dropped even if the window has
        // closed meanwhile. Removing it a second time does nothing.
        PetInspector.instance.Loaded -= BuildWithTheCast;
        if (buildQueued || IsClosed || IsDestroyed)
            return;

        buildQueued = true;
        FillInSteps(Build);
    }

    private void Build()
    {
        var pages = LoginPageRules.Pages(eventInfo?.newUserCumulativeLoginRewards);
        // The inner Max keeps the upper bound at 1 or more, since Math.Clamp throws when the
        // maximum is below the minimum. Day 9 with 7 pages becomes 7; with no pages it becomes 1,
        // and TodaySlot is then null.
        targetDay = Math.Clamp(targetDay, 1, Math.Max(pages.Count, 1));
        totalPage = pages.Count;
        rewardList = new NewAttendRewardSlot?[totalPage];
        BuildPages(pages);

        // A calendar with a gap has no page for some day; the tip then says nothing of today's reward rather than guess it.
        var today = TodaySlot;
        tip?.Text = today == null ? "" : Localization.Get(today.IsMopple ? "Text.NewUserLoginEvent.Desc.Mopples" : "Text.NewUserLoginEvent.Desc.Item");

        Find("Bg")?.FindComponent<Panel>()?.SortingOrder = 0;
        // Has to follow BuildPages, because it also switches off each slot in rewardList. The list
        // stays locked to touch until Accept, while code can still slide it.
        EnableScroll(false);
        accept?.SetActive(true);
        confirm?.SetActive(false);
        currentPage = targetDay;
        Find("Top")?.FindComponent<Panel>()?.SortingOrder = SortingOrderMax + TopOrder;
        Find("Frame")?.FindComponent<Panel>()?.SortingOrder = SortingOrderMax + FrameOrder;
        Find("Buttons")?.FindComponent<Panel>()?.SortingOrder = SortingOrderMax + FrameOrder;

        Show(() =>
        {
            UpdateCurrentPage();
            StartRoutine(PlayTitleLightRoundAnim());
            StartRoutine(PlayFrameLightRoundAnim());
            StartRoutine(PlayStampAnim());
        });
    }

    private NewAttendRewardSlot? TodaySlot => targetDay >= 1 && targetDay <= rewardList.Length ? rewardList[targetDay - 1] : null;

    /// <summary>
    /// Clones the grid's template once for each day that has a reward. The template is used up in
    /// doing so, so this works once per window; without grid or template, rewardList stays all
    /// null.
    /// </summary>
    private void BuildPages(SortedDictionary<int, EventReward> pages)
    {
        if (Find(GridPath) is not { } grid || grid.Find("Reward") is not { } template)
            return;

        for (int page = 1; page <= totalPage; page++)
        {
            if (!pages.TryGetValue(page, out var reward))
                continue;

            var cell = template.Clone(grid);
            cell.Name = $"Reward{page - 1}";
            cell.LocalScale = Vector3.One;
            var slot = cell.EnsureComponent<NewAttendRewardSlot>();
            // Two methods told apart only by case: init takes the index from zero, Init the day
            // from one with its reward.
            slot.init(page - 1);
            slot.OnMouseDown = OnPressItem;
            slot.OnMouseRelease = OnReleaseItem;
            slot.Init(page, reward);
            slot.SetFocus(page == targetDay);

            // The days before today were paid on their own visits; today's stamp comes down as the window shows.
            if (page < targetDay)
                slot.ShowStampAtRest();
            rewardList[page - 1] = slot;
        }

        // Taken out of the grid before it is destroyed, so that Reposition lays out the cloned
        // pages alone.
        template.SetParent(grid.Parent);
        template.Destroy();
        grid.FindComponent<Grid>()?.Reposition();

        // The last day has a closing card after it, as the first has a greeting before it.
        if (Find("Body/ListPanel/Last") is { } last)
        {
            last.LocalX = grid.LocalX + (LoginPageRules.PageWidth * totalPage);
            last.SetActive(totalPage > 0);
        }
    }

    /// <summary>
    /// Each frame covers a third of the distance left, so the slide starts fast and settles. After
    /// 14 steps about 0.3% remains (two thirds to the 14th power); from 600 units away that is some
    /// 2 units, which the last ScrollTo closes exactly. The date text changes only then, so an
    /// interrupted slide leaves it as it was.
    /// </summary>
    public IEnumerator MovePage()
    {
        if (listPanel == null)
            yield break;

        var target = LoginPageRules.PageX(currentPage);
        var x = listPanel.Object.LocalX;
        for (int step = 0; step < PageSteps; step++)
        {
            yield return Wait.EndOfFrame;
            x += (target - x) / 3;
            ScrollTo(x);
        }

        ScrollTo(target);
        UpdateDateText();
        yield return null;
    }

    /// <summary>
    /// MoveRelative takes an offset, so the wanted position is turned into its difference from
    /// where the list is now.
    /// </summary>
    private void ScrollTo(float x)
    {
        if (listPanel != null)
            listPanel.MoveRelative(new Vector2(x - listPanel.Object.LocalX, 0));
    }

    public void UpdateDateText()
    {
        Find("Body/Date/Done")?.SetActive(currentPage < targetDay);
        Find("Body/Date/Today")?.SetActive(currentPage == targetDay);
        Find("Body/Date/Tomorrow")?.SetActive(currentPage > targetDay);
    }

    /// <summary>
    /// Touch is held for two waits, 2 seconds in all, with the stamp coming down halfway.
    /// </summary>
    public IEnumerator PlayStampAnim()
    {
        var stamping = HoldTouch("today's stamp");
        yield return Wait.Seconds(StampWait);

        // Today may have no page when the calendar has a gap: no stamp then, but touch must come back all the same.
        TodaySlot?.ShowStamp();
        yield return Wait.Seconds(StampWait);
        stamping.End();
        yield return null;
    }

    /// <summary>
    /// Runs without end, so it must be started as a routine. Each set of lights has 2 seconds, a
    /// full round taking 4.
    /// </summary>
    public IEnumerator PlayTitleLightRoundAnim()
    {
        while (true)
        {
            Light(lights1, lights2, titleLights1);
            yield return Wait.Seconds(TitleLightSeconds);
            Light(lights2, lights1, titleLights2);
            yield return Wait.Seconds(TitleLightSeconds);
        }
    }

    private static void Light(SceneObject? on, SceneObject? off, ScaleTween?[] tweens)
    {
        on?.SetActive(true);
        off?.SetActive(false);
        foreach (var tween in tweens)
            tween?.Restart();
    }

    public IEnumerator PlayFrameLightRoundAnim()
    {
        while (true)
        {
            frameLights1?.SetActive(true);
            frameLights2?.SetActive(false);
            yield return Wait.Seconds(FrameLightSeconds);
            frameLights1?.SetActive(false);
            frameLights2?.SetActive(true);
            yield return Wait.Seconds(FrameLightSeconds);
        }
    }

    /// <summary>
    /// On day 3 of 7 this turns to page 4 and swaps the buttons. On the last day, or with no pages
    /// (day 1 of 0), it closes at once.
    /// </summary>
    public void Accept()
    {
        EnableScroll(true);
        if (targetDay >= totalPage)
        {
            Close();
            return;
        }

        // Sets the date marks now; MovePage would set them only when its slide ends.
        ShowTomorrow();
        currentPage = targetDay + 1;
        UpdateCurrentPage();
        accept?.SetActive(false);
        confirm?.SetActive(true);
    }

    public void ShowTomorrow()
    {
        Find("Body/Date/Today")?.SetActive(false);
        if (Find("Body/Date/Tomorrow") is { } tomorrow)
        {
            tomorrow.SetActive(true);
            tomorrow.FindComponent<ScaleTween>()?.PlayForward();
        }

        Find("Top/Frame")?.FindComponent<ScaleTween>()?.Enabled = true;
        // The tip names the day whose card the page turns to, so that it is plain which gift waits.
        tip?.Text = Localization.Format("Text.NewUserLoginEvent.Desc.Tomorrow", targetDay + 1);
    }

    /// <summary>
    /// The session's rewards are cleared first, so GiveTodaysGift, which runs after the base has
    /// closed, no longer finds them there.
    /// </summary>
    public override void Close()
    {
        var state = LoginPagesState.Session;
        state.newUserCumulativeLoginRewards = null;
        base.Close();
        state.GiveTodaysGift();
    }

    public override void CloseByButton() => Close();

    /// <summary>
    /// Stops the slide so that it does not pull against the finger, and notes where the list stood
    /// for OnReleaseItem to measure the swipe from.
    /// </summary>
    public void OnPressItem(int index)
    {
        StopMoving();
        prevPagePosX = listPanel?.Object.LocalX ?? 0;
    }

    /// <summary>
    /// Moves by one page at most, whatever page AfterSwipe names. Staying on the page still starts
    /// a slide, because the press stopped the last one and the list may rest between two pages.
    /// </summary>
    public void OnReleaseItem(int index)
    {
        var x = listPanel?.Object.LocalX ?? 0;
        var page = LoginPageRules.AfterSwipe(currentPage, totalPage, prevPagePosX, x);
        if (page < currentPage)
            OnPrevPage();
        else if (page > currentPage)
            OnNextPage();
        else
            UpdateCurrentPage();
    }

    public bool IsDragged(float x) => Math.Abs(x - prevPagePosX) > LoginPageRules.DragThreshold;

    public void OnPrevPage()
    {
        currentPage = Math.Max(currentPage - 1, 1);
        UpdateCurrentPage();
    }

    public void OnNextPage()
    {
        currentPage = Math.Min(currentPage + 1, totalPage);
        UpdateCurrentPage();
    }

    /// <summary>
    /// The old slide must stop before the new one starts, or two routines would pull the list
    /// towards different targets.
    /// </summary>
    public void UpdateCurrentPage()
    {
        StopMoving();
        moving = StartRoutine(MovePage());
    }

    private void StopMoving()
    {
        if (moving != null)
            StopRoutine(moving);
        moving = null;
        listPanel?.Stop();
    }

    /// <summary>
    /// Switches the body, the list and the slots together; OfType passes over the null entries of
    /// days without a page.
    /// </summary>
    public void EnableScroll(bool enable)
    {
        Find("Body")?.FindComponent<HitArea>()?.Enabled = enable;
        listPanel?.Enabled = enable;
        foreach (var slot in rewardList.OfType<NewAttendRewardSlot>())
        {
            slot.isEnable = enable;
            slot.FindComponent<HitArea>()?.Enabled = enable;
        }
    }
}
