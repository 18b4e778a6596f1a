namespace Pimbel.Engine;

/// <summary>Calls that wait for game time. They outlast their owner's deactivation, but not its destruction.</summary>
internal static class DelayedCalls
{
    private static readonly List<Call> calls = [];

    /// <summary>The call is known by its method's name, which is looked up only when a call of the same owner is asked for by name.</summary>
    public static void Add(Component owner, Action method, float delay, float? interval) =>
        calls.Add(new Call(owner, method, interval) { Due = GameTime.Exact + delay });

    public static bool IsPending(Component owner, string? name) => calls.Exists(call => call.Matches(owner, name));

    public static void Cancel(Component owner, string? name)
    {
        foreach (var call in calls)
            call.Over |= call.Matches(owner, name);
    }

    public static void Step()
    {
        calls.RemoveAll(static call => call.Over || call.Owner.IsDestroyed);
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            if (call.Over || call.Owner.IsDestroyed || call.Due > GameTime.Exact + GameTime.Tolerance)
                continue;

            if (call.Interval is { } interval)
                call.Due = Math.Max(call.Due + interval, GameTime.Exact);
            else
                call.Over = true;
            Faults.Guard(call.Method);
        }
    }

    private sealed record Call(Component Owner, Action Method, float? Interval)
    {
        // A delegate's method is found by reflection, a few microseconds that a match's frame would otherwise pay for every call it schedules.
        public string Name => field ??= Method.Method.Name;

        public double Due { get; set; }

        public bool Over { get; set; }

        public bool Matches(Component owner, string? name) => !Over && ReferenceEquals(Owner, owner) && (name is null || name == Name);
    }
}
