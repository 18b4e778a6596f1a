namespace Pimbel;

/// <summary>
/// Leads a new player, once, through the first draw with the coupon that stage 14 gave, and on through the hub to the next stage. Each step
/// dims the screen and lays a copy of the one button to press over the real one; the copy's tap comes here.
/// </summary>
public sealed class GachaTutorial : Component
{
    public const string PreferenceKey = "GachaTutorial";

    /// <summary>The stage after which the hub's calls lead on.</summary>
    public const int WalkthroughStage = 14;

    private const float StartDelay = 0.5f;
    private const float StepDelay = 0.5f;
    private const float PremiumStepDelay = 1;
    private const float DrawSeconds = 6.8f;
    private const float SettleSeconds = 1;
    private const int LiftedOrder = 5000;
    private const string StageShortcut = "STAGE\n바로가기";

    /// <summary>
    /// Where the machine's reward window stands. It is closed through its own button rather than destroyed there, so that the machine
    /// under it closes as well and the stack keeps no dead layer.
    /// </summary>
    private const string RewardWindowPath = "UI Root/Layers/RewardWindow";
    private const float StageShortcutFont = 33;

    /// <summary>How long the list's pick may take to equip and bring the hub back on top.</summary>
    private const float HubReturnSeconds = 5;

    private const string EquipButtonPath = "Top/MoveObject/EquipButton";

    private SceneObject? tmp;

    /// <summary>The step whose dim alone stays while the walk waits for the next, 0 when none does.</summary>
    private int restingStep;

    /// <summary>The equipped Mopple's picture, lifted over the dim in the hub's step, with how it was sorted before.</summary>
    private readonly List<(Visual Visual, bool HadOwn, string Layer, int Order, int? Depth)> lifted = [];
    private Template? RewardWindow;
    private int shownStep;
    private TouchHold? stepHold;

    /// <summary>The step whose panel shows, 0 before the first.</summary>
    public int Step => shownStep;

    private static WindowBase? Top => SceneManager.instance.GetToppestLayer();

    /// <summary>The hub's and the list's calls lead on only for a player who has just cleared this stage.</summary>
    public static bool LeadsOn => PimbelUtils.User?.maxClearedStage == WalkthroughStage;

    /// <summary>
    /// Lays the walk over the lobby for a player who holds the coupon and whom the server has not recorded as led through it. The
    /// device's own mark is not asked: another account on the same device has its own first draw.
    /// </summary>
    public static SceneObject? Open(SceneObject? parent) =>
        PimbelUtils.User is { IsMoppleSpinCoupon: true } ? Walks.Open(PreferenceKey, parent) : null;

    protected override void OnEnabled()
    {
        HoldTouch();
        StartRoutine(Step1());
    }

    public void OnClickMoppleGacha()
    {
        // The gacha screen's own first guide may come before its callback, and must take its taps.
        HidePanel();
        GiveTouchBack();
        SceneManager.instance.ShowLayer("MoppleGachaLayer", param: [true, (Action)(() =>
        {
            HoldTouch();
            StartRoutine(Step2());
        })]);
    }

    public void OnClickPremiumGacha()
    {
        HoldTouch();
        Rest();
        SceneManager.instance.ShowLayer("MoppleGachaConfirmLayer", param: ["TP001"]);
        StartRoutine(Step3());
    }

    public void OnOk()
    {
        HoldTouch();
        if (Top is not MoppleGachaConfirmLayer confirm)
        {
            // The confirmation went, by the back key: the premium machine is offered again.
            StartRoutine(Step2());
            return;
        }

        confirm.OnOk();
        StartRoutine(Step4());
    }

    /// <summary>The window closes through its own button, so the machine under it closes too and the gacha screen refreshes.</summary>
    public void OnClickCloseReward()
    {
        HoldTouch();
        Rest();
        if (SceneObject.FindAnywhere(RewardWindowPath)?.FindComponent<Pimbel.RewardWindow>() is { } window)
            window.OnClickCloseReward();
        else if (Top is MoppleMachineLayer machine)
            machine.Close();

        StartRoutine(Step5());
    }

    public void CloseByButton()
    {
        HoldTouch();
        var gacha = Top as MoppleGachaLayer;
        if (!LeadsOn || gacha is null)
        {
            // The hub would not call back: the walk ends with the draw, and the gacha screen closes as it does for anyone.
            End(gacha);
            return;
        }

        // So may the hub's.
        HidePanel();

        // As with the gacha screen, the hub's own guide may come before its callback.
        GiveTouchBack();
        gacha.CloseSelf(() => SceneManager.instance.ShowLayer("MoppleMainLayer", param: [true, (Action)(() =>
        {
            HoldTouch();
            StartRoutine(Step6());
        })]));
    }

