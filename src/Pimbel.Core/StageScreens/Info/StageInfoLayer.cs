using static Pimbel.AssetBundleManager;
using static Pimbel.Constant;
using static Pimbel.SceneManager;

namespace Pimbel;

/// <summary>
/// Fetches and shows the stage in <see cref="SharedData.stage"/>, and leads on to <see cref="StageReadyLayer"/>. Boss stages have a
/// template of their own. Parameter: whether the collection recommendation opened it, and is to come back.
/// </summary>
public sealed partial class StageInfoLayer : CloseableWindowBase
{
    private const string BossMovieKey = "bossMovieFirstWatch";
    private const int FirstBossStage = 15;
    private const int ThreeStars = (int)GameResult.ClearGrade.Star3;
    private const int Crown = (int)GameResult.ClearGrade.Crown;

    private int currentStage;
    private bool isCalledLastWorldLayer;
    private bool isBossStageInfo;
    private bool initComplete;
    private SceneObject child = null!;
    private SceneObject stagePanel = null!;

    // Set by the reply, before anything is filled.
    private Result lastResult = null!;
    private StageStatus stageInfo = null!;

    // Paths are from the stage panel, unless they begin with "Child". The boss template has only the first few.
    private List<Label> stageNums = [];
    private List<CenterAlign> centerAligns = [];
    private SceneObject[] starGrades = [];
    private SceneObject? normalStageObjects, questWorldStageObjects, specialStageObjects, easyFlag;
    private SceneObject? starGradeObj, leftLeafObj, rightLeafObj;
    private SceneObject? phaseCount;
    private Sprite? phaseCountSprite;
    private Label? phaseCountDescLabel;

    private static SharedData Shared => SharedData.instance;

    private static MapData Map => MapData.instance;

    private static SceneManager Scene => SceneManager.instance;

    private static IReadOnlyList<IStageInfoPart> Parts => ClientFeatures.Game.All<IStageInfoPart>();

    /// <summary>The stage shown, by its number among all stages.</summary>
    public int Stage => currentStage;

    /// <summary>The player's standing on the stage, from its details.</summary>
    public StageStatus Status => stageInfo;

    /// <summary>The stage's details as they came.</summary>
    public Result Detail => lastResult;

    public override void Initialize(object?[]? param)
    {
        if (PimbelUtils.User is { IsNewbie: true })
            AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES._2_6_B, "NewbieTutorial")?.Instantiate(Object.Parent).SetActive(true);

