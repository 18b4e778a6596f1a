namespace Pimbel;

/// <summary>The intro's download panel: it fetches a list of bundles one by one, and then the movies that are missing.</summary>
public sealed partial class ResourceDownloadLayer : Component
{
    public const string DataBundle = "data";
    public const string ManifestBundle = "info";

    private const int Retries = 3;

    [ProcessWide]
    private static readonly MovieType[] MOVIE_TYPE_LIST = [MovieType.INTRO, MovieType.INTRO_MUTE, MovieType.BOSS, MovieType.BOSS_MUTE];

    /// <summary>Some networks mangle compressed files, so after one failure the rest of the run asks for plain ones.</summary>
    private static bool useGzip = true;

    private List<AssetBundleInfo> assetBundleInfos = [];
    private List<MovieType> downloadTargetMovieTypes = [];
    private Action? OnCompleteDownloadCallback;

    /// <summary>How many bundles and movies are done.</summary>
    private int currentUpdateAsset;

    /// <summary>How far the current one is, from 0 to 1.</summary>
    private float currentProgress;

    private int totalUpdateAsset => assetBundleInfos.Count + downloadTargetMovieTypes.Count;

    /// <summary>Without a list, only the movies are fetched. A bundle that cannot be had ends the run without the callback.</summary>
    public void StartDownload(List<AssetBundleInfo>? bundleInfoList, Action? callback)
    {
        RemoveUnnecessaryMovieFiles();
        OnCompleteDownloadCallback = callback;
        assetBundleInfos = bundleInfoList ?? [];
        downloadTargetMovieTypes = GetDownloadTargetMovieTypes(bundleInfoList);
        currentUpdateAsset = 0;
        currentProgress = 0;

        SetActive(totalUpdateAsset > 0);
        DownloadNext();
    }

    public void CompleteDownload()
    {
        SetActive(false);
        OnCompleteDownloadCallback?.Invoke();
    }

    // The movies do not hold up the first, small run for the tables and the manifest.
    private static List<MovieType> GetDownloadTargetMovieTypes(List<AssetBundleInfo>? bundles) =>
        bundles is null or { Count: > 2 } || bundles.Exists(info => info.bundleName is not (DataBundle or ManifestBundle))
            ? [.. MOVIE_TYPE_LIST.Where(movie => !MovieManager.ExistMovie(movie))]
            : [];

    private static void RemoveUnnecessaryMovieFiles()
    {
        foreach (var file in Directory.GetFiles(AppPaths.Data, "*.mp4").Except(MOVIE_TYPE_LIST.Select(MovieManager.MoviePath)))
            LocalFiles.Try(() => File.Delete(file));
    }

    private static void StoreMovie(MovieType movie, byte[]? bytes)
    {
        if (bytes == null || !LocalFiles.Try(() => AtomicFile.Write(MovieManager.MoviePath(movie), bytes)))
        {
            DebugLogger.LogError($"Movie Download Fail! {movie}");
            return;
        }

        if (movie is MovieType.INTRO or MovieType.INTRO_MUTE)
        {
            Prefs.SetString(MovieManager.VersionKey, SharedData.instance.introMovieVersion);
            Prefs.Save();
        }

        DebugLogger.Log($"Movie Download Success! {movie}");
    }

    private static void GiveUp(string message) =>
        SceneManager.instance.ShowGeneralPopup(Localization.Get(message), () => SceneManager.instance.GoToScene(Constant.SCENE_NAME_INTRO));

    private void DownloadNext()
    {
        if (currentUpdateAsset < assetBundleInfos.Count)
            DownloadAsset(Retries);
        else if (downloadTargetMovieTypes.Count > 0)
            StartRoutine(DownloadMovies());
        else
            CompleteDownload();
    }

    private void DownloadAsset(int retry) => AssetBundleManager.instance.DownloadAssetBundle(
        useGzip,
        assetBundleInfos[currentUpdateAsset],
        progress => currentProgress = progress,
        _ =>
        {
            (currentUpdateAsset, currentProgress) = (currentUpdateAsset + 1, 0);
            DownloadNext();
        },
        error => OnAssetFailed(error, retry));

    private void OnAssetFailed(Exception? error, int retry)
    {
        if (error is FileDownloadWrongFileSizeException)
        {
            GiveUp(FileDownloader.WrongSizeText);
        }
        else if (retry > 0)
        {
            useGzip = false;
            DownloadAsset(retry - 1);
        }
        else
        {
            GiveUp(FileDownloader.NetworkErrorText);
        }
    }

    // The game runs without its movies, so one that fails is left for the next update.
    private IEnumerator DownloadMovies()
    {
        foreach (var movie in downloadTargetMovieTypes)
        {
            var file = WebFile.Fetch(WebFile.Join(SdkManager.instance.movieCdnAddress, MovieManager.MovieFilename(movie)));
            while (!file.IsDone)
            {
                yield return null;
                currentProgress = file.Progress;
            }

            StoreMovie(movie, file.Bytes);
            (currentUpdateAsset, currentProgress) = (currentUpdateAsset + 1, 0);
        }

        CompleteDownload();
    }
}
