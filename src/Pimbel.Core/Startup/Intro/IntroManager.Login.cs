namespace Pimbel;

// From the platform's start to an accepted login.
public sealed partial class IntroManager
{
    public const int MaxSdkFailCount = 4;

    private const string InactiveTooLongStatus = "4010";
    private const float ExternalLoginPatience = 3;

    /// <summary>The platform's failures since the last logout. It outlives the scene, which is reloaded after each.</summary>
    public static int sdkFailCount;

    private bool guestEnabled;
    private bool autoLogin;

    /// <summary>The platform's own login screen may be in front of the game.</summary>
    private bool processExternalLogin;

    protected override void OnApplicationPaused(bool paused)
    {
        if (!paused && processExternalLogin && Scene.isProcessLogin)
            StartRoutine(ExternalLoginFailCheck());
    }

    private static void SdkError(string status, string message)
    {
        DebugLogger.LogWarning($"SdkError {status} : {message}");
        sdkFailCount++;
        Scene.SetIsNotProcessLogin();
        Scene.HideLoading();

        var text = Localization.Format("로그인에 실패했습니다.\n네트워크 연결을 확인해주세요.\n{0}/{1}", sdkFailCount, MaxSdkFailCount);
        Scene.ShowGeneralPopup(text, () =>
        {
            if (sdkFailCount < MaxSdkFailCount)
                Restart();
            else
                Device.Quit();
        });
    }

    /// <summary>
    /// A check that was <paramref name="answered"/>, but without the bundles, has had its popup, which said so: its OK tries again. Any
    /// other failure is told of as a connection that failed, and its OK tries again too.
    /// </summary>
    private static void CheckServiceError(ApiErrorType errorType, bool answered = false)
    {
        DebugLogger.LogWarning($"CheckService error {errorType}");
        Scene.SetIsNotProcessLogin();
        if (answered)
            Restart();
        else
            Scene.ShowGeneralPopup(Localization.Get("서버 연결에 실패했습니다."), Restart);
    }

    // The indicator takes every touch, so it has to be gone before an error's popup opens.
    private static void Send(ApiRequest request, Action<Result> onReply, Action<ApiErrorType> onError)
    {
        request.SetShowLoading();
        request.SendInScene(onReply, onError);
    }

    private void OnSdkStarted(bool holdsLogin)
    {
        DebugLogger.Log($"The platform has started, holding a login: {holdsLogin}");
        SdkManager.instance.InitGameInfo();
        autoLogin = holdsLogin;
        CallCheckGameService();
    }

    private void CallCheckGameService()
    {
        StartRoutine(LoopLoadingDot());
        ShowProgress(Verifying);
        var check = ApiRequest.CheckService();
        Send(check, CheckGameServerUpdate, error => CheckServiceError(error, check.CameWithout));
    }

    private void CheckGameServerUpdate(Result result)
    {
        LoginExchange.TakeServiceCheck(result);
        guestEnabled = SharedData.instance.appInReview && !Device.IsAndroid;
        CheckAutoLogin();
    }

    private void CheckAutoLogin()
    {
        DebugLogger.LogWarning($"Try To Check Auto Login : {autoLogin}");
        if (autoLogin)
            UpdateSdkUserProfile();
        else
            SetManualLogin();
    }

    private void UpdateSdkUserProfile()
    {
        ShowProgress(Verifying);
        SdkManager.instance.UpdateUserProfile(LoadSdkFriend, SdkError);
    }

    private void LoadSdkFriend() => SdkManager.instance.LoadGameFriend(
        () =>
        {
            DebugLogger.Log("LoadGameFriend load Success");
            LoadInvitableFriend();
        },
        (status, message) =>
        {
            // Nobody is kept from playing because their friends could not be listed.
            DebugLogger.LogError($"LoadGameFriend fail{status} : {message}");
            GameServerLogin();
        });

    // The invitations offer these friends; without them the game is played all the same.
    private void LoadInvitableFriend() => SdkManager.instance.LoadInvitableFriend(
        GameServerLogin,
        (status, message) =>
        {
            DebugLogger.LogError($"LoadInvitableFriend fail{status} : {message}");
            GameServerLogin();
        });

