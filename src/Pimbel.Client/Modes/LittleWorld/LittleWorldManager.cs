/*
 * Runs the park scene from the server's reply to the start of a ride. OnStarted obtains the reply,
 * OnApiComplete stores it in LittleWorldState.Session, and SetLittleWorldInfo lays out everything
 * from that session; an error leads back to the world map. The same layout runs again when the
 * midnight timer reloads the day, so its steps must bear repeating, and running routines are
 * stopped before new ones start. A tap on the day's ride fetches the stage detail, which fills the
 * shared data before the ready screen opens. Taps on other attractions only open an information
 * screen.
 */
namespace Pimbel.LittleWorldEvent;

/// <summary>How an attraction stands today. The names are those of its flags.</summary>
public enum StageState
{
    EarlyEnd = 0,
    Ready = 1,
    Ride = 2,
    End = 3,
}

/// <summary>What an information screen says of an attraction; <c>Stage</c> (from 1) picks the ride's own picture, and 0 leaves the screen's own.</summary>
public sealed record LittleWorldStagePopupInfo(string Title, int Month, int Day, int MaxStageClearCount, int Stage = 0);

/// <summary>The day of the event on which the coupon was last looked at.</summary>
public sealed class LittleWorldCouponNewMarkInfo
{
    public long CreateDtm { get; set; }
    public int Day { get; set; }
}

/// <summary>The day of the event on which the shop's news was last seen.</summary>
public sealed class LittleWorldShopNewMarkInfo
{
    public long CreateDtm { get; set; }
    public int Day { get; set; }
    /// <summary>
    /// False while the recorded day's news still stands; SetVisitLittleWorldShopLocalData turns it
    /// true, and CheckShopNew then stops reporting news for that day.
    /// </summary>
    public bool IsShow { get; set; }
}

/// <summary>
/// The little world's park: seven attractions, one ridden each day of the event, laid out by how each stands. It counts
/// down the event and the day, takes the taps on the attractions and hands the day's ride to the ready screen.
/// </summary>
public sealed partial class LittleWorldManager : WorldBase
{
    public const int MAX_STAGE_NUM = 7;
    /// <summary>
    /// Used both by StateOf, as the limit that closes the day's ride, and by SetStagePopupInfo, as
    /// the number told to the player.
    /// </summary>
    public const int MAX_CLEAR_COUNT = 10;

    private const string CouponVisitKey = "TodayVisitLittleWorld";
    private const string ShopVisitKey = "TodayVisitLittleWorldShop";
    private const string FlagPath = "Flag/State";
    private const string MidnightLabelPath = "Ride/Time";
    private const float BalloonTurnSeconds = 0.2f;
    private const float BalloonShowSeconds = 2;
    private const float BalloonRestSeconds = 10;
    private const float ReloadDelaySeconds = 1;

    public static LittleWorldManager? instance;

    // Bound by the template.
    public Label worldRemainTime = null!;
    /// <summary>
    /// The order matters: the entry at index 0 is stage 1, and so on. ShowInfo reads the stage from
    /// the object's name instead, so the names' last digits must agree with this order.
    /// </summary>
    public List<SceneObject> stageObjs = [];

    /// <summary>
    /// These three fields hold the routines now running, so that a new layout can stop them before
    /// it starts their successors.
    /// </summary>
    private Routine? worldRemainTimer;
    private Routine? rideFlagTimer;
    private Routine? balloonLoop;
    private SceneObject? littleShop;
    private ScaleTween? balloonTween;
    private Label? ballonText;

    private static SharedData Shared => SharedData.instance;

    private static Menu? LittleMenu => Shared.menu;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        // If another manager has already registered itself, its reference must survive the
        // destruction of this one.
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    protected override void OnStarted()
    {
        Shared.WorldSceneStarted(Constant.SCENE_NAME_LITTLE_WORLD);
        SoundManager.instance.PlayBGM("bgm_tutorial", saveHistory: true);
        SetLittleWorldData();
    }

