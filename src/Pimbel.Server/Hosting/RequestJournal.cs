namespace Pimbel.Server;

/// <summary>
/// What the server was asked and what went wrong. It sees methods, paths and the names of a reply's sections only, so no secret can end
/// up in it.
/// </summary>
internal sealed class RequestJournal(Action<string>? log)
{
    private const int Capacity = 2000;

    private readonly Lock gate = new();
    private readonly Queue<string> requests = new();
    private readonly Queue<string> unrouted = new();
    private readonly Queue<string> errors = new();
    private readonly Queue<AnsweredSections> answers = new();
    private long requestCount;

    public IReadOnlyList<string> Requests => Copy(requests);

    /// <summary>Every request received, those that the journal no longer keeps included.</summary>
    public long RequestCount => Interlocked.Read(ref requestCount);

    public IReadOnlyList<string> Unrouted => Copy(unrouted);

    public IReadOnlyList<string> Errors => Copy(errors);

    public IReadOnlyList<AnsweredSections> Answers => Copy(answers);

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

    public void Answered(string path, IEnumerable<string> sections) => Append(answers, new AnsweredSections(path, [.. sections]));

    private void Append<T>(Queue<T> lines, T line)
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

    private T[] Copy<T>(Queue<T> lines)
    {
        lock (gate)
        {
            return [.. lines];
        }
    }
}

/// <summary>The sections that a success carried, by name only, for a test that takes each away in turn.</summary>
public sealed record AnsweredSections(string Path, IReadOnlyList<string> Sections);
