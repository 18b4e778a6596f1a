/*
 * Starts the platform, takes the server and content addresses from it, and handles login, profile,
 * push settings and leaderboard scores. Most account calls look at IsGuest first: a guest is
 * answered from the device or from fields here, and other players are passed on to Velmar. Report
 * turns a vendor result into either the complete or the error callback. Ids and profile texts are
 * kept once they are known, through KeptOr.
 */
using Pimbel.Vendors;

namespace Pimbel;

/// <summary>The facade over the publisher's platform. A guest has no account there, and is mostly answered without asking it.</summary>
public sealed partial class TessikSdkManager : SdkManager
{
    private const string BundleFolder = "AOS/";

    /// <summary>
    /// A guest's choices live only in these two fields, not in Prefs, so a new manager starts with
    /// both on.
    /// </summary>
    private bool guestEventPushEnable = true;
    private bool guestNightPushEnable = true;

    private static bool IsGuest => SarvoGameManager.instance.isGuest;

    private static MessengerProfile? Profile => Velmar.CurrentPlayer?.Profile;

    /// <summary>
    /// The key ends in velmarId, so accounts with different ids keep separate choices on one
    /// device.
    /// </summary>
    private string LocalPushKey => "localPushEnable" + velmarId;

    public override void InitializeSdk(Action<bool>? callback, ErrorDelegate? errorCallback = null) =>
        Velmar.Start((result, authorized) => Report(result, () => callback?.Invoke(authorized), errorCallback));

    public override void InitGameInfo()
    {
        // Read once, so that the server host, the content address and SharedData all follow the
        // same answer.
        var inReview = Velmar.IsInReview;
        SharedData.instance.ServiceStarted(inReview);
        Constant.GAME_SERVER_HOST = inReview ? Velmar.GameServerAddress : Velmar.GetOption("gameServerAddr") ?? "";

        var content = Velmar.GetOption(inReview ? "reviewCdnAddr" : "cdnAddr1") ?? "";
        // A slash is added only where it is missing: "cdn/a" and "cdn/a/" both give "cdn/a/AOS/".
        // The movie address keeps the option's text unchanged.
        bundleCdnAddress = content + (content.EndsWith('/') ? "" : "/") + BundleFolder;
        movieCdnAddress = content;
        DebugLogger.LogFormat("--- SetCDNAddress bundleCdnAddress : {0}", bundleCdnAddress);
        DebugLogger.LogFormat("--- SetCDNAddress movieCdnAddress : {0}", movieCdnAddress);
    }

    public override void Pause()
    {
        if (!IsGuest)
            Velmar.Pause();
    }

    public override void Resume()
    {
        if (!IsGuest)
            Velmar.Resume(OnResumed);
    }

    public override void Login(OnCompleteDelegate? complete, ErrorDelegate? error = null) => Velmar.Login(result =>
    {
        if (!result.IsSuccess)
        {
            // The code is passed for both arguments here, whereas Report gives the description as
            // the second.
            error?.Invoke($"{result.Code}", $"{result.Code}");
            return;
        }

        // The two getters also fill the kept nickname and picture address, so this line does more
        // than log.
        DebugLogger.Log($"Logged in: {Velmar.CurrentPlayer?.MemberId}, {GetUserNickname()}, {GetUserProfileImgUrl()}");
        complete?.Invoke();
    });

    public override void Logout(OnCompleteDelegate? complete, ErrorDelegate? error = null)
    {
        // Reset ahead of the guest check, so it happens for both kinds of player and even if the
        // platform then refuses.
        IntroManager.sdkFailCount = 0;
        if (IsGuest)
            complete?.Invoke();
        else
            Velmar.Logout(result => Report(result, complete, error));
    }

    public override void Unregist(OnCompleteDelegate? complete, ErrorDelegate? error = null)
    {
        if (IsGuest)
            complete?.Invoke();
        else
            Velmar.Unregister(result => Report(result, complete, error));
    }

    public override void UpdateUserProfile(OnCompleteDelegate? complete, ErrorDelegate? error = null) => complete?.Invoke();