    /// <summary>Takes the reply that the loading scene left, or its error, and asks the server only when it left neither.</summary>
    public void SetLittleWorldData()
    {
        if (!Shared.TakeFetchedWorldReply(OnApiComplete, OnApiError))
            SideWorldsRequests.LittleWorld().SendInScene(OnApiComplete, OnApiError);
    }

    /// <summary>Asks the server for the player's passes again, after a purchase made in the park.</summary>
    public static void RefreshTraveller(Action refreshed) => SideWorldsRequests.LittleWorldUserLittleWorld().SendInScene(result =>
    {
        // A reply without the player's data keeps the old passes, and the callback isn't run.
        if (result.Modes().userLittleWorld is null)
            return;

        LittleWorldState.Session.userLittleWorld = result.Modes().userLittleWorld;
        refreshed();
    });

    public void OnApiComplete(Result result)
    {
        LittleWorldState.Session.littleWorld = result.Modes().littleWorld;
        LittleWorldState.Session.userLittleWorld = result.Modes().userLittleWorld;
        // The layout needs both parts of the reply. If either is missing, it is handled as an
        // unknown error and the player goes back to the map.
        if (result?.Modes() is { littleWorld: not null, userLittleWorld: not null })
            SetLittleWorldInfo();
        else
            OnApiError(ApiErrorType.UNKNOWN_ERROR);
    }

    public void OnApiError(ApiErrorType error)
    {
        DebugLogger.LogError($"SetLittleWorldInfo error : {error}");
        HoldTouch("the way back to the map");
        Stack.GoToScene(Constant.SCENE_NAME_WORLD);
    }

    public void SetLittleWorldInfo()
    {
        SetCoinInfo();
        SetWorldRemainTime();
        SetStageObjInfo();
        CheckLittleWorldTutorial();
        CheckCouponNew();
        SetLittleShopTag();
        if (LittleWorldState.Session.isPassLackOpenShop)
        {
            // Cleared before the shop opens, so that the next layout, such as the one after
            // midnight, doesn't open it again.
            LittleWorldState.Session.isPassLackOpenShop = false;
            OneStoreLayer.OpenShop(OneStoreIconType.LittleWorldBoardingPass);
        }
    }

    public void SetCoinInfo()
    {
        // The park keeps the menu's counters, the way home and the shop; its own buttons stand where the lobby's dock would.
        LittleMenu?.Find("Bottom")?.SetActive(false);
        LittleMenu?.Find("Left/Home")?.SetActive(true);
        LittleMenu?.RepositionGrid();
        CoinManager.instance?.UpdateCoins();
    }

    public void SetWorldRemainTime()
    {
        // The loop lowers the session's remaining seconds itself, so two loops at once would make
        // the event's time run twice as fast.
        StopRoutine(worldRemainTimer);
        worldRemainTimer = StartRoutine(UpdateLittleWorldTimer());
    }

    public void SetStageObjInfo()
    {
        foreach (var (index, attraction) in stageObjs.Index())
        {
            var state = CheckStageState(index + 1);
            SetStageObjFlag(attraction, state);
            SetStageObjGrayScale(attraction, state);
            SetOnClickAction(attraction, state);
        }
    }

    /// <summary>
    /// With no world loaded the day counts as 0, which makes every attraction from 1 up Ready.
    /// </summary>
    public StageState CheckStageState(int stage) =>
        StateOf(stage, LittleWorldState.Session.littleWorld?.day ?? 0, LittleWorldState.Session.userLittleWorld?.clearMap);

    /// <summary>Past days are over and later ones wait; today's rides until its tenth clear.</summary>
    public static StageState StateOf(int stage, int day, IReadOnlyDictionary<string, int>? clearMap)
    {
        // On day 3, stage 2 is End and stage 4 is Ready. Stage 3 is Ride with 9 clears and
        // EarlyEnd with 10.
        if (stage < day)
            return StageState.End;
        if (stage > day)
            return StageState.Ready;
        return ClearsOf(clearMap, stage) < MAX_CLEAR_COUNT ? StageState.Ride : StageState.EarlyEnd;
    }

