using System.Security.Cryptography;

namespace Orsolo.Http;

/// <summary>Stores a reply's body as it arrives: in memory, or in a temporary file that becomes the download once it is whole.</summary>
public partial class HttpResponseBody(
    HttpResponseProgress progress,
    Type? expectedJsonType,
    bool computeHash,
    Func<HashAlgorithm>? hashAlgorithm) : IDisposable
{
    // The announced length is only the peer's word, so beyond this the buffer grows with what really arrives.
    private const int MaxInitialCapacity = 16 * 1024 * 1024;

    private bool completed;
    private bool disposed;
    private string? tempFilePath;
    private string? downloadToFile;
    private Stream? stream;
    private HashAlgorithm? hash;
    private long downloadedLength;

    ~HttpResponseBody() => Dispose(disposing: false);

    public string? ContentType { get; private set; }

    /// <summary>The body's digest in lower-case hexadecimal, when one was asked for.</summary>
    public string? ResponseHash { get; set; }

    public bool IsCompleted => completed;

    /// <summary>The first numbered variant of the name that no temporary file has.</summary>
    public static string GetTempFileName(string fileName)
    {
        for (var index = 0; ; index++)
        {
            var name = $"{fileName}.{index}";
            if (!File.Exists(Path.Combine(HttpRequest.TemporaryPath, name)))
                return name;
        }
    }

    public void DownloadToMemory(string? contentType, long expectedContentLength)
    {
        if (expectedContentLength > int.MaxValue)
        {
            var message = $"Too large expectedContentLength : {expectedContentLength}";
            throw new ArgumentOutOfRangeException(nameof(expectedContentLength), message);
        }

        Create(contentType, new MemoryStream((int)Math.Clamp(expectedContentLength, 0, MaxInitialCapacity)));
    }

    /// <param name="createTempFile">False when the transport writes the temporary file itself.</param>
    public void DownloadToFile(string downloadTo, string tempFilePath, string? contentType, bool createTempFile)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(tempFilePath))!);
        Create(contentType, createTempFile ? File.Create(tempFilePath) : null);
        this.tempFilePath = tempFilePath;
        downloadToFile = downloadTo;
    }

    public void Write(byte[] buffer, int length)
    {
        if (length < 1 || stream == null)
            return;

        stream.Write(buffer, 0, length);
        downloadedLength += length;
        hash?.TransformBlock(buffer, 0, length, null, 0);
        progress.OnWrite(length);
    }

    /// <param name="md5">The transport's own digest, used when none was computed here.</param>
    public void SetCompleted(string? md5)
    {
        if (completed)
            return;

        ResponseHash = hash == null ? md5 : FinishHash(hash);
        ClearHash();
        if (downloadToFile != null)
            MoveToTarget(downloadToFile);

        completed = true;
        if (expectedJsonType != null)
            ReadJsonAhead(expectedJsonType);
    }

    public void Cancel()
    {
        CloseStream();
        ClearHash();
        DeleteTempFile();
        downloadedLength = 0;
        ContentType = null;
        tempFilePath = null;
        downloadToFile = null;
    }

    /// <summary>Gives up the files. A body in memory stays readable.</summary>
    public virtual void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    private void Dispose(bool disposing)
    {
        if (disposed)
            return;

        disposed = true;
        if (disposing)
        {
            // Closed first, since some systems cannot delete an open file.
            if (stream is not MemoryStream)
                CloseStream();
            ClearHash();
        }

        DeleteTempFile();
    }

    private void Create(string? contentType, Stream? store)
    {
        Cancel();
        ContentType = contentType;
        stream = store;
        hash = computeHash ? hashAlgorithm?.Invoke() : null;
    }

    private string? FinishHash(HashAlgorithm running)
    {
        if (downloadedLength == 0)
            return null;

        running.TransformFinalBlock([], 0, 0);
        return Convert.ToHexStringLower(running.Hash!);
    }

    private void MoveToTarget(string target)
    {
        if (stream == null && !File.Exists(tempFilePath))
            throw new FileNotFoundException("Temp file not found!", tempFilePath);

        stream?.Dispose();
        stream = null;

        // Replaced in one step, so that a failed move leaves the old file in place.
        File.Move(tempFilePath!, target, overwrite: true);
        downloadedLength = new FileInfo(target).Length;
    }

    private void ClearHash()
    {
        hash?.Dispose();
        hash = null;
    }

    private void CloseStream()
    {
        CleanUp(() => stream?.Dispose());
        stream = null;
    }

    private void DeleteTempFile()
    {
        if (File.Exists(tempFilePath))
            CleanUp(() => File.Delete(tempFilePath));
    }

    private static void CleanUp(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Exception(error);
        }
    }
}
