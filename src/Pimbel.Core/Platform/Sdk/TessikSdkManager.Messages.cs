/*
 * Connects friends and messages to the messenger. The two load methods fill the friend lists, in
 * which Receiver later finds the profile to send to. Sending starts no cool-down: the caller
 * reports it through SendMessageComplete or InviteFriendComplete, which store the time in the
 * preferences, and CanInviteFriend and CanSendMessageFriend read it back through HasCooledDown.
 * Failures are turned into localized texts by FailureText.
 */
using Pimbel.Vendors;

namespace Pimbel;

public sealed partial class TessikSdkManager
{
    /// <summary>
    /// Also the stem of two longer keys, ending in WithGift and ForInviteFriend. All three must
    /// exist in the base class's error table.
    /// </summary>
    private const string MessagesRefused = "LinkMessageError_MessageSettingDisabled";

    /// <summary>
    /// How the last send of a type is marked in the preferences, and how long the next must wait. Other types never
    /// wait.
    /// </summary>
    private static readonly Dictionary<LinkMessageType, (string Suffix, TimeSpan CoolDown)> SendRules = new()
    {
        [LinkMessageType.INVITE] = ("_IV", TimeSpan.FromDays(31)),
        [LinkMessageType.HEART_REQUEST] = ("_HR", TimeSpan.FromHours(24)),
        [LinkMessageType.HEART_SEND] = ("_HS", TimeSpan.FromHours(24)),
        [LinkMessageType.ITEM_SEND] = ("_IS", TimeSpan.FromHours(24)),
        [LinkMessageType.RANK_UP] = ("_RU", TimeSpan.FromSeconds(59)),
        [LinkMessageType.STAGE_CATCHUP] = ("_SC", TimeSpan.FromSeconds(59)),
    };

    private static long NowMilliseconds => PimbelUtils.DateTimeToJavaTimestamp(Clock.Now);

    public override bool IsMessageBlocked() => IsGuest || Profile?.AllowsMessages != true;

    public override void SetBlockMessage(bool block, Action<bool>? callback = null)
    {
        if (IsGuest)
        {
            // A guest has no messenger settings to open, so the requested value is simply handed
            // back and nothing is stored.
            callback?.Invoke(block);
            return;
        }

        // The player decides in the messenger's own window, so the callback gets the state read
        // afterwards, which may differ from the one requested.
        Velmar.ShowMessageSettings((result, _) => Report(result, () => callback?.Invoke(IsMessageBlocked()), error: null));
    }

    public override void LoadGameFriend(OnCompleteDelegate? complete, ErrorDelegate? error = null) => Velmar.LoadFriends((result, people) =>
    {
        sdkFriends.Clear();
        // A later record with the same id replaces the earlier one. Those without an id share the
        // empty key, which GetGameSdkFriend never looks up and GetFriendMids skips.
        foreach (var friend in people.Select(record => new TessikFriend(record, isGameFriend: true)))
            sdkFriends[friend.velmarId ?? ""] = friend;

        // The game can be played without the list, so most failures count as an empty one.
        if (result.Code == VendorResult.NotMessengerUser)
            error?.Invoke($"{result.Code}", result.Description);
        else
            complete?.Invoke();
    });

    public override void LoadInvitableFriend(OnCompleteDelegate? complete, ErrorDelegate? error = null) => Velmar.LoadInvitable((result, people) =>
    {
        // The list is replaced before the result is checked, so a failed load also discards the
        // earlier friends.
        invitableFriends.Clear();
        invitableFriends.AddRange(people.Select(record => new TessikFriend(record, isGameFriend: false)));
        if (result.IsSuccess)
            complete?.Invoke();
        else
            error?.Invoke($"{result.Code}", result.Description);
    });

    public override bool CanReach(string? receiverId, LinkMessageType type) => Receiver(receiverId, type) is not null;

    public override void InviteFriend(
        Dictionary<string, string>? metaInfo,
        OnCompleteDelegateForUserId? complete,
        ErrorDelegate? error = null) =>
        Velmar.PickAndInvite(TemplateOf(LinkMessageType.INVITE), metaInfo, (result, invitationId) =>
        {
            // No popup is shown here, so the caller gets the text to display. A cancelled pick
            // carries the raw code and description, which sets it apart from a real failure.
            if (result.IsSuccess)
                complete?.Invoke(invitationId);
            else if (result.Code == VendorResult.Cancelled)
                error?.Invoke($"{result.Code}", $"{result.Code}\n{result.Description}");
            else
                error?.Invoke($"{result.Code}", FailureText(result, MessagesRefused + "ForInviteFriend"));
        });

