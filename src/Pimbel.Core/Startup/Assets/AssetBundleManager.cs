namespace Pimbel;

/// <summary>Opens the downloaded bundles, each with those it depends on, and keeps them open until they are reset.</summary>
public sealed partial class AssetBundleManager : SceneSingleton<AssetBundleManager>
{
    private const string ManifestAsset = "AssetBundleManifest";

    private readonly Dictionary<string, Bundle> loadedAssetBundles = [];

    /// <summary>From the manifest: the files that each file needs.</summary>
    private Dictionary<string, string[]>? assetBundleManifest;

    /// <summary>The files whose dependencies have been opened, with those dependencies; a file that needs none is not kept.</summary>
    private readonly Dictionary<string, string[]> bundleDependencies = [];

    private static string ManifestFile => FileNameOf(BundleNameOf(ASSET_BUNDLES.MANIFEST)!);

    private static IEnumerable<string> KindFiles =>
        assetBundlePath.Values.Select(kind => kind.Name).OfType<string>().Distinct().Select(FileNameOf);

    public Bundle? GetAssetBundle(ASSET_BUNDLES kind) => BundleNameOf(kind) is { } name ? GetAssetBundle(name) : null;

    /// <summary>Null when the bundle, or the manifest, has not been downloaded.</summary>
    public Bundle? GetAssetBundle(string bundleName)
    {
        var fileName = FileNameOf(bundleName);
        if (FindOpen(fileName) is not { } bundle)
        {
            if (LoadManifest() == null)
            {
                DebugLogger.LogWarning("No AssetBundleManifest.");
                return null;
            }
            bundle = Open(fileName);
        }

        if (bundle != null)
            OpenDependencies(fileName);
        return bundle;
    }

    /// <summary>Call it when a file was replaced: the next load reads the new one. What was taken from the old one stays usable.</summary>
    public void ResetLoadedBundles(string fileName)
    {
        if (loadedAssetBundles.Remove(fileName, out var bundle))
            bundle.Unload(withAssets: false);
        if (fileName == ManifestFile)
        {
            // A new manifest may name other dependencies.
            assetBundleManifest = null;
            bundleDependencies.Clear();
        }
    }

    /// <summary>Closes every bundle, together with what was taken from it.</summary>
    public void ReleaseAssetBundle()
    {
        foreach (var bundle in loadedAssetBundles.Values)
            bundle.Unload(withAssets: true);
        loadedAssetBundles.Clear();
        assetBundleManifest = null;
        bundleDependencies.Clear();
    }

    /// <summary>Opens the bundle of every kind, one after another, off the main thread.</summary>
    public IEnumerator LoadAssetBundlesAsync()
    {
        foreach (var fileName in KindFiles.Where(fileName => FindOpen(fileName) == null))
        {
            var load = Bundle.OpenInBackground(StoredPathOf(fileName));
            yield return load;

            DebugLogger.Log((load.Bundle == null ? "ERROR:" : "Loaded:") + fileName);
            if (FindOpen(fileName) != null)
                load.Bundle?.Unload(withAssets: false);
            else if (load.Bundle != null)
                loadedAssetBundles[fileName] = load.Bundle;
        }
    }

    protected override void OnCreated()
    {
        KeepAcrossScenes();
        Assets.OnMiss = OpenRemainingBundles;
        ListenToDownloads();
        imageCache.CheckImageFiles();
    }

    protected override void OnDestroyed() => StopListeningToDownloads();

    private Bundle? FindOpen(string fileName) => loadedAssetBundles.GetValueOrDefault(fileName) is { IsOpen: true } bundle ? bundle : null;

    /// <summary>Opens one file, without its dependencies.</summary>
    private Bundle? Open(string fileName)
    {
        if (FindOpen(fileName) is { } open)
            return open;

        var path = StoredPathOf(fileName);
        return File.Exists(path) && Bundle.Open(path) is { } bundle ? loadedAssetBundles[fileName] = bundle : null;
    }

    /// <summary>
    /// Opens what the file needs, one level deep. A file first opened as another's dependency has not had its own opened yet, so that
    /// is decided by what was opened for it, not by whether it is open; and a dependency that was replaced since is opened anew.
    /// </summary>
    private void OpenDependencies(string fileName)
    {
        if (!bundleDependencies.TryGetValue(fileName, out var dependencies))
        {
            dependencies = LoadManifest()?.GetValueOrDefault(fileName) ?? [];
            if (dependencies.Length == 0)
                return;
            bundleDependencies[fileName] = dependencies;
            foreach (var dependency in dependencies)
                DebugLogger.Log($"{fileName} <<< {dependency}");
        }

        foreach (var dependency in dependencies)
            Open(dependency);
    }

    /// <summary>Each line reads "a.bundle: b.bundle c.bundle".</summary>
    private Dictionary<string, string[]>? LoadManifest() => assetBundleManifest ??= Open(ManifestFile)?.Load<TextAsset>(ManifestAsset)?.Text
        .Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .Select(line => line.Split([':', ' '], StringSplitOptions.RemoveEmptyEntries))
        .ToDictionary(files => files[0], files => files[1..]);

    // The manifest knows the names that templates mention, but not those that code puts together.
    private bool OpenRemainingBundles()
    {
        var openedAny = false;
        foreach (var fileName in LoadManifest()?.Keys.AsEnumerable() ?? [])
            openedAny |= FindOpen(fileName) == null && Open(fileName) != null;
        return openedAny;
    }
}
