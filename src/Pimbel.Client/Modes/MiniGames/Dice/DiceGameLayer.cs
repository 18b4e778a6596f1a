using Pimbel.Model;
using Pimbel.Support;

namespace Pimbel;

/// <summary>
/// The dice board: each die walks the piece round the board's places; a character's place pays goods, a chance place spins the
/// roulette, and the start finishes the board, whose rewards then come, and the next board after them, until the event's boards are done.
/// </summary>
public sealed partial class DiceGameLayer : WindowBase
{
    private const string FinishVoice = "voice_finish";
    private const string RewardTitleKey = "Text.RewardTitle.Default";
    private const float PanelFadeSeconds = 0.5f;

    public Board board = null!;
    public Board current = null!;
    public DiceGameHomeApiResult? apiResult;
    public bool initialized;
    public bool processing;
    public bool rolling;
    public bool retryDice;

    /// <summary>The piece that walks the board.</summary>
    public SceneObject piece = null!;

    // From the die kept, or the roulette's chance played, to the piece's last step.
    private TouchHold? walking;

    public bool isBusy => HoldsTouch;

    public override bool Closeable => !isBusy;

    private GoAroundResult? State => apiResult?.goAroundResult;

    protected override void OnCreated()
    {
        board = current = Board.Build();
        piece.LocalPosition = new Vector3(board.pos, 0);
    }

    protected override void ResetForOpening()
    {
        base.ResetForOpening();
        (initialized, processing, rolling, retryDice) = (false, false, false, false);
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        DiceState.Session.diceCount = 0;
        DiceGameWorldIcon.PlaceOn(WorldInitializer.instance?.menu, GoAroundEvent.Event);
        CallApi();
    }

    /// <summary>Asks for the board, as the screen opens and for each next board.</summary>
    public void CallApi()
    {
        apiResult = null;
        Ask(MiniGamesRequests.DiceGameMain<DiceGameHomeApiResult>().SetServerErrorCallback(GiveUp), OnHome, isEmpty: reply => reply.goAroundResult == null);
    }

    private void OnHome(DiceGameHomeApiResult reply)
    {
        if (reply.diceProbs is not { Count: DiceFaces.Count })
            reply.diceProbs = [.. DiceFaces.EvenWeights];
        apiResult = reply;
        FillBoard();
    }

    /// <summary>A refused request leaves the board: the common popup then tells why.</summary>
    private bool GiveUp(ApiErrorType error, string message)
    {
        CloseSelf();
        return true;
    }

    private void FillBoard()
    {
        UpdateBoard();
        UpdateClearReward();
        CreatePeices();
        UpdateButtons();
        if (GetBoardByID(State!.curPos) is { } place)
            StartRoutine(MoveTo(place, null, animation: false));

        if (initialized)
            return;

        initialized = true;
        Show(() =>
        {
            if (PimbelUtils.CheckTutorial(TutorialType.DiceGame))
                SimpleTutorialLayer.ShowTutorial(isReplay: false, [TutorialType.DiceGame]);
        }, withAnimation: false);
    }

    public void OnClickRoll()
    {
        if (!processing && State is { diceCount: > 0 })
            RollDice(false);
    }

    public void OnClickNextStage() => CallApi();

    public void OnClickHelp() => SimpleTutorialLayer.ShowTutorial(isReplay: true, [TutorialType.DiceGame]);

    public void OnClickDisabled() => SceneManager.instance.ShowGeneralPopup(Localization.Get("DiceGame.NoDice"), () => SceneManager.instance.HideLayer(() =>
    {
        if (PimbelUtils.CurrentSceneIsWorld && WorldInitializer.instance is { } world && PimbelUtils.User is { } user)
            world.GoWorld(user.activeWorld);
    }));

    public void ProcessResult() => StartRoutine(cProcessResult());

