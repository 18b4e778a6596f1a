namespace Pimbel;

// The mailbox's button in the lobby's dock.
public sealed partial class Menu
{
    public void ShowPost() => Open(Constant.LayerName.POST_LAYER);
}
