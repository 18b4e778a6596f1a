/*
 * Fetches a bundle over HTTP into a file and reports the outcome through static events, which
 * carry the address or the whole request state so that listeners can tell downloads apart.
 * DownloadFile creates a scene object for each request and starts its routine there. The routine
 * clears the target, polls the request once a frame, checks status and size, and passes the result
 * to End, which destroys the object and raises the closing event.
 */
using System.Security.Cryptography;
using System.Text;
using Orsolo.Http;

namespace Pimbel.Support;

/// <summary>
/// Downloads one bundle into the data folder, on an object of its own. Each download ends in exactly one
/// <see cref="OnDownloadComplete"/> or <see cref="OnDownloadError"/>; whether to try again is the caller's decision.
/// </summary>
public sealed class FileDownloader : Component
{
    // What the player is told when a download is given up.
    public const string WrongSizeText = "자료를 받는 중 오류가 발생했어요.\n다시 시도해주세요.";
    public const string NetworkErrorText = "네트워크 에러가 발생했습니다.\n네트워크 상태를 확인해 주세요.";

    private HttpRequest? request;

    public static event Action<string>? OnDownloadStart;

    public static event Action<string, float>? OnDownloadProgressChanged;

    public static event Action<string>? OnDownloadComplete;

    /// <summary>
    /// Hands over the whole state: internalException is set for a wrong size and null for a refused
    /// target or a failed request.
    /// </summary>
    public static event Action<RequestState>? OnDownloadError;

    /// <summary>
    /// The return value says only that the routine was started; success or failure arrives through
    /// the events, so subscribe before calling.
    /// </summary>
    public static bool DownloadFile(string url, string path, string fileName, long fileLength, DownloadType downloadType, bool overwrite)
    {
        var state = new RequestState(url, path, fileName, fileLength, downloadType, overwrite);
        DebugLogger.Log(state.basePath);
        DebugLogger.LogFormat("Start Download: {0}", url);

        var downloader = new SceneObject("_bFileDownloader").AddComponent<FileDownloader>();
        downloader.StartRoutine(downloader.Download(state));
        return true;
    }

    /// <summary>0 for a file that does not exist.</summary>
    public static long GetFilesize(string path) => new FileInfo(path) is { Exists: true } file ? file.Length : 0;

    /// <summary>
    /// Gives 32 lowercase hex digits. Unlike GetFilesize, it throws when the file does not exist.
    /// </summary>
    public static string GetFileHash(string path)
    {
        using var file = File.OpenRead(path);
        return Convert.ToHexStringLower(MD5.HashData(file));
    }

    public static string GetStringHash(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    protected override void OnDestroyed() => request?.Dispose();

    /// <summary>Clears the file's place and gives its path; null when nothing can be stored under that name.</summary>
    private static string? PrepareTarget(RequestState state)
    {
        if (!LocalFiles.IsPlainName(state.FileName))
            return null;

        var target = Path.Combine(state.basePath, state.FileName + AssetBundleManager.BundleExtension);
        // The folder comes first, because File.Delete accepts a missing file but throws on a
        // missing folder.
        return LocalFiles.Try(() => Directory.CreateDirectory(state.basePath)) && LocalFiles.Try(() => File.Delete(target)) ? target : null;
    }

    private static bool Verify(HttpRequest ended, RequestState state, string target)
    {
        if (!ended.ResultState.IsOK())
        {
            DebugLogger.LogWarning(ended.State switch
            {
                HttpRequestStates.Done => $"{ended.StatusCode} {ended.ResponseText}",
                HttpRequestStates.TimedOut => "Timed out",
                _ => $"{ended.State} {ended.Exception}",
            });
            return false;
        }

        DebugLogger.Log("Success");
        // Must precede the size check, which sums the files listed here. With 5000 bytes expected,
        // a stored file of 4990 fails; with 0 expected, any size passes.
        state.fileCreated.Add(target);
        state.internalException = state.IsFilesizeOK ? null : new FileDownloadWrongFileSizeException();
        return state.internalException == null;
    }

    private IEnumerator Download(RequestState state)
    {
        if (state.Uri is not { } address || PrepareTarget(state) is not { } target)
        {
            DebugLogger.LogError($"'{state.FileName}' cannot be downloaded from '{state.Url}'.");
            // Waiting a frame keeps the error event from being raised inside the caller's
            // DownloadFile call.
            yield return null;
            End(state, succeeded: false);
            yield break;
        }

        request = HttpRequestFactory.Open("GET", address.AbsoluteUri);
        OnDownloadStart?.Invoke(state.Url);
        request.ComputeHash = false;
        request.DecompressGZip = true;
        request.DownloadTo(target);
        do
        {
            yield return null;
            if (WebFile.ProgressOf(request) is { } progress)
                OnDownloadProgressChanged?.Invoke(state.Url, progress);
        }
        while (!request.State.IsFinal());

        End(state, Verify(request, state, target));
    }

    private void End(RequestState state, bool succeeded)
    {
        // Comes before the events, so a listener that throws cannot leave the object behind.
        Object.Destroy();
        if (succeeded)
            OnDownloadComplete?.Invoke(state.Url);
        else
            OnDownloadError?.Invoke(state);
    }
}
