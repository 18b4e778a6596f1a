namespace Pimbel;

// The board's own hold on touch: its intro, the notice of a halt, its end and the save. They follow one another, so one is held at a
// time; a window that the board opens holds touch itself, so the board gives its own back first.
public sealed partial class BoardController
{
    private TouchHold? touchHold;

    private void HoldTouch(string why)
    {
        touchHold?.End();
        touchHold = TouchGate.Hold(why);
    }

    private void GiveTouchBack()
    {
        touchHold?.End();
        touchHold = null;
    }
}
