namespace Pimbel;

/// <summary>
/// Asks whether to invite a messenger friend, and does so. Parameters: their invitation id, their nickname, and optionally the
/// row of the messenger-friend screen that opened it.
/// </summary>
public sealed class InviteFriendPopupLayer : WindowBase
{
    private const string RecentlyInvited = "-531";

    // Bound by the template.
    private Label confirmMessage = null!;

    private string? displayName;
    private string? mid;
    private SarvoFriendItem? sarvoFriendItem;
    private HitArea? okBoxCollider;
    private HitArea? cancelBoxCollider;
    private bool okClicked;
    private bool cancelClicked;
    private InviteReward? inviteReward;
    private Action? inviteDisableAction;

    public override bool Closeable => true;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        mid = GetParameter<string>(0, param);
        displayName = GetParameter<string>(1, param);
        sarvoFriendItem = GetParameter<SarvoFriendItem>(2, param);
        okBoxCollider = Find("BtnOk")?.FindComponent<HitArea>();
        cancelBoxCollider = Find("BtnCancel")?.FindComponent<HitArea>();
        confirmMessage.Text = PimbelUtils.DisplayNickname(Localization.Format("Text.Question.Invite", displayName), 0);
        Show();
    }

    /// <summary>Runs once the friend has been invited, or cannot be.</summary>
    public void SetInviteDisableAction(Action? action) => inviteDisableAction = action;

    public void Ok()
    {
        if (okClicked || cancelClicked)
            return;

        okClicked = true;
        cancelBoxCollider?.Enabled = false;
        sarvoFriendItem?.DisableClosedButton();

        // A receiver that the messenger does not know would never answer, and this popup would wait for ever.
        if (!SdkManager.instance.CanReach(mid, SdkManager.LinkMessageType.INVITE))
        {
            DebugLogger.LogError($"#### SarvoGame Invite : no such receiver {mid}");
            Reopen();
            return;
        }

        SdkManager.instance.SendLinkMessage(SdkManager.LinkMessageType.INVITE, mid, HeartManager.MessageArguments(), ReportInvitation, OnUndelivered);
    }

    public void Close()
    {
        if (okClicked || cancelClicked)
            return;

        cancelClicked = true;
        okBoxCollider?.Enabled = false;
        CloseSelf();
    }

    public override void CloseByButton() => Close();

    /// <summary>After the heart's notice: the step that the invitation reached, for an invitation from a row.</summary>
    public void OnCloseCallback()
    {
        sarvoFriendItem?.EnableClosedButton();
        if (sarvoFriendItem is not null && inviteReward is not null)
            InviteNotices.ShowCumulative(inviteReward, () => CloseSelf());
        else
            CloseSelf();
    }

    private void ReportInvitation()
    {
        SdkManager.instance.InviteFriendComplete(mid);
        var request = SocialRequests.InviteFriend(HeartManager.WithFriendsPower(new() { ["friendMid"] = mid }));
        Send(request, result =>
        {
            inviteReward = result.Social().inviteReward;
            InviteNotices.ShowHeart(OnCloseCallback);
            sarvoFriendItem?.InviteComplete();
            inviteDisableAction?.Invoke();
        }, OnRefused);
    }

    private void OnRefused(ApiErrorType error)
    {
        DebugLogger.LogError($"#### SarvoGame Invite : {error}");
        if (error == ApiErrorType.ALREADY_INVITED_USER)
        {
            sarvoFriendItem?.InviteComplete();
            inviteDisableAction?.Invoke();
        }

        Reopen();
    }

    // As after a refused invitation: both buttons free again, the screen below closable, and this popup gone.
    private void Reopen()
    {
        (okClicked, cancelClicked) = (false, false);
        cancelBoxCollider?.Enabled = true;
        sarvoFriendItem?.EnableClosedButton();
        Close();
    }

    private void OnUndelivered(string status, string message)
    {
        var errors = SdkManager.instance.linkMessageErrorCode;
        SceneManager.instance.ShowPopup(PopupLayer.PopupType.GENERAL, SceneManager.HidePrevLayerType.ONE, errors.GetValueOrDefault(status, message));
        if (status == RecentlyInvited && sarvoFriendItem is not null)
            SdkManager.instance.InviteFriendComplete(mid);
        sarvoFriendItem?.InviteComplete();
        inviteDisableAction?.Invoke();
        sarvoFriendItem?.EnableClosedButton();
    }
}