    public override string GetUserID(UserIdType type)
    {
        if (IsGuest)
            return Device.UniqueId;

        // The kept id wins over a fresh one. The field has to be emptied before another id can be
        // picked up.
        return type == UserIdType.TESSIK_ID
            ? userId = KeptOr(userId, Velmar.CurrentPlayer?.MemberId)
            : velmarId = KeptOr(velmarId, Profile?.UserId);
    }

    public override string GetAccessToken() => IsGuest ? "" : Velmar.AccessToken;

    public override string GetUserNickname() => IsGuest ? "GUEST" : userNickname = KeptOr(userNickname, Profile?.Nickname);

    public override string GetUserProfileImgUrl() => IsGuest ? "" : userProfileImgUrl = KeptOr(userProfileImgUrl, Profile?.ThumbnailUrl);

    public override void RequestAndroidPermission(Action<bool>? callback) => callback?.Invoke(true);

    public override void SetPushEnable(PushType type, bool enable, Action<bool>? callback = null)
    {
        // The local choice is stored on the device for guests and members alike; the other types
        // go to the platform or to the guest fields.
        if (type == PushType.LOCAL)
        {
            Prefs.SetString(LocalPushKey, enable.ToString());
            Prefs.Save();
        }
        else if (!IsGuest)
        {
            // The callback gets the state that now holds: asking for true and failing reports
            // false. The return keeps the shared callback at the end from answering a second time.
            Velmar.SetPushEnabled(KindOf(type), enable, result => callback?.Invoke(result.IsSuccess ? enable : !enable));
            return;
        }
        else if (type == PushType.EVENT)
        {
            guestEventPushEnable = enable;
        }
        else
        {
            guestNightPushEnable = enable;
        }

        callback?.Invoke(enable);
    }

    /// <summary>
    /// Local push is on unless "False" was stored, but it also needs the phone's permission.
    /// </summary>
    public override bool IsPushEnable(PushType type) => type switch
    {
        PushType.LOCAL => LocalPushManager.HasUserAuthorizedPermission() && Prefs.GetString(LocalPushKey) != bool.FalseString,
        PushType.EVENT when IsGuest => guestEventPushEnable,
        PushType.NIGHT when IsGuest => guestNightPushEnable,
        _ => Velmar.IsPushEnabled(KindOf(type)),
    };

    /// <summary>
    /// A score or rank of 0 also stands for a player with no ranking on that board.
    /// </summary>
    public override int GetMyLeaderboardScore(string leaderboardId) => FindMyRanking(leaderboardId)?.score ?? 0;

    public override int GetMyLeaderboardRank(string leaderboardId) => FindMyRanking(leaderboardId)?.rank ?? 0;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The base call can leave this object destroyed, and only a surviving one is carried
        // across scenes.
        if (!IsDestroyed)
            Object.KeepAcrossScenes();
    }

    private static string KeptOr(string kept, string? fresh) => kept.Length > 0 ? kept : fresh ?? "";

    /// <summary>
    /// EVENT is what becomes Player here, since both callers deal with LOCAL before they ask.
    /// </summary>
    private static PushKind KindOf(PushType type) => type == PushType.NIGHT ? PushKind.Night : PushKind.Player;

    private static void Report(VendorResult result, OnCompleteDelegate? complete, ErrorDelegate? error)
    {
        if (result.IsSuccess)
            complete?.Invoke();
        else
            error?.Invoke($"{result.Code}", result.Description);
    }

    private static PopupLayer? ShowPopup(string textKey, Action? onOk) =>
        SceneManager.instance?.ShowGeneralPopup(Localization.Get(textKey), onOk);

    private static void BackToLogin()
    {
        SarvoGameManager.instance.ClearUser();
        SceneManager.instance?.GoToScene("Intro");
    }

    private void OnResumed(VendorResult result)
    {
        // An expired session leads back to login. Any other failure offers a retry: OK calls
        // Resume, whose answer comes here again, until it succeeds or the session is refused.
        if (result.Code is VendorResult.AuthenticationFailed or VendorResult.ProviderAuthenticationFailed)
            ShowPopup("세션이 만료되었어요.\n다시 로그인하세요.", BackToLogin);
        else if (!result.IsSuccess)
            ShowPopup("네트워크 연결을 확인해주세요.", Resume);
    }
}
