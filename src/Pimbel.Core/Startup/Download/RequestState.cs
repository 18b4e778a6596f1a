namespace Pimbel.Support;

public enum DownloadType
{
    DOWNLOAD = 0,

    /// <summary>Stored as it comes, like any other: a bundle is read straight from its archive.</summary>
    UNZIP = 1,
}

/// <summary>One download, as its listeners get to see it.</summary>
/// <param name="Path">The folder, under the data folder.</param>
/// <param name="FileName">Without its extension.</param>
/// <param name="byteExpected">Below 1, any size will do.</param>
public sealed record RequestState(
    string Url, string Path, string FileName, long byteExpected, DownloadType FileDownloadType, bool Overwrite)
{
    /// <summary>Set only when the file arrived with the wrong size.</summary>
    public Exception? internalException { get; set; }

    public List<string> fileCreated { get; } = [];

    /// <summary>Null when <see cref="Url"/> is no web address.</summary>
    public Uri? Uri => WebFile.ParseAddress(Url);

    public string basePath => System.IO.Path.Combine(AppPaths.Data, Path);

    public bool IsFilesizeOK => byteExpected < 1 || fileCreated.Sum(FileDownloader.GetFilesize) == byteExpected;
}

public sealed class FileDownloadWrongFileSizeException : Exception;

public sealed class FileDownloadException(string message, Exception? inner) : Exception(message, inner)
{
    public FileDownloadException(ExceptionType type, Exception? inner) : this(type.ToString(), inner)
    {
    }

    public enum ExceptionType
    {
        FileAlreadyExists = 0,
    }
}
