namespace Pimbel.Server;

/// <summary>What the server was asked and what went wrong. It sees methods and paths only, so no secret can end up in it.</summary>
internal sealed class RequestJournal(Action<string>? log)
{
    private const int Capacity = 2000;

    private readonly Lock gate = new();
    private readonly Queue<string> requests = new();
    private readonly Queue<string> unrouted = new();
    private readonly Queue<string> errors = new();
    private long requestCount;

    public IReadOnlyList<string> Requests => Copy(requests);

    /// <summary>Every request received, those that the journal no longer keeps included.</summary>
    public long RequestCount => Interlocked.Read(ref requestCount);

    public IReadOnlyList<string> Unrouted => Copy(unrouted);

    public IReadOnlyList<string> Errors => Copy(errors);

    public void Received(string request)
    {
        Append(requests, request);
        Interlocked.Increment(ref requestCount);
    }

    public void FoundNoRoute(string request)
    {
        Append(unrouted, request);
        log?.Invoke($"No route for {request}");
    }

    public void Failed(string request, Exception error)
    {
        var line = $"{request} failed: {error}";
        Append(errors, line);
        log?.Invoke(line);
    }

    private void Append(Queue<string> lines, string line)
    {
        lock (gate)
        {
            lines.Enqueue(line);
            if (lines.Count > Capacity)
            {
                lines.Dequeue();
            }
        }
    }

    private string[] Copy(Queue<string> lines)
    {
        lock (gate)
        {
            return [.. lines];
        }
    }
}
