using Orsolo.Log;

namespace Orsolo.Http;

/// <summary>
/// One HTTP exchange: opened, sent once, then followed frame by frame to a final state. The main thread owns everything public;
/// a transport subclass does the network work on a thread of its own. A routine waits for the end by yielding the request.
/// </summary>
public abstract partial class HttpRequest : IEnumerator, IDisposable
{
    public const int DefaultTimeout = 5000;
    public const int DefaultMaxRetry = 1;

    protected const string ConnectionHeader = "Connection";

    /// <summary>Also the lock of its own entries, which a worker reads.</summary>
    protected readonly Dictionary<string, string> requestHeaders = [];

    private bool disposed;
    private bool keepAlive = true;
    private bool useCaches;
    private HttpRequestStates state;

    protected HttpRequest()
    {
    }

    protected HttpRequest(string method, string url) => Open(method, url);

    protected HttpRequest(string method, Uri uri) => Open(method, uri);

    ~HttpRequest() => InternalAbort();

    public delegate void StateChangeHandler(HttpRequest sender);

    public delegate string SignatureFunc(HttpRequest sender, Dictionary<string, string> requestHeaders, byte[]? body);

    /// <summary>Raised on the main thread. A subscriber that comes after the end is called at once.</summary>
    public event StateChangeHandler OnStateChange
    {
        add
        {
            if (state.IsFinal())
                value(this);
            else
                onStateChange += value;
        }

        remove => onStateChange -= value;
    }

    private event StateChangeHandler? onStateChange;

    /// <summary>The request whose subscribers are being called.</summary>
    public static HttpRequest? CurrentRequest { get; private set; }

    public string Method { get; private set; } = "";

    public Uri Uri { get; private set; } = null!;

    public string Url { get; private set; } = "";

    /// <summary>Milliseconds without progress after which an attempt is given up; 0 for no limit.</summary>
    public int Timeout { get; set; } = DefaultTimeout;

    public int MaxRetry { get; set; } = DefaultMaxRetry;

    /// <summary>Whether a body that is gzip by its content type or by a ".gz" address is unpacked.</summary>
    public bool DecompressGZip { get; set; } = true;

    public bool ComputeHash { get; set; }

    public Type? ExpectedResponseJsonType { get; set; }

    public Exception? Exception { get; private set; }

    public object? Tag { get; set; }

    public Hashtable? Tags { get; set; }

    public string? SignatureHeaderName { get; set; }

    public SignatureFunc? SignatureHandler { get; set; }

    public bool KeepAlive
    {
        get => keepAlive;
        set
        {
            RequireOpened();
            keepAlive = value && CanKeepAlive;
        }
    }

    public bool UseCaches
    {
        get => useCaches;
        set
        {
            RequireOpened();
            useCaches = value && CanCache;
        }
    }

    public HttpRequestStates State
    {
        get => state;
        private set
        {
            if (value == state || state.IsFinal())
                return;

            var outer = CurrentRequest;
            CurrentRequest = this;
            try
            {
                Enter(value);
            }
            finally
            {
                CurrentRequest = outer;
            }
        }
    }

    object? IEnumerator.Current => null;

    public void Open(string method, string url) => Open(method, new Uri(url));

    public void Open(string method, Uri uri)
    {
        if (state != HttpRequestStates.Unsent)
            throw new InvalidOperationException($"Not openable state : {state}");

        Method = method.ToUpperInvariant();
        Url = uri.ToString();
        Uri = uri;
        State = HttpRequestStates.Opened;
    }

    public void SetRequestHeader(string header, string value)
    {
        RequireOpened();
        if (header == ConnectionHeader)
            throw new ArgumentException("Use KeepAlive property.");

        lock (requestHeaders)
            requestHeaders[header] = value;
    }

    public bool RemoveRequestHeader(string header)
    {
        RequireOpened();
        lock (requestHeaders)
            return requestHeaders.Remove(header);
    }

    public void Abort()
    {
        if (state.IsFinal())
            throw new InvalidOperationException($"Not abortable state : {state}");

        Abort(HttpRequestStates.Aborted);
    }

    /// <summary>Stops the work, if any is left. A body in memory stays readable.</summary>
    public virtual void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        Abandon(HttpRequestStates.Aborted);
        responseBody?.Dispose();
        GC.SuppressFinalize(this);
    }

    bool IEnumerator.MoveNext() => !state.IsFinal();

    void IEnumerator.Reset() => throw new NotImplementedException();

    private void Abort(HttpRequestStates finalState)
    {
        Abandon(finalState);
        State = finalState;
    }

    private void Enter(HttpRequestStates next)
    {
        // Formatted only for a log that keeps it: a photo's download goes through six states while a list scrolls.
        if (TLog.CanWrite(LogType.Log))
            EngineLog.Message($"[HTTP:{state}=>{next}] {Method} {Url}");
        if (next.IsDone())
        {
            responseBody = internalResponseBody;
            internalResponseBody = null;
        }
        else if (next.IsFinal())
        {
            requestBody = null;
            LogFailure(next);
        }

        var subscribers = onStateChange;
        state = next;
        if (subscribers != null)
            Announce(subscribers);
    }

    private void LogFailure(HttpRequestStates finalState)
    {
        if (Exception == null)
            return;

        if (finalState == HttpRequestStates.Error)
            EngineLog.Exception(Exception);
        else
            EngineLog.Warning(Exception.Message);
    }

    private void Announce(StateChangeHandler subscribers)
    {
        try
        {
            subscribers(this);
        }
        catch (Exception)
        {
            // A subscriber's error is its own affair, and must not keep the request from ending.
        }

        if (state.IsFinal())
        {
            Dispose();
            onStateChange = null;
        }
    }

    private void RequireOpened()
    {
        if (state != HttpRequestStates.Opened)
            throw new InvalidOperationException($"Not opened state : {state}");
    }
}
