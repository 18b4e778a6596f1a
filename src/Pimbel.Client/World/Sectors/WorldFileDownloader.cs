/*
 * Fetches the backgrounds a sector lacks, one after another, while the curtain and its status
 * message show. LoadSector builds the list and starts the first download; each success advances
 * aIndex and starts the next, so the list is done when aIndex reaches its end. A failure is
 * retried or ends in a popup whose closing reloads the lobby. The list and index belong to the
 * current flight, and LoadSector resets both.
 */
namespace Pimbel;

/// <summary>The flight between sectors: a curtain, behind which the sector's missing backgrounds are fetched one by one.</summary>
public sealed partial class WorldFileDownloader : Component
{
    private const int RetriesPerFile = 3;
    private const string WrongSizeText = "자료를 받는 중 오류가 발생했어요.\n다시 시도해주세요.";
    private const string NetworkErrorText = "네트워크 에러가 발생했습니다.\n네트워크 상태를 확인해 주세요.";

    private readonly List<AssetBundleInfo> assetBundles = [];
    private int aIndex;
    private float currentProgress;

    private bool downloading => aIndex < assetBundles.Count;

    private static AssetBundleManager Bundles => AssetBundleManager.instance;

    /// <summary>A world that the server lists no file for counts as present.</summary>
    public static bool HasBundleFileForSector(int sector) => WorldsOf(sector).All(world =>
        ListedFile(world) is not { } file || Bundles.IsExistsWorldBackgroundAssetBundleFile(world, file.checksum));

    /// <summary>Raises the curtain and fetches. The routine ends when every file is there, and never after a failure.</summary>
    public Routine LoadSector(int sector)
    {
        SceneManager.instance.SetTouchActivate(false);
        assetBundles.Clear();
        // Worlds that borrow the same background yield the same bundle name, which must be fetched
        // only once.
        assetBundles.AddRange(WorldsOf(sector).Select(MissingFile).OfType<AssetBundleInfo>().DistinctBy(file => file.bundleName));
        aIndex = 0;

        // Stops the message and waiting routines of an earlier flight before new ones start.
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

    private static IEnumerable<int> WorldsOf(int sector)
    {
        var range = WorldSector.GetWorldRange(sector);
        // A sector past the last world gives an empty list: with 25 worlds, sector 4 runs from 31
        // to 25, a count of -5 that becomes 0.
        return Enumerable.Range(range[0], Math.Max(0, range[1] - range[0] + 1));
    }

    private static AssetBundleInfo? ListedFile(int world) =>
        SharedData.instance.assetBundleWorlds?.Find(file => file.bundleName == $"{world}");

    private static AssetBundleInfo? MissingFile(int world)
    {
        // A world may borrow the background of another.
        var borrowed = Bundles.GetAlterWorldData(world);
        var source = borrowed?.stage ?? world;
        return ListedFile(source) is { } file && !Bundles.IsExistsWorldBackgroundAssetBundleFile(source, file.checksum)
            ? new AssetBundleInfo { bundleName = $"_world_{source}", checksum = borrowed?.checksum ?? file.checksum }
            : null;
    }

    private static void Unload(AssetBundleInfo file) => Bundles.ResetLoadedBundles(AssetBundleManager.FileNameOf(file.bundleName!));

    private static void ReloadLobby()
    {
        SharedData.instance.skipIntroAnimation = true;
        SceneManager.instance.GoToScene(Constant.SCENE_NAME_WORLD);
    }

    private void Download(int retry)
    {
        // Ends the chain once the last file is done, and also when a callback arrives after the
        // curtain was destroyed.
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
        // Moving on only here leaves downloading true after a failure, which keeps the flight from
        // counting as finished.
        aIndex++;
        Download(RetriesPerFile);
    }

    private void OnFailed(Exception? error, int retry)
    {
        // A wrong size is not retried. Other errors are, so 3 retries allow four attempts per
        // file, and a success gives the next file the full number again.
        var hasWrongSize = error is FileDownloadWrongFileSizeException;
        if (!hasWrongSize && retry > 0)
            Download(retry - 1);
        else
            StartRoutine(GiveUp(hasWrongSize ? WrongSizeText : NetworkErrorText));
    }

    private IEnumerator GiveUp(string message)
    {
        yield return Wait.While(() => SceneManager.instance.onPlayAnim);

        // The curtain hangs above every layer, and must now make way for one.
        GetComponent<Panel>().SortingLayer = PopupManager.CoveredLayers;
        SceneManager.instance.ShowGeneralPopup(Localization.Get(message))?.OnClose += ReloadLobby;
    }
}
