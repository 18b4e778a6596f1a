namespace Pimbel;

/// <summary>
/// The expeditions: three slots as tabs, the chosen one's picture, gauge and six places, and the buttons to auto-equip, start, call back
/// and take the reward. Parameters, all optional: the opening layer (the Mopple hub or the explore points event), and a slot index
/// (0 bronze, 1 silver, else gold).
/// </summary>
public sealed partial class ExploreMainLayer : WindowBase
{
    public const int LocalPushsID = 1828;

    private const float RefreshSeconds = 1.5f;
    private const float TouchOnSeconds = 0.5f;
    private const long ReminderMilliseconds = 1000;
    private static readonly ExploreSlotType[] TabOrder = [ExploreSlotType.Bronze, ExploreSlotType.Silver, ExploreSlotType.Gold];
    private static readonly float[] TabDelays = [0.5f, 0.8f, 1.1f];

    private ExploreSlotType selectedSlot = ExploreSlotType.Bronze;
    private ExploreSlot[] slots = [];
    private ExploreFrame frame = null!;
    private ExploreGauge gauge = null!;
    private ExploreMoppleSlots moppleSlot = null!;
    private SceneObject buttonParent = null!;
    private SceneObject[] buttons = [];
    private UserExplore? userExplore;
    private List<Product>? products;
    private int openingSlot = -1;
    private bool fromPetshop;
    private bool fromExploreBurning;
    private WindowBase? exploreBurningEventLayer;
    private bool slotsInitialized;

    public override bool Closeable => true;

    /// <summary>Held, by a request on its way, its entrance, a place opening or a reward showing over it.</summary>
    public bool IsBusy => HoldsTouch;

    private bool isBusy => HoldsTouch;

    // From the window's showing to the end of its entrance.
    private TouchHold? entering;

    public ExploreSlotType SelectedSlot => selectedSlot;

    public UserExplore? Record => userExplore;

    public ExploreMoppleSlots Places => moppleSlot;

    public ExploreGauge Gauge => gauge;

    public ExploreFrame Frame => frame;

    public IReadOnlyList<ExploreSlot> Tabs => slots;

    public override void GetRefObject()
    {
        slots = [.. Enumerable.Range(1, 3).Select(i => Get<ExploreSlot>($"top/{i}"))];
        frame = Get<ExploreFrame>("frame");
        gauge = Get<ExploreGauge>("gauge");
        moppleSlot = Get<ExploreMoppleSlots>("moppleSlots");
        buttonParent = Get("buttons/button");
        buttons = [Get("buttons/button/auto"), Get("buttons/button/start"), Get("buttons/button/stop"), Get("buttons/button/complete")];
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        ReadParameters(param);
        Find("buttons/close1")?.SetActive(fromPetshop);
        Find("buttons/close2")?.SetActive(!fromPetshop);
        buttonParent.SetActive(false);

        if (ExploreState.Session.exploreMeta is null || ExploreState.Session.exploreReward is null)
        {
            DebugLogger.Log("No meta data");
            Close();
            return;
        }

        if (!slotsInitialized)
        {
            slotsInitialized = true;
            foreach (var slot in slots)
            {
                slot.Initialize(this);
                slot.OnSelectExploreSlot += OnSelectExploreSlot;
            }
        }

        frame.Initialize();
        moppleSlot.Initialize(this, SortingLayerName, SortingOrderMax, gauge, frame);
        gauge.Initialize(moppleSlot);
        CallServerApi();
    }

    private void ReadParameters(object?[]? param)
    {
        (fromPetshop, fromExploreBurning, exploreBurningEventLayer, openingSlot) = (false, false, null, -1);
        switch (GetParameter<object>(0, param))
        {
            case MoppleMainLayer:
                fromPetshop = true;
                break;
            case WindowBase { Object.Name: "ExploreBurningEventLayer" } burning:
                (fromExploreBurning, exploreBurningEventLayer) = (true, burning);
                break;
        }

        if (param?.ElementAtOrDefault(1) is int index)
            openingSlot = index;
    }

    public static ExploreSlotType SlotOfIndex(int index) => index switch
    {
        0 => ExploreSlotType.Bronze,
        1 => ExploreSlotType.Silver,
        _ => ExploreSlotType.Gold,
    };

    public void CallServerApi() => Ask(SideWorldsRequests.Explore(), result =>
    {
        Notices.Raise(new MoppleRecoveryOffered(result.Modes().immediateMopplesRecoveryIcon));

        // With no record there is nothing to show, and the way back is the one it came by.
        if (result.Modes().userExplore is not { } record)
        {
            Close();
            return;
        }

        (userExplore, products) = (record, result.Shop().products);
        selectedSlot = TabOrder.FirstOrDefault(slot => record.GetRawRemainTime(slot) == 0, ExploreSlotType.Bronze);
        if (openingSlot >= 0)
        {
            selectedSlot = SlotOfIndex(openingSlot);
            openingSlot = -1;
        }

        // The reply comes in the frame that built the screen, which fills itself in the next one while still clear, shows from a
        // later frame, and takes no touch until its tabs have come in.
        FillInSteps(() =>
        {
            UpdateComponentData(record, initial: true);
            UpdateButtons(record.GetExploreStatus(selectedSlot));
            entering = HoldTouch("the expedition coming into view");
            Show(() => StartRoutine(Play()));
        });
    });

