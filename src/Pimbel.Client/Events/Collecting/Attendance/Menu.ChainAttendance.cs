/*
 * Each reply passed to ChainAttendanceEvent decides whether the button shows, lays out the bottom
 * grid again and replaces the running countdown; the countdown hides the button once its Watch
 * ends.
 */
using static Pimbel.CountdownLabel;
using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

// The chain attendance's button in the dock's grid, which counts down the chain's days while it runs.
public sealed partial class Menu
{
    private const string ChainAttendanceButton = "Bottom/grid/ChainAttendance";
    private const float ChainAttendanceStep = 0.5f;

    public void ChainAttendanceEvent(Result r)
    {
        ShowChild(ChainAttendanceButton, r.Events().continuousAttendanceEvent is { IsOK: true });
        RepositionBottom();
        // The old countdown reads the former reply's event; left running, it would hide the button
        // when that event ran out, even if the new one still had time.
        StopRoutine(nameof(ChainAttendanceEventTime));
        if (r.Events().continuousAttendanceEvent is { IsOK: true } attendance)
            StartRoutine(ChainAttendanceEventTime(attendance));
    }

    public void OnClickChainAttendanceEvent() => Open("ChainAttendanceBookLayer", ALL);

    private IEnumerator ChainAttendanceEventTime(Event e)
    {
        var label = Find<Label>($"{ChainAttendanceButton}/remaintime");
        yield return Watch(label, () => (long)e.RealtimeRemainSeconds, step: ChainAttendanceStep);
        ShowChild(ChainAttendanceButton, false);
    }
}
