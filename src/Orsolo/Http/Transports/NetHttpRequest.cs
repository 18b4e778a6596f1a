/*
 * Runs a request in a worker started through the current HttpAttempt. InternalOpen copies the
 * headers and starts Worker, which exchanges them over an HttpConnection and reports, in order,
 * sent, headers, each chunk of the body and the finish, or else a failure. InternalAbort
 * interrupts the attempt, which makes Worker report a failure as aborted rather than as an error.
 */
namespace Orsolo.Http;

/// <summary>The plainest transport: no cache and no gzip, and the body is stored as it arrives.</summary>
public sealed class NetHttpRequest : HttpRequest
{
    private const int ReceiveBufferSize = 16384;

    public NetHttpRequest()
    {
    }

    public NetHttpRequest(string method, string url)
        : base(method, url)
    {
    }

    public NetHttpRequest(string method, Uri uri)
        : base(method, uri)
    {
    }

    protected override bool CanCache => false;

    protected override void InternalOpen(byte[]? data, string? temporaryFile)
    {
        var attempt = CurrentAttempt!;
        Dictionary<string, string> headers;
        // The worker gets its own copy, so later changes to requestHeaders don't disturb it while
        // it sends.
        lock (requestHeaders)
            headers = new(requestHeaders);

        attempt.Start($"{Method} {(Uri.IsAbsoluteUri ? Uri.AbsolutePath : "")}", () => Worker(attempt, headers, data));
    }

    protected override void InternalAbort() => CurrentAttempt?.Interrupt();

    private void Worker(HttpAttempt attempt, Dictionary<string, string> headers, byte[]? data)
    {
        try
        {
            using var connection = new HttpConnection(Method, Uri, Timeout, attempt.Interruption);
            OnInternelSent(attempt);
            var reply = connection.Exchange(headers, data);
            OnInternalHeaderReceived(attempt, reply.Status, reply.Headers, expectedContentLength: -1, out _, out _);

            var buffer = new byte[ReceiveBufferSize];
            // A read of 0 bytes ends the body. The array is refilled on each pass, so a chunk must
            // be used before the call returns.
            while (reply.Body.Read(buffer, 0, buffer.Length) is > 0 and var length)
                OnInternalReceiveData(attempt, buffer, length, length);

            OnInternalFinishLoading(attempt, "");
        }
        catch (Exception error)
        {
            // The connection is already disposed here, since its using scope ends with the try
            // block.
            OnInternalFailWithError(attempt, error, attempt.Interrupted ? HttpRequestStates.Aborted : HttpRequestStates.Error, retry: true);
        }
    }

    /// <summary>Counts what is read from a stream; the count is its position.</summary>
    public sealed class ResponseStream(Stream stream) : ForwardStream(stream)
    {
        private long totalRead;

        public override long Position => totalRead;

        public override int Read(byte[] buffer, int offset, int count)
        {
            var read = Inner.Read(buffer, offset, count);
            totalRead += read;
            return read;
        }
    }
}
