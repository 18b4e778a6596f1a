namespace Pimbel;

// The dice board's icon, which joins the menu's left column while its event runs.
public sealed partial class Menu
{
    private DiceGameWorldIcon? diceIcon;

    public void UpdateDiceEvent(GoAroundEvent? e)
    {
        if (KeepWhile(e is { IsOK: true }, ref diceIcon, DiceGameWorldIcon.b1, DiceGameWorldIcon.templateName, LeftGrid) is { } icon)
        {
            icon.Initialize(e, DiceState.Session.diceCount > 0 || LastReply?.Modes() is { newDice: true });
            LastReply?.Modes().newDice = false;
        }

        RepositionGrid();
    }
}