    /// <summary>
    /// The map's keys are stage numbers written as text, such as "3". A missing map or key counts
    /// as no clears.
    /// </summary>
    public static int ClearsOf(IReadOnlyDictionary<string, int>? clearMap, int stage) => clearMap?.GetValueOrDefault($"{stage}") ?? 0;

    public void SetStageObjFlag(SceneObject attraction, StageState state)
    {
        var flags = attraction.Get(FlagPath);
        // Exactly the flag whose object name equals the enum member's name is shown, so renaming a
        // StageState member without its flag object hides that flag.
        foreach (var flag in flags.Children)
            flag.SetActive(flag.Name == state.ToString());

        // Both states require the stage to equal the day, so one attraction at most gets here in a
        // layout and a single timer field is enough.
        if (state is StageState.Ride or StageState.EarlyEnd)
        {
            StopRoutine(rideFlagTimer);
            rideFlagTimer = StartRoutine(RideFlagTimer(flags.Get<Label>(MidnightLabelPath)));
        }
    }

    public void SetStageObjGrayScale(SceneObject attraction, StageState state) =>
        Widget.SetGrey(attraction.Get("Attraction"), state != StageState.Ride);

    public void SetOnClickAction(SceneObject attraction, StageState state)
    {
        Action<SceneObject> handler = state switch
        {
            StageState.EarlyEnd => OnClickEarlyEndObject,
            StageState.Ready => OnClickReadyObject,
            StageState.Ride => _ => OnClickRideObject(),
            _ => OnClickEndObject,
        };
        // Assigned rather than added, so a repeated layout replaces the old handler and a tap
        // never runs two.
        attraction.GetComponent<Button>().OnMouseClick = () => handler(attraction);
    }

