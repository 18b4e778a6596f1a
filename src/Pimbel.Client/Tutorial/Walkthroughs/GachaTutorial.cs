namespace Pimbel;

/// <summary>
/// Leads a new player, once, through the first draw with the coupon that stage 14 gave, and on through the hub to the next stage. Each step
/// dims the screen and lays a copy of the one button to press over the real one; the copy's tap comes here. The steps wait, end and hold
/// touch as every walk's do (<see cref="WalkSteps"/>).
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

    /// <summary>The equipped Mopple's picture, lifted over the dim in the hub's step, with how it was sorted before.</summary>
    private readonly List<(Visual Visual, bool HadOwn, string Layer, int Order, int? Depth)> lifted = [];
    private Template? RewardWindow;
    private WalkSteps? steps;

    // The coupon that the premium step takes from the session, given back if no draw is made with it.
    private Goods? coupon;

    /// <summary>The step whose panel shows, 0 before the first and between two.</summary>
    public int Step => Steps.Shown;

    private WalkSteps Steps => steps ??= new WalkSteps(this, "the first draw's walk", Lower);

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
        if (!Steps.HasEnded)
            Steps.Next(Step1());
    }

    protected override void OnUpdate() => Steps.Watch();

    public void OnClickMoppleGacha()
    {
        // The gacha screen's own first guide may come before its callback, and must take its taps.
        Steps.HandOver(WalkSteps.Stacked<MoppleGachaLayer>);
        SceneManager.instance.ShowLayer("MoppleGachaLayer", param: [true, (Action)(() => Steps.Next(Step2()))]);
    }

    public void OnClickPremiumGacha()
    {
        Steps.Next(Step3());
        SceneManager.instance.ShowLayer("MoppleGachaConfirmLayer", param: ["TP001"]);
    }

    public void OnOk()
    {
        if (Top is not MoppleGachaConfirmLayer confirm)
        {
            Steps.End("the confirmation went");
            return;
        }

        // The draw plays under a clear cover: the walk takes its taps until the reward comes.
        Steps.Next(Step4(), rest: WalkSteps.Resting.Clear);
        confirm.OnOk();
    }

    /// <summary>The window closes through its own button, so the machine under it closes too and the gacha screen refreshes.</summary>
    public void OnClickCloseReward()
    {
        Steps.Next(Step5());
        if (SceneObject.FindAnywhere(RewardWindowPath)?.FindComponent<Pimbel.RewardWindow>() is { } window)
            window.OnClickCloseReward();
        else if (Top is MoppleMachineLayer machine)
            machine.Close();
    }

    public void CloseByButton()
    {
        var gacha = Top as MoppleGachaLayer;
        if (!LeadsOn || gacha is null)
        {
            // The hub would not call back: the walk ends with the draw, and the gacha screen closes as it does for anyone.
            Steps.End(gacha is null ? "the gacha screen went" : null);
            gacha?.CloseByButton();
            return;
        }

        // As with the gacha screen, the hub's own guide may come before its callback.
        Steps.HandOver(WalkSteps.Stacked<MoppleMainLayer>);
        gacha.CloseSelf(() => SceneManager.instance.ShowLayer("MoppleMainLayer", param: [true, (Action)(() => Steps.Next(Step6()))]));
    }

    /// <summary>The copy of the hub's equip button does what the real one does; the hub then calls <see cref="OnEquipMopple"/>.</summary>
    public void OnClickEquipButton()
    {
        if (Top is MoppleMainLayer hub)
            hub.OnEquipMopple();
        else
            Steps.End("the hub went");
    }

    public void OnEquipMopple()
    {
        if (LeadsOn && Steps.Shown == 6)
            Steps.Next(Step7());
    }

    public void OnClickMoppleItem()
    {
        if (LeadsOn && Steps.Shown == 7)
            Steps.Next(Step8());
    }

    public void OnClickMopplesGacha()
    {
        Steps.End();
        if (SharedData.instance.stage == WalkthroughStage)
            SharedData.instance.ChooseStage(WalkthroughStage + 1);

        SceneManager.instance.HideLayer(() => SceneManager.instance.ShowLayer("StageInfo_Layer"));
    }

    /// <summary>The hub that the walk leads through closed by its own button or the back key: there is nothing left to lead to.</summary>
    public void OnHubClosed() => Steps.End("the hub closed");

    private IEnumerator Step1()
    {
        yield return Wait.Seconds(StartDelay);
        if (!Steps.Show(1, WorldInitializer.instance?.menu?.Find("Bottom/MoppleGacha"), nameof(OnClickMoppleGacha)))
            yield break;

        yield return Steps.Settle();

        // The step stands on the lobby: a window over it, as the one that the back key opens there, takes its own taps meanwhile.
        var panel = Get("1");
        while (Steps.Shown == 1)
        {
            panel.SetActive(Top is null);
            yield return null;
        }
    }

    private IEnumerator Step2()
    {
        Steps.StandOn(WalkSteps.Stacked<MoppleGachaLayer>);
        yield return Wait.Seconds(PremiumStepDelay);
        yield return Steps.UntilOnTop(top => top is MoppleGachaLayer);
        if (!Steps.Show(2, Top?.Find("Bottom/g/PremiumGachaButton"), nameof(OnClickPremiumGacha)))
            yield break;

        (coupon, SharedData.instance.moppleSpinCoupon) = (SharedData.instance.moppleSpinCoupon ?? coupon, null);
        yield return Steps.Settle();
    }

    private IEnumerator Step3()
    {
        // A reply that switched touch on while the confirmation opened may have let its own button start the draw.
        static bool ConfirmingOrDrawing() => WalkSteps.Stacked<MoppleGachaConfirmLayer>() || WalkSteps.Stacked<MoppleMachineLayer>();
        Steps.StandOn(ConfirmingOrDrawing);
        yield return Wait.Seconds(StepDelay);
        yield return Steps.UntilOnTop(top => top is MoppleGachaConfirmLayer or MoppleMachineLayer);
        if (Top is MoppleMachineLayer)
        {
            Steps.Next(Step4(), rest: WalkSteps.Resting.Clear);
            yield break;
        }

        if (!Steps.Show(3, Top?.Find("Bottom/Ok"), nameof(OnOk)))
            yield break;

        yield return Steps.Settle();
    }

    private IEnumerator Step4()
    {
        // The machine opens with the confirmation's OK, just after this step begins.
        MoppleMachineLayer? machine = null;
        bool MachineGone() => (machine ??= SceneManager.instance.layerManagerHistories.OfType<MoppleMachineLayer>().FirstOrDefault()) is { IsClosed: true };
        bool Drawn() => MachineGone() ? Top is MoppleGachaLayer : machine?.OwnRewardWindow is { Object.ActiveInTree: true };
        Steps.StandOn(() => WalkSteps.Stacked<MoppleMachineLayer>() || WalkSteps.Stacked<MoppleGachaLayer>());
        var presented = GameTime.Exact + DrawSeconds;
        yield return Wait.Until(() => GameTime.Exact >= presented || MachineGone());
        yield return Steps.Until(Drawn);
        if (machine is null or { IsWaiting: true })
        {
            // The draw failed, and its popup has said so: the coupon is still the player's, and the lobby offers the walk again.
            SharedData.instance.moppleSpinCoupon ??= coupon;
            Steps.End("the draw failed");
            yield break;
        }

        PrefsUtils.SetObject(PreferenceKey, "true");
        Walks.Complete(PreferenceKey);
        if (Top is MoppleGachaLayer)
        {
            Steps.Next(Step5());
            yield break;
        }

        RewardWindow = AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.WORLD_REWARD, nameof(Pimbel.RewardWindow));
        Steps.StandOn(static () => (Top as MoppleMachineLayer)?.OwnRewardWindow is { Object.ActiveInTree: true });
        if (!Steps.Show(4, SceneObject.FindAnywhere(RewardWindowPath)?.Find("buttons/ok"), nameof(OnClickCloseReward)))
            yield break;

        yield return Steps.Settle();
    }

    private IEnumerator Step5()
    {
        Steps.StandOn(WalkSteps.Stacked<MoppleGachaLayer>);
        yield return Wait.Seconds(StepDelay);
        yield return Steps.UntilOnTop(top => top is MoppleGachaLayer { IsOpening: false });
        if (!Steps.Show(5, Top?.Find("CloseButton"), nameof(CloseByButton)))
            yield break;

        yield return Steps.Settle();
    }

    private IEnumerator Step6()
    {
        Steps.StandOn(WalkSteps.Stacked<MoppleMainLayer>);
        yield return Wait.Seconds(StepDelay);
        yield return Steps.UntilOnTop(top => top is MoppleMainLayer);
        if (Top is not MoppleMainLayer hub || !Steps.Show(6, hub.Find(EquipButtonPath), nameof(OnClickEquipButton)))
        {
            Steps.End("the hub has no equip button");
            yield break;
        }

        if (hub.Find("Top/MoveObject/EquipMoppleInfo/PetIcon") is { Children: [_, var second, ..] } && second.Children.FirstOrDefault() is { } picture)
        {
            foreach (var visual in picture.FindAllInChildren<Visual>())
            {
                lifted.Add((visual, visual.HasOwnSorting, visual.SortingLayer, visual.SortingOrder, visual.HasOwnDepth ? visual.Depth : null));
                (visual.SortingLayer, visual.SortingOrder) = ("PopupTop", LiftedOrder);
            }
        }

        hub.Find("BackgroundDim")?.SetActive(true);
        yield return Steps.Settle();
    }

    private IEnumerator Step7()
    {
        Steps.StandOn(WalkSteps.Stacked<MoppleSelectLayer>);
        yield return Wait.Seconds(StepDelay);
        yield return Steps.UntilOnTop(top => top is MoppleSelectLayer);
        Steps.ShowPanel(7);
        Top?.Find("CloseButton")?.SetActive(false);
        yield return Steps.Settle();
    }

    private IEnumerator Step8()
    {
        // The hub stays under the list, and the list closes back to it once the pick is worn.
        Steps.StandOn(WalkSteps.Stacked<MoppleMainLayer>);
        yield return Wait.Seconds(StepDelay);
        var deadline = GameTime.Exact + HubReturnSeconds;
        yield return Wait.Until(() => Top is MoppleMainLayer || GameTime.Exact >= deadline);

        if (Top is not MoppleMainLayer hub)
        {
            // The pick was refused (a Mopple away or resting says why): the list stays, and the player picks again.
            Steps.StandOn(WalkSteps.Stacked<MoppleSelectLayer>);
            Steps.ShowPanel(7);
            yield return Steps.Settle();
            yield break;
        }

        hub.Find("BackgroundDim")?.SetActive(false);
        if (!Steps.Show(8, hub.Find("MoppleGacha/MoppleGachaButton"), nameof(OnClickMopplesGacha)))
            yield break;

        if (Steps.Copy?.FindAllInChildren<Label>().FirstOrDefault() is { } label)
        {
            label.Text = Localization.Get(StageShortcut);
            label.FontSize = StageShortcutFont;
        }

        yield return Steps.Settle();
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
        Steps.Dispose();
        Lower();
    }
}
