/*
 * Carries a press of the start button through to the game scene. StartGame picks the branch for
 * the current mode, which may first put a warning before the player. StartGameAction locks touch
 * and checks the resume cost or the tower admission, CallStartApi notes the equipped items and
 * sends the request, and GoToIngameScene plays the mode's send-off before it changes scene. The
 * flag isReadyButtonClick is raised along the way, so a path that leaves the window standing has
 * to lower it again, usually through CallOffStart, which also gives touch back.
 */
using static Pimbel.Constant;
using static Pimbel.Model.GoodsType;

namespace Pimbel;

// From the start button to the stage: warnings, the admission, the request and the send-off.
public sealed partial class StageReadyLayer
{
    private const float StartLockSeconds = 3;
    private const int TowerClosingSeconds = 600;
    private const int EventClosingSeconds = 300;
    private const float HeartFlightSeconds = 0.5f;
    private const float SendOffSeconds = 1;
    private const float TowerSendOffSeconds = 1.1f;

    /// <summary>A start is under way, so neither a second press nor the close button counts.</summary>
    private bool isReadyButtonClick;

    public void StartGame()
    {
        if (isReadyButtonClick)
            return;

        isReadyButtonClick = true;
        // The bonus checks run only for a stage of none of the three modes above them. When either
        // answers true the flag is lowered at once, because the start then goes on, if at all,
        // through the StartGameAction handed to the bonus stage check.
        if (PimbelUtils.IsTowerStage())
            StartTower();
        else if (PimbelUtils.IsAlbaLand())
            StartGameAction();
        else if (PimbelUtils.IsLittleWorldBefore())
            StartLittleWorld();
        else if (CheckBonusRoulette() || CheckBonusStage(StartGameAction))
            isReadyButtonClick = false;
        else
            StartAfterWarning();
    }

    /// <summary>
    /// Runs straight from a press or as the answer to a warning. A lack of resumes, or a tower
    /// stage without a free join, calls the start off and opens a window instead of sending the
    /// request.
    /// </summary>
    public void StartGameAction()
    {
        Scene.DisableTouchScreen();
        // A timer left from an earlier press would lower the flag too early in this start, so it
        // is stopped before a new one begins.
        StopRoutine(nameof(ReleaseButtonClick));
        StartRoutine(ReleaseButtonClick());
        // A null user or a null currentAlbaLand makes this comparison false, and the start goes on
        // to the request. With a resumeAmount of 3, owning 2 opens the popup and owning 3 does
        // not.
        if (PimbelUtils.IsAlbaLand() && PimbelUtils.User?.GetOwnItemCount(ALBA_LAND_RESUME) < Shared.currentAlbaLand?.resumeAmount)
        {
            CallOffStart();
            Scene.ShowConfirmPopup(Localization.Get("Text.AlbaResumeLack"), () => Scene.ShowLayer("AlbaResumeBuyLayer"), Close);
        }
        else if (PimbelUtils.IsTowerStage() && TowerStageDetailApiResult.Last is not { isTowerFreeJoin: true })
        {
            // Touch has to be back before the admission window opens, or the player could not
            // answer it. Its confirmation enters CallStartApi, which takes touch and the flag
            // again.
            CallOffStart();
            AskForTowerAdmission();
        }
        else
        {
            CallStartApi(isTutorial: false);
        }
    }

    /// <summary>
    /// The tower's confirmation and the heart window's retry come here directly, after the flag was
    /// lowered, so it is raised here once more. A tutorial sends no request and goes straight to
    /// the send-off.
    /// </summary>
    public void CallStartApi(bool isTutorial)
    {
        Scene.SetTouchActivate(false);
        isReadyButtonClick = true;
        Shared.gameStart_EasyItemEquipped = IsItemEquipped(EASY_ITEM);
        Shared.gameStart_Plus3SecItemEquipped = IsItemEquipped(PLUS_3_SEC_ITEM);
        Shared.gameStart_LightningItemEquipped = IsItemEquipped(LIGHTNING_ITEM);
        Shared.gameStart_AutoHintItemEquipped = IsItemEquipped(AUTO_HINT_ITEM);
        Shared.gameStart_ScoreBallEquipped = IsItemEquipped(SCORE_BALL_ITEM);
        Shared.gameStart_ExpUpEquipped = IsItemEquipped(TOWER_EXP_UP);

        if (isTutorial)
            StartRoutine(GoToIngameScene(isTutorial: true));
        else if (PimbelUtils.IsLittleWorldBefore())
            CallLittleWorldGameStartApi();
        else
            CallGameStartApi();
    }

