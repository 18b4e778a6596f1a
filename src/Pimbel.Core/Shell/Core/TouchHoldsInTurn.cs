namespace Pimbel;

/// <summary>
/// The scene's holds on touch of a part whose steps follow one another, as a board's intro, its end and its save, or a map's opening
/// and its gates: one is held at a time, and taking the next gives the last one back.
/// </summary>
public sealed class TouchHoldsInTurn
{
    private TouchHold? held;

    public void Hold(string why)
    {
        held?.End();
        held = TouchGate.Hold(why);
    }

    public void End()
    {
        held?.End();
        held = null;
    }
}
