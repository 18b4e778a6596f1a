namespace Pimbel.World;

/// <summary>One of the map's three frames. The lobby places it and gives it a half-world; it draws all that stands there.</summary>
public sealed partial class WorldItem : Component
{
    private const float BackgroundScale = 1.40625f;

    /// <summary>Each background reaches this far over the one above it, so that no seam can show.</summary>
    private const float BackgroundOverlap = 5;


    // Bound by the template.
    public WorldGate gate = null!;
    private TextureWidget bgTexture1 = null!;
    private TextureWidget bgTexture2 = null!;
    private SceneObject cloudObj = null!;
    private SceneObject stageObj = null!;
    private StageGate[] stageGates = [];
    private WorldFallingEffect? worldFallingEffect = null;

    private MapMarks marks;
    private Routine? backgroundLoad;
    private Routine? refresh;

    /// <summary>Null while the frame is empty.</summary>
    public WorldInfo? worldInfo { get; private set; }

    public WorldInitializer worldInitializer { get; private set; } = null!;

    public bool IsRefreshing => refresh is { IsDone: false };

    public IEnumerable<StageGate> UsedGates => stageGates.Where(stageGate => stageGate.stageNum > 0);

    /// <summary>Empty frames first, then from the top of the map down.</summary>
    public static int Order(WorldItem a, WorldItem b) =>
        (b.worldInfo?.positionOrder ?? int.MaxValue).CompareTo(a.worldInfo?.positionOrder ?? int.MaxValue);

    public void Init(WorldInfo? info, WorldInitializer controller, MapMarks mapMarks)
    {
        worldInitializer = controller;
        stageObj.SetActive(true);
        UpdateInfo(info, mapMarks, isInit: true, isLoadBgImage: true);
    }

    /// <param name="isInit">Draws everything at once, instead of over the next frames, and leaves the player's Mopple be.</param>
    /// <param name="atOnce">Draws everything at once all the same, for a frame that is in view.</param>
    public void UpdateInfo(WorldInfo? info, MapMarks mapMarks, bool isInit, bool isLoadBgImage, bool atOnce = false)
    {
        (worldInfo, marks) = (info, mapMarks);
        StopRoutine(refresh);
        if (info == null)
            return;

        if (isLoadBgImage)
        {
            StopRoutine(backgroundLoad);
            backgroundLoad = Run(LoadBgImage(info), atOnce: isInit || atOnce);
        }

        refresh = Run(UpdateDetailInfo(info, placesPlayer: !isInit), atOnce: isInit || atOnce);
    }

    /// <summary>Builds the friends' stacks ahead, so that scrolling need not.</summary>
    public void InitTemplate()
    {
        foreach (var stageGate in stageGates.Where(stageGate => stageGate.friendProfiles == null))
            Place(ref stageGate.friendProfiles, STAGE_TEMPLATE_TYPE.FRIEND_PROFILE, stageGate.Object)?.SetActive(false);
    }

    public void HideCloud() => cloudObj.SetActive(false);

    public void SetWorldFallingEffect() => worldFallingEffect?.SetFallingEffect(SharedData.instance.globalWorldFallingEffectType);

    public IEnumerator EnableGate() => gate.ChangeGateMode(GATE_MODE.LOCK_ENABLE);

    public IEnumerator OpenWorld()
    {
        var opening = TouchGate.Hold("the gate opening");
        yield return gate.ChangeGateMode(GATE_MODE.OPEN);

        if (UsedGates.LastOrDefault() is { } last)
            last.Init(STAGE_OPEN_TYPE.CLEARED, last.stageNum);
        SharedData.instance.NextStageOpened();
        opening.End();
    }

    private static void ShowBackground(TextureWidget widget, WorldInfo info, int order, int depth, float y)
    {
        var picture = AssetBundleManager.instance.GetWorldBackgroundTexture(info.num, order);

        // Or a scroll through the sector would leave every background unpacked in memory.
        if (widget.Picture != picture)
            widget.Picture?.Release();

        picture?.Prefetch();
        widget.Picture = picture;
        widget.UseNaturalSize();
        widget.Depth = depth;
        widget.Object.LocalY = y;
        widget.Object.SetScale(BackgroundScale);
    }

    // A recycled frame is refilled a piece a frame, beginning with the frame after the one that moved it, which has enough to do.
    // It lies more than a screen beyond the view, so it is whole long before a flick can bring it in.
    // No routine runs while a full-screen layer has switched the map off, and nobody would see the difference.
    private Routine? Run(IEnumerator steps, bool atOnce)
    {
        if (!atOnce && Object.ActiveInTree)
            return StartRoutine(steps);

        while (steps.MoveNext())
        {
        }

        return null;
    }

    private IEnumerator LoadBgImage(WorldInfo info)
    {
        var (order, depth) = (2 * info.orderInSameWorld - 1, -2 * info.positionOrder);
        yield return null;
        ShowBackground(bgTexture1, info, order, depth, BackgroundOverlap);
        yield return null;
        ShowBackground(bgTexture2, info, order + 1, depth - 1, 0);
    }

    private IEnumerator UpdateDetailInfo(WorldInfo info, bool placesPlayer)
    {
        var stages = info.stages ?? [];
        yield return null;
        ShowLastWorld(info);

        foreach (var (stage, stageGate) in stages.Zip(stageGates))
        {
            yield return null;
            ShowStage(stageGate, stage, info);
        }

        yield return null;
        foreach (var spare in stageGates.Skip(stages.Count))
            spare.Park();

        yield return null;
        ShowWorldGate(info, placesPlayer);

        yield return null;
        ShowCloud(info);
        UpdateCrownBonusButton();
    }

    private void ShowWorldGate(WorldInfo info, bool placesPlayer)
    {
        gate.SetActive(info.HasGate());
        if (!info.HasGate())
            return;

        gate.Init(worldInitializer, info);
        if (!placesPlayer)
            return;

        if (MapProgress.WaitsAtWorldGate && info.num == MapProgress.ActiveWorld)
            gate.AttachMopple();
        else
            gate.DetachMopple();
    }

    private void ShowCloud(WorldInfo info) => cloudObj.SetActive(MapProgress.ActiveWorld < info.num);
}
