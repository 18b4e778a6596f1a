namespace Pimbel;

public partial class SdkManager
{
    private static readonly Dictionary<string, string> LinkMessageErrors = new()
    {
        ["LinkMessageError_ExceedMonthlyUsage"] = "동일 친구에게 31일 이후에\n메시지 발송이 가능합니다.",
        ["LinkMessageError_ExceedDailyUsage"] = "1일 메시지 발송 횟수를 초과하였습니다.",
        ["LinkMessageError_MessageSettingDisabled"] = "Velmar 메시지 수신을\n거부한 친구입니다.",
        ["LinkMessageError_MessageSettingDisabledWithGift"] = "Velmar 메시지 수신을 거부한 친구에요!\n선물은 우편함으로 발송돼요!",
        ["LinkMessageError_MessageSettingDisabledForInviteFriend"] = "초대메시지 수신을 차단한 유저입니다.",
        ["LinkMessageError_NotVelmarUser"] = "더이상 친구가 아닌 유저입니다.",
        ["LinkMessageError_Default"] = "메시지 전송에 실패했어요!",
    };

    /// <summary>The player's friends, by their messenger id.</summary>
    public Dictionary<string, SdkFriend> sdkFriends { get; } = [];

    public List<SdkFriend> invitableFriends { get; } = [];

    /// <summary>The Mopple that each friend shows, by their messenger id.</summary>
    public Dictionary<string, string?> friendPetIds { get; } = [];

    /// <summary>Why a message failed, in the player's language.</summary>
    public IReadOnlyDictionary<string, string> linkMessageErrorCode =>
        LinkMessageErrors.ToDictionary(row => row.Key, row => Localization.Get(row.Value));

    public SdkFriend? GetGameSdkFriend(string? gameId) => string.IsNullOrEmpty(gameId) ? null : sdkFriends.GetValueOrDefault(gameId);

    public SdkFriend? GetInvitableFriend(string? uuid) => invitableFriends.Find(friend => friend.uuid == uuid);

    /// <summary>Up to that many friends who can be invited now; null when there are none.</summary>
    public List<SdkFriend>? GetRandomInvitableFriends(int requireCount)
    {
        var eligible = invitableFriends.Where(friend => CanInviteFriend(friend.uuid)).ToArray();
        Rng.Source.Shuffle(eligible);
        return eligible.Length == 0 ? null : [.. eligible.Take(requireCount)];
    }

    /// <summary>The friends' member ids, for the login request.</summary>
    public List<string> GetFriendMids() =>
        [.. sdkFriends.Where(entry => entry.Key.Length > 0 && entry.Key != velmarId).Select(entry => entry.Value.userid ?? "")];
}
