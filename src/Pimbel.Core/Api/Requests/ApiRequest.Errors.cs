using static Pimbel.Constant;

namespace Pimbel.Support;

// What the player sees when a request fails, and where they go from there.
public partial class ApiRequest
{
    private const string TimeoutMessage = "인터넷 접속을 확인한 다음에\n다시 시도해주세요.\n상태가 계속 불안정하면,\n게임 결과가 사라질 수 있어요..";
    private const string HttpFailureMessage = "통신중에 오류가 발생했어욧!! ({0})";
    private const string UnreadableReplyMessage = "통신중에 오류가 발생했어욧!!";
    private const string TroubleTitle = "Text.Popup.Trouble";
    private const string TroubleSign = "connection";
    private const string LoginSign = "login";
    private const string RefusalSign = "warning";
    private const string RestartCaption = "재시작";
    private const string RetryCaption = "다시 시도";
    private const int MostMessageCharacters = 300;
    private const int MostMessageLines = 10;

    private static bool InIntro => Scenes.Current == SCENE_NAME_INTRO;
    private static bool InIntroOrLoading => Scenes.Current is SCENE_NAME_INTRO or SCENE_NAME_LOADING;

    /// <summary>
    /// Whether whoever asked has gone, as the scene that sent a scene's request: what the session keeps of a reply is kept all the same,
    /// but a failure is shown to no one, for the popup would greet the next scene with news of the last.
    /// </summary>
    internal Func<bool>? AskerGone { get; set; }

    internal void ShowTimeoutPopUp() => ResponseError(Localization.Get(TimeoutMessage), ErrorActions.TimeOut, ApiErrorType.UNKNOWN_ERROR);

    /// <summary>The common handling of every error that the caller has not claimed.</summary>
    internal void ResponseError(string msg, string? errorAction, ApiErrorType errorType)
    {
        if (AskerGone?.Invoke() == true)
        {
            DebugLogger.Log($"{errorType} heard after its scene had gone: {msg}");
            return;
        }

        // The popup must open even while another layer is still sliding in.
        SceneManager.instance.OpenOverOpening();

        // Maintenance and forced updates lead to the intro, which has to say so: restarting it again would never end.
        if (errorType == ApiErrorType.UNDER_MAINTENANCE || (InIntro && errorAction == ErrorActions.Maintenance))
            ShowMaintenance(msg);
        else if (InIntro && errorAction == ErrorActions.ForceUpdate)
            DemandUpdate(msg);
        else if (errorAction == ErrorActions.TimeOut)
            OfferRetry(msg);
        else if (errorAction is ErrorActions.ForceUpdate or ErrorActions.Maintenance)
            Restart();
        else if (InIntro && errorType == ApiErrorType.WITHDRAWAL_DEFERRED && _errorCallback is not null)
            _errorCallback(errorType);
        else
            HandleCode(msg, errorAction, errorType);
    }

    private static void ShowMaintenance(string msg)
    {
        var quit = () =>
        {
            DebugLogger.LogWarning("ApplicationQuit");
            Device.Quit();
        };
        SceneManager.instance.ShowLayer("UpdatePopupLayer", param: [Explain(msg), UpdatePopupLayer.PopupType.UNDER_MAINTAIN, quit]);
    }

    private static void DemandUpdate(string msg)
    {
        var visitStore = () =>
        {
            Device.OpenUrl(MARKET_LINK);
            Device.Quit();
        };
        SceneManager.instance.ShowLayer(
            LayerName.UPDATE_POPUP_LAYER,
            param: [Explain(msg), UpdatePopupLayer.PopupType.UPDATE_REQUIRED, visitStore, (Action)Device.Quit]);
    }

    // The server no longer knows the play, so its result can never be delivered.
    private static void AbandonPlay()
    {
        GameResultTemporaryStorage.DeleteResultData();
        if (InIntroOrLoading)
            return;

        SceneManager.instance.OpenOverOpening();
        SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Error.914"), ReturnToMap);
    }

    private static void ReturnToMap() => SceneManager.instance.GoToScene(
        PimbelUtils.IsQuestWorld() ? SCENE_NAME_QUEST_WORLD : PimbelUtils.IsBattleWorld() ? SCENE_NAME_BATTLE : SCENE_NAME_WORLD);

    private static void OpenBoardingPassShop()
    {
        Notices.Raise(new BoardingPassesLacking());
        SceneManager.instance.GoToScene(SCENE_NAME_LITTLE_WORLD);
    }

    private static void ResetChosenStage() => SharedData.instance.stage = SarvoGameManager.instance.user?.activeStage ?? 1;

    private static void Restart() => LeaveFor(SCENE_NAME_INTRO);

    private static void LeaveFor(string scene)
    {
        SharedData.instance.RestartQuietly();
        SceneManager.instance.GoToScene(scene);
    }