    private IEnumerator cProcessResult()
    {
        processing = true;
        var result = State!;
        if (walking is not { IsHeld: true })
            walking = HoldTouch("the piece walking");
        yield return MovePiece();
        UpdateButtons();
        walking.End();
        if (result.rouletteTurn)
        {
            PlayRoulette(TakeRouletteResult);
        }
        else if (result is { mopplePlace: true, goodsList.Count: > 0 })
        {
            ShowGoods(result.goodsList, null);
        }
        else if (result.completed)
        {
            SoundManager.instance.PlaySound(FinishVoice);
            if (result.commonRewardResults is { Count: > 0 } rewards)
                ShowReward([.. rewards], () => { });
        }

        processing = false;
    }

    private void TakeRouletteResult(GoAroundResult? spun)
    {
        if (spun == null)
        {
            CloseSelf();
            return;
        }

        apiResult!.goAroundResult = spun;
        StartRoutine(cProcessResult());
    }

    public void PlayRoulette(Action<GoAroundResult?> onClose) => Get<DiceGameRoulette>("roulette").Show(this, apiResult!, onClose);

    /// <summary>Draws the chance's mission for its roulette; a refusal or a failure ends the chance as failed.</summary>
    public void SendRoulette(Action<DiceGameApiResult> onReply, Action fail) =>
        Send(MiniGamesRequests.DiceGameRoulette<DiceGameApiResult>().SetServerErrorCallback((_, _) =>
        {
            fail();
            return true;
        }), onReply, _ => fail());

    public void ShowGoods(List<Goods> list, Action? onClose)
    {
        CoinManager.instance?.UpdateCoins();
        if (SceneManager.instance.ShowLayer<RewardWindow>("RewardWindow") is not { } window)
        {
            onClose?.Invoke();
            return;
        }

        window.InitializeWindow(RewardWindow.RewardFrom.None, null, list.ToArray(), RewardWindow.TitleRibbonType.PURPLE, Localization.Get(RewardTitleKey));
        if (onClose != null)
            window.OnClose += onClose;
        window.Present();
    }

    /// <summary>One window for each result, one after another.</summary>
    public void ShowReward(List<CommonRewardResult> list, Action? onClose)
    {
        if (list.Count == 0)
        {
            onClose?.Invoke();
            return;
        }

        CoinManager.instance?.UpdateCoins();
        if (SceneManager.instance.ShowLayer<RewardWindow>("RewardWindow") is not { } window)
        {
            onClose?.Invoke();
            return;
        }

        window.InitializeByCommonRewardResult(list[0], RewardWindow.TitleRibbonType.PURPLE, Localization.Get(RewardTitleKey));
        window.SetPostDesc(false);
        window.OnClose += () => ShowReward(list[1..], onClose);
        window.Present();
    }

    public void UpdateButtons()
    {
        var dice = State?.diceCount ?? 0;
        var completed = State?.completed == true;
        Get<Label>("button/roll/amount/label").Text = dice.ToString();
        var over = (GoAroundEvent.Event?.goAroundCount ?? 0) - (State?.roundCount ?? 0) < 1;
        Get("button/roll").SetActive(!over && !completed && dice > 0);
        Get("button/disabled").SetActive(!over && !completed && dice < 1);
        Get("button/next").SetActive(!over && completed);
        Get("button/complete").SetActive(over);

        // With every board done there is no board left to finish: the card tells what the last one paid, which the server sends still.
        Get<Label>("boardReward/Title").Text = Localization.Get(over ? "Text.DiceGame.BoardRewardDone" : "Text.DiceGame.BoardReward");
        if (!over)
            return;

        SharedData.instance.LastWorldResult?.Modes().goAroundEvent = null;
        DiceGameWorldIcon.PlaceOn(WorldInitializer.instance?.menu, null);
    }

    public void CloseWindow()
    {
        if (Closeable)
            CloseSelf();
    }

    public override void CloseByButton() => CloseWindow();
}
