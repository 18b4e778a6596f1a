namespace Pimbel;

/// <summary>
/// The usual screen: its close button and the back key close it, unless it is busy: while it holds touch or has a request in flight,
/// and while something holds its back key (<see cref="WindowBase.HoldBackKey"/>).
/// </summary>
public class CloseableWindowBase : WindowBase
{
    public override bool Closeable => !HoldsBackKey && !HoldsTouch;

    public override void CloseByButton()
    {
        if (Closeable)
            CloseSelf();
    }
}
