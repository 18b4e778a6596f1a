namespace Pimbel;

/// <summary>A tower window that holds still while it waits for the server or an animation: no tap, no back key and no closing.</summary>
public abstract class TowerWindow : WindowBase
{
    public bool isBusy;

    public override bool Closeable => !isBusy;

    public new bool IsLocked => isBusy;

    public new void Lock()
    {
        isBusy = true;
        base.Lock();
    }

    public new void Release()
    {
        isBusy = false;
        base.Release();
    }

    /// <summary>
    /// A refused request of the window's own: it lets go of the lock; an ended season takes every screen with it, and any other refusal
    /// closes this one and leaves the word to the common handling.
    /// </summary>
    public bool OnServerError(ApiErrorType code, string message)
    {
        Release();
        if (code == ApiErrorType.TOWER_NOT_AVAILABLE)
        {
            TowerScreens.SeasonEnded();
            return false;
        }

        CloseSelf();
        return true;
    }

    /// <summary>Closes the window unless it is busy or already closing; touch is on again whatever an animation left.</summary>
    public void CloseWhenIdle()
    {
        if (isBusy || IsClosed)
            return;

        SceneManager.instance.FreeStack();
        SceneManager.IsTouchActive = true;
        CloseSelf();
    }
}
