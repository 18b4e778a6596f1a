/*
 * Sends one request through a shared HttpClient and returns its reply with the body still unread.
 * Exchange waits for the headers only; BodyStream then fetches the body piece by piece. Both wait
 * through Await, which applies the time limit and the interruption to each wait separately. The
 * connection owns the reply, so the body must be read before Dispose, and an instance serves a
 * single Exchange because a request message cannot be sent twice.
 */
using System.Net.Http.Headers;

namespace Orsolo.Http;

/// <summary>
/// One blocking exchange over .NET's HTTP stack, for a worker thread. It never unpacks a body. A wait that is too long is a
/// <see cref="TimeoutException"/>, and a peer that hangs up before its reply is an <see cref="EndOfStreamException"/>.
/// </summary>
/// <param name="timeout">Milliseconds to wait for the reply, and then for each read; below 1 there is no limit.</param>
internal sealed class HttpConnection(string method, Uri uri, int timeout, CancellationToken interruption) : IDisposable
{
    [ProcessWide]
    private static readonly HttpClient RemoteClient = CreateClient(useProxy: true);

    [ProcessWide]
    private static readonly HttpClient LoopbackClient = CreateClient(useProxy: false);

    /// <summary>
    /// Cancelled by the interruption or by the timer that Await sets.
    /// </summary>
    private readonly CancellationTokenSource stop = CancellationTokenSource.CreateLinkedTokenSource(interruption);
    private readonly HttpRequestMessage request = new(new HttpMethod(method), uri);
    private HttpResponseMessage? response;
    private HttpReply? reply;

    public HttpReply Exchange(IReadOnlyDictionary<string, string> headers, byte[]? body)
    {
        // The content must exist before the headers are added, as some of them belong to it.
        if (body != null)
            request.Content = new ByteArrayContent(body);
        foreach (var (name, value) in headers)
            AddHeader(name, value);

        var client = uri.IsLoopback ? LoopbackClient : RemoteClient;
        try
        {
            response = Await(new ValueTask<HttpResponseMessage>(
                client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stop.Token)));
        }
        catch (HttpRequestException error) when (error.HttpRequestError == HttpRequestError.ResponseEnded)
        {
            // Fetch in AndroidHttpRequest catches this type to try another connection.
            throw new EndOfStreamException("The connection ended before the reply.", error);
        }

        var stream = new BodyStream(this, response.Content.ReadAsStream(stop.Token));
        return reply = new HttpReply((int)response.StatusCode, ReadHeaders(response), stream);
    }

    public void Dispose()
    {
        reply?.Body.Dispose();
        response?.Dispose();
        request.Dispose();
        stop.Dispose();
    }

    private static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false, MaxResponseDrainSize = 0 })
        {
            // HttpClient's own limit of 100 seconds would otherwise end longer waits that Await
            // allows.
            Timeout = Timeout.InfiniteTimeSpan,
        };

    private static Dictionary<string, string> ReadHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>();
        foreach (var group in new HttpHeaders[] { response.Headers, response.Content.Headers })
        {
            // A repeated header keeps its last value: "X: 1" followed by "X: 2" gives "2".
            foreach (var (name, values) in group.NonValidated)
                headers[name] = values.Last();
        }

        return headers;
    }

    private void AddHeader(string name, string value)
    {
        HeaderSyntax.RefuseLineBreaks(name, value);
        // The request refuses content headers such as Content-Type, which then go to the body;
        // without a body they are dropped.
        if (!request.Headers.TryAddWithoutValidation(name, value))
            request.Content?.Headers.TryAddWithoutValidation(name, value);
    }

    private T Await<T>(ValueTask<T> operation)
    {
        // A read served from data already at hand needs neither timer nor task.
        if (operation.IsCompletedSuccessfully)
            return operation.Result;

        try
        {
            stop.CancelAfter(timeout > 0 ? timeout : Timeout.Infinite);
            return operation.AsTask().GetAwaiter().GetResult();
        }
        catch (OperationCanceledException) when (!interruption.IsCancellationRequested)
        {
            // The interruption was ruled out by the filter, so the timer must have fired. An
            // interrupted wait leaves as OperationCanceledException.
            throw new TimeoutException($"No answer from {uri.Authority} for {timeout} ms.");
        }
        finally
        {
            // Disarmed between waits, so the time a caller spends on the data does not count.
            // After a time-out, stop remains cancelled and further waits fail.
            stop.CancelAfter(Timeout.Infinite);
        }
    }

    /// <summary>Blocking reads that the time-out and an interruption can end.</summary>
    private sealed class BodyStream(HttpConnection connection, Stream stream) : ForwardStream(stream)
    {
        public override int Read(byte[] buffer, int offset, int count) =>
            connection.Await(Inner.ReadAsync(buffer.AsMemory(offset, count), connection.stop.Token));
    }
}
