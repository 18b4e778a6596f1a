/*
 * Brings the quest world's scene from its opening to a map that can be played. Open reads the map
 * layouts, waits for CoinManager and asks for the season's reply, which OnApiComplete turns into
 * questWorld, with the EASY world laid over it where chosen. TakeWorld then fills the shared
 * state, and ShowQuestWorldInfo places the gates, works out activeStageNum, builds the gates and
 * scrolls to one. It ends either in the introduction or in HandleReturn. Touch is held from
 * OnCreated on, and the introduction starts with it still held.
 */
namespace Pimbel;

/// <summary>
/// Runs the quest world's scene: takes the season's reply, lays out the map of the chosen difficulty with its gates, grades,
/// gifts and the player's figure, counts the time left down, introduces a fresh map, and acts out what a stage left behind.
/// </summary>
public sealed partial class QuestWorldManager : WorldBase
{
    /// <summary>
    /// Compared with Shared.userQuestDifficulty and also built into the introduction's preference
    /// key, so a changed text would lose the kept flag.
    /// </summary>
    private const string Easy = "EASY";
    private const string Normal = "NORMAL";
    private const string LastQuestWorldKey = "lastQuestWorld";

    /// <summary>The map panel's offset that shows the top of the map.</summary>
    public float topY = -1680;

    /// <summary>Null outside the scene.</summary>
    public static QuestWorldManager? instance;

    // Bound by the template.
    public StageGate[] stages = [];
    public SceneObject? rewardMoppleObj, rewardItemObj, rewardTreasureObj;
    public QuestWorldRewardMoppleBallObject? rewardMoppleBallObj;
    public SceneObject? rewardFrameObj, rewardProfilePictureObj;
    public Sprite? rewardBox;
    public TextureWidget? rewardTreasure;
    public Label? rewardTreasureInfo;
    public bool wasMoppleReward;
    public SceneObject? comment;
    public Label? leftTime;
    public ScrollView? worldPanel;
    public SceneObject? initDim;
    public Menu? menu;
    public Sprite[] background = [];
    public SceneObject? rewardObj;
    public WorldFallingEffect? worldFallingEffect;
    public SceneObject? masterPanel, masterBg, masterComment;
    public Skeleton? masterCharacter;
    public Label? masterCommentText;
    public SceneObject? easyFlag;

    public Mopple? rewardMopple;
    /// <summary>
    /// The manager's own clone of the reply's world, with the EASY values written over it on that
    /// difficulty. QuestState.questWorld is a second clone that does not get them.
    /// </summary>
    public QuestWorld? questWorld;
    /// <summary>
    /// Counted from 1, so its gate is stages[activeStageNum - 1]; in a cleared world it stays on
    /// the last gate.
    /// </summary>
    public int activeStageNum;
    /// <summary>
    /// Keyed by the gift's stageNum plus Shared.questWorldMapNum, not by the gate's number on the
    /// map.
    /// </summary>
    public Dictionary<int, StageSpecialGift> stageSpecialGiftDic = [];
    public List<WorldInfo?> worldInfos = [];
    public bool avalilableLuckyEvent;
    private Result? recentResult;

    /// <summary>The difficulty on screen: EASY only while the season has an EASY world, so that nothing of EASY is written for one without.</summary>
    private string difficulty = Normal;

    public Result? RecentResult => recentResult;

    public int ActiveStageNum => activeStageNum;

    public string Difficulty => difficulty;

    private static SharedData Shared => SharedData.instance;
    private static QuestWorldState QuestState => QuestWorldState.Session;

    private bool IsEasy => difficulty == Easy;

    protected override void OnCreated()
    {
        instance = this;
        HoldTouch("the quest world's opening");
    }

    protected override void OnStarted() => StartRoutine(Open());

