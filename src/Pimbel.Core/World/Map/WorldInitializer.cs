using Pimbel.Vendors;

namespace Pimbel;

/// <summary>Runs the lobby: builds the map, takes in the world reply, opens due popups and acts out the player's progress.</summary>
public sealed partial class WorldInitializer : WorldBase
{
    // A finger that scrolls the map wobbles more than one on a window.
    private const float MapClickThreshold = 80;
    private const float MapDragThreshold = 40;

    private const int FullHeartInterval = 1800;

    /// <summary>Null outside the lobby.</summary>
    public static WorldInitializer? instance;

    // Bound by the template.
    public Menu? menu;
    public ScrollView panelScrollView = null!;
    private SceneObject worldGrid = null!;

    private (float Click, float Drag) usualThresholds;
    private RatingPrompt.Ticket? playReviewInfo;

    // The frame in which the fade-in began, and with it the two full collections that settle what the scene built.
    private long fadeInFrame = -1;

    /// <summary>The map's panel. A layer that covers the whole screen switches its object off meanwhile.</summary>
    public Panel worldPanel => panelScrollView.Panel;

    /// <summary>The weather of the worlds' own decorations, which gives way to that of an event.</summary>
    public List<WorldFallingEffect> worldFallingEffects { get; } = [];

    public void RefreshMopple()
    {
        if (PimbelUtils.User is not { } user || string.IsNullOrEmpty(user.GetEquipPet()?.moppleId))
            return;

        if (MapProgress.WaitsAtWorldGate)
            FindWorldItemWithGate(user.activeWorld)?.gate.AttachMopple();
        else
            FindStageGate(user.activeStage)?.Character?.ShowPlayer();
    }

    public void RefreshGates()
    {
        foreach (var gate in worlds.SelectMany(frame => frame.UsedGates))
            gate.UpdateInfo();
    }

    public void RefreshProfilePicture()
    {
        foreach (var profile in worldGrid.FindAllInChildren<MyProfileItem>(includeInactive: false))
            profile.ChangeProfilePicture();
    }

    public void UpdateWorldCrownBonus()
    {
        foreach (var frame in worlds)
        {
            frame.UpdateCrownBonusButton();
            frame.UpdateCollectRecommand();
        }
    }

    public void CloseStarEvent()
    {
        SharedData.instance.stageSpecialEventGiftDic?.Clear();
        foreach (var gift in worldGrid.FindAllInChildren<StageSpecialGiftItem>())
            gift.CloseStarEvent();
    }

    public void UpdateGates() => StartRoutine(ShowWorldInfo());

    public void ForceToProceesStage() => Stack.GoToScene(Constant.SCENE_NAME_WORLD);

    public void OpenLastWorldLayer() => Stack.ShowLayer("CollectRecommandLayer", SceneManager.HidePrevLayerType.ONE);

    protected override void OnCreated()
    {
        Stack.SetFadeModeToWait();
        HoldTouch("the map's opening");
        instance = this;
        usualThresholds = (UiEvents.ClickThreshold, UiEvents.DragThreshold);
        RatingPrompt.RequestTicket(ticket => playReviewInfo = ticket);
    }

    protected override void OnStarted() => StartRoutine(StartLobby());

    protected override void OnEnabled() => LoadData.instance.IconData();

    protected override void OnDisabled()
    {
        if (LoadData.IsInstanceExists)
            LoadData.instance.CancelLoadIconData();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
        SharedData.instance.LobbyGone();
        (UiEvents.ClickThreshold, UiEvents.DragThreshold) = usualThresholds;
    }

    private static void InitData()
    {
        if (PimbelUtils.User is { } user)
        {
            user.ResetReservedMoney();

            // The cheering gift's heart is held back until its popup hands it over.
            if (SharedData.instance.LastWorldResult?.masterHeartGiftGoods is { goodsType: GoodsType.HEART })
            {
                user.reservedHeart--;
                if (!PimbelUtils.IsHeartMax() && user.heartGenRemainSeconds < 1)
                    user.heartGenRemainSeconds = FullHeartInterval;
            }

            WorldBase.HoldBackArrivalGift();
        }

        CoinManager.instance?.UpdateCoins();
        LoadData.instance.UpdateTreasureBook(false);
    }

    private IEnumerator StartLobby()
    {
        LoadWorldDataFromFile();
        menu?.worldInitializer = this;
        SharedData.instance.WorldSceneStarted(Constant.SCENE_NAME_WORLD);
        CreateFrames();
        InitWorldInfo();
        yield return Wait.EndOfFrame;

        CallApi();
        (UiEvents.ClickThreshold, UiEvents.DragThreshold) = (MapClickThreshold, MapDragThreshold);
    }

    private void CallApi()
    {
        CallWorldApi();
        StartRoutine(ShowWorldInfo());
    }

    private IEnumerator ShowWorldInfo()
    {
        SoundManager.instance.PlayBGM("bgm_worldmap");

        // A first download is waited for too: the chain would close its error popup, and the opening would find no map.
        if (!isInitWorldApi || sectorLocked)
            yield return Wait.Until(() => isInitWorldApi && !sectorLocked);

        InitData();
        DrawProgress();

        // The world's reply is mostly read during loading, and then the first popup would be built in the frame that settled the scene.
        if (GameTime.Frame == fadeInFrame)
            yield return Wait.Frames(1);
        ProcessWorldPopupLayer();

        if (SharedData.instance.globalWorldFallingEffectType != WorldFallingEffectType.NONE)
            worldFallingEffects.ForEach(weather => weather.SetFallingEffect(WorldFallingEffectType.NONE));

        if (PimbelUtils.User is { } user)
            Notices.Raise(new LobbyGuidesDue(this, user));
    }

    private void DrawProgress()
    {
        foreach (var frame in worlds)
        {
            frame.InitTemplate();
            frame.UpdateInfo(frame.worldInfo, Marks, isInit: true, isLoadBgImage: false);
            frame.SetWorldFallingEffect();
        }

        UpdateWorldObject();
        worldPanel.OnClipMoved = OnMove;
        if (MapProgress.WaitsAtWorldGate)
            FindWorldItemWithGate(MapProgress.ActiveWorld)?.gate.AttachMopple();
    }

    /// <summary>For callbacks that may come after the player has left.</summary>
    private void WhileOpen(Action action)
    {
        if (!IsDestroyed)
            action();
    }

    private void AskForReview() => RatingPrompt.Show(playReviewInfo, () => playReviewInfo = null);
}
