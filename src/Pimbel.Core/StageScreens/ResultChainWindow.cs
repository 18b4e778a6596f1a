namespace Pimbel;

/// <summary>
/// A window along a stage's end. The back key taps the window's way on: its X, or on a window without one its one button, and an open
/// page of it before either. So a player who leaves a result by back lands where one who taps does, on every window of the chain, and
/// back waits while the way on is not there to tap.
/// </summary>
public abstract class ResultChainWindow : WindowBase
{
    /// <summary>The ends of the paths of the buttons that lead on, in the order in which they take the back key.</summary>
    protected abstract string[] WaysOn { get; }

    public sealed override bool Closeable => !HoldsTouch && !IsOpening && !IsClosed && TouchGate.IsOpen && WayOn() is not null;

    public sealed override void CloseByButton()
    {
        if (Closeable)
            WayOn()?.Click();
    }

    private TapButton? WayOn()
    {
        foreach (var path in WaysOn)
        {
            if (Object.FindDescendant(path, includeInactive: false)?.FindComponent<TapButton>() is { Interactable: true } button)
                return button;
        }

        return null;
    }
}
