using static Pimbel.CountdownLabel;

namespace Pimbel;

/// <summary>The chain attendance's button in the dock's grid, which counts down the chain's days while it runs.</summary>
public sealed class ChainAttendanceButton : Component, IMenuEntry
{
    private const float Step = 0.5f;

    public void Place(Menu menu, Result world)
    {
        SetActive(world.Events().continuousAttendanceEvent is { IsOK: true });
        StopRoutine(nameof(CountDays));
        if (world.Events().continuousAttendanceEvent is { IsOK: true } attendance)
            StartRoutine(CountDays(attendance));
    }

    public void OnClickChainAttendanceEvent() =>
        SceneManager.instance.ShowLayer("ChainAttendanceBookLayer", SceneManager.HidePrevLayerType.ALL, null);

    private IEnumerator CountDays(Event e)
    {
        yield return Watch(Find<Label>("remaintime"), () => (long)e.RealtimeRemainSeconds, step: Step);
        SetActive(false);
    }
}
