namespace Pimbel;

/// <summary>
/// What a juice has done, or what it still needs, and a button to where it takes effect. Its parameters are the general popup's: the
/// message, the kind of popup, what the button does, what closing does, and how the message is aligned.
/// </summary>
public sealed class MagicJuiceCompleteLayer : CloseableWindowBase
{
    // Bound by the template.
    private Label message = null!;
    private Label okLabel = null!;
    private SceneObject close = null!;

    private Action? actionOk;
    private Action? actionCancel;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        message.Text = GetParameter<object>(0, param)?.ToString() ?? "";
        var kind = GetParameter<PopupLayer.PopupType>(1, param);
        actionOk = GetParameter<Action>(2, param);
        actionCancel = GetParameter<Action>(3, param);
        message.Align = GetParameter<Pivot?>(4, param) ?? Pivot.Center;
        okLabel.Text = Localization.Get("Text.Popup.Ok");

        // A plain message is only to be read; a question may be put aside.
        close.SetActive(kind != PopupLayer.PopupType.GENERAL);
        Show();
    }

    /// <summary>The way on: its action runs once the prompt has gone, so that it can open the next screen.</summary>
    public void OnClickOk() => CloseSelf(actionOk);

    public void OnClickClose() => CloseSelf(actionCancel);

    public override void CloseByButton()
    {
        if (Closeable)
            OnClickClose();
    }
}