    public override void SendLinkMessage(
        LinkMessageType requestType,
        string? receiverId,
        Dictionary<string, string>? metaInfo,
        OnCompleteDelegate? complete = null,
        ErrorDelegate? error = null)
    {
        // Leaves without calling back, so a caller that waits for an answer must ask CanReach
        // first.
        if (Receiver(receiverId, requestType) is not { } receiver)
            return;

        Velmar.SendMessage(receiver, TemplateOf(requestType), metaInfo, result =>
        {
            if (result.IsSuccess)
                complete?.Invoke();
            else
                ReportUndelivered(requestType, result, error);
        });
    }

    public override bool CanInviteFriend(string? gameId) =>
        GetInvitableFriend(gameId) is { supportedDevice: true } && HasCooledDown(gameId, LinkMessageType.INVITE);

    /// <summary>
    /// An invitation skips the cool-down here; only CanInviteFriend applies its 31 days.
    /// </summary>
    public override bool CanSendMessageFriend(string? gameId, LinkMessageType type) =>
        GetGameSdkFriend(gameId) is { messageBlocked: false } && (type == LinkMessageType.INVITE || HasCooledDown(gameId, type));

    public override void SendMessageComplete(string? gameId, LinkMessageType type) =>
        Prefs.SetString(FriendPrefKey(gameId, type), $"{NowMilliseconds}");

    public override void InviteFriendComplete(string? gameId) => SendMessageComplete(gameId, LinkMessageType.INVITE);

    /// <summary>
    /// Holds the player's own id, so accounts on one device keep separate cool-downs. Player 12
    /// sending a heart to 34 gets "12_34_HS". A type without a rule gets no suffix.
    /// </summary>
    public override string FriendPrefKey(string? gameId, LinkMessageType type) =>
        $"{GetUserID(UserIdType.VELMAR_GAME_ID)}_{gameId}{SendRules.GetValueOrDefault(type).Suffix}";

    // Friends who do not play yet are reached only by an invitation.
    private MessengerProfile? Receiver(string? receiverId, LinkMessageType type)
    {
        // Players of the game are searched first, by messenger id; the invitable list is searched
        // by invitation id.
        var friend = GetGameSdkFriend(receiverId) ?? (type == LinkMessageType.INVITE ? GetInvitableFriend(receiverId) : null);
        return friend?.GetInfo<VelmarMember>()?.Profile;
    }

    private static string TemplateOf(LinkMessageType type) => $"{(int)type}";

    /// <summary>
    /// True for a friend never written to: the default "0" puts the last send in 1970. Unreadable
    /// text counts as cooled down too. For a heart, the next send is allowed from 86,400,000
    /// milliseconds after the stored time, that moment included. A type without a rule has a zero
    /// wait.
    /// </summary>
    private bool HasCooledDown(string? gameId, LinkMessageType type) =>
        !long.TryParse(Prefs.GetString(FriendPrefKey(gameId, type), "0"), out var sentAt)
        || sentAt + SendRules.GetValueOrDefault(type).CoolDown.TotalMilliseconds <= NowMilliseconds;

    /// <summary>
    /// Makes sure the error callback runs whether or not a popup appears. With a popup it is handed
    /// over as the popup's action; if none could be shown, it runs at once. In both cases it gets
    /// the platform's description, since the localized text was meant for the popup.
    /// </summary>
    private void ReportUndelivered(LinkMessageType type, VendorResult result, ErrorDelegate? error)
    {
        var carriesGift = type is LinkMessageType.HEART_REQUEST or LinkMessageType.HEART_SEND or LinkMessageType.ITEM_SEND;
        var text = FailureText(result, carriesGift ? MessagesRefused + "WithGift" : MessagesRefused);

        // These screens show the text themselves.
        if (type is LinkMessageType.RANK_UP or LinkMessageType.STAGE_CATCHUP or LinkMessageType.COMEBACK_REQUEST)
            error?.Invoke($"{result.Code}", text);
        else if (ShowPopup(text, ReportError) == null)
            ReportError();

        void ReportError() => error?.Invoke($"{result.Code}", result.Description);
    }

    /// <summary>
    /// Only a refusal depends on the kind of message, so its key comes from the caller. The indexer
    /// throws on a key missing from the table, so a new case here needs an entry there.
    /// </summary>
    private string FailureText(VendorResult result, string refusedKey) => linkMessageErrorCode[result.Code switch
    {
        VendorResult.MessagesRefused => refusedKey,
        VendorResult.DailyMessageLimit => "LinkMessageError_ExceedDailyUsage",
        VendorResult.MonthlyMessageLimit => "LinkMessageError_ExceedMonthlyUsage",
        VendorResult.NotMessengerUser => "LinkMessageError_NotVelmarUser",
        _ => "LinkMessageError_Default",
    }];
}
