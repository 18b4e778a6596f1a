namespace Pimbel;

// Shortcuts to the message popup and the dialogues. Each gives null while another layer is opening.
public sealed partial class SceneManager
{
    public PopupLayer? ShowPopup(
        PopupLayer.PopupType popupType,
        HidePrevLayerType hidePrevLayerType = HidePrevLayerType.NONE,
        string? msg = null,
        Pivot pivot = Pivot.Center,
        Action? okCallback = null,
        Action? cancelCallback = null) =>
        ShowLayer<PopupLayer>(Constant.LayerName.POPUP_LAYER, hidePrevLayerType, [msg, popupType, okCallback, cancelCallback, pivot]);

    /// <summary>A message with one button.</summary>
    public PopupLayer? ShowGeneralPopup(string? msg, Action? callback = null) =>
        ShowPopup(PopupLayer.PopupType.GENERAL, msg: msg, okCallback: callback);

    /// <summary>A question with two buttons.</summary>
    public PopupLayer? ShowConfirmPopup(string? msg, Action? callback, Action? cancelCallback = null) =>
        ShowPopup(PopupLayer.PopupType.CONFIRM, msg: msg, okCallback: callback, cancelCallback: cancelCallback);

    public DialogueWindowBase? ShowDialogue(string prefabName) => ShowLayer<DialogueWindowBase>(prefabName);
}
