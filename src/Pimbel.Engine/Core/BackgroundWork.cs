using System.Collections.Concurrent;

namespace Pimbel.Engine;

/// <summary>The jobs that are under way on other threads. Ending a job twice is harmless.</summary>
internal sealed class BackgroundWork
{
    private readonly ConcurrentDictionary<BackgroundJob, bool> jobs = new();
    private long begun;

    public bool Any => !jobs.IsEmpty;

    public BackgroundJob Begin()
    {
        var job = new BackgroundJob(this, Interlocked.Increment(ref begun));
        jobs[job] = true;
        return job;
    }

    internal void End(BackgroundJob job) => jobs.TryRemove(job, out _);
}

/// <summary>Work on another thread, numbered in the order begun, so that its answer is heard in that order too.</summary>
public sealed class BackgroundJob : IDisposable
{
    private readonly BackgroundWork owner;

    internal BackgroundJob(BackgroundWork owner, long ticket) => (this.owner, Ticket) = (owner, ticket);

    internal long Ticket { get; }

    /// <summary>Hands the job's answer to the main thread. Callable from any thread, before the job ends.</summary>
    public void Answer(Action action) => GameLoop.PostAnswer(Ticket, action);

    public void Dispose() => owner.End(this);
}
