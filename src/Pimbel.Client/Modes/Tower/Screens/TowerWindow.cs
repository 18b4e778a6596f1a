namespace Pimbel;

/// <summary>A tower window that holds still while it waits for the server or an animation: no tap, no back key and no closing.</summary>
public abstract class TowerWindow : WindowBase
{
    /// <summary>Locked, by a request on its way or by an animation.</summary>
    public bool isBusy => HoldsTouch;

    public override bool Closeable => !HoldsTouch;

    /// <summary>
    /// A refused request of the window's own: an ended season takes every screen with it, and any other refusal closes this one and
    /// leaves the word to the common handling.
    /// </summary>
    public bool OnServerError(ApiErrorType code, string message)
    {
        if (code == ApiErrorType.TOWER_NOT_AVAILABLE)
        {
            TowerScreens.SeasonEnded();
            return false;
        }

        CloseSelf();
        return true;
    }

    /// <summary>A refusal that closes the window and leaves the word to the common handling, as most of the tower's requests do.</summary>
    public bool CloseOnRefusal(ApiErrorType code, string message)
    {
        CloseSelf();
        return true;
    }

    /// <summary>Closes the window unless it is busy or already closing.</summary>
    public void CloseWhenIdle()
    {
        if (!HoldsTouch && !IsClosed)
            CloseSelf();
    }
}
