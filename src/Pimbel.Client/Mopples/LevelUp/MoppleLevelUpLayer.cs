namespace Pimbel;

/// <summary>
/// Levels one owned Mopple, or one Tolmo, up with up to five materials. The screen estimates the experience and the coins from the
/// server's tables, asks, sends one request and plays the server's outcome back. Parameters: [Mopple id, tables or null] or
/// [Tolmo id, tables or null, true]; without tables it fetches them and stays inert meanwhile.
/// </summary>
public sealed partial class MoppleLevelUpLayer : WindowBase
{
    private const int SlotsOrder = 0;
    private const int DrapesOrder = 20;
    private const int FrontOrder = 22;
    private const string TimerLabelPath = "bg/LeftTime";

    public string moppleId = "";
    public string tolmoId = "";
    public bool isTolmo;
    public Dictionary<string, List<MoppleExp>>? moppleExpMap;
    public Dictionary<string, List<PetExp>>? tolmoExpMap;
    public int levelCurrent;
    public int levelPrev;
    /// <summary>A choice in the list over it, an animation or a request holds the window.</summary>
    public bool isBusy => HoldsTouch;
    public Event? expX2Event;
    public Action? levelUpReturnCallback;

    public MoppleLevelUpLayerSlots moppleSlot = null!;
    public MoppleLevelUpLayerGauge gauge = null!;
    public MoppleLebelUpLayerCurtain curtain = null!;
    public SceneObject button = null!;
    private Label buttonLabel = null!;
    private Sprite buttonSprite = null!;
    private SceneObject x2Banner = null!;
    private Skeleton x2Animation = null!;

    // From the confirmation to the end of the presentation.
    private TouchHold? presenting;

    // The tables passed in came under upkeep, and so none was kept.
    private bool maintenanceInReply;

    public string CurrentMoppleId => moppleId;

    public string CurrentTolmoId => tolmoId;

    public int CurrentMoppleLevel => levelCurrent;

    public int CurrentTolmoLevel => levelCurrent;

    public override bool Closeable => !HoldsTouch;

    /// <summary>Whether the opening has shown its target, for tests.</summary>
    public bool IsReady { get; private set; }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Get<Panel>("Curtain/Drapes").SortingOrder = SortingOrderMax + DrapesOrder;
        Get<Panel>("Curtain/Front").SortingOrder = SortingOrderMax + FrontOrder;
        Get<Panel>("Gauge/Callout").SortingOrder = SortingOrderMax + FrontOrder;
        curtain.Initialize();
        gauge.Initialize();
        if (param is not { Length: > 0 } || GetParameter<string>(0, param) is not { Length: > 0 } id)
        {
            CloseSelf();
            return;
        }