    /// <summary>The copy of the hub's equip button does what the real one does; the hub then calls <see cref="OnEquipMopple"/>.</summary>
    public void OnClickEquipButton()
    {
        HoldTouch();
        if (Top is MoppleMainLayer hub)
            hub.OnEquipMopple();
        else
            End(null);
    }

    public void OnEquipMopple()
    {
        if (!LeadsOn || shownStep != 6)
            return;

        HoldTouch();
        Rest();
        StartRoutine(Step7());
    }

    public void OnClickMoppleItem()
    {
        if (!LeadsOn || shownStep != 7)
            return;

        HoldTouch();
        StartRoutine(Step8());
    }

    public void OnClickMopplesGacha()
    {
        GiveTouchBack();
        Object.Destroy();
        if (SharedData.instance.stage == WalkthroughStage)
            SharedData.instance.stage = WalkthroughStage + 1;

        SceneManager.instance.HideLayer(() => SceneManager.instance.ShowLayer("StageInfo_Layer"));
    }

    private IEnumerator Step1()
    {
        yield return Wait.Seconds(StartDelay);
        if (!ShowStep(1, WorldInitializer.instance?.menu?.Find("Bottom/MoppleGacha"), nameof(OnClickMoppleGacha)))
            yield break;

        yield return TouchOn();
    }

    private IEnumerator Step2()
    {
        Rest();
        yield return Wait.Seconds(PremiumStepDelay);
        yield return UntilShown();
        if (!ShowStep(2, Top?.Find("Bottom/g/PremiumGachaButton"), nameof(OnClickPremiumGacha)))
            yield break;

        yield return TouchOn();
        SharedData.instance.moppleSpinCoupon = null;
    }

    private IEnumerator Step3()
    {
        yield return Wait.Seconds(StepDelay);
        yield return UntilShown();

        // A reply that switched touch on while the confirmation opened may have let its own button start the draw.
        if (Top is MoppleMachineLayer)
        {
            StartRoutine(Step4());
            yield break;
        }

        if (Top is not MoppleGachaConfirmLayer)
        {
            StartRoutine(Step2());
            yield break;
        }

        if (!ShowStep(3, Top.Find("Bottom/Ok"), nameof(OnOk)))
            yield break;

        yield return TouchOn();
    }

    private IEnumerator Step4()
    {
        HidePanel();
        yield return Wait.Seconds(DrawSeconds);
        yield return Wait.Until(() => Top is MoppleGachaLayer || (Top as MoppleMachineLayer)?.OwnRewardWindow is { Object.ActiveInTree: true });
        PrefsUtils.SetObject(PreferenceKey, "true");
        Walks.Complete(PreferenceKey);
        if (Top is MoppleGachaLayer)
        {
            StartRoutine(Step5());
            yield break;
        }

        RewardWindow = AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.WORLD_REWARD, nameof(Pimbel.RewardWindow));
        if (!ShowStep(4, SceneObject.FindAnywhere(RewardWindowPath)?.Find("buttons/ok"), nameof(OnClickCloseReward)))
            yield break;

