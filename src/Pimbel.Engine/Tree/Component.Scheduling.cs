namespace Pimbel.Engine;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>
    /// Runs the first step at once and the rest over the coming frames. The routine takes its method's name, and dies when the
    /// object is deactivated; on an inactive object it never starts.
    /// </summary>
    /// <summary>Whether a routine of this component's is still running.</summary>
    public bool HasRoutines => routines is { Count: > 0 };

    /// <summary>Whether a delayed or repeated call of this component's is still to come.</summary>
    public bool HasCallsPending => DelayedCalls.IsPending(this, name: null);

    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (dying || !Object.ActiveInTree)
        {
            EngineLog.Warning($"The routine {routine.Name} cannot start: {Object.Path} is inactive.");
            routine.Stop();
            return routine;
        }

        (routines ??= []).Add(routine);
        RoutineRunner.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(string name)
    {
        for (int i = (routines?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (routines![i].Name == name)
                routines[i].Stop();
        }
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    /// <summary>
    /// Calls after <paramref name="delay"/> game seconds, even if the object is inactive by then. Cancel it by the method's name.
    /// </summary>
    public void CallLater(Action method, float delay) => DelayedCalls.Add(this, method, delay, interval: null);

    public void CallLater(string methodName, float delay) => CallLater(Messages.Bind(this, methodName), delay);

    public void CallRepeating(Action method, float delay, float interval) =>
        DelayedCalls.Add(this, method, delay, interval);

    public void CallRepeating(string methodName, float delay, float interval) =>
        CallRepeating(Messages.Bind(this, methodName), delay, interval);

    public bool IsCallPending(string methodName) => DelayedCalls.IsPending(this, methodName);

    public void CancelCall(string methodName) => DelayedCalls.Cancel(this, methodName);

    public void CancelAllCalls() => DelayedCalls.Cancel(this, name: null);

    internal void Forget(Routine routine) => routines?.Remove(routine);

    /// <summary>Told, once the fault is reported, that one of this component's routines was ended by an exception.</summary>
    protected virtual void OnRoutineFailed(Exception exception) { }

    internal void RoutineFailed(Exception exception) => Faults.Guard(() => OnRoutineFailed(exception));
}
