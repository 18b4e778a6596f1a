/*
 * Lets the player pick a friend in the messenger, reports the pick to the server, and shows what
 * it earned. InviteFriend hands the pick to OnPicked, whose reply fills inviteReward; the heart's
 * notice comes first, and closing it leads through OnCloseCallback to the step's notice, which
 * clears inviteReward at the end.
 */
namespace Pimbel;

// Inviting through the messenger's own friend picker.
public sealed partial class SarvoFriendLayer
{
    private static readonly string CancelledByPlayer = $"{Vendors.VendorResult.Cancelled}";

    public InviteReward? PendingReward => inviteReward;

    public void InviteFriend()
    {
        var name = PimbelUtils.DisplayNickname(SdkManager.instance.GetUserNickname(), 0);
        var values = new Dictionary<string, string> { ["${sender_nick}"] = name, ["${sender_name}"] = name };
        SdkManager.instance.InviteFriend(values, OnPicked, (status, message) =>
        {
            // The status arrives as text, so it is compared with the enum member's name; a player
            // who cancels sees no popup.
            if (status != CancelledByPlayer)
                SceneManager.instance.ShowPopup(PopupLayer.PopupType.GENERAL, SceneManager.HidePrevLayerType.ONE, message);
        });
    }

    /// <summary>After the heart's notice: the step that the invitation reached, if any.</summary>
    public void OnCloseCallback() => InviteNotices.ShowCumulative(inviteReward, () => inviteReward = null);

    private void OnPicked(string? friendId)
    {
        SdkManager.instance.InviteFriendComplete(friendId);
        var request = SocialRequests.InviteFriend(HeartManager.WithFriendsPower(new() { ["friendMid"] = friendId }));
        Send(request, result =>
        {
            // Stored before ShowHeart, since OnCloseCallback reads it and runs at once if the
            // notice cannot be opened.
            inviteReward = result.Social().inviteReward;
            InviteNotices.ShowHeart(OnCloseCallback);
            var invited = SharedData.instance.velmarInvited;
            if (friendId is not null && !invited.Contains(friendId))
                invited.Add(friendId);
            UpdateInvitationStatus();
        }, error => DebugLogger.LogError($"#### SarvoGame Invite : {error}"));
    }
}