    private void SetManualLogin()
    {
        DebugLogger.LogWarning("SetManualLogin");
        Scene.SetIsNotProcessLogin();
        EndExternalLogin();
        HideProgress();
        loginButtons.SetActive(true);
        loginButton.SetActive(true);
        guestLoginButton.SetActive(guestEnabled);
    }

    private void OnPressLogin()
    {
        DebugLogger.LogWarning("Click ManualLogin");

        // An earlier guest login survives a restart, and would otherwise take the account's place.
        SarvoGameManager.instance.isGuest = false;
        BeginLogin();
        processExternalLogin = true;
        SdkManager.instance.Login(OnPlatformLogin, OnPlatformLoginFailed);
    }

    private void OnPressGuestLogin() => Scene.ShowPopup(
        PopupLayer.PopupType.GUEST_CONFIRM,
        msg: Localization.Get("게스트 로그인 시 게임 삭제, 로그아웃, 기기변경 등의 이유로 데이터가 보존되지 않을 수 있습니다. 계속하시겠습니까?"),
        pivot: Pivot.Left,
        okCallback: () =>
        {
            SarvoGameManager.instance.isGuest = true;
            GameServerLogin();
        });

    private void BeginLogin()
    {
        loginButtons.SetActive(false);
        ShowProgress(Verifying);
        Scene.SetIsProcessLogin();
    }

    private void OnPlatformLogin()
    {
        DebugLogger.Log("Sdk login Success");
        EndExternalLogin();
        UpdateSdkUserProfile();
    }

    private void OnPlatformLoginFailed(string status, string message)
    {
        DebugLogger.LogError("[from Quvro] Login Fail");
        if (status == InactiveTooLongStatus)
            Scene.ShowGeneralPopup(Localization.Get("오랜 시간 동안 접속되지 않아서\n시작 화면으로 이동합니다."), Restart);
        SetManualLogin();
    }

    /// <summary>The player came back from the platform's login screen, which may never answer.</summary>
    private IEnumerator ExternalLoginFailCheck()
    {
        yield return Wait.Seconds(ExternalLoginPatience);
        if (processExternalLogin)
            SetManualLogin();
    }

    private void EndExternalLogin()
    {
        processExternalLogin = false;
        StopRoutine(nameof(ExternalLoginFailCheck));
    }

    private void GameServerLogin()
    {
        DebugLogger.LogWarning("Try To Game Server Login");
        BeginLogin();
        if (!SarvoGameManager.instance.isGuest && SdkManager.instance.GetAccessToken().Length == 0)
            SdkError("-222", "Tessik AccessToken is null");
        else
            Send(LoginExchange.CreateLogin(), OnLoggedIn, OnLoginRefused);
    }

    private void OnLoggedIn(Result result)
    {
        if (PimbelUtils.User == null)
        {
            CheckServiceError(ApiErrorType.UNKNOWN_ERROR);
            return;
        }

        DebugLogger.Log("--- GameServerLogin success.");
        LoginExchange.TakeLogin(result);
        CheckAssetUpdate();
    }

    private void OnLoginRefused(ApiErrorType errorType)
    {
        DebugLogger.LogError($"fail login : {errorType}");
        if (errorType != ApiErrorType.WITHDRAWAL_DEFERRED)
        {
            LogOut();
            return;
        }

        Scene.ShowConfirmPopup(Localization.Get("탈퇴 처리 중인 상태입니다.\n탈퇴를 취소하시겠습니까?"), CancelUnregist, LogOut)
            ?.ChangeOkText("탈퇴취소")
            .ChangeCancelText("아니오");
    }

    private void LogOut()
    {
        SdkManager.instance.Logout(SarvoGameManager.instance.ClearUser);
        SetManualLogin();
    }

    private void CancelUnregist()
    {
        // A guest has no account with which to ask.
        if (SarvoGameManager.instance.isGuest)
            LogOut();
        else
            Send(LoginExchange.CreateCancelWithdrawal(), _ => GameServerLogin(), _ => SetManualLogin());
    }
}