    public void CheckLittleWorldTutorial()
    {
        // One guide at a time: the midnight reload lays the park out again under the guide that is running.
        if (!string.IsNullOrEmpty(LittleWorldState.Session.userLittleWorld?.littleMoppleId) || LittleWorldTutorial.Running)
            return;

        AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.TUTORIAL, Constant.LayerName.LITTLEWORLD_TUTORIAL_LAYER, Object.Parent)
            ?.SetActive(true);
    }

    public void CheckCouponNew()
    {
        // Unlike the shop's news, the coupon's mark is used up by being shown: the record is saved
        // at once, and the next check on the same day hides it.
        if (LittleWorldState.Session.littleWorld is not { } world)
            return;

        var record = GameConfig.GetClass<LittleWorldCouponNewMarkInfo>(CouponVisitKey);
        // Both values must match. The day number alone would let a record from an event with
        // another createDtm pass for today's.
        var seen = record is not null && record.CreateDtm == world.createDtm && record.Day == world.day;
        if (!seen)
        {
            record ??= new LittleWorldCouponNewMarkInfo();
            (record.CreateDtm, record.Day) = (world.createDtm, world.day);
            GameConfig.SetClass(CouponVisitKey, record);
            GameConfig.Save();
        }

        Find("Bottom/Coupon/New")?.SetActive(!seen);
    }

    /// <summary>The balloon of the menu's shop says what the little world sells, and bobs while there is news today.</summary>
    public void SetLittleShopTag()
    {
        littleShop = LittleMenu?.Find("Right/TotalShop");
        if (littleShop == null)
            return;

        littleShop.SetActive(true);
        balloonTween = littleShop.Find<ScaleTween>("desc");
        ballonText = littleShop.Find<Label>("desc/label") ?? littleShop.Find<Label>("desc/text");
        ballonText?.Text = Localization.Get("Text.LittleWorld.Shop");
        // ShowInfo and HideInfo store each other's routine in balloonLoop, so this stops whichever
        // half is running. Without news the loop stays stopped and the balloon is hidden below.
        StopRoutine(balloonLoop);
        var news = CheckShopNew();
        if (news && balloonTween != null)
        {
            // The balloon starts flat in x and y, so that the tween's first forward play grows it
            // from nothing to full size.
            balloonTween.Object.LocalScale = new Vector3(0, 0, 1);
            (balloonTween.From, balloonTween.To) = (new Vector3(0, 0, 1), Vector3.One);
            balloonLoop = StartRoutine(ShowInfo());
        }

        littleShop.Find("desc")?.SetActive(news);
        littleShop.Find("new")?.SetActive(news);
    }

    /// <summary>
    /// More than a query: when there is news, it also writes today's record as unseen and sets the
    /// session's icon flag. The answer stays true on later calls that day until the shop has been
    /// visited.
    /// </summary>
    public bool CheckShopNew()
    {
        var record = GameConfig.GetClass<LittleWorldShopNewMarkInfo>(ShopVisitKey);
        if (record is { IsShow: true } && LittleWorldState.Session.littleWorld is { } world && record.CreateDtm == world.createDtm && record.Day == world.day)
        {
            LittleWorldState.Session.littleWorldShopNewIcon = false;
            return false;
        }

        SetLittleWorldShopLocalData(record ?? new LittleWorldShopNewMarkInfo());
        // Must follow the call above, which sets this flag to false.
        LittleWorldState.Session.littleWorldShopNewIcon = true;
        return true;
    }

    /// <summary>Starts today's record of the shop, not yet seen.</summary>
    public static void SetLittleWorldShopLocalData(LittleWorldShopNewMarkInfo? record)
    {
        if (record is null || LittleWorldState.Session.littleWorld is not { } world)
            return;

        (record.CreateDtm, record.Day, record.IsShow) = (world.createDtm, world.day, false);
        GameConfig.SetClass(ShopVisitKey, record);
        GameConfig.Save();
        LittleWorldState.Session.littleWorldShopNewIcon = false;
    }

    /// <summary>The shop was opened here today.</summary>
    public void SetVisitLittleWorldShopLocalData()
    {
        // Only updates a record that already exists; CheckShopNew writes it during the layout.
        // Without one, or without a loaded world, the visit isn't saved.
        if (GameConfig.GetClass<LittleWorldShopNewMarkInfo>(ShopVisitKey) is not { } record || LittleWorldState.Session.littleWorld is not { } world)
            return;

        (record.CreateDtm, record.Day, record.IsShow) = (world.createDtm, world.day, true);
        GameConfig.SetClass(ShopVisitKey, record);
        GameConfig.Save();
    }

    public LittleWorldStagePopupInfo SetStagePopupInfo(int stage)
    {
        var runs = GetAttractionRunTime(stage);
        return new LittleWorldStagePopupInfo(GetAttractionTitle(stage), runs.Month, runs.Day, MAX_CLEAR_COUNT, stage);
    }

    /// <summary>
    /// A number outside 1 to 7 gives an empty title.
    /// </summary>
    public static string GetAttractionTitle(int day) => day switch
    {
        1 => Localization.Get("리틀 Bruko의 코끼리열차"),
        2 => Localization.Get("리틀 Pelisa의 회전 찻잔"),
        3 => Localization.Get("리틀 Fendro의 공중그네"),
        4 => Localization.Get("리틀 Zelan의 바이킹"),
        5 => Localization.Get("리틀 Tiffo의 롤러코스터"),
        6 => Localization.Get("리틀 Gonno의 대관람차"),
        7 => Localization.Get("리틀 Raxo의 회전목마"),
        _ => "",
    };

    /// <summary>
    /// The date rules live in LittleWorldDays; this method and those below only hand it the
    /// session's start day, the loaded day and the current time.
    /// </summary>
    public DateTime GetAttractionRunTime(int stage) => LittleWorldDays.RunDate(GetEventStartDay(), stage, GetSpanWeek());

    public int GetSpanWeek() => LittleWorldDays.SpanWeeks(GetEventStartDay(), Clock.Now);

    public TimeSpan CalculateStageRemainTime() => LittleWorldDays.UntilMidnight(Clock.Now);

    public static DateTime GetEventStartDay() => LittleWorldDays.StartDay(LittleWorldState.Session.littleWorld?.beginDtm ?? 0);

    /// <summary>A midnight has passed since the day was loaded.</summary>
    public static bool CheckChangeDayBeforeStart() =>
        LittleWorldDays.HasDayChanged(GetEventStartDay(), LittleWorldState.Session.littleWorld?.day ?? 0, Clock.Now);

    /// <summary>The ride would begin in the last three minutes of the day.</summary>
    public static bool CheckRemainTimeCautionPopup() => LittleWorldDays.IsCloseToMidnight(Clock.Now);

    public void OnClickRideObject()
    {
        // Missing player data is treated like having no pass: the player is offered the shop, and
        // no request is sent. The count is only checked here, not lowered.
        if (LittleWorldState.Session.userLittleWorld is not { curBoardingPassCnt: >= 1 })
        {
            Stack.ShowConfirmPopup(
                Localization.Get("Text.LittleWorld.BoardingPassLack"),
                () => OneStoreLayer.OpenShop(OneStoreIconType.LittleWorldBoardingPass),
                null);
            return;
        }

        // The interrupted game's items and its mission records go along, as with every stage that the player looks at.
        SideWorldsRequests.LittleWorldStageDetail(PendingProgress.All.ToTable()).SendInScene(
            OnCompleteStageDetail,
            error => DebugLogger.LogError($"LittleWorldStageDetail error : {error}"));
    }

    public void OnCompleteStageDetail(Result result)
    {
        // The reply is stored before the ready screen opens; one that is refused shows the
        // unavailable notice instead.
        if (!SetLittleWorldStageDetail(result))
        {
            StageDetails.ShowUnavailable();
            return;
        }

        Stack.ShowLayer(Constant.LayerName.STAGE_READY_LAYER, SceneManager.HidePrevLayerType.NONE, [false, IReadyHintBoost.Running?.Of(result)]);
    }

    public void OnClickEarlyEndObject(SceneObject attraction) => ShowInfo("LittleWorldEarlyEndInfoLayer", attraction);

    public void OnClickReadyObject(SceneObject attraction) => ShowInfo("LittleWorldRunInfoLayer", attraction);

    public void OnClickEndObject(SceneObject attraction) => ShowInfo("LittleWorldEndInfoLayer", attraction);

    public void OnClickCoupon() => Stack.ShowLayer("LittleWorldCouponLayer", SceneManager.HidePrevLayerType.NONE);

    public void OnClickHelp() => SdkManager.instance.OpenWebViewForOptionKey("FAQ_LittleWorld");

    /// <summary>
    /// The stage of the day, from the detail's reply; the retry path comes here too. False, with nothing taken, for a reply whose map
    /// cannot be played.
    /// </summary>
    public static bool SetLittleWorldStageDetail(Result? result)
    {
        // This check comes before any assignment to the shared data, so a refused reply leaves the
        // stage, products and gimmick of the previous one in place.
        if (result is null || !StageDetails.TakeMap(result.playMap))
            return false;

        var shared = SharedData.instance;
        // A reply that names no stage keeps the current number.
        shared.stage = result.playMap?.stageNum ?? shared.stage;
        shared.outplayProducts = result.Shop().productsMap;
        shared.itemIsBackEvent = result.itemIsBackEvent;
        // LittleWorldGimmicks reads these two session values when it adds its tiles: the first
        // picks the kind, the second sets how many tiles to replace or how many webs to allow.
        LittleWorldState.Session.littleWorldGimmick = result.Modes().littleWorldGimmick;
        LittleWorldState.Session.littleWorldGimmickCount = result.Modes().littleWorldGimmickCount;
        MarkStarPouch(MapData.instance.StageInfo.stageNum);

        BonusGameState.Session.TakeBonusStage(result.bonusStage, result.userBonusStage);

        return true;
    }

    private static void MarkStarPouch(int stage)
    {
        // A missing table or entry gives no type, which sets both marks to false and so clears
        // those of an earlier stage. RBOX_STAR_B sets both marks, RANDOMBOX_STAR only the first.
        var type = SharedData.instance.stageSpecialEventGiftDic?.GetValueOrDefault(stage)?.goodsType;
        MapData.instance.HasStarPouch = type is GoodsType.RANDOMBOX_STAR or GoodsType.RBOX_STAR_B;
        MapData.instance.BigStarPouch = MapData.instance.HasStarPouch && type == GoodsType.RBOX_STAR_B;
    }

    private void ShowInfo(string layer, SceneObject attraction)
    {
        // The stage is the last character of the object's name, so a name ending in 3 gives '3' -
        // '0' = 3. A name without a final digit opens nothing. Only one digit is read, which is
        // enough for seven attractions.
        if (attraction.Name.Length == 0 || !char.IsAsciiDigit(attraction.Name[^1]))
            return;

        var info = SetStagePopupInfo(attraction.Name[^1] - '0');
        Stack.ShowLayer(layer, SceneManager.HidePrevLayerType.NONE, [info]);
    }

    private IEnumerator UpdateLittleWorldTimer()
    {
        // The session is read again each second, so a world stored by a later reply is picked up,
        // and the loop ends if there is none.
        while (LittleWorldState.Session.littleWorld is { } world)
        {
            if (world.remainSeconds <= 0)
            {
                LittleMenu?.GoToWorld();
                yield break;
            }

            var left = TimeSpan.FromSeconds(world.remainSeconds);
            // The text shows two units: 93600 seconds give 1 day and 2 hours, while 5400 seconds
            // give 1 hour and 30 minutes.
            worldRemainTime.Text = left.Days < 1
                ? Localization.Format("Text.QuestWorld.LeftTime2", left.Hours, left.Minutes)
                : Localization.Format("Text.QuestWorld.LeftTime1", left.Days, left.Hours);
            world.remainSeconds -= 1;
            yield return Wait.Seconds(1);
        }
    }

    private IEnumerator RideFlagTimer(Label label)
    {
        while (true)
        {
            var left = CalculateStageRemainTime();
            label.Text = $"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";
            yield return Wait.Seconds(1);
            // The test uses the value read before the wait. With 0.4 seconds left the label shows
            // 00:00:00, and the loop ends about 0.6 seconds after midnight.
            if (left.TotalSeconds < 1)
                break;
        }

        // A second past midnight, so that the server has turned the day too.
        yield return Wait.Seconds(ReloadDelaySeconds);
        // The reply goes through OnApiComplete like the first one, so the whole park is laid out
        // for the new day and SetStageObjFlag starts the next timer.
        SideWorldsRequests.LittleWorld().SendInScene(OnApiComplete, OnApiError);
    }

    /// <summary>
    /// Grows the balloon, keeps it up for two seconds and hands over to HideInfo. With the two
    /// texts, a full round lasts 2.2 seconds four times plus the 10 second rest, 18.8 seconds in
    /// all.
    /// </summary>
    private IEnumerator ShowInfo()
    {
        balloonTween?.PlayForward();
        yield return Wait.Seconds(BalloonTurnSeconds);
        yield return Wait.Seconds(BalloonShowSeconds);
        balloonLoop = StartRoutine(HideInfo());
    }

    private IEnumerator HideInfo()
    {
        balloonTween?.PlayReverse();
        yield return Wait.Seconds(BalloonTurnSeconds);
        yield return Wait.Seconds(BalloonShowSeconds);
        // The text itself tells which half of the round this is: after the first text the second
        // follows at once, and after the second comes the long rest. It is changed here because
        // the balloon has shrunk by now.
        if (ballonText?.Text == Localization.Get("Text.LittleWorld.Shop"))
        {
            ballonText.Text = Localization.Get("Text.LittleWorld.Shop2");
        }
        else
        {
            yield return Wait.Seconds(BalloonRestSeconds);
            ballonText?.Text = Localization.Get("Text.LittleWorld.Shop");
        }

        balloonLoop = StartRoutine(ShowInfo());
    }
}
