namespace Pimbel;

/// <summary>The flight between sectors: a curtain, behind which the sector's missing backgrounds are fetched one by one.</summary>
public sealed partial class WorldFileDownloader : Component
{
    private const int RetriesPerFile = 3;

    private readonly List<AssetBundleInfo> assetBundles = [];
    private int aIndex;
    private float currentProgress;

    private bool downloading => aIndex < assetBundles.Count;

    private static AssetBundleManager Bundles => AssetBundleManager.instance;

    /// <summary>A world that the server lists no file for counts as present.</summary>
    public static bool HasBundleFileForSector(int sector) => WorldSector.WorldsOf(sector).All(world =>
        AssetBundleManager.ListedWorldBundle(world) is not { } file
        || Bundles.IsExistsWorldBackgroundAssetBundleFile(world, file.checksum));

    /// <summary>Raises the curtain and fetches. The routine ends when every file is there, and never after a failure.</summary>
    public Routine LoadSector(int sector)
    {
        downloadHold?.End();
        downloadHold = TouchGate.Hold("the sector's download");
        assetBundles.Clear();
        assetBundles.AddRange(Bundles.MissingWorldBundles(sector));
        aIndex = 0;

        StopAllRoutines();
        SetActive(true);
        progress.SetActive(downloading);
        assetBundles.ForEach(Unload);
        Download(RetriesPerFile);

        SoundManager.instance.PlayBGM("se_airplane_fly");
        downloadStatus = DownloadStatus.Initializing;
        StartRoutine(StatusMessage());
        return StartRoutine(cLoadSector());
    }

    private static void Unload(AssetBundleInfo file) => Bundles.ResetLoadedBundles(AssetBundleManager.FileNameOf(file.bundleName!));

    private static void ReloadLobby()
    {
        SharedData.instance.RestartQuietly();
        SceneManager.instance.GoToScene(Constant.SCENE_NAME_WORLD);
    }

    private void Download(int retry)
    {
        if (!downloading || IsDestroyed)
            return;

        var file = assetBundles[aIndex];
        currentProgress = 1;
        Bundles.DownloadAssetBundle(
            useGzip: true, file, share => currentProgress = share, _ => OnFetched(file), error => OnFailed(error, retry));
    }

    private void OnFetched(AssetBundleInfo file)
    {
        Unload(file);
        aIndex++;
        Download(RetriesPerFile);
    }

    private void OnFailed(Exception? error, int retry)
    {
        var hasWrongSize = error is FileDownloadWrongFileSizeException;
        if (!hasWrongSize && retry > 0)
            Download(retry - 1);
        else
            StartRoutine(GiveUp(hasWrongSize ? FileDownloader.WrongSizeText : FileDownloader.NetworkErrorText));
    }

    private IEnumerator GiveUp(string message)
    {
        yield return Wait.While(() => SceneManager.instance.onPlayAnim);

        // The curtain hangs above every layer, and must now make way for one.
        GetComponent<Panel>().SortingLayer = PopupManager.CoveredLayers;
        downloadHold?.End();
        SceneManager.instance.ShowGeneralPopup(Localization.Get(message))?.OnClose += ReloadLobby;
    }
}
