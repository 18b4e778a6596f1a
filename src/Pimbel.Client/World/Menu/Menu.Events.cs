/*
 * Shows the attendance and Tessik buttons while their events run and hides them when the time is
 * up. Each setup call first cancels the routine or delayed call of the one before, so a new reply
 * can replace an old event at any time. The attendance button counts down on a label, while the
 * Tessik button only waits for a single delayed call.
 */
using static Pimbel.CountdownLabel;

namespace Pimbel;

// The timed buttons of the events that are part of the menu's own template.
public sealed partial class Menu
{
    private const string ChainAttendanceButton = "Bottom/grid/ChainAttendance";
    private const string TessikEventButton = "Bottom/grid/TessikEvent";
    private const float ChainAttendanceStep = 0.5f;

    public SceneObject? itemGacha;

    private Event? tessikEvent;

    public void ChainAttendanceEvent(Result r)
    {
        ShowChild(ChainAttendanceButton, r.continuousAttendanceEvent is { IsOK: true });
        RepositionBottom();
        StopRoutine(nameof(ChainAttendanceEventTime));
        if (r.continuousAttendanceEvent is { IsOK: true } attendance)
            StartRoutine(ChainAttendanceEventTime(attendance));
    }

    public void InitializeTessikEventButton(Event? e)
    {
        tessikEvent = e;
        ShowChild(TessikEventButton, e is { IsOK: true, active: true });
        RepositionBottom();
        CancelCall(nameof(HideTessikEventButton));
        // Hides one second early: 60 seconds left gives a delay of 59, and 1 or less gives a delay
        // of 0.
        if (e is { IsOK: true, active: true })
            CallLater(HideTessikEventButton, Math.Max(0, e.remainSeconds - 1));
    }

    public void HideTessikEventButton()
    {
        ShowChild(TessikEventButton, false);
        RepositionBottom();
    }

    /// <summary>The potions are sold in the total shop, so their own button stays away.</summary>
    public void InitializeMagicJuiceButton()
    {
        ShowChild("Bottom/grid/MagicJuiceShop", false);
        RepositionBottom();
    }

    private IEnumerator ChainAttendanceEventTime(Event e)
    {
        var label = Find<Label>($"{ChainAttendanceButton}/remaintime");
        // The time is read from the event anew each half second, so the label follows the event's
        // own clock and does not drift.
        yield return Watch(label, () => (long)e.RealtimeRemainSeconds, step: ChainAttendanceStep);
        ShowChild(ChainAttendanceButton, false);
    }
}
