namespace Pimbel;

/// <summary>A question about a friend, under their picture. Parameters: the friend, the text, and what OK and Cancel do.</summary>
public sealed class RequestItemPopupLayer : WindowBase
{
    // Bound by the template.
    private Label _label_msg = null!;
    private TextureWidget _pic = null!;

    private Action? _actionOk;
    private Action? _actionCancel;

    public override bool Closeable => true;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        var friend = GetParameter<GameFriend>(0, param);
        (_actionOk, _actionCancel) = (GetParameter<Action>(2, param), GetParameter<Action>(3, param));

        _label_msg.Text = PimbelUtils.DisplayNickname(GetParameter<string>(1, param));
        ProfilePhotoManager.instance.LoadMember(friend?.profilePictureId, friend?.profileImgUrl, _pic);
        Show();
    }

    /// <summary>Badges the friend's picture with what is sent, in place of the heart.</summary>
    public void ShowSending(Action<Sprite> draw)
    {
        if (Find<Sprite>("Picture/Deed") is { } deed)
            draw(deed);
    }

    public void Ok() => CloseSelf(_actionOk);

    public void Cancel() => CloseSelf(_actionCancel);

    public override void CloseByButton() => Cancel();
}
