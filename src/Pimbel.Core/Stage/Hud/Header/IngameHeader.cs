/*
 * Sets up the stage's header and passes the stage's events on to its parts. Initialize comes first
 * and builds the clock, flags, items, goal panel and portrait. OnReady then prepares the items and
 * OnGo releases them and reveals the portrait, while OnPause and OnResume hold and ready them
 * again. During play the Update methods forward new counts to the goal panel, and the count of
 * blocks also moves the runner among the flags.
 */
namespace Pimbel;

/// <summary>The top of the stage screen. The kinds of stage that need another header override its steps.</summary>
public partial class IngameHeader : SceneSingleton<IngameHeader>
{
    protected bool isInitialized;
    protected bool isCrownStage;

    public IngameHeaderClearInfo? ingameHeaderClearInfo { get; private set; }

    public virtual IngameHeader Initialize(SceneObject anchor)
    {
        // Set before the lookups, which use it to show or hide the crown.
        isCrownStage = MapData.instance.IsCrownStage;
        // Goes before the steps below, which need the clock as parent for time items, the
        // placeholder for icons and the registered border effects.
        InitializeObjectRefs(anchor);
        InitializePhaseIndicator();
        InitializeAdditionalTimeItem();
        InitializeIcons();
        InitializeClearInfo();
        SetMopple();
        return this;
    }

    public virtual void OnReady() => PrepareToGo(first: true);

    public virtual void OnResume() => PrepareToGo(first: false);

    public virtual void OnPause() => additionalTimeItems.ForEach(item => item.Pause());

    public virtual void OnTimeOut()
    {
    }

    public virtual void OnGo()
    {
        ShowPortrait();
        additionalTimeItems.ForEach(item => item.Go());
        itemIcons.ForEach(icon => icon.Go());
        // STAY is the state SetTolmoSkill gives a usable skill; in other states the balloon
        // remains hidden.
        if (IngameSkillController.instance.GetTAS_State() == IngameSkillController.E_TAS_SkillState.STAY)
            tolmoSkillIcon?.SetActive(true);

        // An icon plays once, and is gone.
        itemIcons.Clear();
    }

    public virtual void GameClear()
    {
    }

    public virtual void NextPhase() => ingameHeaderClearInfo?.NextPhase();

    public virtual void UpdateNumberOfRemainBlocks(int remains)
    {
        ingameHeaderClearInfo?.UpdateNumberOfRemainBlocks(remains);

        int removable = MapData.instance.GetRemovableBlocks();
        // The runner wants blocks cleared, not blocks left: with 60 removable and 45 left it is
        // passed 15 of 60.
        SetPhaseMarkerPosition(removable - remains, removable);
    }

    public virtual void UpdateNumberOfMatchesPairs(int remains) => ingameHeaderClearInfo?.UpdateNumberOfMatchesPairs(remains);

    /// <summary>
    /// A panel of another kind, or none, makes the cast null and the counts are dropped.
    /// </summary>
    public virtual void UpdateRemainMissionBlocks(IReadOnlyDictionary<int, int> counts) =>
        (ingameHeaderClearInfo as IngameHeaderMissionClearInfo)?.UpdateRemainMissionBlocks(counts);

    /// <param name="state">True shows the leaves.</param>
    public void HideLeaf(bool state)
    {
        Find("Leaf1")?.SetActive(state);
        Find("Leaf2")?.SetActive(state);
    }

    public void ChangeBackgroundImage(string spriteName)
    {
        var back = Find<Sprite>("BG");
        back?.SpriteName = spriteName;
        back?.UseNaturalSize();
    }

    /// <summary>Looks up the parts that every header has, and the clock's if it has one.</summary>
    protected virtual void InitializeObjectRefs(SceneObject anchor)
    {
        if (isInitialized)
            return;

        isInitialized = true;
        SetActive(true);
        // Half the design height above the anchor's origin, which is the top edge when the anchor
        // sits at the centre of the screen.
        Object.Position = anchor.ToWorld(new Vector3(0, UiRoot.DesignSize.Y / 2, 0));
        iconPlaceholder = Get("Items/placeholder");
        FindBorderEffects();
        FindClock();
        Find("Crown")?.SetActive(isCrownStage);
    }

    protected virtual void InitializeClearInfo()
    {
        var map = MapData.instance;
        // A mission stage wins over the mode's own template, and the normal panel is used when the
        // mode names none.
        string template = map.IsMissionStage ? "MissionClearInfo" : StageMode.Of(map).ClearInfoTemplate ?? "NormalClearInfo";
        AttachClearInfo(ASSET_BUNDLES.INGAME_NORMAL, template);
    }

    protected void AttachClearInfo(ASSET_BUNDLES bundle, string template)
    {
        // Without the template ingameHeaderClearInfo keeps its value, null at first, and the
        // Update methods skip a null panel.
        if (AssetBundleManager.instance.GetObjectInstance(bundle, template, Object) is not { } panel)
            return;

        ingameHeaderClearInfo = panel.FindComponent<IngameHeaderClearInfo>();
        if (ingameHeaderClearInfo == null)
            DebugLogger.LogWarning("-_-");
        else
            ingameHeaderClearInfo.Initialize();
    }
}
