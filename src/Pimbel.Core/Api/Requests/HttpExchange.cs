using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pimbel.Support;

/// <summary>How an exchange ended. It has a status only when a whole response arrived.</summary>
internal readonly record struct HttpOutcome(int? Status = null, string Text = "", bool TimedOut = false);

/// <summary>One HTTP request to the game server. It runs on other threads, completes on the main one and never repeats itself.</summary>
internal sealed class HttpExchange(string address, HttpMethod method, Action<HttpOutcome> onFinished)
{
    private const int MostConnections = 8;
    private const int MostReplyBytes = 8 * 1024 * 1024;

    [ProcessWide]
    private static readonly HttpRequestOptionsKey<TimeSpan> connectTimeoutKey = new("ConnectTimeout");

    [ProcessWide]
    private static readonly HttpClient loopbackClient = CreateClient(useProxy: false);

    [ProcessWide]
    private static readonly HttpClient remoteClient = CreateClient(useProxy: true);

    // A game that was ended forgets these, so that its late replies do not reach the next one in the same process.
    private static readonly List<HttpExchange> inFlight = [];

    private readonly List<(string Name, string Value)> headers = [];

    public byte[] Body { get; set; } = [];

    /// <summary>Adds a header. Some values come from the server or the device, so whatever could break the line is masked.</summary>
    public void AddHeader(string name, string? value) =>
        headers.Add((name, string.Concat((value ?? "").Select(letter => letter is >= ' ' and <= '~' ? letter : '?'))));

    public void Send(TimeSpan connectTimeout, TimeSpan requestTimeout)
    {
        inFlight.Add(this);
        var work = GameLoop.BeginBackgroundWork($"{method} {(Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri.AbsolutePath : "")}");
        Task.Run(async () =>
        {
            using (work)
            {
                await work.Turn;
                var outcome = await Exchange(connectTimeout, requestTimeout);
                work.Answer(() => Finish(outcome));
            }
        });
    }

    private static HttpClient CreateClient(bool useProxy)
    {
        var handler = new SocketsHttpHandler
        {
            MaxConnectionsPerServer = MostConnections,
            ConnectCallback = Connect,
            UseProxy = useProxy,
            UseCookies = false,

            // Following a redirect would send the request, and the session key, somewhere else.
            AllowAutoRedirect = false,

            // Every request asks for its connection to be closed, but the pool only believes a server that says so too.
            // The next request would then race the hang-up, and fail.
            PooledConnectionLifetime = TimeSpan.Zero,
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MostReplyBytes };
    }

    private static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        if (context.InitialRequestMessage.Options.TryGetValue(connectTimeoutKey, out var timeout))
            deadline.CancelAfter(timeout);

        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, deadline.Token);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private void Finish(HttpOutcome outcome)
    {
        if (inFlight.Remove(this))
            onFinished(outcome);
    }

    private async Task<HttpOutcome> Exchange(TimeSpan connectTimeout, TimeSpan requestTimeout)
    {
        try
        {
            var uri = new Uri(address);
            if (uri.Scheme != Uri.UriSchemeHttps && !uri.IsLoopback)
                throw new WebException($"{uri.Host} is not on this machine, so it must be reached over HTTPS.");

            using var message = CreateMessage(uri);
            message.Options.Set(connectTimeoutKey, connectTimeout);
            using var deadline = new CancellationTokenSource(requestTimeout);
            using var response = await (uri.IsLoopback ? loopbackClient : remoteClient).SendAsync(message, deadline.Token);
            var bytes = await response.Content.ReadAsByteArrayAsync();
            return new HttpOutcome((int)response.StatusCode, Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));
        }
        catch (Exception exception)
        {
            // Whatever went wrong, the caller is waiting for an end.
            EngineLog.Warning($"No response from the game server: {exception.Message}");
            var timedOut = exception is OperationCanceledException || exception.InnerException is OperationCanceledException;
            return new HttpOutcome(TimedOut: timedOut);
        }
    }

    private HttpRequestMessage CreateMessage(Uri uri)
    {
        // Even a GET has content, if empty. HttpClient silently repeats a request without any when the connection drops,
        // and many of our GETs spend money.
        var message = new HttpRequestMessage(method, uri) { Content = new ByteArrayContent(Body) };
        message.Headers.ConnectionClose = true;
        foreach (var (name, value) in headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }
}
