/*
 * Builds the requests that prove who the player is, and spreads the server's answers over shared
 * data, saved preferences and the services that wait for a login. IntroManager calls
 * TakeServiceCheck before any login, then sends what CreateLogin builds, and passes the accepted
 * answer to TakeLogin. Nothing is kept in the class itself.
 */
using static Pimbel.SdkManager;

namespace Pimbel;

/// <summary>What the start-up tells the server about the player, and what it keeps of the answers.</summary>
public static class LoginExchange
{
    public static ApiRequest CreateLogin()
    {
        // A guest has no platform account, so the device's id stands for both ids, and no name,
        // picture or friends are sent.
        if (SarvoGameManager.instance.isGuest)
            return ApiRequest.Login(new() { ["accessToken"] = "", ["mid"] = Device.UniqueId, ["velmarId"] = Device.UniqueId });

        var sdk = SdkManager.instance;
        // The account's proof is copied and the profile added to it. GameServerLogin has already
        // turned away an account whose token is empty.
        return ApiRequest.Login(new(AccountProof())
        {
            ["velmarId"] = sdk.GetUserID(UserIdType.VELMAR_GAME_ID),
            ["displayName"] = PimbelUtils.DisplayNickname(sdk.GetUserNickname()),
            ["pictureUrl"] = sdk.GetUserProfileImgUrl(),
            ["friendMids"] = sdk.GetFriendMids(),
        });
    }

    public static ApiRequest CreateCancelWithdrawal() => ApiRequest.CancelQuit(AccountProof());

    public static void TakeServiceCheck(Result result)
    {
        var shared = SharedData.instance;
        shared.assetBundleInfos = result.assetBundleInfos;
        shared.assetBundleWorlds = result.assetBundleWorlds;
        shared.introMovieVersion = result.introMovieVersion;
        Prefs.SetString(MovieManager.VersionKey, result.introMovieVersion);
        Prefs.Save();

        shared.lastWorldNo = result.maxWorld;
        // A zero or negative size is ignored, and the sector size already in force stays.
        if (result.groupWorld > 0)
            WorldSector.AmountWorldsInSector = result.groupWorld;
    }

    public static void TakeLogin(Result result)
    {
        var shared = SharedData.instance;
        shared.events = result.events;
        shared.todayFirstLogin = result.todayFirstLogin;
        // Listeners run here, after the events and the first-login mark are stored but before the
        // notices are, so they must take the notices from the result they are given.
        Notices.Raise(new LoginTaken(result));

        PimbelUtils.ArrangeDontShowNotice();
        TakeNotices(result);
        RememberVisit();
        foreach (var push in result.localPushes ?? [])
            LocalPushManager.AddLocalNotification(LocalPushManager.ServerId, push.title, push.body, push.sendAt);

        VelmarPixelManager.instance.Initialize(Constant.VELMAR_PIXEL_TRACK_ID);
        SingularManager.instance.Init();
        SingularManager.instance.Login();
    }

    /// <summary>
    /// Overwrites all three, even with null; LoadNoticeImage reads a null list as an empty one.
    /// </summary>
    public static void TakeNotices(Result result)
    {
        var shared = SharedData.instance;
        shared.bannerNotices = result.bannerNotice;
        shared.fullNotices = result.fullNotice;
        shared.fullNoticeUrl = result.fullNoticeUrl;
    }

    /// <summary>
    /// Built anew at each call, so it carries the token the platform holds at that moment. Login
    /// and the cancelled withdrawal both use it.
    /// </summary>
    private static Dictionary<string, object?> AccountProof() => new()
    {
        ["accessToken"] = SdkManager.instance.GetAccessToken(),
        ["mid"] = SdkManager.instance.GetUserID(UserIdType.TESSIK_ID),
    };

    private static void RememberVisit()
    {
        // The key is present only while the latest accepted login was a guest's: an account login
        // deletes what a guest login left.
        if (SarvoGameManager.instance.isGuest)
            Prefs.SetString(Constant.GUEST_USER_KEY, Device.UniqueId);
        else
            Prefs.DeleteKey(Constant.GUEST_USER_KEY);

        Prefs.SetInt(Constant.REVISIT_USER, 1);
        Prefs.Save();
    }
}
