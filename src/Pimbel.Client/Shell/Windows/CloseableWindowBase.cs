namespace Pimbel;

/// <summary>The usual screen: its close button and the back key close it, unless it is locked.</summary>
public class CloseableWindowBase : WindowBase
{
    private bool _locked;

    public override bool Closeable => !_locked && !IsLocked;

    /// <summary>Holds off the back key alone, leaving touch on.</summary>
    public void Lock(bool locked) => _locked = locked;

    public override void CloseByButton()
    {
        if (Closeable)
            CloseSelf();
    }
}