    /// <summary>
    /// The server error callback answers false only for LACK_OF_HEART with the heart window open.
    /// Any other error, or a heart window that cannot open, answers true.
    /// </summary>
    public void CallGameStartApi() => ApiRequest.StartGame(new() { ["stageNum"] = Shared.stage, ["crownStage"] = crownStage })
        .SetServerErrorCallback((error, _) => error != ApiErrorType.LACK_OF_HEART || !OfferHearts())
        .Call(OnGameStarted, _ => CallOffStart());

    public void CallLittleWorldGameStartApi() => ApiRequest.LittleWorldGameStart(null).Call(OnCompleteLittleWorldGameStart, error =>
    {
        DebugLogger.LogError($"LittleWorldStageDetail error : {error}");
        CallOffStart();
    });

    public void OnCompleteLittleWorldGameStart(Result result)
    {
        Shared.userLittleWorld = result.userLittleWorld;
        CoinManager.instance?.UpdateCoins();
        StartRoutine(GoToIngameScene(isTutorial: false));
    }

    /// <summary>
    /// Runs beside the request and lowers the flag after 3 seconds, whether or not a reply has
    /// come; touch is left as it is.
    /// </summary>
    private IEnumerator ReleaseButtonClick()
    {
        yield return Wait.Seconds(StartLockSeconds);
        isReadyButtonClick = false;
    }

    /// <summary>Gives the window back to the player.</summary>
    private void CallOffStart()
    {
        isReadyButtonClick = false;
        Scene.EnableTouchScreen();
    }

    private void CallOffStartAndClose()
    {
        CallOffStart();
        Close();
    }

    /// <summary>
    /// Quest world is tested first, so when both are closing only its warning shows. The star event
    /// warns from 1 to 300 seconds left, and 0 passes without a popup. Declining also closes the
    /// window.
    /// </summary>
    private void StartAfterWarning()
    {
        if (PimbelUtils.IsQuestWorld() && Shared.questWorldRemainSeconds <= EventClosingSeconds)
            Scene.ShowConfirmPopup(Localization.Get("Text.QuestWorld.Close.Warning"), StartGameAction, CallOffStartAndClose);
        else if (Shared.starEventRemainTime is >= 1 and <= EventClosingSeconds)
            Scene.ShowConfirmPopup(Localization.Get("Text.StarEvent.Close.Warning"), StartGameAction, CallOffStartAndClose);
        else
            StartGameAction();
    }

    private void StartTower()
    {
        // Without a world result the start ends here with no popup. With towerRemainSeconds at 900
        // and DiffSeconds at 400, the 500 left is within the 600 limit and the warning opens;
        // declining keeps this window open.
        if (Shared.LastWorldResult is not { } world)
            CallOffStart();
        else if (world.towerRemainSeconds - world.DiffSeconds <= TowerClosingSeconds)
            Scene.ShowConfirmPopup(Localization.Get("Text.QuestWorld.Close.Warning"), StartGameAction, CallOffStart);
        else
            StartGameAction();
    }

    /// <summary>
    /// The day-change popup ends the start and closes the window, while the button of the time
    /// warning carries on with it.
    /// </summary>
    private void StartLittleWorld()
    {
        if (LittleWorldManager.CheckChangeDayBeforeStart())
            Scene.ShowGeneralPopup(Localization.Get("Text.LittleWorld.DayChange"), CallOffStartAndClose);
        else if (LittleWorldManager.CheckRemainTimeCautionPopup())
            Scene.ShowGeneralPopup(Localization.Get("Text.LittleWorld.TimeWarning"), StartGameAction);
        else
            StartGameAction();
    }

    private void AskForTowerAdmission()
    {
        // Exactly enough is enough: at a price of 5, 4 stars open the lack window and 5 the
        // confirmation. A null user compares as false and gets the confirmation too.
        if (PimbelUtils.User?.star < TowerPrice)
            Scene.ShowLayer("LackOfStarLayer");
        else
            Scene.ShowLayer("TowerStarConfirmLayer", param: [TowerPrice, () => CallStartApi(isTutorial: false)]);
    }