    protected override void OnDestroyed()
    {
        // Another manager may have taken over instance before this one is destroyed, and its
        // reference must then stay.
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    private IEnumerator Open()
    {
        Shared.WorldSceneStarted(Constant.SCENE_NAME_QUEST_WORLD);
        // Read before the reply is asked for, because SetStagePosition looks its layout up here
        // and the reply may already be at hand.
        worldInfos = QuestWorldMaps.Read(AssetBundleManager.instance.LoadFrom<TextAsset>(Constant.ASSET_BUNDLE_NAME_DATA, "QuestWorldMap")?.Text);
        ShowDim();
        // TakeLobbyParts updates the coins through CoinManager and would skip that while it is
        // null.
        yield return Wait.Until(() => CoinManager.instance != null);
        GetQuestWorldInfo();
        yield return Wait.Seconds(0.5f);
        SoundManager.instance.PlayBGM("bgm_questworld");
    }

    public void GetQuestWorldInfo()
    {
        // A reply fetched earlier is used when Shared has one; otherwise a request is sent, and
        // both ways end in the same two callbacks.
        if (!Shared.TakeFetchedWorldReply(OnApiComplete, OnApiError))
            ApiRequest.World().SendInScene(OnApiComplete, OnApiError);
    }

    public void OnApiError(ApiErrorType error)
    {
        HoldTouch("the way back to the map");
        Stack.GoToScene(Constant.SCENE_NAME_WORLD);
    }

    public void OnApiComplete(Result result)
    {
        recentResult = result;
        // This has to come before the clones so that both carry the EASY world: the choice of
        // difficulty reads it from questWorld, OfferFreePass from QuestState.questWorld. One that
        // the world already holds is kept.
        result.Modes().questWorld?.subQuestWorld ??= result.Modes().subQuestWorld;
        questWorld = result.Modes().questWorld?.Clone();
        QuestState.questWorld = result.Modes().questWorld?.Clone();
        easyFlag?.SetActive(false);

        // EASY without its world plays as NORMAL, here and in what is kept of it.
        difficulty = Shared.userQuestDifficulty == Easy && questWorld?.subQuestWorld is not null ? Easy : Normal;
        if (IsEasy)
        {
            // IsEasy holds only if the EASY world was found just above, so neither value is null.
            // The overlay must come before TakeWorld, which takes the numbering and the rewards
            // from the merged world.
            Overlay(questWorld!, questWorld!.subQuestWorld!);
            easyFlag?.SetActive(true);
        }

        Shared.LastWorldResult = result;
        if (questWorld is { available: true })
        {
            TakeWorld(questWorld);
            ShowQuestWorldInfo();
        }
        else
        {
            // Touch is given back so that the popup can be answered; its callback leads to the
            // world scene.
            Stack.ShowGeneralPopup(Localization.Get("Text.QuestWorld.NotAvailable"), () => Stack.GoToScene(Constant.SCENE_NAME_WORLD));
            RestoreTouch();
        }

        TakeLobbyParts(result);
    }

    /// <summary>The EASY world's own map, rewards and numbering over the season's record; grades, gifts and times stay the record's.</summary>
    public static void Overlay(QuestWorld world, QuestWorld easy)
    {
        // The id is replaced as well, so ShowQuestWorldInfo later stores the EASY world's id under
        // LastQuestWorldKey. Fields not assigned here, crownGoods among them, stay the season's.
        world.id = easy.id;
        world.questMapId = easy.questMapId;
        world.rewardType = easy.rewardType;
        world.rewardMoppleId = easy.rewardMoppleId;
        world.rewardTreasureId = easy.rewardTreasureId;
        world.rewardMoppleShopPackageId = easy.rewardMoppleShopPackageId;
        world.message = easy.message;
        world.rewardFrameId = easy.rewardFrameId;
        world.rewardProfilePictureId = easy.rewardProfilePictureId;
        world.randomGoods = easy.randomGoods;
        world.description = easy.description;
        world.clearRewardGoodsType = easy.clearRewardGoodsType;
        world.minStageNum = easy.minStageNum;
    }

    private void TakeWorld(QuestWorld world)
    {
        // The distance from a gate's number to its stage number: a minStageNum of 101 gives 100,
        // so a gift for gate 3 is stored under 103. SetSpecialStage adds the same offset and so
        // has to run after this.
        Shared.questWorldMapNum = world.minStageNum - 1;
        QuestState.questWorldClearMoppleId = world.rewardMoppleId;
        QuestState.questWorldClearTreasureId = world.rewardTreasureId;
        QuestState.questWorldClearTreasureMessage = world.message;
        QuestState.questWorldClearFrameId = world.rewardFrameId;
        QuestState.questWorldClearProfilePictureId = world.rewardProfilePictureId;
        QuestState.questWorldRewardType = (QuestRewardType)world.rewardType;
        QuestState.questWorldRemainSeconds = world.remainSeconds;
        // Of two events for one stage the later entry stays. A reply without the list leaves the
        // shared event gifts untouched.
        if (world.stageClearEventRewards is { } events)
        {
            var eventGifts = Shared.RenewEventGifts();
            foreach (var gift in events)
                eventGifts[gift.stageNum + Shared.questWorldMapNum] = gift;
        }

        avalilableLuckyEvent = world.luckyEvent;
        if (menu is { } shown)
            QuestWorldButton.ShowLuckyDraw(shown, world.luckyEvent);
        // The way back to the lobby's map, as in the park.
        menu?.Find("Left/Home")?.SetActive(true);
        if (menu is { } placed)
            QuestWorldButton.ShowDifficulty(placed, world.subQuestWorld is not null);
    }

    private void TakeLobbyParts(Result result)
    {
        if (result.Shop().worldPromotionInfos is { } promotions)
        {
            Shared.TakePromotions(promotions);
            if (menu != null)
                PromotionBadges.ShowOn(menu);
        }

        CollectingState.TakeWrapped(result);

        // These flags can be raised here but not lowered: once true, a later reply with false does
        // not clear them.
        QuestState.isAllClearUserQuestWorld |= result.Modes().isAllClearUserQuestWorld;
        QuestState.isAllClearUserSubQuestWorld |= result.Modes().isAllClearUserSubQuestWorld;
        if (result.user is { } user)
            QuestState.SetQuestWorldHeartFreePassRemainTime(user.qworldHeartFreePassRemainSec);
        CoinManager.instance?.UpdateCoins();
    }

    /// <summary>
    /// Needs questWorld set and TakeWorld done. The gates get their places before SetPosition,
    /// which scrolls by a gate's LocalY, and activeStageNum is set before BuildGates, which sorts
    /// the gates by it.
    /// </summary>
    public void ShowQuestWorldInfo()
    {
        var world = questWorld!;
        SetBackground();
        SetStagePosition();
        SetSpecialStage();
        ShowReward();
        Prefs.SetInt(LastQuestWorldKey, world.id);

        var grades = world.clearGrades ?? [];
        // Each difficulty has its own flag, skipEASYCutScene or skipNORMALCutScene. 0 means that
        // the introduction is due and 1 that it has begun; a map with grades puts it back to 0, so
        // that the next one without grades is introduced again.
        var introKey = $"skip{difficulty}CutScene";
        var introDue = false;
        if (grades.Count > 0)
        {
            Prefs.SetInt(introKey, 0);
            // The gate after the last graded one, held at the end of the map: with 20 gates, 7
            // grades give 8 and 20 grades give 20.
            activeStageNum = Math.Min(grades.Count + 1, stages.Length);
            var allCleared = grades.Count >= stages.Length;
            if (IsEasy)
                QuestState.clearEasyQuestWorld = allCleared;
            else
                QuestState.clearNormalQuestWorld = allCleared;
        }
        else
        {
            introDue = Prefs.GetInt(introKey) == 0;
            // Written before the animation starts, so leaving midway does not bring the
            // introduction back.
            if (introDue)
                Prefs.SetInt(introKey, 1);
            activeStageNum = 1;
        }

        Shared.worldClearGrade = world.clearGrades;
        BuildGates(world, grades, IsEasy ? QuestState.clearEasyQuestWorld : QuestState.clearNormalQuestWorld);

        // In a cleared world the active gate is merely the last one, so the map opens on the gate
        // played last instead: with Shared.stage at QuestSeasonStart + 7, that is gate 7.
        var target = activeStageNum;
        var lastPlayed = Shared.stage - QuestSeasonStart;
        if ((IsEasy ? QuestState.clearEasyQuestWorld : QuestState.clearNormalQuestWorld) && Shared.stage >= QuestSeasonStart && lastPlayed <= stages.Length)
            target = lastPlayed;

        ShowLeftTime();
        SetPosition(target);
        HideDim();
        if (introDue)
        {
            // SetPosition has already run and left the resting place in restY, so the map can
            // start from its top and scroll back there. Returning here skips HandleReturn.
            worldPanel?.MoveTo(new Vector2(0, topY));
            StartRoutine(PlayIntroAnim());
            return;
        }

        RestoreTouch();
        HandleReturn();
    }

    private const int QuestSeasonStart = Constant.QUEST_STAGE_START_NUM;

    private void BuildGates(QuestWorld world, List<int> grades, bool allCleared)
    {
        foreach (var (i, gate) in stages.Index())
        {
            var n = i + 1;
            // With activeStageNum 8 in an unfinished world, gates 1 to 7 are CLEARED, 8 is OPEN
            // and the rest are CLOSED. In a cleared world the active gate is CLEARED too, so no
            // gate is OPEN and the player's figure is not attached.
            var openType = n > activeStageNum ? STAGE_OPEN_TYPE.CLOSED
                : allCleared || n != activeStageNum ? STAGE_OPEN_TYPE.CLEARED
                : STAGE_OPEN_TYPE.OPEN;
            gate.Init(openType, n);
            if (n <= grades.Count)
            {
                gate.EnsureGrades()?.SetActive(true);
                gate.SetGrade(grades[n - 1]);
            }

            if (n != activeStageNum)
            {
                AttachStageSpecialGift(gate, world.specialGifts?.Find(gift => gift.stageNum == n));
                AttachStageArriveReward(gate, world.stageArriveRewards?.Find(reward => reward.stageNum == n));
                AttachStarEvent(gate, world.stageClearEventRewards?.Find(gift => gift.stageNum == n));
            }

            if (openType == STAGE_OPEN_TYPE.OPEN)
                AttachMopple(gate);
        }

        // With no gates bound the active number has no gate behind it, and the index would fail.
        if (activeStageNum >= 1 && activeStageNum <= stages.Length)
            stages[activeStageNum - 1].ShowProfile();
    }

    public void SetBackground()
    {
        var mapId = questWorld?.questMapId;
        foreach (var (i, slice) in background.Index())
        {
            // A slice for which the map has no name keeps its present sprite.
            if (QuestWorldMaps.Background(mapId, i) is { } name)
                slice.SpriteName = name;
        }

        if (worldPanel != null && QuestWorldMaps.Scenery(mapId) is { } scenery)
        {
            var holder = worldPanel.Object.Find("Scenery") ?? worldPanel.Object;
            AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.QUESTWORLD, scenery)?.Instantiate(holder);
        }

        worldFallingEffect?.SetFallingEffect(Shared.globalWorldFallingEffectType);
    }

