/*
 * Builds the display around the board and forwards clock, board and stage events to the header and
 * the footer. Initialize has to run first: it finds the UI objects, prepares the dim and the
 * effects, attaches the footer and then the header, and subscribes to the managers at the end. The
 * forwarding methods do nothing while there is no header or footer, so a stage without one still
 * runs through them.
 */
namespace Pimbel;

/// <summary>The display around the board. It builds the header and the footer, and passes on what the clock and the board report.</summary>
public sealed partial class IngameUIManager : SceneSingleton<IngameUIManager>
{
    /// <summary>Lets the A key play the free-time announcement.</summary>
    private const string DebugKeysSetting = "debug.stage-keys";

    private SceneObject UIRoot = null!;
    /// <summary>
    /// The dim, the effects and the banners look up or create their objects under this. It is null
    /// until Initialize sets it, so none of them can be used earlier.
    /// </summary>
    private SceneObject parent = null!;
    private SceneObject obstacleObject = null!;
    /// <summary>The template of the header of a normal stage.</summary>
    public const string NormalHeader = "MoppleNormalHeader";

    private StageDetailType stageDetailType;

    public IngameHeader? ingameHeader { get; private set; }

    public IngameFooter? ingameFooter { get; private set; }

    /// <summary>What banners and popups are put under.</summary>
    public SceneObject UI => parent;

    /// <inheritdoc cref="UI"/>
    public SceneObject UIObject => parent;

    public void Initialize(StageDetailType stageDetailType)
    {
        this.stageDetailType = stageDetailType;
        UIRoot = Get("/UI Root");
        parent = UIRoot.Get("UI");
        obstacleObject = parent.Get("Obstacle");
        FindDimmingPanel();
        RegisterEffects();

        // Without a footer no header is attached either, but the background, the obstacle and the
        // subscriptions below still follow.
        if (AttachFooter())
            AttachHeader();
        SetBackground();
        // Placed after the header, because it also sets the header's leaf.
        SetObstacle();

        // Each call to Initialize adds these handlers again, so a second call on the same managers
        // would deliver every event twice.
        IngameTimeManager.instance.OnTickTimeEvent += OnTickTimer;
        BlockManager.instance.OnRecalculatedBlocksEvent += OnRecalculatedBlocksEvent;
        BlockManager.instance.OnRecalculatedMissionBlocksEvent += OnRecalculatedMissionBlocksEvent;
        BlockManager.instance.OnRecalculatedAttachedEvent += OnRecalculatedAttached;
    }

    /// <summary>
    /// Only a header that implements ICountsAttached receives the counts. For any other the cast
    /// gives null and the call is dropped.
    /// </summary>
    public void OnRecalculatedAttached(Dictionary<Type, int> amountOfAttached) =>
        (ingameHeader as ICountsAttached)?.UpdateAttached(amountOfAttached);

    public void OnTickTimer(string? name, int remainTime) => ingameHeader?.SetRemainTime(name, remainTime);

    public void OnRecalculatedBlocksEvent(int remains, int matchables)
    {
        UpdateRemainBlocks(remains);
        UpdateMatchablePairs(matchables);
    }

    public void OnRecalculatedMissionBlocksEvent(IReadOnlyDictionary<int, int> amountOfMissionBlocks) =>
        ingameHeader?.UpdateRemainMissionBlocks(amountOfMissionBlocks);

    public void OnReady() => ingameHeader?.OnReady();

    public void OnResume() => ingameHeader?.OnResume();

    public void OnGo() => ingameHeader?.OnGo();

    public void OnPause() => ingameHeader?.OnPause();

    public void OnTimeOut() => ingameHeader?.OnTimeOut();

    public void NextPhase()
    {
        // Reads the obstacle from MapData again, so that the wall and the leaf are up to date
        // before the header is told of the new phase.
        SetObstacle();
        ingameHeader?.NextPhase();
    }

    public void UpdateRemainBlocks(int remains) => ingameHeader?.UpdateNumberOfRemainBlocks(remains);

    public void UpdateMatchablePairs(int remains) => ingameHeader?.UpdateNumberOfMatchesPairs(remains);

    public void AddTimeExtendItem(IAdditionalTimeItem? item) => ingameHeader?.AddAdditionalTimeItem(item);

    public void DoMoppleAction() => ingameHeader?.DoMoppleAction();

    public SceneObject? GetItemButton(GoodsType goodsType) => ingameFooter?.GetItemButton(goodsType);

    public void UpdateItemAmount(GoodsType itemType, int remains) => ingameFooter?.UpdateItemAmount(itemType, remains);

    protected override void OnUpdate()
    {
        // The setting is read only in a frame in which the key was pressed.
        if (Input.WasPressed(Key.A) && AppSettings.GetBool(DebugKeysSetting))
            StartRoutine(ShowItemFreeTimeEvent());
    }

    /// <summary>
    /// True means that the footer object was built, not that its buttons are ready:
    /// IngameFooter.Initialize returns itself even when it could not set them up.
    /// </summary>
    private bool AttachFooter()
    {
        var footer = AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.INGAME_NORMAL, "MoppleNormalFooter", parent);
        if (footer == null)
            DebugLogger.LogError("no footer prefab.");

        ingameFooter = footer?.AddComponent<IngameFooter>().Initialize(UIRoot);
        return ingameFooter != null;
    }

    /// <summary>
    /// The cases are in order of priority: first a boss stage, then a header that the active mode
    /// attaches, and the normal one only if the mode returns false. The mode is given this manager,
    /// through which it can reach the generic AttachHeader.
    /// </summary>
    private void AttachHeader()
    {
        // A boss keeps its own header wherever it is met.
        if (stageDetailType == StageDetailType.BOSS)
            AttachHeader<IngameBossHeader>(ASSET_BUNDLES.BOSS, "MoppleBossHeader");
        else if (!StageMode.Active.AttachHeader(this))
            AttachHeader<IngameHeader>(ASSET_BUNDLES.INGAME_NORMAL, NormalHeader);
    }

    /// <summary>Builds a header from its template, with the component that runs it.</summary>
    public void AttachHeader<THeader>(ASSET_BUNDLES bundle, string template) where THeader : IngameHeader
    {
        // If the template gives no object, ingameHeader keeps its value. When that is null, the
        // forwarded events have no effect.
        if (AssetBundleManager.instance.GetObjectInstance(bundle, template, parent) is not { } header)
        {
            DebugLogger.LogError("no hedaer prefab.");
            return;
        }

        // Kept before it is set up, because its time items make the clock tick.
        ingameHeader = IngameHeader.Attach<THeader>(header);
        ingameHeader.Initialize(UIRoot).MarkTimerGradation();
    }

    private void SetBackground()
    {
        // StageBackdrop chooses the picture from the stage type, the boss data, the stage and the
        // map's mode; this method only gathers those and names the sprite to fill.
        var map = MapData.instance;
        StageBackdrop.Of(stageDetailType, map.BossStageInfo, SharedData.instance.stage, StageMode.Of(map)).ApplyTo(UIRoot.Get<Sprite>("Background/bgImage"));
    }

    private void SetObstacle()
    {
        // The obstacle and the header's leaf are set as opposites: with an obstacle the leaf is
        // not hidden, and without one it is. As NextPhase calls this too, the sound comes again in
        // each phase that has an obstacle.
        bool obstacle = MapData.instance.GetObstacle();
        obstacleObject.SetActive(obstacle);
        ingameHeader?.HideLeaf(!obstacle);
        if (obstacle)
            SoundManager.instance.PlaySound("se_stone_wall");
    }
}
