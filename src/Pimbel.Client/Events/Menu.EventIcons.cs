/*
 * Brings the menu's event icons into line with a world reply. PlaceEventIcons hands each event's
 * data to its own Update method, which passes a condition, or the event itself, to a shared helper
 * along with the icon's bundle and template. The icon fields go in by reference, so that the
 * helper can reuse an icon or put another in its place. The two tag methods change the "new" mark
 * between replies without placing anything.
 */
namespace Pimbel;

// The icons that the events bring with them. They join a grid while their event runs, placed by each world reply.
public sealed partial class Menu
{
    private TiffoRewardWorldIcon? tiffoIcon;
    private ExploreBurningWorldIcon? exploreBurningIcon;
    private CrownEventWorldIcon? crownEventWorldIcon;
    private EmoticonEventWorldIcon? emoticonEventWorldIcon;
    private EmoticonNewYearEventWorldIcon? emoticonNewYearEventWorldIcon;
    private ExternalLinkedEmoticonEventWorldIcon? externalLinkedEmoticonEventWorldIcon;

    public void UpdateTiffoRewardEvent(ArrivedStage2Event? e)
    {
        // The mark is read from LastReply and not from the event, so LastReply must already be the
        // reply being placed. Without one, the icon is unmarked.
        KeepWhile(e is { IsOK: true }, ref tiffoIcon, TiffoRewardWorldIcon.b1, TiffoRewardWorldIcon.templateName, LeftGrid)
            ?.Initialize(e, LastReply?.Events() is { isNewArrivedStage2: true });
        // The grid is laid out again even when no icon came back, since one may just have left it.
        RepositionGrid();
    }

    /// <summary>
    /// No event object comes with this one: a remaining time above 0 means that it runs, and 0 or
    /// less that it has no icon.
    /// </summary>
    public void UpdateExploreBurningEvent(bool isNew, long remainTime)
    {
        KeepWhile(remainTime > 0, ref exploreBurningIcon, ExploreBurningWorldIcon.b1, ExploreBurningWorldIcon.templateName, LeftGrid)
            ?.Initialize(isNew, remainTime);
        RepositionGrid();
    }

    public void UpdateCrownEvent(CrownEvent? e, bool isNew)
    {
        KeepWhile(e is { IsOK: true }, ref crownEventWorldIcon, CrownEventWorldIcon.b1, CrownEventWorldIcon.templateName, LeftGrid)
            ?.Initialize(e, isNew);
        RepositionGrid();
    }

    // The emoticon icons are never taken away: their own timers hide them.
    public void UpdateEmoticonEventWorldIcon(EmoticonEvent? e, bool isNew) =>
        ShowEmoticonIcon(e, isNew, ref emoticonEventWorldIcon, EmoticonEventWorldIcon.b1, EmoticonEventWorldIcon.templateName);

    public void UpdateEmoticonNewYearEventWorldIcon(YearEndEmoticonEvent? info, bool isNew) => ShowEmoticonIcon(
        info, isNew, ref emoticonNewYearEventWorldIcon, EmoticonNewYearEventWorldIcon.b1, EmoticonNewYearEventWorldIcon.templateName);

    public void UpdateExternalLinkedEmoticonEventWorldIcon(ExternalLinkedEmoticonEvent? info, bool isNew) => ShowEmoticonIcon(
        info,
        isNew,
        ref externalLinkedEmoticonEventWorldIcon,
        ExternalLinkedEmoticonEventWorldIcon.b1,
        ExternalLinkedEmoticonEventWorldIcon.templateName);

    /// <summary>
    /// Does nothing when no live icon exists; the mark then comes from the isNew argument of the
    /// next UpdateExploreBurningEvent.
    /// </summary>
    public void SetExploreBurningEventNewTag(bool isNew) => Alive(exploreBurningIcon)?.New(isNew);

    public void SetCrownEventNewTag(bool isNew) => Alive(crownEventWorldIcon)?.New(isNew);

    /// <summary>
    /// Events missing from the reply are passed on as null. For Tiffo and the crown, null fails the
    /// IsOK pattern, just as an event that is no longer valid does.
    /// </summary>
    internal void PlaceEventIcons(Result result)
    {
        UpdateTiffoRewardEvent(result.Events().arrivedStage2Event);
        UpdateExploreBurningEvent(result.Modes().explorerBurningNewMark, result.Modes().explorerBurningRemainingTime);
        UpdateEmoticonEventWorldIcon(result.Events().emoticonEvent, result.Events().emoticonNewIcon);
        UpdateEmoticonNewYearEventWorldIcon(result.Events().yearEndEmoticonEvent, result.Events().yearEndEmoticonNewIcon);
        UpdateExternalLinkedEmoticonEventWorldIcon(result.Events().externalLinkedEmoticonEvent, result.Events().externalLinkedEmoticonNewIcon);
        UpdateCrownEvent(result.Events().crownEvent, result.Events().crownEventNewIcon);
    }
}
