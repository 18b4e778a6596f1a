using System.Diagnostics;

namespace Orsolo.Http;

/// <summary>One attempt's byte counters, and the clock that tells when it has stalled.</summary>
public sealed class HttpResponseProgress
{
    private int timeout;

    // The network runs on the machine's time, even while the game's clock is held or moved.
    private long lastDateTime = Stopwatch.GetTimestamp();

    public bool Loading { get; private set; }

    public bool Loaded { get; set; }

    public long ContentLength { get; private set; } = -1;

    /// <summary>What <see cref="TotalRead"/> will come to, or -1 when that cannot be told.</summary>
    public long ExpectedLength { get; private set; } = -1;

    /// <summary>Bytes taken from the network.</summary>
    public long TotalRead { get; private set; }

    /// <summary>Bytes stored, after decompression.</summary>
    public long TotalWrite { get; private set; }

    public bool IsTimedOut => timeout > 0 && Loading && Stopwatch.GetElapsedTime(lastDateTime).TotalMilliseconds >= timeout;

    public void OnBegin(int timeout)
    {
        this.timeout = timeout;
        UpdateDateTime();
        Loading = true;
    }

    public void OnSent() => UpdateDateTime();

    public void OnHeader(long contentLength, long expectedLength, string? contentEncoding)
    {
        if ((contentEncoding ?? "identity").ToLowerInvariant() is "gzip" or "deflate")
            ExpectedLength = contentLength < expectedLength || contentLength < 1 ? expectedLength : -1;
        else
            ExpectedLength = contentLength;

        ContentLength = contentLength;
        TotalRead = 0;
        TotalWrite = 0;
        UpdateDateTime();
    }

    public void OnRead(long length)
    {
        TotalRead += length;
        UpdateDateTime();
    }

    public void OnWrite(long length)
    {
        TotalWrite += length;
        UpdateDateTime();
    }

    public void OnReadTotal(long length)
    {
        if (length > TotalRead)
            OnRead(length - TotalRead);
    }

    public void OnWriteTotal(long length)
    {
        if (length > TotalWrite)
            OnWrite(length - TotalWrite);
    }

    public void OnComplete()
    {
        Loading = false;
        UpdateDateTime();
    }

    public void UpdateDateTime() => lastDateTime = Stopwatch.GetTimestamp();
}
