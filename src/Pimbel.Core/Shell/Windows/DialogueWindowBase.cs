namespace Pimbel.Common;

/// <summary>A question with the buttons "BtnOk", "BtnCancel" and "BtnClose" and the message "Label_0", each optional.</summary>
public class DialogueWindowBase : WindowBase
{
    // Confirm and cancel are raised once the dialogue is gone, so that a listener can open the next layer.
    public DelegateCallBack? onConfirm;
    public DelegateCallBack? onCancel;
    public DelegateCallBack? onClose;
    public DelegateCallBack? onShow;

    public delegate void DelegateCallBack();

    private Label? _label_main;

    public override bool Closeable => true;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Show();
    }

    public override void GetRefObject()
    {
        Bind("BtnOk", Confirm);
        Bind("BtnCancel", Cancel);
        Bind("BtnClose", Hide);
        _label_main = Find<Label>("Label_0");
    }

    public override void CloseByButton() => Hide();

    public virtual void Appear() => onShow?.Invoke();

    public virtual void Hide()
    {
        onClose?.Invoke();
        CloseSelf();
    }

    public virtual void Confirm() => CloseSelf(AsAction(onConfirm));

    public virtual void Cancel() => CloseSelf(AsAction(onCancel));

    public virtual void SetMainText(string msg) => _label_main?.Text = msg;

    private static Action? AsAction(DelegateCallBack? callBack) => callBack is null ? null : new Action(callBack);

    private void Bind(string buttonName, Action action) => Find<TapButton>(buttonName)?.OnClick = action;
}