    private IEnumerator Play()
    {
        SoundManager.instance.PlayBGM("bgm_mopples_2", true);
        yield return Wait.Seconds(TouchOnSeconds);
        entering?.End();
        if (PimbelUtils.CheckTutorial(TutorialType.EXPLORE))
            SimpleTutorialLayer.OpenTutorial(TutorialType.EXPLORE, false, true);
    }

    public void UpdateComponentData(UserExplore info, bool initial)
    {
        foreach (var (i, slot) in slots.Index())
            slot.UpdateData(info, slot.slotType == selectedSlot, initial ? TabDelays[i] : 0);

        var meta = ExploreState.Session.exploreMeta?.Find(explore => explore.slotType == selectedSlot);
        moppleSlot.UpdateData(meta, products, info, selectedSlot);
        gauge.UpdateData(meta, ExploreState.Session.exploreReward, info, selectedSlot);
        frame.UpdateData(info, selectedSlot);
        UpdatePushData(info);
    }

    public void UpdateButtons(ExploreSlotStatus slotStatus)
    {
        buttons[0].SetActive(slotStatus == ExploreSlotStatus.Ready);
        buttons[1].SetActive(slotStatus == ExploreSlotStatus.Ready);
        buttons[2].SetActive(slotStatus == ExploreSlotStatus.Exploring);
        buttons[3].SetActive(slotStatus == ExploreSlotStatus.Complete);
        buttonParent.SetActive(true);
    }

    public void UpdateUserExploreInfo(UserExplore info)
    {
        userExplore = info;
        UpdateComponentData(info, initial: false);
        UpdateButtons(info.GetExploreStatus(selectedSlot));
    }

    /// <summary>Reminds the player when the soonest expedition ends, by the times as they came.</summary>
    public static void UpdatePushData(UserExplore info)
    {
        if (ExploreRules.ReminderSeconds(info.bronzeRemainTime, info.silverRemainTime, info.goldRemainTime) is not { } seconds)
        {
            LocalPushManager.CancelLocalNotification(LocalPushsID);
            return;
        }

        var at = (long)(Clock.Now - DateTime.UnixEpoch).TotalMilliseconds + (seconds * ReminderMilliseconds);
        LocalPushManager.AddLocalNotification(
            LocalPushsID, Localization.Get("Text.Explore.Push.Title"), Localization.Get("Text.Explore.Push.Body"), at);
    }

    public void OnSelectExploreSlot(ExploreSlotType slotType)
    {
        if (isBusy || userExplore is null)
            return;

        if (slotType != selectedSlot)
        {
            selectedSlot = slotType;
            SoundManager.instance.PlaySound("se_lamp_on");
            UpdateComponentData(userExplore, initial: false);
            UpdateButtons(userExplore.GetExploreStatus(selectedSlot));
        }
        else if (userExplore.GetExploreStatus(slotType) == ExploreSlotStatus.Complete)
            OnClickComplete();
    }

    public override void CloseByButton() => Close();

    public void Close()
    {
        SoundManager.instance.PlayBgmBefore();
        // The screen it came from comes back in its place: this one has closed already, so nothing more is hidden for it.
        if (fromPetshop)
        {
            CloseSelf(() => SceneManager.instance.ShowLayer("MoppleMainLayer", param: [false]));
            return;
        }

        if (fromExploreBurning && ExploreBurningState.Session.explorerBurningRemainingTime > 0 && exploreBurningEventLayer is not null)
        {
            CloseSelf(() => SceneManager.instance.ShowLayer("ExploreBurningEventLayer"));
            return;
        }

        CloseSelf();
    }

    /// <summary>Our own texts for the expeditions' refusals leave the screen open; anything else ends it.</summary>
    public void CloseOnError(ApiErrorType type)
    {
        var text = ErrorText(type);
        if (!string.IsNullOrEmpty(text))
        {
            SceneManager.instance.ShowGeneralPopup(text);
            return;
        }

        SceneManager.instance.ShowPopup(PopupLayer.PopupType.GENERAL, msg: Localization.Get("Text.Explpore.Error"), okCallback: Close, cancelCallback: Close);
    }

    public static string? ErrorText(ApiErrorType type) =>
        type is >= ApiErrorType.EXPLORE_MOPPLE_ALREADY_SET and <= ApiErrorType.EXPLORE_MOPPLE_BREAK_TIME
            ? Localization.Get($"Text.Explpore.Error.{type}")
            : null;
}
