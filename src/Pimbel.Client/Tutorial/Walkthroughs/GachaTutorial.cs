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

    /// <summary>The equipped Mopple's picture, lifted over the dim in the hub's step, with how it was sorted before.</summary>
    private readonly List<(Visual Visual, bool HadOwn, string Layer, int Order, int? Depth)> lifted = [];
    private Template? RewardWindow;
    private int shownStep;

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
        SceneManager.IsTouchActive = false;
        StartRoutine(Step1());
    }

    public void OnClickMoppleGacha()
    {
        // The gacha screen's own first guide may come before its callback, and must take its taps.
        HidePanel();
        SceneManager.IsTouchActive = false;
        SceneManager.instance.ShowLayer("MoppleGachaLayer", param: [true, (Action)(() =>
        {
            SceneManager.IsTouchActive = false;
            StartRoutine(Step2());
        })]);
    }

    public void OnClickPremiumGacha()
    {
        SceneManager.IsTouchActive = false;
        SceneManager.instance.ShowLayer("MoppleGachaConfirmLayer", param: ["TP001"]);
        StartRoutine(Step3());
    }

    public void OnOk()
    {
        SceneManager.IsTouchActive = false;
        (Top as MoppleGachaConfirmLayer)?.OnOk();
        StartRoutine(Step4());
    }

    /// <summary>The window closes through its own button, so the machine under it closes too and the gacha screen refreshes.</summary>
    public void OnClickCloseReward()
    {
        SceneManager.IsTouchActive = false;
        if (SceneObject.FindAnywhere(RewardWindowPath)?.FindComponent<Pimbel.RewardWindow>() is { } window)
            window.OnClickCloseReward();
        else if (Top is MoppleMachineLayer machine)
            machine.Close();

        StartRoutine(Step5());
    }

    public void CloseByButton()
    {
        SceneManager.IsTouchActive = false;
        var gacha = Top as MoppleGachaLayer;
        if (!LeadsOn || gacha is null)
        {
            // The hub would not call back: the walk ends with the draw, and the gacha screen closes as it does for anyone.
            End(gacha);
            return;
        }

        // So may the hub's.
        HidePanel();
        gacha.CloseSelf(() => SceneManager.instance.ShowLayer("MoppleMainLayer", param: [true, (Action)(() =>
        {
            SceneManager.IsTouchActive = false;
            StartRoutine(Step6());
        })]));
    }

    /// <summary>The copy of the hub's equip button does what the real one does; the hub then calls <see cref="OnEquipMopple"/>.</summary>
    public void OnClickEquipButton()
    {
        SceneManager.IsTouchActive = false;
        if (Top is MoppleMainLayer hub)
            hub.OnEquipMopple();
        else
            End(null);
    }

    public void OnEquipMopple()
    {
        if (!LeadsOn || shownStep != 6)
            return;

        SceneManager.IsTouchActive = false;
        StartRoutine(Step7());
    }

    public void OnClickMoppleItem()
    {
        if (!LeadsOn || shownStep != 7)
            return;

        SceneManager.IsTouchActive = false;
        StartRoutine(Step8());
    }

    public void OnClickMopplesGacha()
    {
        SceneManager.IsTouchActive = true;
        Object.Destroy();
        if (SharedData.instance.stage == WalkthroughStage)
            SharedData.instance.stage = WalkthroughStage + 1;

        SceneManager.instance.HideLayer(() => SceneManager.instance.ShowLayer("StageInfo_Layer"));
    }

    private IEnumerator Step1()
    {
        yield return Wait.Seconds(StartDelay);
        if (WorldInitializer.instance?.menu is { } menu)
        {
            ShowPanel(1);
            CopyButton(menu.Find("Bottom/MoppleGacha"), nameof(OnClickMoppleGacha));
        }

        yield return TouchOn();
    }

    private IEnumerator Step2()
    {
        HidePanel();
        yield return Wait.Seconds(PremiumStepDelay);
        ShowPanel(2);
        CopyButton(Top?.Find("Bottom/g/PremiumGachaButton"), nameof(OnClickPremiumGacha));
        yield return TouchOn();
        SharedData.instance.moppleSpinCoupon = null;
    }

    private IEnumerator Step3()
    {
        HidePanel();
        yield return Wait.Seconds(StepDelay);
        ShowPanel(3);
        CopyButton(Top?.Find("Bottom/Ok"), nameof(OnOk));
        yield return TouchOn();
    }

    private IEnumerator Step4()
    {
        HidePanel();
        yield return Wait.Seconds(DrawSeconds);
        yield return Wait.Until(() => Top is MoppleGachaLayer || (Top as MoppleMachineLayer)?.OwnRewardWindow is { Object.ActiveInTree: true });
        ShowPanel(4);
        RewardWindow = AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.WORLD_REWARD, nameof(Pimbel.RewardWindow));
        if (RewardWindow is not null)
            CopyButton(SceneObject.FindAnywhere(RewardWindowPath)?.Find("buttons/ok"), nameof(OnClickCloseReward));

        PrefsUtils.SetObject(PreferenceKey, "true");
        Walks.Complete(PreferenceKey);
        if (Top is MoppleGachaLayer)
        {
            StartRoutine(Step5());
            yield break;
        }

        yield return TouchOn();
    }

    private IEnumerator Step5()
    {
        HidePanel();
        yield return Wait.Seconds(StepDelay);
        yield return Wait.Until(() => Top is MoppleGachaLayer);
        ShowPanel(5);
        CopyButton(Top?.Find("CloseButton"), nameof(CloseByButton));
        yield return TouchOn();
    }

    private IEnumerator Step6()
    {
        HidePanel();
        yield return Wait.Seconds(StepDelay);
        ShowPanel(6);
        if (Top?.Find("Top/MoveObject/EquipMoppleInfo/PetIcon") is { Children: [_, var second, ..] } && second.Children.FirstOrDefault() is { } picture)
        {
            foreach (var visual in picture.FindAllInChildren<Visual>())
            {
                lifted.Add((visual, visual.HasOwnSorting, visual.SortingLayer, visual.SortingOrder, visual.HasOwnDepth ? visual.Depth : null));
                (visual.SortingLayer, visual.SortingOrder) = ("PopupTop", LiftedOrder);
            }
        }

        Top?.Find("BackgroundDim")?.SetActive(true);
        CopyButton(Top?.Find(EquipButtonPath), nameof(OnClickEquipButton));
        yield return TouchOn();
    }

    private IEnumerator Step7()
    {
        HidePanel();
        yield return Wait.Seconds(StepDelay);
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

        {
            hub.Find("BackgroundDim")?.SetActive(false);
            ShowPanel(8);
            CopyButton(hub.Find("MoppleGacha/MoppleGachaButton"), nameof(OnClickMopplesGacha));
            if (tmp?.FindAllInChildren<Label>().FirstOrDefault() is { } label)
            {
                label.Text = Localization.Get(StageShortcut);
                label.FontSize = StageShortcutFont;
            }
        }

        yield return TouchOn();
    }

    /// <summary>The walk ends when it can go no further: the screen it stands on closes and nothing of it stays.</summary>
    private void End(WindowBase? screen)
    {
        HidePanel();
        SceneManager.IsTouchActive = true;
        screen?.CloseByButton();
        Object.Destroy();
    }

    private IEnumerator TouchOn()
    {
        yield return Wait.Seconds(SettleSeconds);
        SceneManager.IsTouchActive = true;
    }

    private void ShowPanel(int step)
    {
        shownStep = step;
        Get($"{step}").SetActive(true);
    }

    private void HidePanel()
    {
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

    protected override void OnDestroyed() => Lower();

    /// <summary>A copy of the real button at its place in the step's panel, whose tap comes to <paramref name="handler"/>.</summary>
    private void CopyButton(SceneObject? button, string handler)
    {
        if (button is null || shownStep == 0)
            return;

        tmp = Walks.CopyButton(button, Get($"{shownStep}/Copy"), Get($"{shownStep}/Hand"), Object, handler);
    }
}
