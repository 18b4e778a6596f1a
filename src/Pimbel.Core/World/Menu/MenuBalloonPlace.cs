namespace Pimbel;

/// <summary>
/// Where the server's speech balloon of a kind stands: beside a button of a slot of the menu, on its side away from the screen's edge.
/// A feature gives one for each kind of balloon that points at a button of its own.
/// </summary>
/// <param name="IconType">The balloon's kind, as the server names it.</param>
/// <param name="Button">The button's path in its slot.</param>
public sealed record MenuBalloonPlace(string IconType, MenuSlot Slot, string Button);
