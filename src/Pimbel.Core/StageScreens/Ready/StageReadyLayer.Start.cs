using static Pimbel.Constant;
using static Pimbel.Model.GoodsType;

namespace Pimbel;

// From the start button to the stage: warnings, the admission, the request and the send-off.
public sealed partial class StageReadyLayer
{
    private const float StartLockSeconds = 3;
    private const int EventClosingSeconds = 300;
    private const float HeartFlightSeconds = 0.5f;
    /// <summary>How long an admission's send-off plays before the stage.</summary>
    public const float SendOffSeconds = 1;

    /// <summary>A start is under way, so neither a second press nor the close button counts.</summary>
    private bool isReadyButtonClick;

    /// <summary>Each opening begins with no start under way, whatever the last one's reply left.</summary>
    protected override void ResetForOpening()
    {
        base.ResetForOpening();
        isReadyButtonClick = false;
    }

    public void StartGame()
    {
        if (isReadyButtonClick)
            return;

        isReadyButtonClick = true;
        StageMode.Chosen.BeginStart(this);
    }

    /// <summary>
    /// The usual way to a start: what a feature puts in its place or offers first (the bonus game's roulette or its stage, when the
    /// gauge is full), else a warning of a closing event.
    /// </summary>
    internal void StartAfterOffers()
    {
        if (Parts.Any(part => part.TakesStart(this)) || OfferedFirst(StartGameAction))
            isReadyButtonClick = false;
        else
            StartAfterWarning();
    }

    /// <summary>Whether a feature has opened what it offers before the start or the ad; <paramref name="goOn"/> runs if it is turned down.</summary>
    private bool OfferedFirst(Action goOn) => Parts.Any(part => part.OffersFirst(this, goOn));

    public void StartGameAction()
    {
        HoldForStart();
        StopRoutine(nameof(ReleaseButtonClick));
        StartRoutine(ReleaseButtonClick());
        if (!StageMode.Chosen.HoldStart(this))
            CallStartApi(isTutorial: false);
    }

    public void CallStartApi(bool isTutorial)
    {
        HoldForStart();
        isReadyButtonClick = true;
        Shared.EquipForStart(
            easy: IsItemEquipped(EASY_ITEM),
            plus3Sec: IsItemEquipped(PLUS_3_SEC_ITEM),
            lightning: IsItemEquipped(LIGHTNING_ITEM),
            autoHint: IsItemEquipped(AUTO_HINT_ITEM),
            scoreBall: IsItemEquipped(SCORE_BALL_ITEM),
            expUp: IsItemEquipped(TOWER_EXP_UP));

        if (isTutorial)
            StartRoutine(GoToIngameScene(isTutorial: true));
        else if (StageMode.Chosen is IOwnStartRequest own)
            own.SendStart(this);
        else
            CallGameStartApi();
    }

    public void CallGameStartApi() => Send(
        ApiRequest.StartGame(new() { ["stageNum"] = Shared.stage, ["crownStage"] = crownStage })
            .SetServerErrorCallback((error, _) => error != ApiErrorType.LACK_OF_HEART || IReadyHearts.Running?.Offer(this) != true),
        OnGameStarted,
        _ => CallOffStart());

    private IEnumerator ReleaseButtonClick()
    {
        yield return Wait.Seconds(StartLockSeconds);
        isReadyButtonClick = false;
    }

    // The start holds touch from the tap to the scene's change, apart from its request's own hold, and lets go only when called off.
    private void HoldForStart()
    {
        if (starting is not { IsHeld: true })
            starting = HoldTouch("the stage starting");
    }

    /// <summary>Gives the window back to the player.</summary>
    public void CallOffStart()
    {
        isReadyButtonClick = false;
        starting?.End();
    }

    public void CallOffStartAndClose()
    {
        CallOffStart();
        Close();
    }

    private void StartAfterWarning()
    {
        if (StageMode.Chosen is IOwnMapRun { ClosingWarning: { } warning })
            Scene.ShowConfirmPopup(Localization.Get(warning), StartGameAction, CallOffStartAndClose);
        else if (Shared.starEventRemainTime is >= 1 and <= EventClosingSeconds)
            Scene.ShowConfirmPopup(Localization.Get("Text.StarEvent.Close.Warning"), StartGameAction, CallOffStartAndClose);
        else
            StartGameAction();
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

        if (IReplySale.Running?.Of(result) is { } sale)
        {
            CallOffStart();
            Scene.ShowGeneralPopup(Localization.Get("Text.HeartLack"), () => Notices.Raise(new ConditionalSaleOffered(sale)));
            return;
        }

        StartRoutine(GoToIngameScene(isTutorial: false));
    }

    /// <summary>Goes on to the stage once a mode's own request has started it, with the admission's send-off.</summary>
    public void GoToStage() => StartRoutine(GoToIngameScene(isTutorial: false));

    private IEnumerator GoToIngameScene(bool isTutorial)
    {
        // A request that was sent again from the time-out popup is held from here on all the same.
        StopRoutine(nameof(ReleaseButtonClick));
        isReadyButtonClick = true;
        HoldForStart();
        if (!isTutorial && !hasOwnAdmission)
        {
            foreach (var part in Parts)
                part.HeartSpent(this);
        }

        yield return StageMode.Chosen.SpendAdmission(this) ?? SpendHeart();
        Scene.GoToScene(isTutorial ? SCENE_NAME_TUTOTIAL : SCENE_NAME_INGAME);
    }

    private IEnumerator SpendHeart()
    {
        heartObj.SetActive(true);
        StartRoutine(heartObj.Get<StageReadyUseHeart>("Swell").PlayEffect());
        yield return Wait.Seconds(HeartFlightSeconds);
        SoundManager.instance.PlaySound("se_game_start");
        heartSpine.Play("burst");
        yield return Wait.Seconds(SendOffSeconds);
    }
}
