namespace Pimbel;

// What the board, the stage's screens and the goods' icons read of the special day, without naming it.
public sealed partial class SharedData
{
    public SpecialDay2Event? specialDay2Event => SpecialDayState.Session.specialDay2Event;
}
