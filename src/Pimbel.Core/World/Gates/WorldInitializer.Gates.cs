namespace Pimbel;

// The two great moments of the map: a world's gate comes alive, and the world behind it opens.
// Whatever is not on the frames just then is left out of the show, which always goes on to its screen.
public sealed partial class WorldInitializer
{
    /// <summary>How far above the last stage the view comes to rest, which puts the gate in its middle.</summary>
    private const float GateLookAhead = 188;

    private const float GateScrollSpeed = 2000;

    // The dim's two halves leave a gap at the gate.
    private const float DimTopReach = 880;
    private const float DimBottomReach = 1200;
    private const float DimFadeSeconds = 0.5f;
    private const int DimDepth = 500;

    // Bound by the template.
    private SceneObject worldOpenPopupDim = null!;

    private Routine? gateUnlock;
    private Routine? worldOpening;

    /// <summary>The first arrival at a gate.</summary>
    public void ShowWorldGateUnlock()
    {
        if (FindWorldInfo(MapProgress.ActiveStage)?.IsLastWorld() == true || !BeginGateUnlock(isFirst: true))
            RestoreTouch();
    }

    /// <summary>Back to a gate that waits to be opened.</summary>
    public void ShowWorldOpenPopup() => _ = BeginGateUnlock(isFirst: false);

    public void HideWorldOpenPopup() => StartRoutine(ShowWorldOpenPopupDim(visible: false, 0));

    public void ShowWorldOpen(int worldNum)
    {
        if (IsInSector(worldNum))
        {
            BeginWorldOpen(worldNum, needPlaneAnimation: true);
            return;
        }

        // The sector change ends by opening the world.
        HideWorldOpenPopup();
        SharedData.instance.GateOpens();
        GoWorld(worldNum);
    }

    // A tap on the gate while its screen opens, or lies open, asks for nothing more: the screen is there already. Tells whether the
    // screen is on its way.
    private bool BeginGateUnlock(bool isFirst)
    {
        if (gateUnlock is { IsDone: false })
            return true;
        if (Stack.GetWindowBase<GateLayer>() != null || Stack.GetWindowBase<GateFreePassLayer>() != null)
            return false;

        gateUnlock = StartRoutine(PlayShowWorldOpenPopup(isFirst));
        return true;
    }

    // The welcome asks for the opening, and then ends the chain, which asks again.
    private void BeginWorldOpen(int worldNum, bool needPlaneAnimation)
    {
        if (worldOpening is not { IsDone: false })
            worldOpening = StartRoutine(PlayWorldOpen(worldNum, needPlaneAnimation));
    }

    private IEnumerator PlayShowWorldOpenPopup(bool isFirst)
    {
        HoldTouch("the way to the gate");
        var (world, stage) = (MapProgress.ActiveWorld, MapProgress.ActiveStage);
        var stageY = FindWorldInfo(stage) is { } home ? StageY(home, stage) : 0;
        yield return MoveWorld(-stageY - GateLookAhead, GateScrollSpeed);

        var frame = FindWorldItemWithGate(world);
        var gapY = frame == null ? 0 : Maths.CeilToInt(worldOpenPopupDim.ToLocal(frame.gate.Object.Position).Y);
        if (isFirst)
        {
            yield return StepUpToGate(FindStageGate(stage), frame, gapY);
            yield return PlayWorldGateUnlockAnim(world);
        }
        else
        {
            yield return ShowWorldOpenPopupDim(visible: true, gapY);
        }

        yield return Wait.While(() => Stack.onPlayAnim);
        RestoreTouch();
        OpenGateLayer(world);
    }

