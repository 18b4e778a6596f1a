namespace Pimbel;

// The board's own hold on touch: its intro, the notice of a halt, its end and the save. A window that the board opens holds touch
// itself, so the board gives its own back first.
public sealed partial class BoardController
{
    private readonly TouchHoldsInTurn touch = new();

    private void HoldTouch(string why) => touch.Hold(why);

    private void GiveTouchBack() => touch.End();
}
