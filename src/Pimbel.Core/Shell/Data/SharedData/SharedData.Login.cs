namespace Pimbel;

// What start-up and login learn about the device, the service and the player.
public sealed partial class SharedData
{
    public string? deviceCountry;
    public string? deviceLanguage;

    /// <summary>The build runs against the store-review server.</summary>
    public bool appInReview;

    // What the content server holds.
    public List<AssetBundleInfo>? assetBundleInfos;
    public List<AssetBundleInfo>? assetBundleWorlds;
    public string? introMovieVersion;

    public List<Event>? events;
    public bool todayFirstLogin;

    // Notices; the addresses go with the keys index by index, and the pictures are kept by address.
    public List<EventNoticeBanner>? bannerNotices;
    public List<string>? fullNotices;
    public List<string>? fullNoticeUrl;
    public Dictionary<string, Picture>? noticeImage;

    /// <summary>Messenger friends invited since the game last came to the front.</summary>
    public List<string> velmarInvited = [];

    /// <summary>The server's time at the last world reply.</summary>
    public long currentMillis;

    public string? assetBundleDownloadUrlBase => SdkManager.instance.bundleCdnAddress;

    /// <summary>The service is the Korean one, whatever language the texts are shown in.</summary>
    public void ServeKorea() => (deviceCountry, deviceLanguage) = ("KR", "ko");

    /// <summary>The publisher's service has said whether this build runs against the store-review server.</summary>
    public void ServiceStarted(bool inReview) => appInReview = inReview;

    /// <summary>The intro has fetched every notice's picture that it could.</summary>
    public void NoticePicturesFetched(Dictionary<string, Picture> pictures) => noticeImage = pictures;

    /// <summary>The notices' pictures, kept by address; empty until the intro has fetched them.</summary>
    public Dictionary<string, Picture> KeptNoticePictures => noticeImage ??= [];

    /// <summary>The player has closed the banner notices: they are not shown again in this session.</summary>
    public void BannerNoticesClosed() => bannerNotices = null;

    /// <summary>The player has closed the full notices: they are not shown again in this session.</summary>
    public void FullNoticesClosed() => (fullNotices, fullNoticeUrl) = (null, null);
}
