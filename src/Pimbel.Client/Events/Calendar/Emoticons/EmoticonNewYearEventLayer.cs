/*
 * Fills the heart window with the year-end event's records, requests and texts. The base classes
 * read the event, store it through Take, write the lobby icon's record and call
 * InitializeEventInfo, which sets the labels and ends in DrawGauge for the gauge and button. The
 * event page's address comes from the same stored record.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>The year-end emoticon: hearts sent during the event against the goal, and the event's own page.</summary>
public sealed class EmoticonNewYearEventLayer : HeartEmoticonWindow<EmoticonNewYearEventIcon>
{
    /// <summary>
    /// The lobby icon's record is stored under this key; under another key the stored one is not
    /// found, and ShowsNew treats that as a first visit.
    /// </summary>
    public const string NewIconPrefsKey = "emoticonNewYearEventNewIcon";

    public YearEndEmoticonEvent? yearEndEmoticonEvent { get; private set; }

    public UserYearEndEmoticon? userYearEndEmoticon { get; private set; }

    public override int Count => userYearEndEmoticon?.heartCnt ?? 0;

    public override int Goal => yearEndEmoticonEvent?.goal ?? 0;

    public override bool Received => userYearEndEmoticon?.received ?? false;

    protected override string NewIconKey => NewIconPrefsKey;

    protected override string ErrorText => "ApiError new year EmoticonEvent";

    protected override ApiRequest ReadRequest() => EventsRequests.GetYearEndEmoticonEvent();

    protected override ApiRequest GiveRequest() => EventsRequests.GiveYearEndEmoticonEvent();

    protected override bool Take(Result reply)
    {
        (yearEndEmoticonEvent, userYearEndEmoticon) = (reply.Events().yearEndEmoticonEvent, reply.Events().userYearEndEmoticon);
        return yearEndEmoticonEvent != null && userYearEndEmoticon != null;
    }

    protected override void MarkReceived()
    {
        userYearEndEmoticon!.received = true;
        // The base call stores the received flag in the preferences; without it the lobby icon
        // would show "new" again on a later day.
        base.MarkReceived();
    }

    public override void InitializeEventInfo()
    {
        if (yearEndEmoticonEvent == null || userYearEndEmoticon == null)
            return;

        SetText("Top/Period/Time", Period(yearEndEmoticonEvent));
        SetText("Contents/Board/Banner/Title", Localization.Format("Text.EmoticonNewYearEvent.Popup.Title", TitleOf(yearEndEmoticonEvent.yearEndTitle)));
        SetText("Top/Desc", Localization.Get("Text.EmoticonNewYearEvent.Popup.Desc1"));
        // This label carries the full heart count, while DrawGauge stops at the goal: 120 hearts
        // of 100 read 120 here and 100 on the gauge.
        SetText("Bottom/Heart/Count", Count.ToString());
        SetText("Bottom/Caution/Desc2", Localization.Get("Text.EmoticonNewYearEvent.Info.Desc1"));
        DrawGauge();
    }

    public void OpenEventWebView() => EmoticonLinks.OpenInWebView(yearEndEmoticonEvent?.eventUrl);
}
