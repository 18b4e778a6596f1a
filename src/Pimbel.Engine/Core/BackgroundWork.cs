using System.Collections.Concurrent;

namespace Pimbel.Engine;

/// <summary>The jobs that are under way on other threads. Ending a job twice is harmless.</summary>
internal sealed class BackgroundWork
{
    private readonly ConcurrentDictionary<BackgroundJob, bool> jobs = new();
    private long begun;

    // The end of the job begun last, which the next one waits for when jobs take turns.
    private Task lastEnded = Task.CompletedTask;

    public bool Any => !jobs.IsEmpty;

    /// <summary>Jobs are begun on the main thread alone, so the turns follow the order begun.</summary>
    public BackgroundJob Begin(bool inTurn)
    {
        var ended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var job = new BackgroundJob(this, Interlocked.Increment(ref begun), inTurn ? lastEnded : Task.CompletedTask, ended);
        lastEnded = ended.Task;
        jobs[job] = true;
        return job;
    }

    internal void End(BackgroundJob job) => jobs.TryRemove(job, out _);
}

/// <summary>Work on another thread, numbered in the order begun, so that its answer is heard in that order too.</summary>
public sealed class BackgroundJob : IDisposable
{
    private readonly BackgroundWork owner;
    private readonly TaskCompletionSource ended;

    internal BackgroundJob(BackgroundWork owner, long ticket, Task turn, TaskCompletionSource ended) =>
        (this.owner, Ticket, Turn, this.ended) = (owner, ticket, turn, ended);

    /// <summary>
    /// Done when the job may reach the outside world: at once, or, while <see cref="GameLoop.BackgroundWorkInTurn"/> is set, once
    /// every job begun before it has ended, so that a server hears a test's requests in the order they were sent.
    /// </summary>
    public Task Turn { get; }

    internal long Ticket { get; }

    /// <summary>Hands the job's answer to the main thread. Callable from any thread, before the job ends.</summary>
    public void Answer(Action action) => GameLoop.PostAnswer(Ticket, action);

    public void Dispose()
    {
        owner.End(this);
        ended.TrySetResult();
    }
}
