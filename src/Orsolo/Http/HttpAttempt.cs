namespace Orsolo.Http;

/// <summary>
/// One try at a request. A transport hands it back with every report, so that
/// a worker that outlives its attempt cannot write into the next one.
/// </summary>
public sealed class HttpAttempt
{
    private readonly CancellationTokenSource interruption = new();

    public CancellationToken Interruption => interruption.Token;

    public bool Interrupted => interruption.IsCancellationRequested;

    /// <summary>
    /// Runs the worker on a thread of its own, which may wait on the network as long as it likes. It must report its errors, not throw
    /// them. The thread is started from the pool: starting one waits until it runs, which held the game's frame up by 13 to 38 ms.
    /// </summary>
    /// <param name="what">The request's method and path.</param>
    public void Start(string what, Action worker)
    {
        var work = GameLoop.BeginBackgroundWork(what);
        ThreadPool.UnsafeQueueUserWorkItem(
            _ =>
            {
                var thread = new Thread(() =>
                {
                    using (work)
                        worker();
                });
                thread.Name = "Orsolo HTTP";
                thread.IsBackground = true;
                thread.Start();
            },
            null);
    }

    public void Interrupt() => interruption.Cancel();
}
