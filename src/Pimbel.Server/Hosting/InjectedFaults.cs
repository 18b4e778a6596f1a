/*
 * Keeps faults in the order they were added, under one lock. Add queues a fault with a path
 * fragment and a count; Take uses up one turn of the first entry whose fragment occurs in the
 * path, and drops the entry after its last turn.
 */
namespace Pimbel.Server;

/// <summary>Faults that wait for their request. The oldest one that fits is used.</summary>
public sealed class InjectedFaults
{
    public const int Always = int.MaxValue;

    private readonly Lock gate = new();
    private readonly List<Waiting> waiting = [];

    /// <summary>Spoils the next requests whose path contains <paramref name="path"/>.</summary>
    public void Add(ServerFault fault, string path = "/api/", int times = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(times);
        lock (gate)
        {
            waiting.Add(new Waiting(fault, path) { TimesLeft = times });
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            waiting.Clear();
        }
    }

    internal ServerFault? Take(string path)
    {
        lock (gate)
        {
            var next = waiting.Find(entry => path.Contains(entry.Path, StringComparison.Ordinal));
            // With a count of 2, the first match leaves 1 and the second reaches 0 and removes the
            // entry; without a match nothing is counted.
            if (next is not null && --next.TimesLeft == 0)
            {
                waiting.Remove(next);
            }

            return next?.Fault;
        }
    }

    private sealed record Waiting(ServerFault Fault, string Path)
    {
        public int TimesLeft { get; set; }
    }
}