    /// <summary>The server's message is an error's name where we have a text for it, and else a text of its own.</summary>
    public static string Explain(string msg) =>
        Localization.Exists("ERROR_" + msg) && Localization.Get("ERROR_" + msg) is { Length: > 0 } text ? text : msg;

    // The popup grows with its text, and its button must stay on the screen.
    private static string Shorten(string msg) =>
        string.Join('\n', msg[..Math.Min(msg.Length, MostMessageCharacters)].Split('\n').Take(MostMessageLines));

    private void OnHttpFailure(int status, ApiResponse<Result>? envelope)
    {
        Failed?.Invoke();
        if (ignoreNetworkError)
            return;

        // A reply that came back fine but could not be read has no status worth showing: "(200)" only puzzles.
        var msg = envelope is null
            ? status == StatusOk ? Localization.Get(UnreadableReplyMessage) : Localization.Format(HttpFailureMessage, status)
            : $"{Explain(Shorten(envelope.msg ?? ""))} ({envelope.code})";
        if (_setbackCallback is not null)
            _setbackCallback(msg);
        else
            ResponseError(msg, ErrorActions.AutoLogin, ApiErrorType.UNKNOWN_ERROR);
    }

    private void OnRefused(ApiErrorType code, string? message, string? errorAction)
    {
        Failed?.Invoke();
        var msg = string.IsNullOrEmpty(message) ? code.ToString() : Shorten(message);
        if (PendingProgress.IsCondemnedBy(code))
            carried?.Delete();

        if (code == ApiErrorType.NO_SUCH_GAMEKEY_EXISTS)
            AbandonPlay();
        else if (_setbackCallback is not null && errorAction == ErrorActions.None && !ResultRefusals.CondemnsResult(code)
            && code != ApiErrorType.UNDER_MAINTENANCE)
        {
            _setbackCallback(Explain(msg));
        }
        else if (hasErrorHandler && _errorCallback is not null)
            _errorCallback(code);
        else if (!ignoreError && _serverErrorCallback?.Invoke(code, msg) != false)
            ResponseError(msg, errorAction, code);
    }

    private void OfferRetry(string msg)
    {
        var type = InIntroOrLoading ? PopupLayer.PopupType.GENERAL : PopupLayer.PopupType.CONFIRM;
        var popup = SceneManager.instance.ShowPopup(type, msg: msg, okCallback: Restart, cancelCallback: RequestAgain);
        popup?.SetTitle(TroubleTitle, TroubleSign).ChangeOkText(Localization.Get(RestartCaption));
        popup?.ChangeCancelText(Localization.Get(RetryCaption)).AdviseCancel();
    }

    private void HandleCode(string msg, string? errorAction, ApiErrorType code)
    {
        if (code is ApiErrorType.SESSION_EXPIRED or ApiErrorType.COIN_WORLD_NOT_AVAILABLE or ApiErrorType.EVENT_NOT_AVAILABLE)
            ResetChosenStage();

        var scene = SceneManager.instance;
        switch (code)
        {
            case ApiErrorType.EVENT_NOT_AVAILABLE or ApiErrorType.TOWER_NOT_AVAILABLE:
                scene.ShowGeneralPopup(Localization.Get("Tower.End"), () => OnErrorConfirmed(ErrorActions.Home, code));
                break;
            case ApiErrorType.ALREADY_OWN_FRAME:
                _errorCallback?.Invoke(code);
                break;
            case ApiErrorType.LACK_OF_BOARDING_PASS:
                scene.ShowGeneralPopup(Localization.Get("Text.LittleWorld.BoardingPassLack"), OpenBoardingPassShop);
                break;
            default:
                scene.ShowGeneralPopup(Explain(msg), () => OnErrorConfirmed(errorAction, code))?.SetTitle(TroubleTitle, SignOf(code));
                break;
        }
    }

    // The sign tells a lost connection from a lapsed login and from a plain refusal, such as coins that do not reach.
    private static string SignOf(ApiErrorType code) => code switch
    {
        ApiErrorType.UNKNOWN_ERROR => TroubleSign,
        ApiErrorType.SESSION_EXPIRED or ApiErrorType.INVALID_SESSIONKEY => LoginSign,
        _ => RefusalSign,
    };

    private void OnErrorConfirmed(string? errorAction, ApiErrorType code)
    {
        // The intro has nowhere to go back to, so its own callback decides, whatever the action.
        if (isLoginRequest || (InIntro && _errorCallback is not null))
        {
            _errorCallback?.Invoke(code);
            return;
        }

        switch (InIntro ? ErrorActions.AutoLogin : errorAction)
        {
            case ErrorActions.None:
                _errorCallback?.Invoke(code);
                break;
            case ErrorActions.Home:
                LeaveFor(SCENE_NAME_WORLD);
                break;
            case ErrorActions.ManualLogin:
                SdkManager.instance.Logout(SarvoGameManager.instance.ClearUser, error: null);
                Restart();
                break;
            default:
                Restart();
                break;
        }
    }
}
