/*
 * Takes an accepted login through two rounds of downloads and on to the lobby. CheckAssetUpdate
 * fetches the data bundle and manifest if the data has expired, then CheckAssetUpdate2 asks again
 * what has expired, lets WarnAboutSize stop for a popup, and downloads the rest. LoadNoticeImage
 * then starts the picture fetches and moves on without waiting for them; their answers meet in two
 * counters.
 */
using Pimbel.Vendors;

namespace Pimbel;

// From the login to the lobby: bringing the bundles up to date, and fetching the notices' pictures.
public sealed partial class IntroManager
{
    public const string DataWarning = "3G/LTE 사용 시 데이터 요금이 발생할\n수 있어요. (Wifi를 통한 다운로드 권장)";

    private const long LargestUnaskedDownload = 1024 * 1024;
    /// <summary>
    /// Returned when there is no current activity; being below the limit in WarnAboutSize, it skips
    /// the check of free space.
    /// </summary>
    private const long UnknownSpace = -1;
    private const float WorldEnterDelay = 1;

    private readonly Dictionary<string, Picture> noticeImage = [];
    /// <summary>
    /// Total less loaded is the number of answers still due: a picture kept raises the loaded
    /// count, and a failed one lowers the total.
    /// </summary>
    private int noticeTotalCount;
    private int noticeLoadCount;

    private static long GetDiskSpace() => HostActivity.Current?.GetDiskSpace() ?? UnknownSpace;

    private static IEnumerator DelayWorldEnter()
    {
        yield return Wait.Seconds(WorldEnterDelay);

        var splashPlayedIt = Constant.introMovieExist;
        if (!splashPlayedIt && MovieManager.ExistMovie(MovieType.INTRO) && MovieManager.ExistMovie(MovieType.INTRO_MUTE))
            MovieManager.PlayMovie(MovieType.INTRO, Color.White, MovieControlMode.CancelOnInput);
        Scene.GoToScene(Constant.SCENE_NAME_WORLD);
    }

    /// <summary>The tables and the manifest come first, because they say which backgrounds are needed.</summary>
    private void CheckAssetUpdate()
    {
        HideProgress();
        AssetBundleManager.instance.GetExpiredAssetBundleInfos(expired =>
        {
            // An expired manifest alone does not start this round; it is left to the second one,
            // which takes whatever has expired.
            if (expired.Find(info => info.bundleName == ResourceDownloadLayer.DataBundle) is not { } data)
            {
                CheckAssetUpdate2(confirmed: false);
                return;
            }

            var manifest = expired.Where(info => info.bundleName == ResourceDownloadLayer.ManifestBundle);
            resourceDownloadLayer.StartDownload([data, .. manifest], () => CheckAssetUpdate2(confirmed: false));
        });
    }

    private void CheckAssetUpdate2(bool confirmed) => AssetBundleManager.instance.GetExpiredAssetBundleInfos(expired =>
    {
        // The checksum is used as the bundle's size in bytes. A confirmed call skips the whole
        // check, free space included, or the question would come up again.
        if (!confirmed && WarnAboutSize(expired.Sum(info => (double)info.checksum)))
            return;

        // These join after the size was summed, so they are not part of the figure the player is
        // shown. The user is not null here, because OnLoggedIn turns back without one.
        expired.AddRange(AssetBundleManager.instance.MissingWorldBundles(WorldSector.GetSector(PimbelUtils.User!.activeWorld)));
        foreach (var info in expired)
            AssetBundleManager.instance.ResetLoadedBundles(AssetBundleManager.FileNameOf(info.bundleName!));
        resourceDownloadLayer.StartDownload(expired, LoadNoticeImage);
    });

    /// <summary>True when a popup has taken over.</summary>
    private bool WarnAboutSize(double bytes)
    {
        if (GetDiskSpace() is > 1 and var free && free < bytes)
        {
            Scene.ShowGeneralPopup(Localization.Get("저장공간 용량을 확인해주세요."), Restart);
            return true;
        }

        // Exactly 1,048,576 bytes still go unasked; one byte more brings up the question.
        if (bytes <= LargestUnaskedDownload)
            return false;

        Scene.ShowConfirmPopup(Localization.Get(DataWarning), () => CheckAssetUpdate2(confirmed: true), QuitWithoutDownload)
            ?.SetTitle("Text.Popup.Download", "download")
            .SetSecondText(Localization.Format("Text.Popup.DownloadSize", Megabytes(bytes)));
        return true;
    }

    /// <summary>The player said no to the download, and the game cannot start without it: it says so before it closes.</summary>
    private static void QuitWithoutDownload() => Scene.ShowGeneralPopup(Localization.Get("Text.Intro.DownloadDeclined"), Device.Quit);

    /// <summary>
    /// One decimal at most, and none when it is zero: 1,572,864 bytes give "1.5 MB" and 5,242,880
    /// give "5 MB".
    /// </summary>
    private static string Megabytes(double bytes) => $"{Math.Max(0.1, bytes / (1024 * 1024)):0.#} MB";

    private void LoadNoticeImage()
    {
        ShowProgress(NowLoading);

        var shared = SharedData.instance;
        var banners = (shared.bannerNotices ?? []).SelectMany(banner => new[] { banner.titleTextureName, banner.contentTextureName });
        List<string?> names = [.. banners, .. shared.fullNotices ?? []];
        // The whole number is added before any fetch, because an address that is none is answered
        // at once and the counts could otherwise meet too early.
        noticeTotalCount += names.Count;
        names.ForEach(LoadWebImage);

        GotoWorldScene();
    }

    /// <summary>The answer may come when this scene is long gone.</summary>
    private void LoadWebImage(string? noticeName) => WebFile.Fetch(PimbelUtils.GetLocalizeTextureName(noticeName ?? ""), bytes =>
    {
        DebugLogger.LogFormat("--- IntroObject LoadWebImage : {0}, {1}", noticeName, bytes?.Length ?? 0);
        if (bytes != null && Picture.FromEncoded(noticeName!, bytes) is { } picture && noticeImage.TryAdd(noticeName!, picture))
            noticeLoadCount++;
        else
            noticeTotalCount--;

        // Of three names with one failure, the total falls to 2 and the second picture kept makes
        // them equal. If all fail, 0 equals 0 and an empty set is handed over. A repeated name
        // counts as a failure, since TryAdd refuses it.
        if (noticeTotalCount == noticeLoadCount)
            SharedData.instance.NoticePicturesFetched(noticeImage);
    });

    private void GotoWorldScene()
    {
        Scene.SetIsNotProcessLogin();
        StartRoutine(DelayWorldEnter());
    }
}
