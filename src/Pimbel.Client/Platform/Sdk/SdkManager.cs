namespace Pimbel;

/// <summary>The one door to the publisher's platform. By itself it stands for a platform on which nobody is logged in.</summary>
// TODO(platform): login, messages, promotions, leaderboards and the publisher's implementation
public partial class SdkManager : Component
{
    private static SdkManager? current;

    public delegate void OnCompleteDelegate();

    public delegate void ErrorDelegate(int status, string? message);

    public enum UserIdType
    {
        TESSIK_ID = 0,
        VELMAR_GAME_ID = 1,
    }

    public enum LinkMessageType
    {
        INVITE = 7199,
        HEART_REQUEST = 7200,
        HEART_SEND = 7201,
        ITEM_SEND = 7202,
        RANK_UP = 7203,
        STAGE_CATCHUP = 7204,
        COMEBACK_REQUEST = 7205,
        HEART_REQUEST_REWARD = 7206,
    }

    public static SdkManager instance => current != null ? current : current = FindOrCreate();

    /// <summary>The player's friends, by their messenger id.</summary>
    public Dictionary<string, SdkFriend> sdkFriends { get; } = [];

    /// <summary>The Mopple that each friend shows, by their messenger id.</summary>
    public Dictionary<string, string?> friendPetIds { get; } = [];

    public string? bundleCdnAddress { get; set; }

    public string? noticeCdnAddress { get; set; }

    public virtual void CheckEndingPromotion(Action<bool> existPromotion) => existPromotion(false);

    public virtual void OpenPromotion(bool ending, Action? closeAction) { }

    public virtual string GetUserID(UserIdType type) => "";

    public virtual string? GetUserNickname() => "";

    public virtual string? GetUserProfileImgUrl() => "";

    public SdkFriend? GetGameSdkFriend(string? gameId) => string.IsNullOrEmpty(gameId) ? null : sdkFriends.GetValueOrDefault(gameId);

    public virtual bool CanSendMessageFriend(string? gameId, LinkMessageType type) => false;

    public virtual void Logout(OnCompleteDelegate? callback, ErrorDelegate? errorCallback = null) => callback?.Invoke();

    public void ClearUserCacheData() => sdkFriends.Clear();

    protected override void OnCreated() => Object.KeepAcrossScenes();

    private static SdkManager FindOrCreate() =>
        SceneObject.FindOfType<SdkManager>() ?? new SceneObject(nameof(SdkManager)).AddComponent<SdkManager>();
}
