/*
 * Runs a request on a worker, from the response cache or over HttpConnection. InternalOpen gathers
 * the headers and the cache first, then starts Worker, which either finds a cached reply or calls
 * Fetch. Both ways end in Receive, which reports to the base class in a fixed order: sent, header,
 * data, finished. An exception from any of these steps reaches Worker, which reports it as the
 * attempt's failure.
 */
using System.IO.Compression;

namespace Orsolo.Http;

/// <summary>The transport that the game downloads with: it caches, unpacks gzip and gets over stale kept-alive connections.</summary>
public sealed class AndroidHttpRequest : HttpRequest
{
    private const int DefaultReceiveBufferSize = 2048;
    private const int GZipReceiveBufferSize = 4096;
    private const int MaxKeepAliveFailRetry = 5;

    // The connection's own limit comes a little later than the request's, so that the request's normally acts first.
    private const int ConnectionTimeoutMargin = 1000;

    public AndroidHttpRequest()
    {
    }

    public AndroidHttpRequest(string method, string url)
        : base(method, url)
    {
    }

    public AndroidHttpRequest(string method, Uri uri)
        : base(method, uri)
    {
    }

    /// <summary>
    /// Asking this can install the cache, since Enabled goes through Installed.
    /// </summary>
    protected override bool CanCache => AndroidHttpResponseCache.Enabled;

    protected override bool CanKeepAlive => AndroidHttpKeepAlive.Enabled;

    protected override void InternalOpen(byte[]? data, string? temporaryFile)
    {
        // The worker holds on to this attempt, so its reports go to the attempt they belong to
        // even if CurrentAttempt changes.
        var attempt = CurrentAttempt!;
        var headers = CollectHeaders();
        // A null cache makes Worker and Fetch skip both lookup and recording.
        var cache = UseCaches && Method == "GET" ? AndroidHttpResponseCache.Installed : null;
        attempt.Start($"{Method} {(Uri.IsAbsoluteUri ? Uri.AbsolutePath : "")}", () => Worker(attempt, headers, data, cache));
    }

    protected override void InternalAbort() => CurrentAttempt?.Interrupt();

    private Dictionary<string, string> CollectHeaders()
    {
        // Names ignore case, so the values set below replace a caller's "accept-encoding" instead
        // of adding a second header.
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        lock (requestHeaders)
        {
            foreach (var (name, value) in requestHeaders)
                headers[name] = value;
        }

        if (!AndroidHttpKeepAlive.Enabled)
            headers[ConnectionHeader] = "Close";
        if (!UseCaches)
            headers["Cache-Control"] = "no-cache";
        headers["Accept-Encoding"] = GZip;
        return headers;
    }

    private void Worker(HttpAttempt attempt, Dictionary<string, string> headers, byte[]? data, HttpDiskCache? cache)
    {
        try
        {
            if (cache?.Find(Uri) is { } cached)
                Receive(attempt, cached);
            else
                Fetch(attempt, headers, data, cache);
        }
        catch (Exception error)
        {
            OnInternalFailWithError(attempt, error, attempt.Interrupted ? HttpRequestStates.Aborted : HttpRequestStates.Error, retry: true);
        }
    }

    private void Fetch(HttpAttempt attempt, Dictionary<string, string> headers, byte[]? data, HttpDiskCache? cache)
    {
        // Zero must stay zero, as it means no limit; a Timeout of 30000 becomes 31000.
        var timeout = Timeout > 0 ? Timeout + ConnectionTimeoutMargin : 0;
        // Only a failed Exchange is repeated, at most up to the fifth connection, whose error goes
        // on to Worker. Once a reply has arrived, a failure while reading it is not retried in
        // this loop.
        for (var connections = 1; ; connections++)
        {
            using var connection = new HttpConnection(Method, Uri, timeout, attempt.Interruption);
            HttpReply reply;
            try
            {
                reply = connection.Exchange(headers, data);
            }
            catch (EndOfStreamException error) when (connections < MaxKeepAliveFailRetry)
            {
                // Most likely a kept-alive connection that the server had closed. The last failure is reported like any other.
                EngineLog.Warning(error.Message);
                continue;
            }

            // Receive reads the body to its end before the connection is disposed, and that
            // reading is also what fills the cache entry.
            Receive(attempt, cache?.Record(Uri, reply) ?? reply);
            return;
        }
    }

    private void Receive(HttpAttempt attempt, HttpReply reply)
    {
        TLog.Log("OnInternelSent");
        OnInternelSent(attempt);
        OnInternalHeaderReceived(attempt, reply.Status, reply.Headers, reply.ContentLength, out var encoding, out _);

        // The cache stores bodies as they came, still packed, so cached replies are unpacked here
        // as well.
        var packed = encoding == GZip || reply.IsGZipEncoded;
        using var wire = new NetHttpRequest.ResponseStream(reply.Body);
        using Stream body = packed ? new GZipStream(wire, CompressionMode.Decompress) : wire;
        var buffer = new byte[packed ? GZipReceiveBufferSize : DefaultReceiveBufferSize];
        TLog.Log(packed ? "GZIPInputStream Created" : "Start read data");

        // The last, empty read is reported too: it may have taken gzip's trailer off the wire.
        var counted = 0L;
        int length;
        do
        {
            length = body.Read(buffer, 0, buffer.Length);
            // Reports unpacked bytes together with the advance on the wire. The two differ for
            // gzip: a read may yield 4096 bytes with an advance of 0, when GZipStream still held
            // packed input.
            OnInternalReceiveData(attempt, buffer, length, wire.Position - counted);
            counted = wire.Position;
        }
        while (length > 0);

        TLog.Log("Done");
        OnInternalFinishLoading(attempt, "");
    }
}