        isBossStageInfo = StageWindows.IsBossChosen;
        base.Initialize(param);
        isCalledLastWorldLayer = GetParameter<bool>(0, param);
        currentStage = Shared.stage;
        Shared.NextStageOpened();
        if (!initComplete)
            GetStageInfo();
    }

    public override void GetRefObject()
    {
        child = Get("Child");
        stagePanel = Get("Child/Top/Stage");
        starGrades = [stagePanel.Get("StarGrade/Grade1"), stagePanel.Get("StarGrade/Grade2"), stagePanel.Get("StarGrade/Grade3")];
        centerAligns = stagePanel.FindAllInChildren<CenterAlign>();
        if (isBossStageInfo)
        {
            stageNums = [stagePanel.Get<Label>("StageType/Boss/Title/StageNo")];
            return;
        }

        normalStageObjects = stagePanel.Get("StageType/Normal");
        questWorldStageObjects = stagePanel.Get("StageType/QuestWorld");
        specialStageObjects = stagePanel.Get("StageType/Special");
        stageNums =
        [
            normalStageObjects.Get<Label>("Title/StageNo"),
            specialStageObjects.Get<Label>("Title/StageNo"),
            questWorldStageObjects.Get<Label>("Title/Title/StageNo"),
        ];
        easyFlag = Get("Child/Top/Stage/StageType/QuestWorld/Easy");
        starGradeObj = stagePanel.Get("StarGrade");
        (leftLeafObj, rightLeafObj) = (normalStageObjects.Get("Leaf1"), normalStageObjects.Get("Leaf2"));
        phaseCount = stagePanel.Get("Extra/StageCount");
        phaseCountSprite = stagePanel.Get<Sprite>("Extra/StageCount/Icon/Count");
        phaseCountDescLabel = stagePanel.Get<Label>("Extra/StageCount/Icon/Label");
    }

    public override void SetActiveStatus() => child.SetActive(false);

    public override void CloseByButton() => Close();

    public void OnClickClose() => Close();

    public void ShowReady() => Ready(crownStage: false);

    public void CrownReady() => Ready(crownStage: true);

    public void Ready(bool crownStage)
    {
        if (IsOpening || IsClosed)
            return;

        StageSidePanel.Close();
        Scene.ShowLayer(LayerName.STAGE_READY_LAYER, HidePrevLayerType.ONE, [crownStage, IReadyHintBoost.Running?.Of(lastResult)]);
    }

    public void Close() => CloseSelf(() =>
    {
        StageSidePanel.Close();
        LeaveFinishedStage();
        if (isCalledLastWorldLayer)
            Scene.ShowLayer("CollectRecommandLayer", HidePrevLayerType.ONE);
    });

    /// <summary>After a retry there is nothing behind this window but the stage that has ended.</summary>
    private static void LeaveFinishedStage()
    {
        if (PimbelUtils.CurrentSceneIsIngame() && !StageMode.Chosen.LeaveFinishedStage())
            Scene.GoToScene(SCENE_NAME_WORLD);
    }

    private static void TakeBonusStage(Result result)
    {
        if (result.userBonusStage is not { } mine)
            return;

        BonusGameState.Session.TakeBonusStage(result.bonusStage, mine);
    }

    private static void PlayBossMovieOnce()
    {
        if (Prefs.HasKey(BossMovieKey))
            return;

        MovieManager.PlayMovie(MovieType.BOSS, Color.White, MovieControlMode.Hidden);
        Prefs.SetString(BossMovieKey, "clear");
        Prefs.Save();
    }

    private void GetStageInfo()
    {
        var table = PendingProgress.All.ToTable();
        table["stageNum"] = currentStage;
        Send(ApiRequest.Stage(table), SetResult, _ => Close());
    }

    private void SetResult(Result result)
    {
        if (result.stageStatus == null || !StageDetails.TakeMap(result.playMap))
        {
            CloseSelf(() => StageDetails.ShowUnavailable(LeaveFinishedStage));
            return;
        }

        (lastResult, stageInfo) = (result, result.stageStatus);
        Notices.Raise(new StageDetailTaken());
        SdkManager.instance.SetLeaderboard(LEADERBOARD_STAGE_SCORE_RANK(currentStage), stageInfo.friendRankings);
        foreach (var part in Parts)
            part.Take(this, result);
        BonusGameState.Session.TakeRoulette(result.bonusRouletteEvent, result.bonusRouletteRandomGoods);
        TakeMapPrizes();
        TakeBonusStage(result);
        Present();
    }

    private void TakeMapPrizes()
    {
        var eventGift = Shared.stageSpecialEventGiftDic?.GetValueOrDefault(currentStage)?.goodsType;
        Map.HasStarPouch = eventGift is GoodsType.RANDOMBOX_STAR or GoodsType.RBOX_STAR_B;
        Map.BigStarPouch = eventGift is GoodsType.RBOX_STAR_B;
        if (Map.BossStageInfo is { } boss && lastResult.crownStageClearReward is { } prize)
            (boss.star4Reward, boss.star4RewardAmount) = (prize.goodsType, prize.amount);
    }

    private void Present()
    {
        ShowStageInfo();
        child.SetActive(true);
        if (!isBossStageInfo)
            SetNormalStageMinimap();
        else if (currentStage == FirstBossStage)
            PlayBossMovieOnce();

        SetCrown();

        // The strip beneath, its rows and their figures, is as much work as the rest of the window, so it is built in the frame after
        // the window fills itself, and the window shows from the frame after that. What each frame builds is lettered while still
        // unseen, so that filling it, building the strip and drawing it first share no frame.
        FillInSteps(() =>
        {
            ShowSidePanel();
            Show(
                () =>
                {
                    foreach (var part in Parts)
                        part.Guide(this);
                    foreach (var part in Parts)
                        part.Offer(this);
                },
                withAnimation: false);
        });
    }

    private void ShowSidePanel()
    {
        if (!StageMode.Chosen.ShowSidePanel(this, cleared: null))
            StageSidePanel.ShowRanking(this, lastResult);
    }
}
