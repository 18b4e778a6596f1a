namespace Pimbel;

/// <summary>Asks whether to invite a messenger friend, and does so. Parameters: their invitation id and their nickname.</summary>
// TODO(social): the friend list's row as a third parameter, and the notice of a cumulative reward
public sealed class InviteFriendPopupLayer : WindowBase
{
    // Bound by the template.
    private Label confirmMessage = null!;

    private string? mid;
    private Action? inviteDisableAction;

    public override bool Closeable => !IsLocked;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        mid = GetParameter<string>(0, param);
        confirmMessage.Text = Localization.Format("Text.Question.Invite", PimbelUtils.DisplayNickname(GetParameter<string>(1, param)));
        Show();
    }

    /// <summary>Runs once the friend has been invited, or cannot be.</summary>
    public void SetInviteDisableAction(Action? action) => inviteDisableAction = action;

    public void Ok()
    {
        Lock();
        SdkManager.instance.SendLinkMessage(
            SdkManager.LinkMessageType.INVITE, mid, HeartManager.MessageArguments(), ReportInvitation, (_, _) => Finish());
    }

    public void Close() => CloseSelf();

    public override void CloseByButton() => Close();

    private static void AnnounceHeart()
    {
        List<Goods> heart = [Goods.Of(GoodsType.HEART, 1)];
        var (title, description) = (Localization.Get("Text.SarvoFriend.Invite.Title"), Localization.Get("Text.SarvoFriend.Invite.Desc"));
        SceneManager.instance.ShowLayer(nameof(CommonRewardLayer), param: [title, description, CommonRewardLayer.RewardType.Item, heart]);
    }

    private void ReportInvitation()
    {
        SdkManager.instance.InviteFriendComplete(mid);
        var request = ApiRequest.InviteFriend(HeartManager.WithFriendsPower(new() { ["friendMid"] = mid }));
        Send(request, _ => Finish(AnnounceHeart), OnRefused);
    }

    private void OnRefused(ApiErrorType error)
    {
        if (error == ApiErrorType.ALREADY_INVITED_USER)
            Finish();
        else
            Close();
    }

    private void Finish(Action? then = null)
    {
        inviteDisableAction?.Invoke();
        CloseSelf(then);
    }
}
