namespace Pimbel.Model;

/// <summary>A friend who plays. The game server knows their progress, the platform their name and picture.</summary>
public class GameFriend
{
    private string? storedMoppleId;
    private string? storedNickname;
    private string? storedPictureUrl;

    public GameFriend()
    {
    }

    public GameFriend(string? mid, string? velmarId)
    {
        this.mid = mid;
        this.velmarId = velmarId;
        UnionSdkFriend();
    }

    /// <summary>The friend's id on the platform.</summary>
    public string? velmarId { get; set; }

    public bool showProfile { get; set; }
    public bool showNickname { get; set; }
    public int activeStage { get; set; }
    public bool withdrawn { get; set; }
    public bool enableHeartSend { get; set; }
    public bool enableHeartRequest { get; set; }
    public bool enableItemSend { get; set; }
    public bool messageBlocked { get; set; } = true;
    public string? statusMessage { get; set; }
    public int crownCount { get; set; }
    public List<int>? missionRankAwards { get; set; }
    public GoodsType title { get; set; }

    /// <summary>The equipped Tolmo.</summary>
    public string? petId { get; set; }

    public UserTolmo? userPet { get; set; }

    /// <summary>The member id on the game server. Reading it publishes the shown Mopple, as <see cref="moppleId"/> does.</summary>
    public string? mid
    {
        get
        {
            if (!string.IsNullOrEmpty(storedMoppleId))
                SaveFriendPetId();

            return field;
        }
        set;
    }

    /// <summary>The Mopple the friend shows. Every display of this friend follows the record that was read last.</summary>
    public string? moppleId
    {
        get
        {
            if (string.IsNullOrEmpty(velmarId))
                return SdkManager.instance.friendPetIds.GetValueOrDefault("", storedMoppleId);

            SaveFriendPetId();
            return storedMoppleId;
        }
        set => storedMoppleId = value;
    }

    public string? nickname
    {
        get
        {
            if (string.IsNullOrEmpty(storedNickname))
                UnionSdkFriend();

            return storedNickname;
        }
        set => storedNickname = value;
    }

    public string? profileImgUrl
    {
        get
        {
            if (string.IsNullOrEmpty(storedPictureUrl))
                UnionSdkFriend();

            return storedPictureUrl;
        }
        set => storedPictureUrl = value;
    }

    // Some replies name the same two values as the login does.
    public string? displayName { set => storedNickname = value; }
    public string? pictureUrl { set => storedPictureUrl = value; }

    public string frameId { get => string.IsNullOrEmpty(field) ? User.NoFrame : field; set; }
    public string profilePictureId { get => field ?? ""; set; }

    /// <summary>The title to show: the chosen one, else the one won in a contest.</summary>
    public GoodsType contestTitle { get => title != GoodsType.NONE ? title : field; set; }

    /// <summary>Takes over what the platform knows of this person, if anything.</summary>
    public void UnionSdkFriend()
    {
        var sdk = SdkManager.instance;
        if (sdk.GetGameSdkFriend(velmarId) is { } friend)
        {
            velmarId = friend.velmarId;
            storedNickname = friend.nickname;
            storedPictureUrl = friend.profileImageUrl;
            enableHeartSend = sdk.CanSendMessageFriend(velmarId, SdkManager.LinkMessageType.HEART_SEND);
            enableHeartRequest = sdk.CanSendMessageFriend(velmarId, SdkManager.LinkMessageType.HEART_REQUEST);
            enableItemSend = sdk.CanSendMessageFriend(velmarId, SdkManager.LinkMessageType.ITEM_SEND);
            messageBlocked = friend.messageBlocked;
        }
        else if (velmarId == sdk.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID))
        {
            storedNickname = sdk.GetUserNickname();
            storedPictureUrl = sdk.GetUserProfileImgUrl();
        }
    }

    /// <summary>Publishes this record's Mopple as the one the friend shows, and dresses their displays anew if that changes it.</summary>
    public void SaveFriendPetId()
    {
        if (velmarId is null)
            return;

        var shown = SdkManager.instance.friendPetIds;
        if (shown.TryGetValue(velmarId, out var before) && before != storedMoppleId)
            Notices.Raise(new FriendMoppleChanged(velmarId, storedMoppleId));

        shown[velmarId] = storedMoppleId;
    }
}
