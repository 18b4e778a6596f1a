namespace Pimbel;

// Which bundles are out of date, and fetching them one at a time. A bundle's installed version is the preference of its name.
public sealed partial class AssetBundleManager
{
    private AssetBundleInfo? _assetBundleInfo;
    private Action<float>? _progressCallback;
    private Action<AssetBundleInfo>? _successCallback;
    private Action<Exception?>? _errorCallback;

    /// <summary>A name that could lead out of the bundles' folder is passed over.</summary>
    private static IEnumerable<AssetBundleInfo> Offered =>
        (SharedData.instance.assetBundleInfos ?? []).Where(info => LocalFiles.IsPlainName(info.bundleName));

    /// <summary>Calls back before it returns.</summary>
    public void GetExpiredAssetBundleInfos(Action<List<AssetBundleInfo>> callback) => callback([.. Offered.Where(IsExpired)]);

    /// <summary>Records every offered bundle as installed.</summary>
    public void SetAssetBundleInfos()
    {
        foreach (var info in Offered)
            Prefs.SetInt(info.bundleName!, info.version);
        Prefs.Save();
    }

    /// <summary>
    /// Start the next download only from this one's success or error. A callback that is left out stays as it was last given.
    /// The error carries an exception only for a file of the wrong size.
    /// </summary>
    public void DownloadAssetBundle(
        bool useGzip,
        AssetBundleInfo info,
        Action<float>? progressCallback,
        Action<AssetBundleInfo>? successCallback,
        Action<Exception?>? errorCallback)
    {
        if (Device.Platform is not (DevicePlatform.Android or DevicePlatform.Ios))
        {
            progressCallback?.Invoke(1);
            successCallback?.Invoke(info);
            return;
        }

        _assetBundleInfo = info;
        _progressCallback = progressCallback ?? _progressCallback;
        _successCallback = successCallback ?? _successCallback;
        _errorCallback = errorCallback ?? _errorCallback;

        var name = info.bundleName ?? "";
        var url = SharedData.instance.assetBundleDownloadUrlBase + RemoteNameOf(name, info.version, useGzip);
        FileDownloader.DownloadFile(url, BundleFolder, name, info.checksum, DownloadType.DOWNLOAD, overwrite: true);
    }

    private static bool IsExpired(AssetBundleInfo info) => Prefs.GetInt(info.bundleName!) != info.version
        || FileDownloader.GetFilesize(StoredPathOf(info.bundleName + BundleExtension)) != info.checksum;

    private static string RemoteNameOf(string bundleName, int version, bool useGzip)
    {
        if (bundleName.StartsWith(WorldPrefix, StringComparison.Ordinal))
            return FileNameOf(bundleName);

        var isCompressed = useGzip || Device.Platform == DevicePlatform.Ios;
        return FileNameOf($"{bundleName}.v{version}") + (isCompressed ? ".gz" : "");
    }

    private void ListenToDownloads()
    {
        FileDownloader.OnDownloadProgressChanged += OnDownloadProgress;
        FileDownloader.OnDownloadComplete += OnDownloadComplete;
        FileDownloader.OnDownloadError += OnDownloadError;
    }

    private void StopListeningToDownloads()
    {
        FileDownloader.OnDownloadProgressChanged -= OnDownloadProgress;
        FileDownloader.OnDownloadComplete -= OnDownloadComplete;
        FileDownloader.OnDownloadError -= OnDownloadError;
    }

    private void OnDownloadProgress(string url, float progress) => _progressCallback?.Invoke(progress);

    private void OnDownloadComplete(string url)
    {
        if (_assetBundleInfo is not { bundleName: { } name } info)
            return;

        DebugLogger.Log($"{url}\nWrite BundleInfo: {name} - {info.version}");
        Prefs.SetInt(name, info.version);
        Prefs.Save();

        // Any search for an asset may have opened the old file.
        ResetLoadedBundles(FileNameOf(name));
        _successCallback?.Invoke(info);
    }

    private void OnDownloadError(RequestState state)
    {
        if (state.internalException is { } error)
            DebugLogger.LogError($"{state.Url}: {error.GetType().Name}");
        _errorCallback?.Invoke(state.internalException);
    }
}
