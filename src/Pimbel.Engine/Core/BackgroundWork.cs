using System.Collections.Concurrent;

namespace Pimbel.Engine;

/// <summary>The jobs that are under way on other threads. Ending a job twice is harmless.</summary>
internal sealed class BackgroundWork
{
    private readonly ConcurrentDictionary<Job, bool> jobs = new();

    public bool Any => !jobs.IsEmpty;

    public IDisposable Begin()
    {
        var job = new Job(this);
        jobs[job] = true;
        return job;
    }

    private sealed class Job(BackgroundWork owner) : IDisposable
    {
        public void Dispose() => owner.jobs.TryRemove(this, out _);
    }
}