        yield return TouchOn();
    }

    private IEnumerator Step5()
    {
        yield return Wait.Seconds(StepDelay);
        yield return Wait.Until(() => Top is MoppleGachaLayer { IsOpening: false });
        if (!ShowStep(5, Top?.Find("CloseButton"), nameof(CloseByButton)))
            yield break;

        yield return TouchOn();
    }

    private IEnumerator Step6()
    {
        HidePanel();
        yield return Wait.Seconds(StepDelay);
        yield return UntilShown();
        if (Top is not MoppleMainLayer hub || hub.Find(EquipButtonPath) is not { } equip)
        {
            End(null);
            yield break;
        }

        ShowPanel(6);
        if (hub.Find("Top/MoveObject/EquipMoppleInfo/PetIcon") is { Children: [_, var second, ..] } && second.Children.FirstOrDefault() is { } picture)
        {
            foreach (var visual in picture.FindAllInChildren<Visual>())
            {
                lifted.Add((visual, visual.HasOwnSorting, visual.SortingLayer, visual.SortingOrder, visual.HasOwnDepth ? visual.Depth : null));
                (visual.SortingLayer, visual.SortingOrder) = ("PopupTop", LiftedOrder);
            }
        }

        hub.Find("BackgroundDim")?.SetActive(true);
        CopyButton(equip, nameof(OnClickEquipButton));
        yield return TouchOn();
    }

    private IEnumerator Step7()
    {
        yield return Wait.Seconds(StepDelay);
        yield return UntilShown();
        ShowPanel(7);
        if (Top is MoppleSelectLayer select)
            select.Find("CloseButton")?.SetActive(false);

        yield return TouchOn();
    }

    private IEnumerator Step8()
    {
        HidePanel();
        yield return Wait.Seconds(StepDelay);
        var deadline = GameTime.Exact + HubReturnSeconds;
        yield return Wait.Until(() => Top is MoppleMainLayer || GameTime.Exact >= deadline);

        if (Top is not MoppleMainLayer hub)
        {
            // The pick was refused (a Mopple away or resting says why): the list stays, and the player picks again.
            ShowPanel(7);
            yield return TouchOn();
            yield break;
        }

        hub.Find("BackgroundDim")?.SetActive(false);
        if (!ShowStep(8, hub.Find("MoppleGacha/MoppleGachaButton"), nameof(OnClickMopplesGacha)))
            yield break;

        if (tmp?.FindAllInChildren<Label>().FirstOrDefault() is { } label)
        {
            label.Text = Localization.Get(StageShortcut);
            label.FontSize = StageShortcutFont;
        }

        yield return TouchOn();
    }

    /// <summary>The hub that the walk leads through closed by its own button or the back key: there is nothing left to lead to.</summary>
    public void OnHubClosed() => End(null);

    /// <summary>The walk ends when it can go no further: the screen it stands on closes and nothing of it stays.</summary>
    private void End(WindowBase? screen)
    {
        HidePanel();
        GiveTouchBack();
        screen?.CloseByButton();
        Object.Destroy();
    }

    private IEnumerator TouchOn()
    {
        yield return Wait.Seconds(SettleSeconds);
        GiveTouchBack();
    }

    /// <summary>From a tap until the next step has settled: the walk, not the screens it leads through, takes the taps.</summary>
    private void HoldTouch()
    {
        stepHold?.End();
        stepHold = TouchGate.Hold("the first draw's walk");
    }

    private void GiveTouchBack()
    {
        stepHold?.End();
        stepHold = null;
    }

    /// <summary>
    /// Shows the step with its copy of <paramref name="button"/>. A step whose button is not there could never be finished, so the walk
    /// ends instead, and the player goes on by the screen's own buttons.
    /// </summary>
    private bool ShowStep(int step, SceneObject? button, string handler)
    {
        if (button is not { ActiveInTree: true })
        {
            EngineLog.Warning($"The first draw's walk has no button for its step {step}, and ends there.");
            End(null);
            return false;
        }

        ShowPanel(step);
        CopyButton(button, handler);
        return true;
    }

    /// <summary>
    /// Until the screen that the next step stands on has come into view, and no help page of its own stands over it. A resting dim
    /// gives way to such a page, which it would cover.
    /// </summary>
    private IEnumerator UntilShown()
    {
        while (Top is { IsOpening: true } or SimpleTutorialLayer)
        {
            if (Top is SimpleTutorialLayer)
                EndRest();
            yield return null;
        }
    }

    private void ShowPanel(int step)
    {
        EndRest();
        shownStep = step;
        Get($"{step}").SetActive(true);
    }

    /// <summary>
    /// Between two steps the dim of the one just done stays, without its hint, hand or copy: whatever switches touch on meanwhile, as a
    /// reply does, the screen under it takes no tap until the next step lays its copy.
    /// </summary>
    private void Rest()
    {
        var step = shownStep;
        HidePanel();
        if (step == 0 || Find($"{step}/Dim") is null)
            return;

        restingStep = step;
        Get($"{step}").SetActive(true);
        Get($"{step}/Hint").SetActive(false);
        Get($"{step}/Hand").SetActive(false);
    }

    private void EndRest()
    {
        if (restingStep == 0)
            return;

        Get($"{restingStep}").SetActive(false);
        Get($"{restingStep}/Hint").SetActive(true);
        Get($"{restingStep}/Hand").SetActive(true);
        restingStep = 0;
    }

    private void HidePanel()
    {
        EndRest();
        Lower();
        if (tmp != null)
            tmp.Destroy();

        tmp = null;
        if (shownStep > 0)
            Get($"{shownStep}").SetActive(false);
    }

    /// <summary>The lifted picture goes back under the windows, so that nothing of the hub's step draws over a later screen.</summary>
    private void Lower()
    {
        foreach (var (visual, hadOwn, layer, order, depth) in lifted)
        {
            if (visual.IsDestroyed)
                continue;

            if (hadOwn)
                (visual.SortingLayer, visual.SortingOrder) = (layer, order);
            else
                visual.InheritSorting();

            if (depth is { } own)
                visual.Depth = own;
        }

        lifted.Clear();
    }

    protected override void OnDestroyed()
    {
        GiveTouchBack();
        Lower();
    }

    /// <summary>A copy of the real button at its place in the step's panel, whose tap comes to <paramref name="handler"/>.</summary>
    private void CopyButton(SceneObject? button, string handler)
    {
        if (button is null || shownStep == 0)
            return;

        tmp = Walks.CopyButton(button, Get($"{shownStep}/Copy"), Get($"{shownStep}/Hand"), Object, handler);
    }
}