    /// <summary>The layout's gate places; an unknown map, or gates past the layout's list, keep the scene's places.</summary>
    public void SetStagePosition()
    {
        if (QuestWorldMaps.Layout(worldInfos, questWorld?.questMapId) is not { } layout)
            return;

        // Take cuts off layout entries beyond the bound gates, which would otherwise index past
        // the array; an entry without a position leaves its gate where it is.
        foreach (var (i, entry) in (layout.stages ?? []).Take(stages.Length).Index())
        {
            if (entry?.position is { } position)
                stages[i].Object.LocalPosition = position.GetPosition();
        }

        // Just the height comes from the layout. A layout without a gatePosition puts the reward
        // at 0.
        rewardObj?.LocalPosition = new Vector3(0, (float)(layout.gatePosition?.y ?? 0), 0);
    }

    public void SetSpecialStage()
    {
        stageSpecialGiftDic.Clear();
        // When two gifts name the same stage, the later one in the list stays.
        foreach (var gift in questWorld?.specialGifts ?? [])
            stageSpecialGiftDic[gift.stageNum + Shared.questWorldMapNum] = gift;
        Shared.TakeSpecialGifts(stageSpecialGiftDic);
    }

    public void ShowDim() => initDim?.SetActive(true);

    public void HideDim()
    {
        // A dim without a fading part is switched off at once; with one, it stays active until the
        // fade has finished.
        if (initDim?.Find("Dim")?.FindComponent<AlphaTween>() is not { } fade)
        {
            initDim?.SetActive(false);
            return;
        }

        fade.WhenFinished(() => initDim?.SetActive(false));
        fade.Restart();
    }

    /// <summary>
    /// Changes the figure already standing on the active gate. Unlike AttachMopple it neither
    /// creates a figure nor removes one when nothing is equipped.
    /// </summary>
    public void RefreshMopple()
    {
        if (PimbelUtils.User?.GetEquipPet()?.moppleId is not { Length: > 0 } moppleId || activeStageNum < 1 || activeStageNum > stages.Length)
            return;

        stages[activeStageNum - 1].Character?.SetMopple(moppleId, TolmoInspector.instance.GetEquippedTolmoID());
    }
}
