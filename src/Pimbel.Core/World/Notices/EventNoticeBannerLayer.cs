/*
 * Fetches the pictures of the shared banner notices, then builds one item for each notice whose
 * two pictures were found. Initialize shows the layer at once with its loading sign, and the
 * routine CheckHasBanner fills the table when the fetches are over. From then on the items report
 * to ChangeBannerStatus, which keeps at most one of them open. BannerClose empties the shared
 * picture cache, so a later showing has to fetch again.
 */
namespace Pimbel;

/// <summary>A list of banners, each of which unfolds a larger picture.</summary>
public sealed class EventNoticeBannerLayer : WorldPopupLayer
{
    private const string DefaultTitle = "event_banner_title_default";
    private const string DefaultContents = "event_banner_contents_default";

    private readonly List<EventNoticeBannerItem> bannerNoticeItemList = [];

    // Bound by the template.
    private SceneObject loading = null!;
    private Table bannerTable = null!;

    private List<EventNoticeBanner> bannerNotices = [];

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Show();
        GetEventList();
    }

    public void GetEventList()
    {
        bannerNotices = [.. (SharedData.instance.bannerNotices ?? []).OrderBy(banner => banner.orderId)];
        StartRoutine(CheckHasBanner());
    }

    /// <summary>Unfolds the banner at that place, unless it was open, and folds all the others.</summary>
    public void ChangeBannerStatus(int position)
    {
        foreach (var (index, item) in bannerNoticeItemList.Index())
        {
            if (index == position && !item.bannerActive)
                item.ShowLargeBanner();
            else
                item.HideLargeBanner();
        }
    }

    public void BannerClose()
    {
        SharedData.instance.BannerNoticesClosed();
        SharedData.instance.menu?.UpdateNoticeButtons();
        NoticePictures.Cache.Clear();
        Close();
    }

    private IEnumerator CheckHasBanner()
    {
        List<Routine> fetches = [];
        foreach (var banner in bannerNotices)
        {
            fetches.Add(StartRoutine(NoticePictures.LoadWebImage(banner.titleTextureName, DefaultTitle)));
            fetches.Add(StartRoutine(NoticePictures.LoadWebImage(banner.contentTextureName, DefaultContents)));
        }

        // All the fetches are already running side by side, so waiting for them in turn takes
        // about as long as the slowest one.
        foreach (var fetch in fetches)
            yield return fetch;
        AttachEventNoticeBannerItem();
    }

    private void AttachEventNoticeBannerItem()
    {
        foreach (var banner in bannerNotices)
            AddItem(banner.titleTextureName, banner.contentTextureName);
        if (bannerNotices.Count > 0)
            AddItem(DefaultTitle, DefaultContents);

        bannerNoticeItemList.FirstOrDefault()?.ShowLargeBanner();
        bannerTable.Reposition();
        loading.SetActive(false);
    }

    private void AddItem(string? titleAddress, string? contentsAddress)
    {
        // Find gives null for an address that was never cached, for example because the server did
        // not answer; such a banner is left out.
        if (NoticePictures.Find(titleAddress) is not { } title || NoticePictures.Find(contentsAddress) is not { } contents)
            return;

        var template = AssetBundleManager.instance.LoadFrom<Template>(Constant.ASSET_BUNDLE_NAME_NOTICE, nameof(EventNoticeBannerItem));
        if (template?.Instantiate(bannerTable.Object).FindComponent<EventNoticeBannerItem>() is not { } item)
            return;

        // The place is the number of items made so far, not the notice's index, because
        // ChangeBannerStatus compares it with the item's index in the list. If the second of three
        // notices is left out, the third gets place 1.
        item.Init(bannerNoticeItemList.Count, title, contents, this);
        bannerNoticeItemList.Add(item);
    }
}