    private IEnumerator StepUpToGate(StageGate? lastStage, WorldItem? frame, int gapY)
    {
        lastStage?.Profile?.ShowEffect(false);
        if (lastStage?.attachedObject is not { } character || frame == null)
            yield break;

        yield return StageMoppleOut(character);
        if (frame.WorldSectorLast is { } sectorEnd)
            yield return sectorEnd.Uncover();

        StartRoutine(ShowWorldOpenPopupDim(visible: true, gapY));
        yield return Wait.Seconds(0.1f);
        if (frame.gate.AttachMopple() is { } waiting)
            yield return StageMoppleIn(waiting);
        yield return Wait.Seconds(0.1f);
    }

    private IEnumerator PlayWorldGateUnlockAnim(int worldNum)
    {
        yield return Wait.Seconds(0.5f);
        if (FindWorldItemWithGate(worldNum) is { } frame)
            yield return frame.EnableGate();
        SharedData.instance.GateOpened();
    }

    private void OpenGateLayer(int world)
    {
        // A pass that has run out since the reply would be refused every time, and the ordinary ways never offered.
        var isFree = recentResult is { } reply && IGateFreePass.Running?.Opens(reply, world) == true;
        var layer = isFree ? Stack.ShowLayer(nameof(GateFreePassLayer)) : Stack.ShowLayer(Constant.LayerName.GATE_OPEN, param: [this]);
        if (layer == null)
            HideWorldOpenPopup();
        else
            layer.OnClose += HideWorldOpenPopup;
    }

    private IEnumerator ShowWorldOpenPopupDim(bool visible, int posY)
    {
        if (!visible && !worldOpenPopupDim.ActiveSelf)
            yield break;

        if (visible)
        {
            worldOpenPopupDim.Get<Sprite>("Top").Height = DimTopReach - posY;
            worldOpenPopupDim.Get<Sprite>("Bottom").Height = DimBottomReach + posY;
        }

        worldOpenPopupDim.SetActive(true);
        worldOpenPopupDim.GetComponent<Panel>().Depth = DimDepth;
        worldOpenPopupDim.GetComponent<AlphaTween>().Play(forward: visible);
        yield return Wait.Seconds(DimFadeSeconds);
    }

    private IEnumerator PlayWorldOpen(int worldNum, bool needPlaneAnimation)
    {
        HoldTouch("the new world's opening");
        if (worldNum > 1)
        {
            FindWorldItemWithGate(worldNum - 1)?.gate.DetachMopple();
            HideWorldOpenPopup();
            if (needPlaneAnimation)
                yield return PlayWorldOpenPlaneAnim(worldNum);
        }

        if (FindStageGate(MapProgress.ActiveStage) is { } gate)
            yield return LandOn(gate);
        else
            GoWorld(worldNum);

        // The gate screens set it for this sequence; left set, it would keep the first stage's gate hidden.
        SharedData.instance.NextStageOpened();
        SharedData.instance.ChooseStage(MapProgress.ActiveStage);
        yield return Wait.While(() => Stack.onPlayAnim);
        RestoreTouch();
        OpenStageInfoLayer();
    }

    private IEnumerator PlayWorldOpenPlaneAnim(int worldNum)
    {
        foreach (var frame in ShownFrames.Where(frame => frame.worldInfo!.num == worldNum))
            frame.HideCloud();

        if (FindWorldItemWithGate(worldNum - 1) is { } departure)
            yield return departure.OpenWorld();

        // Sought only now: the flight may have brought its frame in.
        if (FindStageGate(MapProgress.ActiveStage) is { } first)
            first.Init(STAGE_OPEN_TYPE.OPEN, first.stageNum);
    }

    private IEnumerator LandOn(StageGate gate)
    {
        var character = gate.EnsureCharacter();
        character?.ShowPlayer();
        character?.SetActive(false);
        gate.ShowProfile()?.ShowEffect(true);
        if (character != null)
        {
            StartRoutine(gate.InitOpenEffect(isIn: true));
            yield return Wait.Seconds(0.3f);
            StartRoutine(StageMoppleIn(character.Object));
        }

        yield return Wait.Seconds(1);
    }
}
