using System.Security.Cryptography;

namespace Orsolo.Http;

// What a transport supplies, and the reports that its worker thread makes. None of them touches the public state.
public abstract partial class HttpRequest
{
    protected const string GZip = "gzip";

    private const string StatusOverrideHeader = "X-HTTP-Status-Code-Override";

    private readonly Lock reportLock = new();

    // The one attempt whose reports still count.
    private HttpAttempt? openAttempt;
    private volatile HttpRequestStates internalState;
    private volatile HttpResponseBody? internalResponseBody;

    /// <summary>The attempt that <see cref="InternalOpen"/> is to start, or last started.</summary>
    protected HttpAttempt? CurrentAttempt { get; private set; }

    protected abstract bool CanCache { get; }

    protected virtual bool CanKeepAlive => true;

    /// <summary>True for a transport that delivers the digest itself.</summary>
    protected virtual bool CanComputeMD5 => false;

    /// <summary>True for a transport that writes a download's temporary file itself.</summary>
    protected virtual bool CanWriteToFile => false;

    /// <summary>Called every frame, for a transport that has to be asked how far it is.</summary>
    protected virtual void UpdateProgress()
    {
    }

    protected abstract void InternalOpen(byte[]? data, string? temporaryFile);

    protected abstract void InternalAbort();

    protected void OnInternelSent(HttpAttempt attempt)
    {
        lock (reportLock)
        {
            if (attempt == openAttempt)
                internalState = HttpRequestStates.Sent;
        }
    }

    /// <param name="encoding">"gzip" when the transport is to unpack the body although no content encoding says so.</param>
    protected void OnInternalHeaderReceived(
        HttpAttempt attempt,
        int status,
        Dictionary<string, string> headers,
        long expectedContentLength,
        out string encoding,
        out bool writeToFile)
    {
        encoding = "";
        writeToFile = false;
        lock (reportLock)
        {
            if (attempt != openAttempt)
                return;

            statusCode = headers.TryGetValue(StatusOverrideHeader, out var realStatus) ? int.Parse(realStatus.Trim()) : status;
            responseHeaders = headers;
            responseProgress.OnHeader(ContentLength, expectedContentLength, ContentEncoding);
            if (Method != "HEAD")
            {
                var ok = statusCode is >= 200 and < 300;
                writeToFile = ok && downloadToFile != null;
                PrepareBody(ok, writeToFile, expectedContentLength);
                encoding = DecompressGZip && IsGZipFile(ok) ? GZip : "";
            }

            internalState = HttpRequestStates.HeaderReceived;
        }
    }

    /// <param name="read">Bytes taken from the network, which differs from the length for a compressed body.</param>
    protected void OnInternalReceiveData(HttpAttempt attempt, byte[] data, int length, long read)
    {
        lock (reportLock)
        {
            if (attempt != openAttempt)
                return;

            responseProgress.OnRead(read);
            internalResponseBody?.Write(data, length);
            internalState = HttpRequestStates.Loading;
        }
    }

    protected void OnInternalFinishLoading(HttpAttempt attempt, string? md5)
    {
        lock (reportLock)
        {
            if (attempt != openAttempt)
                return;

            if (IsCutShort())
            {
                var error = new EndOfStreamException($"The body ended after {TotalRead} of {responseProgress.ContentLength} bytes.");
                OnInternalFailWithError(attempt, error, HttpRequestStates.Error, retry: true);
                return;
            }

            try
            {
                internalResponseBody?.SetCompleted(md5);
                responseProgress.OnComplete();
                openAttempt = null;
                internalState = HttpRequestStates.Done;
            }
            catch (Exception error)
            {
                OnInternalFailWithError(attempt, error, HttpRequestStates.Error, retry: false);
            }
        }
    }

    protected void OnInternalFailWithError(HttpAttempt attempt, Exception error, HttpRequestStates finalState, bool retry)
    {
        lock (reportLock)
        {
            if (attempt != openAttempt)
                return;

            DropAttempt();
            if (retry && IsRetryable)
            {
                internalState = HttpRequestStates.Retrying;
                return;
            }

            Exception = error;
            internalState = error is TimeoutException ? HttpRequestStates.TimedOut : finalState;
        }
    }

    /// <summary>Ends the work from the main thread's side: whatever the worker still reports is ignored.</summary>
    private void Abandon(HttpRequestStates finalState, Exception? error = null)
    {
        lock (reportLock)
        {
            DropAttempt();
            Exception ??= error;
            internalState = finalState;
        }

        InternalAbort();
    }

    private void DropAttempt()
    {
        openAttempt = null;
        responseProgress.OnComplete();
        internalResponseBody?.Dispose();
        internalResponseBody = null;
    }

    private void PrepareBody(bool ok, bool toFile, long expectedContentLength)
    {
        var jsonType = ok ? ExpectedResponseJsonType : null;
        var body = internalResponseBody ??= new HttpResponseBody(responseProgress, jsonType, ComputeHash && !CanComputeMD5, MD5.Create)
        {
            TextureName = Url,
        };

        if (toFile)
            body.DownloadToFile(downloadToFile!, temporaryFile!, ContentType, createTempFile: !CanWriteToFile);
        else
            body.DownloadToMemory(ContentType, expectedContentLength);
    }

    private bool IsGZipFile(bool ok) =>
        ContentType?.Contains("application/gzip", StringComparison.OrdinalIgnoreCase) == true
        || (ok && Url.EndsWith(".gz", StringComparison.OrdinalIgnoreCase));

    // A reply to HEAD, a 204 and a 304 may announce a length and rightly send nothing.
    private bool IsCutShort() => Method != "HEAD" && statusCode is not (204 or 304) && TotalRead < responseProgress.ContentLength;
}
