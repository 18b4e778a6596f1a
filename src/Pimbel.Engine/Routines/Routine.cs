namespace Pimbel.Engine;

/// <summary>A running routine. Another routine can yield it to wait for its end.</summary>
public sealed class Routine : Wait
{
    private readonly Component owner;
    private readonly Type stepsType;
    private IEnumerator steps;
    private Stack<IEnumerator>? callers;
    private Wait? waitingFor;
    private Routine? waiter;
    private long earliestFrame;
    private bool ended;

    internal Routine(Component owner, IEnumerator steps)
    {
        this.owner = owner;
        this.steps = steps;
        stepsType = steps.GetType();
    }

    /// <summary>The name of the method that made the steps; the compiler calls their class "&lt;Method&gt;d__1".</summary>
    public string Name => field ??= stepsType.Name.Split('<', '>').FirstOrDefault(part => part.Length > 0) ?? "";

    public override bool IsDone => ended;

    internal bool WaitsForEndOfFrame => ReferenceEquals(waitingFor, EndOfFrame);

    public void Stop()
    {
        if (ended)
            return;
        ended = true;
        owner.Forget(this);
    }

    /// <summary>Goes on if the wait is over. An exception ends the routine.</summary>
    internal void Resume()
    {
        try
        {
            if (!ended && MayGoOn())
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Faults.Report(exception);
            owner.RoutineFailed(exception);
        }

        // Whoever waited for this routine goes on in the same frame.
        if (ended && waiter?.waitingFor == this)
            waiter.Resume();
    }

    private bool MayGoOn() => waitingFor switch
    {
        Routine other => other.IsDone,
        _ when WaitsForEndOfFrame => true,
        _ => GameTime.Frame >= earliestFrame && (waitingFor?.IsDone ?? true),
    };

    private void RunToNextWait()
    {
        while (!ended)
        {
            if (!steps.MoveNext())
            {
                if (callers?.TryPop(out var caller) == true)
                    steps = caller;
                else
                    Stop();
            }
            else if (steps.Current is IEnumerator inner)
            {
                (callers ??= []).Push(steps);
                steps = inner;
            }
            else if (steps.Current is not Routine { IsDone: true })
            {
                Suspend(steps.Current as Wait);
                return;
            }
        }
    }

    private void Suspend(Wait? wait)
    {
        waitingFor = wait;
        earliestFrame = GameTime.Frame + 1;
        wait?.Begin();
        if (wait is Routine other)
            other.waiter = this;
    }
}
