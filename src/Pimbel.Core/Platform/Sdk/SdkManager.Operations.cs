namespace Pimbel;

// What an implementation offers. Every callback is optional.
public partial class SdkManager
{
    /// <summary>The callback learns whether an earlier run's login was restored.</summary>
    public virtual void InitializeSdk(Action<bool>? callback, ErrorDelegate? errorCallback = null) { }

    /// <summary>Takes the server and content addresses from the platform, once it has started.</summary>
    public virtual void InitGameInfo() { }

    public virtual void Pause() { }

    public virtual void Resume() { }

    public virtual void Login(OnCompleteDelegate? complete, ErrorDelegate? error = null) { }

    public virtual void Logout(OnCompleteDelegate? complete, ErrorDelegate? error = null) { }

    public virtual void Unregist(OnCompleteDelegate? complete, ErrorDelegate? error = null) { }

    public virtual void UpdateUserProfile(OnCompleteDelegate? complete, ErrorDelegate? error = null) { }

    public virtual string GetUserID(UserIdType type) => "";

    /// <summary>Never log it.</summary>
    public virtual string GetAccessToken() => "";

    public virtual string GetUserNickname() => "";

    public virtual string GetUserProfileImgUrl() => "";

    public virtual void RequestAndroidPermission(Action<bool>? callback) { }

    /// <summary>The callback gets the state now in force.</summary>
    public virtual void SetPushEnable(PushType type, bool enable, Action<bool>? callback = null) { }

    public virtual bool IsPushEnable(PushType type) => false;

    public virtual void SetBlockMessage(bool block, Action<bool>? callback = null) { }

    public virtual bool IsMessageBlocked() => false;

    public virtual void OpenCustomerCenter() { }

    public virtual void OpenNoticeOnly(Action? closeAction = null) { }

    public virtual void OpenBanners(Action? closeAction = null) { }

    public virtual void OpenCoupon() { }

    /// <summary>After an ending promotion, the action runs only if the player followed its link.</summary>
    public virtual void OpenPromotion(bool ending, Action? closeAction = null) { }

    public virtual void CheckEndingPromotion(Action<bool>? existPromotion) { }

    public virtual void OpenWebView(string? url, Action? callback = null) { }

    /// <summary>Opens a feature's help page; the callback runs at once if it has none.</summary>
    public virtual void OpenWebViewForOptionKey(string optionKey, Action? callback = null) { }

    public virtual void LoadInvitableFriend(OnCompleteDelegate? complete, ErrorDelegate? error = null) { }

    public virtual void LoadGameFriend(OnCompleteDelegate? complete, ErrorDelegate? error = null) { }

    /// <summary>Lets the player pick someone to invite; the callback gets their invitation id.</summary>
    public virtual void InviteFriend(
        Dictionary<string, string>? metaInfo,
        OnCompleteDelegateForUserId? complete,
        ErrorDelegate? error = null)
    { }

    /// <summary>Whether <see cref="SendLinkMessage"/> knows the receiver, and so will call back.</summary>
    public virtual bool CanReach(string? receiverId, LinkMessageType type) => true;

    /// <summary>For a receiver who is not among <see cref="sdkFriends"/>, nothing is sent and neither callback runs.</summary>
    public virtual void SendLinkMessage(
        LinkMessageType requestType,
        string? receiverId,
        Dictionary<string, string>? metaInfo,
        OnCompleteDelegate? complete = null,
        ErrorDelegate? error = null)
    { }

    public virtual bool CanInviteFriend(string? gameId) => false;

    public virtual bool CanSendMessageFriend(string? gameId, LinkMessageType type) => false;

    /// <summary>Starts the cool-down. Sending does not: each screen records the send at its own point.</summary>
    public virtual void SendMessageComplete(string? gameId, LinkMessageType type) { }

    public virtual void InviteFriendComplete(string? gameId) { }

    public virtual string FriendPrefKey(string? gameId, LinkMessageType type) => "";

    public virtual int GetMyLeaderboardScore(string leaderboardId) => 0;

    public virtual int GetMyLeaderboardRank(string leaderboardId) => 0;

    public virtual void LoadLeaderboardRank(
        string leaderboardId,
        int beginRank,
        int endRank,
        OnCompleteDelegate? complete,
        ErrorDelegate? error)
    { }
}