    /// <summary>False when the heart window cannot open.</summary>
    private bool OfferHearts()
    {
        if (Scene.ShowLayer<NeedHeartLayer>(nameof(NeedHeartLayer)) is not { } window)
            return false;

        // The flag is down while the window waits. A retry goes through CallStartApi, which raises
        // it again without repeating the checks in StartGameAction.
        isReadyButtonClick = false;
        window.OnRetryStart = watchAd =>
        {
            if (watchAd)
                WatchAd(AdType.HEART);
            else
                CallStartApi(isTutorial: false);
        };
        return true;
    }

    private void OnGameStarted(Result result)
    {
        // The saved heart is in the reply already, but the player is to see it arrive after the stage.
        if (result.heartSave is { isHeart: true } && PimbelUtils.User is { } user)
        {
            user.totalHeart--;
            user.freeHeart--;
            CoinManager.instance?.UpdateCoins();
        }

        // A sale in the reply ends the start although the request succeeded: the player gets touch
        // back and is led to the shop, and no send-off is played.
        if (result.conditionalSale is { } sale)
        {
            CallOffStart();
            Scene.ShowGeneralPopup(Localization.Get("Text.HeartLack"), () => Scene.ShowLayer("ConditionalShopLayer", param: [sale]));
            return;
        }

        StartRoutine(GoToIngameScene(isTutorial: false));
    }

    /// <summary>
    /// Every successful start ends here, and the scene changes only once the yielded send-off has
    /// finished. A tutorial skips CountThisHeart but still plays the send-off of the current mode.
    /// </summary>
    private IEnumerator GoToIngameScene(bool isTutorial)
    {
        // A request that was sent again from the time-out popup comes back with touch on.
        StopRoutine(nameof(ReleaseButtonClick));
        isReadyButtonClick = true;
        Scene.DisableTouchScreen();
        if (!isTutorial && !PimbelUtils.IsAlbaLand() && !PimbelUtils.IsTowerStage())
            CountThisHeart();

        yield return PimbelUtils.IsAlbaLand() ? SpendResume()
            : PimbelUtils.IsTowerStage() ? SpendTowerAdmission()
            : PimbelUtils.IsLittleWorldBefore() ? SpendBoardingPass()
            : SpendHeart();
        Scene.GoToScene(isTutorial ? SCENE_NAME_TUTOTIAL : SCENE_NAME_INGAME);
    }

    private IEnumerator SpendHeart()
    {
        heartObj.SetActive(true);
        // The heart's effect is started without being waited for; the fixed 0.5 seconds decide
        // when the burst and its sound come. The whole send-off takes 1.5 seconds.
        StartRoutine(heartObj.Get<StageReadyUseHeart>("Swell").PlayEffect());
        yield return Wait.Seconds(HeartFlightSeconds);
        SoundManager.instance.PlaySound("se_game_start");
        heartSpine.Play("burst");
        yield return Wait.Seconds(SendOffSeconds);
    }

    private IEnumerator SpendResume()
    {
        // Without a current alba land there is nothing to play, and the scene changes at once.
        if (Shared.currentAlbaLand == null)
            yield break;

        resumeObj.SetActive(true);
        resumeCostObj.SetActive(false);
        SoundManager.instance.PlaySound("se_resume");
        resumeSpine.Play("animation");
        yield return Wait.Seconds(SendOffSeconds);
    }

    private IEnumerator SpendTowerAdmission()
    {
        SoundManager.instance.PlaySound("se_resume");
        child.Get("Start/StarParticle").SetActive(true);
        // The join being used is taken off on top of those already recorded, so the label drops by
        // one during the send-off.
        if (TowerStageDetailApiResult.Last is { isTowerFreeJoin: true } tower)
            ShowFreeJoins(tower, spent: 1);
        else
            child.SetPartsActive(false, "Start/StarCost", "Start/FreeStar");

        yield return Wait.Seconds(TowerSendOffSeconds);
    }

    private IEnumerator SpendBoardingPass()
    {
        SoundManager.instance.PlaySound("se_game_start");
        littleWorldBoardingpass.Get("Effect").SetActive(true);
        littleWorldBoardingpass.GetComponent<AlphaTween>().PlayForward();
        yield return Wait.Seconds(SendOffSeconds);
    }
}
