namespace Pimbel.Model;

/// <summary>A person of the Sarvo messenger, such as the sender of a mail.</summary>
public class SarvoUser
{
    public string? mid { get; set; }
    public string? velmarId { get; set; }
    public string? statusMessage { get; set; }
    public bool invited { get; set; }
    public bool showProfile { get; set; }
    public bool showNickname { get; set; }
    public string? displayName { get; set; }

    /// <summary>The platform's picture of the person where it has one, else the stored one if they allow it to be shown.</summary>
    public string? pictureUrl
    {
        get
        {
            var sdk = SdkManager.instance;
            if (sdk.GetGameSdkFriend(velmarId) is { } friend)
                return friend.profileImageUrl;

            if (velmarId == sdk.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID))
                return sdk.GetUserProfileImgUrl();

            return showProfile ? field : null;
        }
        set;
    }

    /// <summary>The platform's friend of that id, or null when it knows none.</summary>
    public static SarvoUser? FromMID(string? velmarId)
    {
        if (SdkManager.instance.GetGameSdkFriend(velmarId) is not { } friend)
            return null;

        return new SarvoUser
        {
            mid = friend.userid,
            velmarId = friend.velmarId,
            displayName = friend.nickname,
            pictureUrl = friend.profileImageUrl,
            statusMessage = "",
        };
    }
}

public class SarvoFriend
{
    public string? mid { get; set; }
    public string? displayName { get; set; }
    public string? pictureUrl { get; set; }
    public string? statusMessage { get; set; }
    public bool showProfile { get; set; }
    public bool showNickname { get; set; }
}

/// <summary>One page of messenger friends.</summary>
public class SarvoFriendContainer
{
    public int start { get; set; }
    public int count { get; set; }
    public int total { get; set; }
    public List<SarvoUser>? sarvoFriends { get; set; }
}
