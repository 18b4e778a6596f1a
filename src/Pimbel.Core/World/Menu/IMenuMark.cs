namespace Pimbel;

/// <summary>
/// A part of one of the menu's buttons that shows whether something waits behind it, as the mailbox's mark does. The menu asks each
/// of its marks whenever the mail or the player's record may have changed.
/// </summary>
public interface IMenuMark
{
    void ShowMark(Menu menu);
}
