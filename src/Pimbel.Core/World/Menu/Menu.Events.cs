namespace Pimbel;

// The timed buttons of the events that are part of the menu's own template.
public sealed partial class Menu
{
    private const string TessikEventButton = "Bottom/grid/TessikEvent";

    private Event? tessikEvent;

    public void InitializeTessikEventButton(Event? e)
    {
        tessikEvent = e;
        ShowChild(TessikEventButton, e is { IsOK: true, active: true });
        RepositionBottom();
        CancelCall(nameof(HideTessikEventButton));
        if (e is { IsOK: true, active: true })
            CallLater(HideTessikEventButton, Math.Max(0, e.remainSeconds - 1));
    }

    public void HideTessikEventButton()
    {
        ShowChild(TessikEventButton, false);
        RepositionBottom();
    }
}
