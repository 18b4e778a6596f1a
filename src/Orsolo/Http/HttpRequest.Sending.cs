using System.Text;

namespace Orsolo.Http;

public abstract partial class HttpRequest
{
    private const float FirstRetrySeconds = 0.5f;
    private const float RetryGrowth = 1.5f;
    private const float RetrySpread = 0.5f;
    private const float MaxRetrySeconds = 20f;

    private static int temporaryFileIndex;

    private byte[]? requestBody;
    private int retried;
    private DateTime retryAfter = DateTime.MaxValue;
    private string? temporaryFile;
    private string? downloadToFile;

    /// <summary>Where downloads lie until they are whole.</summary>
    public static string TemporaryPath => Path.Combine(AppPaths.Cache, "http-temp");

    /// <summary>Only a method that does no harm when repeated is tried again.</summary>
    public bool IsRetryable => retried < MaxRetry && Method is "GET" or "PUT" or "DELETE" or "HEAD" or "OPTIONS";

    public void Send() => Send(data: null);

    /// <summary>Starts the exchange. Only misuse is thrown; any other error ends the request in Error.</summary>
    public void Send(byte[]? data)
    {
        RequireOpened();
        var started = false;
        try
        {
            AddSendingHeaders(data);
            requestBody = data;
            StartAttempt();
            started = true;
        }
        catch (Exception error)
        {
            Abandon(HttpRequestStates.Error, error);
        }

        HttpRequestUpdater.instance.UpdateState(this, started ? UpdateFromNextFrame() : UpdateState());
    }

    public void Send(byte[]? data, string contentType)
    {
        SetRequestHeader("Content-Type", contentType);
        Send(data);
    }

    public void Send(string text, string contentType) => Send(Encoding.UTF8.GetBytes(text), contentType + "; charset=utf-8");

    public void SendForm(HttpForm form) => Send(form.Data, HttpForm.ContentType);

    public void SendForm(params object?[] keysAndValues) => SendForm(new KeyValueList(keysAndValues).ToForm());

    public void SendJson(object? data) => Send(HttpJson.Write(data), HttpJson.ContentType);

    public void SendJson(params object?[] keysAndValues) => SendJson(new KeyValueList(keysAndValues).ToHashtable());

    public void SendObject(object? data)
    {
        if (data == null)
            Send();
        else if (data is HttpForm form)
            SendForm(form);
        else
            SendJson(data);
    }

    /// <summary>Sends without retries and streams a successful reply to the file, which is replaced only by a whole body.</summary>
    public void DownloadTo(string filePath)
    {
        if (state != HttpRequestStates.Opened)
            throw new InvalidOperationException($"Not downloadable state : {state}");

        downloadToFile = filePath;
        temporaryFile = Path.Combine(TemporaryPath, $"{Path.GetFileName(filePath)}.{++temporaryFileIndex}");
        try
        {
            File.Delete(temporaryFile);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // If the leftover is really in the way, the download says so when it opens the file.
        }

        MaxRetry = 0;
        Send();
    }

    /// <summary>The routine that carries the worker's reports over to the main thread, and minds time-outs and retries.</summary>
    protected virtual IEnumerator UpdateState()
    {
        while (true)
        {
            var reported = internalState;
            if (reported == HttpRequestStates.Retrying && state != reported)
                retryAfter = Clock.UtcNow.AddSeconds(DrawRetryDelay());

            State = reported;
            if (state == HttpRequestStates.Retrying)
                Retry();
            else if (!state.IsFinal())
                WatchProgress();

            if (state.IsFinal())
                yield break;
            yield return null;
        }
    }

    // A quick worker may be done already, and the frame in which a request ends must not hang on which thread ran first.
    private IEnumerator UpdateFromNextFrame()
    {
        yield return null;
        yield return UpdateState();
    }

    private void AddSendingHeaders(byte[]? data)
    {
        lock (requestHeaders)
        {
            requestHeaders[ConnectionHeader] = keepAlive ? "Keep-Alive" : "Close";
            if (data != null)
                requestHeaders["Content-Length"] = data.Length.ToString();
            if (!string.IsNullOrEmpty(SignatureHeaderName))
                requestHeaders[SignatureHeaderName] = SignatureHandler?.Invoke(this, requestHeaders, data) ?? "";
        }
    }

    private void StartAttempt()
    {
        State = HttpRequestStates.Sending;

        // A subscriber may have called the request off just now.
        if (state.IsFinal() || disposed)
            return;

        lock (reportLock)
        {
            CurrentAttempt = openAttempt = new HttpAttempt();
            internalState = HttpRequestStates.Sending;
            responseProgress.OnBegin(Timeout);
        }

        InternalOpen(requestBody, temporaryFile);
    }

    private void WatchProgress()
    {
        UpdateProgress();
        if (!responseProgress.IsTimedOut)
            return;

        // The interrupted worker reports a failure, which schedules the retry.
        if (IsRetryable)
            InternalAbort();
        else
            Abort(HttpRequestStates.TimedOut);
    }

    private float DrawRetryDelay()
    {
        var mean = FirstRetrySeconds * MathF.Pow(RetryGrowth, retried);
        return MathF.Min(mean * Rng.Range(1 - RetrySpread, 1 + RetrySpread), MaxRetrySeconds);
    }

    private void Retry()
    {
        if (Clock.UtcNow < retryAfter)
            return;

        retried++;
        retryAfter = DateTime.MaxValue;
        statusCode = 0;
        responseHeaders = null;
        responseProgress = new HttpResponseProgress();
        try
        {
            StartAttempt();
        }
        catch (Exception error)
        {
            Abandon(HttpRequestStates.Error, error);
            State = HttpRequestStates.Error;
        }
    }
}
