/*
 * Works through the shared list of notices as a queue whose first entry is the one on screen.
 * Closing by any route ends in FullSizeClose, which removes that entry and shows the next; the
 * layer itself goes away when the list is empty. The removals change the lists in SharedData, so a
 * notice once closed is gone from there too.
 */
namespace Pimbel;

/// <summary>The full-size notices, one after another. Parameter: true shows even those that were hidden for today.</summary>
public sealed class EventNoticeFullLayer : WorldPopupLayer
{
    private const string DefaultPicture = "event_full_default";

    // Bound by the template.
    private TextureWidget noticeTexture = null!;
    private SceneObject loading = null!;

    private bool showAll;
    private string? currentNoticeUrl;

    public enum CloseType
    {
        Show = 0,
        DontShow = 1,
    }

    public override bool Closeable => true;

    private static List<string> Notices => SharedData.instance.fullNotices ?? [];

    /// <summary>They go with the notices index by index, though the list may be shorter.</summary>
    private static List<string> Links => SharedData.instance.fullNoticeUrl ?? [];

    public override void Initialize(object?[]? param)
    {
        // True just for an array of exactly one element that is the boolean true; null, an empty
        // array or a longer one gives false.
        showAll = param is [true];
        base.Initialize(param);
        Get("DontShow").SetActive(!showAll);
        Show();
        GetEventList();
    }

    public void GetEventList()
    {
        ArrangeEventNoticeFullSize();
        AttachEventNoticeFullSizeItem();
    }

    public override void CloseByButton() => NormalClose();

    public override void Close() => NormalClose();

    public void NormalClose() => FullSizeClose(CloseType.Show);

    public void DontShowClose() => FullSizeClose(CloseType.DontShow);

    public void OnClickDontShowCheckbox() => DontShowClose();

    public void OnClickImage()
    {
        if (!string.IsNullOrEmpty(currentNoticeUrl))
            Device.OpenUrl(currentNoticeUrl);
    }

    /// <summary>
    /// Removes the notice together with its link, since the two lists are matched by index and
    /// later links would otherwise slide to the wrong notice.
    /// </summary>
    private static void Forget(int index)
    {
        Notices.RemoveAt(index);
        if (index < Links.Count)
            Links.RemoveAt(index);
    }

    private void ArrangeEventNoticeFullSize()
    {
        Get("EmptyLabel").SetActive(Notices.Count == 0);
        // Runs from the end, because removing an entry shifts those after it and would make a
        // forward loop skip one.
        for (int index = Notices.Count - 1; index >= 0 && !showAll; index--)
        {
            if (PimbelUtils.IsDontShowNotice(Notices[index]))
                Forget(index);
        }
    }

    private void AttachEventNoticeFullSizeItem()
    {
        // The last notice's picture may still be on its way.
        StopRoutine(nameof(ShowPicture));
        if (Notices is [var first, ..])
        {
            currentNoticeUrl = Links.FirstOrDefault();
            StartRoutine(ShowPicture(first));
            return;
        }

        SharedData.instance.FullNoticesClosed();
        SharedData.instance.menu?.UpdateNoticeButtons();
        // Calls the base method, since this class's own Close leads back here and would recurse
        // without end on an empty list.
        base.Close();
    }

    private IEnumerator ShowPicture(string address)
    {
        loading.SetActive(true);
        noticeTexture.SetActive(false);
        yield return NoticePictures.LoadWebImage(address, DefaultPicture);

        // Nothing is cached when the server did not answer, so the default picture is taken
        // directly here.
        noticeTexture.Picture = NoticePictures.Find(address) ?? NoticePictures.Default(DefaultPicture);
        noticeTexture.SetActive(true);
        loading.SetActive(false);
    }

    private void FullSizeClose(CloseType closeType)
    {
        if (Notices is [var first, ..])
        {
            if (closeType == CloseType.DontShow)
                PimbelUtils.SetDontShowNotice(first);
            Forget(0);
        }

        AttachEventNoticeFullSizeItem();
    }
}
