/*
 * Gives the shared Result typed fields for service data, with no logic of its own. A flag that is
 * false reads the same whether the server sent false or left the key out, and the lists stay null,
 * not empty, when absent. A key declared here is bound to its property and so no longer reaches
 * FeatureKeys; a feature's section that reads the same key would then come out without it.
 */
namespace Pimbel.Model;

// What replies say about the service check, the login, notices and the help desk.
public partial class Result
{
    public long lastNoticeTime { get; set; }
    public Event? marketReviewEvent { get; set; }
    public List<Event>? events { get; set; }
    public List<AssetBundleInfo>? assetBundleInfos { get; set; }
    public long currentMillis { get; set; }
    public bool updateRequired { get; set; }
    public bool updateRecommended { get; set; }
    public bool underMaintenance { get; set; }
    public string? maintenanceBegin { get; set; }
    public string? maintenanceEnd { get; set; }
    public bool todayFirstLogin { get; set; }
    public Event? tessikWebviewEvent { get; set; }
    public List<EventNoticeBanner>? bannerNotice { get; set; }
    public List<string>? fullNotice { get; set; }
    public List<string>? fullNoticeUrl { get; set; }
    public List<Goods>? giftPopup { get; set; }
    public bool appInReview { get; set; }
    public string? couponMsg { get; set; }
    public List<VelmarNoticeLayer.VelmarNotice>? textNotice { get; set; }
    public List<VelmarHelp>? helpsMap { get; set; }
    public int maxWorld { get; set; }
    public int groupWorld { get; set; }
    public bool textNoticeNew { get; set; }
    public bool toastOnRewarded { get; set; }
    public List<LocalPushManager.LocalPushInfo>? localPushes { get; set; }
    public string? introMovieVersion { get; set; }
    public List<AssetBundleInfo>? assetBundleWorlds { get; set; }
    public bool showReview { get; set; }
}
