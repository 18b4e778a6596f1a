/*
 * Runs the arrival event's window from one request to the end of Tiffo's walk. Initialize wires
 * the callbacks and asks for the bags; Fill then runs ResetIndex, which sets stageRange and
 * defaultStage and refills both lists, and starts Animation through Show. The strip reuses its
 * cells, so UpdateItemStage moves bags between cells and the two side balloons as stages leave and
 * enter. Animation raises defaultStage stage by stage, and that field also tells which bags still
 * lie ahead. currentScrollView keeps the background routine alive and must be set before
 * RestartScrolling.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>
/// The arrival event: a strip of stages from the event's start, with Tiffo walking from where it stood last time to the player's stage and
/// picking up the bags on the way, and beside it the list of every bag with its rewards and its receive button.
/// </summary>
public sealed class TiffoStageRewardLayer : WindowBase
{
    public const string StoredStageKey = "tiffoStage";
    private const float PickUpDistance = 55;
    /// <summary>
    /// In cell widths per second: a width of 120 gives 180 units a second, so a step of one cell
    /// takes about 0.67 s.
    /// </summary>
    private const float WalkSpeedPerItem = 1.5f;
    private const float BagLife = 1;
    private const float NearParallax = 0.25f;
    private const float FarParallax = 0.07f;
    private const float EdgeSlack = 15.001f;
    private const float MarkEvery = 0.5f;
    private const string SpareSlotName = "spare";

    public enum ScrollTarget
    {
        None = 0,
        Main = 1,
        Reward = 2,
    }

    public ArrivedStage2ApiResult? apiResult;
    public (int Min, int Max) stageRange;
    /// <summary>
    /// Animation raises this before each step, so a bag on the stage being walked to no longer
    /// counts as ahead.
    /// </summary>
    public int defaultStage;
    public new int width;
    public bool tiffoInitialized;
    /// <summary>
    /// The cell last filled for each stage. A reused cell stays under its old stage too, so a
    /// reader must compare cell.Stage with the key.
    /// </summary>
    public Dictionary<int, TiffoStageReward_Stage> stages = [];
    /// <summary>
    /// Holds seq numbers, not stages, in rising order; rightBallon is kept in falling order.
    /// </summary>
    public List<int> leftBallon = [];
    public List<int> rightBallon = [];
    public ScrollTarget currentScrollView;

    private SceneObject? tiffo;
    private ScrollView? mainScroll;
    private SceneObject? subScroll1;
    private SceneObject? subScroll2;
    private Routine? scrolling;
    private WrapContent? stageList;
    private WrapContent? bagList;

    /// <summary>The walk to today's bag, or a request, holds the window.</summary>
    public bool isBusy => HoldsTouch;

    public override bool Closeable => !isBusy;

    private static int ActiveStage => PimbelUtils.User?.activeStage ?? 0;

    public IReadOnlyList<TiffoStageReward_Reward> Rows => [.. Find("reward/p/g")?.FindAllInChildren<TiffoStageReward_Reward>() ?? []];

    public int TiffoStage => stages.FirstOrDefault(cell => tiffo != null && tiffo.Parent == cell.Value.Object).Key;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        (stages, leftBallon, rightBallon) = ([], [], []);
        tiffo = Find("tiffo");
        mainScroll = Find<ScrollView>("stages/p");
        (subScroll1, subScroll2) = (Find("stages/p1"), Find("stages/p2"));
        stageList = Find<WrapContent>("stages/p/g");
        bagList = Find<WrapContent>("reward/p/g");
        if (stageList != null)
        {
            stageList.OnFillItem = UpdateItemStage;
            width = (int)stageList.ItemSize;
        }

        bagList?.OnFillItem = UpdateItemReward;
        if (mainScroll != null)
            (mainScroll.OnDragStarted, mainScroll.OnStoppedMoving) = (OnDragStartedMain, OnStoppedMovingMain);
        if (Find<ScrollView>("reward/p") is { } rewardScroll)
            (rewardScroll.OnDragStarted, rewardScroll.OnStoppedMoving) = (OnDragStartedReward, OnStoppedMovingReward);
        apiResult = null;
        // A reply without a user record or without bags counts as empty, and ResetIndex relies on
        // both being there.
        Ask(EventsRequests.TiffoRewardMain<ArrivedStage2ApiResult>(), result =>
        {
            apiResult = result;

            // The reply is read in the frame that carries the window's build, so the road fills itself in the frame after.
            FillInSteps(Fill);
        }, isEmpty: result => result.userArrivedStage2 == null || result.arrivedStage2RewardInfos is not { Count: > 0 });
        StartRoutine(cCheckScroll());

        if (SharedData.instance.LastWorldResult?.Events() is { arrivedStage2RewardInfos: { } bags, arrivedStage2Event: { } e } lobby
            && Scenes.Current == Constant.SCENE_NAME_WORLD)
        {
            // Worked out anew from the lobby's own bag list: with active stage 10, an unconfirmed
            // bag on 5 sets the flag, one on 12 does not.
            lobby.isNewArrivedStage2 = bags.Exists(bag => StageBagRules.IsClaimable(bag, ActiveStage));
            if (SceneManager.instance.menu is { } menu)
                TiffoRewardWorldIcon.PlaceOn(menu, e);
        }
    }

    private void Fill()
    {
        ResetIndex();
        if (SharedData.instance.LastWorldResult?.Events().arrivedStage2Event is { } e)
        {
            var (begin, end) = (PimbelUtils.JavaTimeStampToDateTime(e.begin), PimbelUtils.JavaTimeStampToDateTime(e.end));
            Find<Label>("frame/8")?.Text = Readout.Period("{0}월 {1}일 ~ {2}월 {3}일 {4:D2}:{5:D2} 까지", begin, end);
        }

        Find<Label>("buttons/start/stage")?.Text = $"{ActiveStage}";
        // With the last bag on stage 30, start shows up to active stage 29 and disabled takes its
        // place from 30 on.
        Find("buttons/start")?.SetActive(ActiveStage < stageRange.Max);
        Find("buttons/disabled")?.SetActive(ActiveStage >= stageRange.Max);
        Show(
            action: () =>
            {
                StartRoutine(Animation());
                if (PimbelUtils.CheckTutorial(TutorialType.TiffoReward))
                    SimpleTutorialLayer.ShowTutorial(false, [TutorialType.TiffoReward]);
            },
            withAnimation: false);
    }

    public void ResetIndex()
    {
        var bags = apiResult!.arrivedStage2RewardInfos!;
        var min = apiResult.userArrivedStage2!.startStageNum;
        var max = bags.Aggregate(0, (most, bag) => Math.Max(most, bag.stageNum));
        stageRange = (min, max);
        // With min 10, max 30 and active stage 18, a stored 0 gives 10 and a stored 25 gives 18.
        defaultStage = StageBagRules.DefaultStage(Prefs.GetInt(StoredStageKey), min, max, ActiveStage);
        foreach (var bag in bags)
        {
            RemoveBag(bag);
            // Bags on the first five stages, or not ahead of Tiffo, are not put in the balloon.
            // With min 10 and defaultStage 12, a bag on 14 is left out and one on 15 goes in,
            // until UpdateItemStage fills a cell with it.
            if (bag.stageNum > min + 4 && bag.stageNum > defaultStage)
                AddBag(bag, right: true);
        }

        // The bag list runs downward from 0: three bags give indexes -2 to 0, and UpdateItemReward
        // turns the sign to find the bag.
        if (bagList != null)
        {
            (bagList.MinIndex, bagList.MaxIndex) = (1 - bags.Count, 0);
            bagList.ResetChildren();
        }

        // One index per stage, so min 10 and max 30 give 0 to 20. The balloons are filled before
        // this, since filling a cell takes its bag out of them.
        if (stageList != null)
        {
            (stageList.MinIndex, stageList.MaxIndex) = (0, Math.Max(0, max - min));
            stageList.ResetChildren();
        }
    }

    public void UpdateItemStage(SceneObject item, int wrapIndex, int realIndex)
    {
        if (apiResult?.arrivedStage2RewardInfos is not { } bags || item.EnsureComponent<TiffoStageReward_Stage>() is not { } cell)
            return;

        var stage = realIndex + stageRange.Min;
        // Must run before UpdateItem gives the cell its new stage. A bag still ahead of Tiffo goes
        // to the side it left by: a cell passing from stage 12 to 7 puts bag 12 on the right, from
        // 7 to 12 puts bag 7 on the left.
        if (cell.RewardInfo is { } previous && defaultStage < cell.Stage && cell.Stage != stage)
            AddBag(previous, right: stage < cell.Stage);

        var bag = bags.FirstOrDefault(each => each.stageNum == stage);
        cell.UpdateItem(stage, bag, stageRange, defaultStage);
        if (bag != null)
            RemoveBag(bag);

        // Tiffo is placed here only once, so later refills of this stage leave it where the walk
        // has put it.
        if (!tiffoInitialized && stage == defaultStage)
        {
            SetTiffoPosition(cell);
            tiffoInitialized = true;
        }

        stages[stage] = cell;
    }

    public void UpdateItemReward(SceneObject item, int wrapIndex, int realIndex)
    {
        var bags = apiResult?.arrivedStage2RewardInfos ?? [];
        var row = item.EnsureComponent<TiffoStageReward_Reward>();
        row.owner = this;
        // Index -2 shows bags[2]; an index above 0 or past the last bag passes null to the row.
        row.UpdateItem(realIndex <= 0 && -realIndex < bags.Count ? bags[-realIndex] : null);
    }

    public void SetTiffoPosition(TiffoStageReward_Stage cell)
    {
        if (tiffo == null)
            return;

        tiffo.SetParent(cell.Object);
        tiffo.LocalPosition = new Vector3(0, cell.HasStone ? 10 : 0, 0);
        tiffo.SetActive(true);
        tiffo.FindInChildren<Skeleton>()?.Play("idle", loop: true);
    }

    public IEnumerator Animation()
    {
        var walking = HoldTouch("the walk to today's bag");
        yield return null;
        currentScrollView = ScrollTarget.Main;
        RestartScrolling();
        if (defaultStage > stageRange.Min + 2 && mainScroll != null)
        {
            // Brings defaultStage to the third cell's place: with min 10, defaultStage 15 and
            // width 100 the strip should stand at -300, and its present LocalX is taken off
            // because MoveRelative expects a distance.
            var move = ((defaultStage - 2 - stageRange.Min) * -width) - mainScroll.Object.LocalX;
            mainScroll.MoveRelative(new Vector2(move, 0));
            stageList?.Wrap();
            mainScroll.RestrictToBounds();
            yield return null;
        }

        walking.End();
        var target = ActiveStage;
        // Stored before the walk, so a window closed midway starts from this stage next time
        // instead of repeating the walk.
        Prefs.SetInt(StoredStageKey, target);
        if (defaultStage >= target)
        {
            currentScrollView = ScrollTarget.None;
            yield break;
        }

        Find("stages/drag")?.SetActive(false);
        var first = true;
        while (defaultStage < target)
        {
            defaultStage++;
            // No cell holds the stage when the active stage lies past the last bag, or when the
            // entry's cell has since been given another stage; the walk ends there.
            if (!stages.TryGetValue(defaultStage, out var cell) || cell.Stage != defaultStage)
                break;

            // Set anew for each step, because a stop of the strip sets None and so ends the
            // Scrolling routine.
            currentScrollView = ScrollTarget.Main;
            RestartScrolling();
            yield return MoveTiffoTo(cell, first, defaultStage == target);
            first = false;
        }

        Find("stages/drag")?.SetActive(true);
        currentScrollView = ScrollTarget.None;
    }

    public Routine MoveTiffoTo(TiffoStageReward_Stage cell, bool isFirst, bool isLast)
    {
        if (tiffo != null)
        {
            // The world position is put back after the change of parent, so Tiffo doesn't jump and
            // its local position becomes its offset from the new cell.
            var world = tiffo.Position;
            tiffo.SetParent(cell.Object);
            tiffo.Position = world;
            if (isFirst && tiffo.Find("1")?.FindComponent<Skeleton>() is { } walker)
            {
                walker.Play("run_start");
                walker.Queue("run_loof", loop: true);
            }
        }

        return StartRoutine(cMoveTiffoTo(cell, isLast));
    }

    private IEnumerator cMoveTiffoTo(TiffoStageReward_Stage cell, bool isLast)
    {
        if (tiffo == null)
            yield break;

        var target = new Vector3(0, cell.HasStone ? 10 : 0, 0);
        var speed = width * WalkSpeedPerItem;
        SoundManager.instance.PlaySound("stage_arrive2_tiffo_run");
        // From the fourth stage on, the strip moves left as fast as Tiffo moves right, which holds
        // Tiffo in place on screen until the strip reaches its bound; with min 10 that starts at
        // stage 13.
        var scrolling = cell.Stage >= stageRange.Min + 3;
        var picked = false;
        while (Vector3.Distance(tiffo.LocalPosition, target) >= 0.01f)
        {
            var step = speed * GameTime.Delta;
            // The last step lands on the target itself, since a full step could overshoot it and
            // keep the loop from ending.
            tiffo.LocalPosition = Vector3.Distance(tiffo.LocalPosition, target) <= step
                ? target
                : tiffo.LocalPosition + (Vector3.Normalize(target - tiffo.LocalPosition) * step);
            if (!picked && Vector3.Distance(tiffo.LocalPosition, target) < PickUpDistance)
            {
                picked = true;
                PickUp(cell);
            }

            if (scrolling && mainScroll != null)
            {
                mainScroll.MoveRelative(new Vector2(-step, 0));
                if (!mainScroll.CanScroll || mainScroll.RestrictToBounds())
                    scrolling = false;
            }

            yield return null;
        }

        tiffo.LocalPosition = target;
        if (isLast && tiffo.Find("1")?.FindComponent<Skeleton>() is { } walker)
        {
            walker.Play("run_finish");
            walker.Queue("idle", loop: true);
        }
    }

    /// <summary>The bag on the cell flies off as Tiffo reaches it.</summary>
    private static void PickUp(TiffoStageReward_Stage cell)
    {
        if (cell.Find("bag") is not { ActiveSelf: true } bag)
            return;

        // Cloned while the bag is still active, so the copy is visible; the bag itself is only
        // hidden, because the cell is reused.
        var flying = bag.Clone(bag.Parent);
        bag.SetActive(false);
        foreach (var tween in flying.FindAllInChildren<Tween>())
            tween.Restart();
        flying.Destroy(BagLife);
        SoundManager.instance.PlaySound("stage_arrive2_take_box");
    }

    public void AddBag(ArrivedStage2RewardInfo? bag, bool right)
    {
        if (bag is null or { confirmed: true })
            return;

        var side = right ? rightBallon : leftBallon;
        side.Remove(bag.seq);
        side.Add(bag.seq);
        side.Sort();
        // Later slots are drawn on top, so the highest seq lies on top at the left and the lowest
        // at the right.
        if (right)
            side.Reverse();
        DrawBag(right ? "_top/right" : "_top/left", side);
    }

    public void RemoveBag(ArrivedStage2RewardInfo bag)
    {
        if (leftBallon.Remove(bag.seq))
            DrawBag("_top/left", leftBallon);
        else if (rightBallon.Remove(bag.seq))
            DrawBag("_top/right", rightBallon);
    }

    public void DrawBag(string balloonPath, List<int> bags)
    {
        if (Find(balloonPath) is not { } balloon || balloon.Find("box") is not { } box)
            return;

        var sign = balloonPath.EndsWith("left", StringComparison.Ordinal) ? 1 : -1;
        for (int p = 0; p < bags.Count; p++)
        {
            // The box stays as the template: slots are found by their number, and it is cloned
            // only for a number that has none.
            var slot = box.Parent!.Find($"{p}") ?? box.Clone(box.Parent);
            slot.Name = $"{p}";
            slot.SetActive(true);
            // Slots stand at 50, 60, 70 on the left and at -50, -60, -70 on the right.
            slot.LocalX = sign * ((p * 10) + 50);
            if (slot.FindComponent<Sprite>() is { } sprite)
            {
                sprite.SpriteName = $"world_exercise_0{StageBagRules.ArtOf(bags[p])}";
                sprite.Depth = (box.FindComponent<Sprite>()?.Depth ?? 0) + p;
            }
        }

        // A spare goes at the frame's end, so it leaves the names at once: a later draw in this frame must not take it for a live slot.
        for (int p = bags.Count; box.Parent!.Find($"{p}") is { } spare; p++)
        {
            spare.Name = SpareSlotName;
            spare.Destroy();
        }

        if (balloon.FindComponent<Sprite>() is { } frame)
            frame.Width = (bags.Count * 10) + 80;
        balloon.SetActive(bags.Count > 0);
    }

    public void OnClickStagePlay()
    {
        var lobby = SharedData.instance.LastWorldResult;
        if (lobby?.Events().arrivedStage2Event is not { IsOK: true })
        {
            EndedEvent();
            return;
        }

        var user = PimbelUtils.User;
        // With lastStageInWorld set and the active world not the last one entered in the shared
        // data, no stage opens: in the world scene the window closes and the world-open popup
        // follows, elsewhere the click does nothing.
        if (user is { lastStageInWorld: true } && user.activeWorld != SharedData.instance.lastWorldNo)
        {
            if (Scenes.Current == Constant.SCENE_NAME_WORLD)
            {
                CloseSelf(() => WorldInitializer.instance?.ShowWorldOpenPopup());
            }

            return;
        }

        SharedData.instance.ChooseStage(ActiveStage);
        SceneManager.instance.ShowLayer(Constant.LayerName.STAGE_INFO_LAYER);
    }

    /// <summary>The event is over: everything closes, and in a stage the popup's OK goes back to the lobby.</summary>
    public static void EndedEvent() => SceneManager.instance.ClearLayers(() => SceneManager.instance.ShowGeneralPopup(Localization.Get("Tower.End"), () =>
    {
        if (PimbelUtils.CurrentSceneIsIngame())
            SceneManager.instance.GoToScene(Constant.SCENE_NAME_WORLD);
    }));

    public void OnClickHelp() => SimpleTutorialLayer.ShowTutorial(true, [TutorialType.TiffoReward]);

    private void RestartScrolling()
    {
        // Stops the former routine, so two don't run side by side; the new one ends at once if
        // currentScrollView is None.
        StopRoutine(scrolling);
        scrolling = StartRoutine(Scrolling());
    }

    /// <summary>The hills behind the strip follow it at a quarter and at a fourteenth of its pace.</summary>
    public IEnumerator Scrolling()
    {
        while (currentScrollView != ScrollTarget.None)
        {
            if (mainScroll != null)
            {
                var x = mainScroll.Object.Position.X;
                subScroll1?.Position = subScroll1.Position with { X = x * NearParallax };
                subScroll2?.Position = subScroll2.Position with { X = x * FarParallax };
            }

            yield return null;
        }
    }

    /// <summary>Every half second, an arrow on each side where the strip or the bag list goes on beyond what is in view.</summary>
    public IEnumerator cCheckScroll()
    {
        (string Mark, string View, Pivot Side)[] marks =
        [
            ("_top/lt/1", "stages/p", Pivot.Left), ("_top/rt/1", "stages/p", Pivot.Right),
            ("_top/tt/1", "reward/p", Pivot.Top), ("_top/bt/1", "reward/p", Pivot.Bottom),
        ];
        while (true)
        {
            foreach (var (mark, view, side) in marks)
                Find(mark)?.SetActive(Find<ScrollView>(view) is { } scroll && GoesOnBeyond(scroll, side));
            yield return Wait.Seconds(MarkEvery);
        }
    }

    /// <summary>
    /// EdgeSlack lets an edge lie a little outside without an arrow: with a view that starts at
    /// -300, content starting at -310 shows none and at -320 shows one.
    /// </summary>
    private static bool GoesOnBeyond(ScrollView scroll, Pivot side)
    {
        var content = scroll.Bounds;
        var view = scroll.Panel.View;
        return side switch
        {
            Pivot.Left => content.Min.X + EdgeSlack < view.Min.X,
            Pivot.Right => content.Max.X - EdgeSlack > view.Max.X,
            Pivot.Top => content.Max.Y - EdgeSlack > view.Max.Y,
            _ => content.Min.Y + EdgeSlack < view.Min.Y,
        };
    }

    public void OnDragStartedMain()
    {
        currentScrollView = ScrollTarget.Main;
        RestartScrolling();
    }

    public void OnStoppedMovingMain()
    {
        if (currentScrollView == ScrollTarget.Main)
            currentScrollView = ScrollTarget.None;
    }

    public void OnDragStartedReward()
    {
        currentScrollView = ScrollTarget.Reward;
        RestartScrolling();
    }

    public void OnStoppedMovingReward()
    {
        // Only the list's own stop counts: if it comes to rest after the strip was dragged,
        // currentScrollView is Main and Scrolling must run on.
        if (currentScrollView == ScrollTarget.Reward)
            currentScrollView = ScrollTarget.None;
    }

    public override void CloseByButton() => CloseWindow();

    public void CloseWindow()
    {
        // A close pressed while touch is held is dropped, not kept for later.
        if (!HoldsTouch)
            CloseSelf();
    }
}
