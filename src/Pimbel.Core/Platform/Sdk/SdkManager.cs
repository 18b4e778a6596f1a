using Orsolo.Android;
using Pimbel.Vendors;

namespace Pimbel;

/// <summary>
/// The one door to the publisher's platform. By itself it does nothing and never calls back;
/// the first scene places <see cref="TessikSdkManager"/>, which does the work.
/// </summary>
public partial class SdkManager : Component
{
    private static SdkManager? current;

    /// <summary>Whether a purchase is on its way, whose store window takes the game to the background and back; the shop answers while it stands.</summary>
    public static Func<bool>? PurchaseUnderWay { get; set; }

    private string _address = "";

    public delegate void OnCompleteDelegate();

    public delegate void OnCompleteDelegateForUserId(string userId);

    /// <param name="status">The platform's result code, as decimal text.</param>
    public delegate void ErrorDelegate(string status, string message);

    public enum UserIdType
    {
        TESSIK_ID = 0,
        VELMAR_GAME_ID = 1,
    }

    public enum PushType
    {
        LOCAL = 0,
        EVENT = 1,
        NIGHT = 2,
    }

    /// <summary>Each value is the id of its message template on the platform.</summary>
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

    // The player's identity, filled at its first use.
    public string userId { get; protected set; } = "";
    public string velmarId { get; protected set; } = "";
    public string userNickname { get; protected set; } = "";
    public string userProfileImgUrl { get; protected set; } = "";

    public string bundleCdnAddress { get; protected set; } = "";

    public string noticeCdnAddress => VendorSettings.Resolve(AppSettings.Get("platform.notice-address"));

    public string marketUrl { get; protected set; } = "";

    public string movieCdnAddress
    {
        get => _address.Length > 0 ? _address : VendorSettings.Resolve(AppSettings.Get("platform.movie-address"));
        set => _address = value;
    }

    /// <summary>Whether this is a closed beta, in which social and shop actions are blocked.</summary>
    public bool IsCBT => false;

    public bool WarningContentsInCBT() => IsCBT;

    public string GetBundleCdnAddress() => bundleCdnAddress;

    public string GetNoticeCdnAddress() => noticeCdnAddress;

    public string GetMarketUrl() => marketUrl;

    public int GetAndroidSdkLevel()
    {
        DebugLogger.LogError("### : " + AndroidOsBuild.SDK_INT);
        return AndroidOsBuild.SDK_INT;
    }

    public float GetIOSVersion() => 0;

    /// <summary>Forgets the player and their friends. The content addresses stay.</summary>
    public void ClearUserCacheData()
    {
        userId = velmarId = userNickname = userProfileImgUrl = "";
        sdkFriends.Clear();
        invitableFriends.Clear();
        friendPetIds.Clear();
        leaderboards.Clear();
    }

    protected override void OnCreated()
    {
        if (current == null)
            current = this;
        else if (current != this)
            DestroyNow();
    }

    protected override void OnApplicationPaused(bool paused)
    {
        // The store's own window takes the game to the background and back.
        if (PurchaseUnderWay?.Invoke() == true)
            return;

        if (paused)
            Pause();
        else
            Resume();
    }

    private static SdkManager FindOrCreate() =>
        SceneObject.FindOfType<SdkManager>() ?? new SceneObject(nameof(SdkManager)).AddComponent<SdkManager>();
}
