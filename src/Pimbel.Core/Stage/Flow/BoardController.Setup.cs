/*
 * Prepares a stage in one pass: InitializeBoard holds touch, settles the map's pickups, kind and
 * mode, then creates the child controllers, initializes them and attaches the clear condition.
 * Mode and stageDetailType come first because the music, the controllers and the condition are
 * chosen by them. Only then does it count the matches, start the Ready routine and add the timer
 * that recounts during play.
 */
namespace Pimbel;

// From the loaded scene to a board that is ready for the intro.
public sealed partial class BoardController
{
    // A finger that slips a little while tapping fast still clicks.
    private const float ClickThreshold = 80;
    private const float DragThreshold = 40;

    // The safety recount: no stage may hang on a recount that some effect forgot.
    private const string RecountTimer = "Babo";
    private const float RecountTimerTick = 2.1f;
    private const float RecountTimerDelay = 5;
    /// <summary>
    /// Compared with the age of the last recount at each tick: an age of 2.1 is left alone, one of
    /// 4.2 brings a recount.
    /// </summary>
    private const float StaleRecountSeconds = 2.5f;

    public void InitializeBoard()
    {
        HoldTouch("the board's intro");
        TakePromisedPickups();
        stageDetailType = Map.StageDetailType;
        Mode = StageMode.Of(Map);
        PlayBGM();
        Object.SetParent(null);
        playCounters = ClientFeatures.Game.MakePlayCounters();

        CreateChildControllers();
        InitializeChildControllers();
        AttachClearConditioner();
        RehearseReport();

        // Ordering the steps after a stage compiles the ordering of pairs of numbers, 10 to 15 ms in the frame that opens its result.
        resultSteps ??= ResultSteps;
        IngameSpecialIcon.ResetCount();
        touchManager.Initialize();

        UpdateAdRewardItems();
        ResetItemAmountFromUserData(BoardItems);
        Recount();
        StartRoutine(Ready());

        UiEvents.ClickThreshold = ClickThreshold;
        UiEvents.DragThreshold = DragThreshold;
        StageClock.AddTimer(RecountTimer, RecountTimerTick, RecountTimerDelay, OnTickBabo);
    }

    /// <summary>
    /// Must run before anything reads the map's pickups. Without a start result the map keeps its
    /// own values. The star and the clam can only be added here, but the energy can is overwritten,
    /// so a start without one also clears it.
    /// </summary>
    private static void TakePromisedPickups()
    {
        if (Shared.gameStartResult is not { } start)
            return;

        if (start.gainRandomBoxStar)
        {
            Map.HasStarPouch = true;
            Map.BigStarPouch = false;
        }

        Map.HasMoppleBallClam |= start.gainRandomMoppleBall;
        Map.HasEnergyCan = start.gainTowerEnergyDrink;
    }

    private void PlayBGM() => Sound.PlayBGM(stageDetailType switch
    {
        StageDetailType.BOSS => "bgm_ingame_boss",
        _ => Mode.Music,
    });

    private void CreateChildControllers()
    {
        CreateChildController<SceneAtlasManager>();
        CreateChildController<IngameTimeManager>();
        CreateChildController<BlockManager>();
        CreateChildController<IngameUIManager>();
        CreateChildController<IngameSkillController>();
        CreateChildController<MagicMissileController>();
        (Mode as IFollowsPlay)?.CreateControllers(this);
    }

    /// <summary>
    /// Runs after every controller of CreateChildControllers exists, so one may reach another's
    /// instance while it initializes.
    /// </summary>
    private void InitializeChildControllers()
    {
        Board.Initialize();
        Hud.Initialize(stageDetailType);
        StageClock.Initialize();
        MagicMissileController.instance.Initialize();
        if (stageDetailType == StageDetailType.MOVE_BLOCKS)
            CreateChildController<IngameRotationBlocksController>().Initialize();
    }

    private void AttachClearConditioner()
    {
        // The boss must exist before the condition below, whose Initialize subscribes to
        // BossController.instance.
        if (stageDetailType == StageDetailType.BOSS)
            CreateChildController<BossController>().Initialize();
        // A condition given by the mode wins over the one for the stage's kind.
        ingameClearConditionBase = Mode.ClearCondition(this) ?? IngameClearConditionBase.For(stageDetailType);
        ingameClearConditionBase.Initialize();
    }

    private void OnTickBabo(float tick)
    {
        if (IsPlaying && GameTime.RealNow - Board.RealtimeSinceCalculate > StaleRecountSeconds)
            Recount();
    }
}
