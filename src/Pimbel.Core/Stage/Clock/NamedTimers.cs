namespace Pimbel;

/// <summary>Repeating timers that move in tenths of a second. A callback may add and remove timers.</summary>
public sealed class NamedTimers
{
    private const float Step = 0.1f;

    private readonly List<IngameTimer> timers = [];

    /// <summary>The timers as a step began, since a callback may change the list; kept, so that a step makes no garbage.</summary>
    private readonly List<IngameTimer> stepping = [];

    private float sinceStep;

    /// <summary>It first fires after a tick and the delay. Ignored without a tick or a callback, or when the name is taken.</summary>
    public void Add(string name, float tick, float delay, Action<float>? onTickAction)
    {
        if (tick > 0 && onTickAction is not null && !timers.Exists(timer => timer.Name == name))
            timers.Add(new IngameTimer(name, tick, onTickAction) { nextTick = tick + delay });
    }

    public void Remove(string name) => timers.RemoveAll(timer => timer.Name == name);

    /// <summary>Takes one step at most, so that a long frame does not fire a timer twice.</summary>
    public void Advance(float seconds)
    {
        sinceStep += seconds;
        if (sinceStep < Step)
            return;

        sinceStep -= Step;
        stepping.Clear();
        stepping.AddRange(timers);
        foreach (var timer in stepping)
        {
            if (timers.Contains(timer))
                timer.TakeStep();
        }
    }

    private sealed class IngameTimer(string name, float tick, Action<float> onTickAction)
    {
        public float nextTick;

        public string Name => name;

        public void TakeStep()
        {
            nextTick -= Step;
            if (nextTick > 0)
                return;

            nextTick = tick;
            onTickAction(tick);
        }
    }
}