        isTolmo = param.Length >= 3 && GetParameter<bool>(2, param);
        (moppleId, tolmoId) = isTolmo ? (moppleId, id) : (id, tolmoId);
        if (GetParameter<MoppleExpMapResult>(1, param) is { } tables)
            Fill(tables);
        else
            Ask(MopplesRequests.GetMoppleExpTable<MoppleExpMapResult>(), Fill, isEmpty: HasNoTable);
    }

    /// <summary>Puts back the tap guard, which a failed or cut-short change may have left up.</summary>
    protected override void ResetForOpening()
    {
        base.ResetForOpening();
        (IsReady, maintenanceInReply, moppleExpMap, tolmoExpMap, expX2Event) = (false, false, null, null, null);
    }

    public override void GetRefObject()
    {
        moppleSlot = Get<MoppleLevelUpLayerSlots>("Slots");
        gauge = Get<MoppleLevelUpLayerGauge>("Gauge");
        curtain = Get<MoppleLebelUpLayerCurtain>("Curtain");
        button = Get("Start");
        buttonLabel = Get<Label>("Start/label");
        buttonSprite = Get<Sprite>("Start");
        x2Banner = Get("bg/x2");
        x2Animation = Get<Skeleton>("bg/x2/spine");
    }

    public void SetLevelUpReturnCallback(Action? action) => levelUpReturnCallback = action;

    // Under upkeep no table comes, and the opening shows why and closes.
    private bool HasNoTable(MoppleExpMapResult tables) =>
        !tables.levelUpSystemMaintenance && (isTolmo ? tables.petExpMap is null : tables.moppleExpMap is null);

    // The screen waits unseen through the drawing of the frame that built it, in which its labels are lettered, so that building it and
    // drawing it first share no frame, however it was opened; its first drawing and the target's figure each take a frame of their own.
    private void Fill(MoppleExpMapResult tables)
    {
        maintenanceInReply = tables.levelUpSystemMaintenance;
        if (isTolmo)
        {
            if (!maintenanceInReply)
                tolmoExpMap = tables.petExpMap;
            PrepareTolmoSlots();
        }
        else
        {
            if (!maintenanceInReply)
                moppleExpMap = tables.moppleExpMap;
            PrepareMoppleSlots(tables);
        }

        Show(withAnimation: false);
        AfterFirstSight(isTolmo ? PlayTolmo : Play);
    }

    private void PrepareMoppleSlots(MoppleExpMapResult tables)
    {
        moppleSlot.Initialize(this, SortingLayerName, SortingOrderMax + SlotsOrder, OnChangeSlot, tables.userTowerExpeditions);
        SetButton();
    }

    private void PrepareTolmoSlots()
    {
        moppleSlot.Initialize(this, SortingLayerName, SortingOrderMax + SlotsOrder, OnChangeTolmoSlot);
        SetTolmoButton();
    }

    private void Play()
    {
        // The maintenance flag is tested first: under it no table is kept.
        if (MoppleState.Session.levelUpSystemMaintenance || maintenanceInReply)
        {
            CloseForMaintenance();
            return;
        }

        if (moppleExpMap is null)
        {
            CloseOnError();
            return;
        }

        ChangeMopple(moppleId);
        Opened();
    }

    private void PlayTolmo()
    {
        if (MoppleState.Session.levelUpSystemMaintenance || maintenanceInReply)
        {
            CloseForMaintenance();
            return;
        }

        if (tolmoExpMap is null)
        {
            CloseOnError();
            return;
        }

        ChangeTolmo(tolmoId);
        Opened();
    }

    private void Opened()
    {
        curtain.Object.Find("anim")?.SetActive(true);
        ShowX2Event();
        IsReady = true;
        if (PimbelUtils.CheckTutorial(TutorialType.MOPPLE_LEVELUP))
            SimpleTutorialLayer.ShowTutorial(false, [TutorialType.MOPPLE_LEVELUP]);
    }

    // Closing first, then the alert: an alert opened over us would hold the stack's opening lock and swallow the close.
    private void CloseForMaintenance()
    {
        var message = Localization.Get("Text.Mopple.Levelup.Maintenance.Alert");
        Close(then: () => SceneManager.instance.ShowGeneralPopup(message));
    }

    private void ShowX2Event()
    {
        var running = MoppleState.Session.moppleLevelUpExpX2Event is { IsOK: true } x2 ? x2 : null;
        Get("bg/LeftTime").SetActive(running is not null);
        Get("bg/LeftTimeBg").SetActive(running is not null);
        x2Banner.SetActive(running is not null);
        if (running is null)
            return;

        expX2Event = running;

        // The banner's rig is dressed at once, from what is downloaded; without its motion the banner stands still.
        if (LevelUpArt.Dress(x2Animation, LevelUpArt.X2).HasAnimation("animation"))
            x2Animation.Play("animation", loop: false);
        StartRoutine(PlayX2EventTimer());
    }

    public void ChangeMopple(string id)
    {
        moppleId = id;
        curtain.SetMopple(id, animated: true);
        var owned = PetInspector.instance.GetUserPet(id);
        var meta = PetInspector.instance.GetMoppleMeta(id);
        Get("bg/star").SetActive(meta?.grade != MOPPLE_GRADE.FIVE);
        Get("bg/grade4").SetActive(meta?.grade == MOPPLE_GRADE.FOUR);
        SetRealExp(owned, meta);
    }

    public void SetRealExp(UserPet? owned, MoppleMeta? meta)
    {
        if (owned is null || string.IsNullOrEmpty(moppleId))
            return;

        levelCurrent = owned.level;
        if (meta is not null)
            gauge.UpdateData(meta, moppleExpMap?.GetValueOrDefault(LevelUpTables.ExpTable), owned.level, owned.exp);
    }

    public void ChangeTolmo(string id)
    {
        tolmoId = id;
        curtain.SetTolmo(id, animated: true);
        var owned = TolmoInspector.instance.GetUserTolmo(id);
        var meta = TolmoInspector.instance.GetTolmoInfo(id);
        Get("bg/star").SetActive(meta?.grade != TolmoGrade.FIVE);
        Get("bg/grade4").SetActive(false);
        SetRealTolmoExp(owned, meta);
    }

    public void SetRealTolmoExp(UserTolmo? owned, Tolmo? meta)
    {
        if (owned is null || string.IsNullOrEmpty(tolmoId))
            return;

        levelCurrent = owned.level;
        if (meta is not null)
            gauge.UpdateData(meta, tolmoExpMap?.GetValueOrDefault(LevelUpTables.ExpTable), owned.level, owned.exp);
    }

    public void OnClickHelp() => SimpleTutorialLayer.ShowTutorial(true, [TutorialType.MOPPLE_LEVELUP]);

    public override void CloseByButton() => Close();

    public void Close() => Close(then: null);

    private void Close(Action? then)
    {
        if (!Closeable)
            return;

        if (expX2Event is { IsOK: false })
            MoppleState.Session.moppleLevelUpExpX2Event = null;

        var returned = levelUpReturnCallback;
        CloseSelf(() =>
        {
            var top = SceneManager.instance.GetToppestLayer();
            if (top is MoppleMainLayer hub)
                hub.OnGachaCallback();
            returned?.Invoke();
            if (top is TolmoMainLayer tolmos)
                tolmos.CallApi();
            then?.Invoke();
        });
    }

    public void CloseThenGacha()
    {
        if (!Closeable)
            return;

        var returned = levelUpReturnCallback;
        CloseSelf(() =>
        {
            if (SceneManager.instance.GetToppestLayer() is MoppleMainLayer hub)
                hub.OnClickMoppleGacha();
            returned?.Invoke();
        });
    }

    public void CloseOnError()
    {
        EndPresentation();
        Close();
    }

    // The remaining time is written now, and again each second until the event is over.
    private IEnumerator PlayX2EventTimer()
    {
        var label = Get<Label>(TimerLabelPath);
        for (var running = WriteRemaining(label); running; running = WriteRemaining(label))
            yield return Wait.Seconds(1);
    }

    /// <summary>False once the event is over.</summary>
    private bool WriteRemaining(Label label)
    {
        var seconds = expX2Event?.RealtimeRemainSeconds ?? 0;
        if (seconds <= 0)
        {
            label.Text = Localization.Get("이벤트 종료!");
            return false;
        }

        var left = PimbelUtils.TimeSpanToString2(TimeSpan.FromSeconds(seconds)).Replace(" ", "", StringComparison.Ordinal);
        label.Text = Localization.Format("{0} 남음", left);
        return true;
    }
}
