namespace Pimbel.Common;

/// <summary>
/// Says that the service is under maintenance or that there is a new version. The back key does not close it.
/// Parameters: the message, the <see cref="PopupType"/>, the OK callback and the cancel callback.
/// </summary>
public sealed class UpdatePopupLayer : WindowBase
{
    private Action? okAction;
    private Action? cancelAction;

    public enum PopupType
    {
        NONE,
        UPDATE_RECOMMENDED,
        UPDATE_REQUIRED,
        UNDER_MAINTAIN,
    }

    public PopupType popupType { get; private set; }

    public string bodyMessage { get; private set; } = "";

    private SceneObject spriteMaintain => Get("Content/Maintenence");

    private SceneObject spriteUpdate => Get("Content/Update");

    private SceneObject buttonGeneral => Get("Button/General");

    private SceneObject buttonConfirm => Get("Button/Confirm");

    private Label bodyLabel => Get<Label>("Content/General/Text");

    private Label confirmButtonLabel => Get<Label>("Button/Confirm/Ok/Text");

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        bodyMessage = GetParameter<object>(0, param)?.ToString() ?? "";
        popupType = GetParameter<PopupType?>(1, param) ?? PopupType.UNDER_MAINTAIN;
        okAction = GetParameter<Action>(2, param);
        cancelAction = GetParameter<Action>(3, param);
        ShowPopupInfo();
        Show();
    }

    public void Ok() => CloseSelf(okAction);

    public void Cancel() => CloseSelf(cancelAction);

    public void Close() => CloseSelf();

    private void ShowPopupInfo()
    {
        var isMaintenance = popupType == PopupType.UNDER_MAINTAIN;
        spriteMaintain.SetActive(isMaintenance);
        spriteUpdate.SetActive(!isMaintenance);
        buttonGeneral.SetActive(isMaintenance);
        buttonConfirm.SetActive(!isMaintenance);

        // The server may send the name of its error in place of a message.
        var errorKey = "ERROR_" + bodyMessage;
        bodyLabel.Text = Localization.Get(Localization.Exists(errorKey) ? errorKey : bodyMessage);

        var isUpdate = popupType is PopupType.UPDATE_RECOMMENDED or PopupType.UPDATE_REQUIRED;
        confirmButtonLabel.Text = Localization.Get(isUpdate ? "UPDATE" : "Text.Popup.Ok");
    }
}
