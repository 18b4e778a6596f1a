namespace Pimbel;

// What the board, the stage's screens, the icons and the lobby's menu read of the special day, without naming it.
public sealed partial class SharedData
{
    public SpecialDay2Event? specialDay2Event => SpecialDayState.Session.specialDay2Event;
}
