/*
 * Supplies the clear-count event's requests, records and labels to the base window, which drives
 * them: Initialize sends ReadRequest, Take stores both records, then Opened and
 * InitializeEventInfo run. After a successful give, MarkReceived updates the stored record, so the
 * window needs no second read.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>The emoticon for clearing stages: the clears so far against the goal, and the button that asks for the emoticon.</summary>
public sealed class EmoticonEventLayer : EmoticonWindow
{
    public EmoticonEvent? emoticonEvent { get; private set; }

    public UserEmoticon? userEmoticon { get; private set; }

    /// <summary>
    /// Count and Goal both fall back to 0 without records, and 0 &gt;= 0 would pass as reached; the
    /// base therefore works out receivable only after Take has returned true.
    /// </summary>
    public override int Count => userEmoticon?.clearCnt ?? 0;

    public override int Goal => emoticonEvent?.emoticonGoal ?? 0;

    public override bool Received => userEmoticon?.received ?? false;

    protected override string ButtonPath => "Bottom/ReceiveButton";

    protected override string ErrorText => "ApiError emoticonEvent";

    protected override string GiveErrorText => "ApiError GiveEmoticon";

    protected override ApiRequest ReadRequest() => EventsRequests.GetEmoticonEvent();

    protected override ApiRequest GiveRequest() => EventsRequests.GiveEmoticon();

    protected override bool Take(Result reply)
    {
        (emoticonEvent, userEmoticon) = (reply.Events().emoticonEvent, reply.Events().userEmoticon);
        return emoticonEvent != null && userEmoticon != null;
    }

    protected override void Opened() => VelmarPixelManager.instance.SendViewContentEvent("EmoticonEvent", "2022ChuseokEmoticon");

    /// <summary>
    /// The record cannot be null here: the base calls this after a give, which needs receivable,
    /// and that is set only once Take has succeeded.
    /// </summary>
    protected override void MarkReceived() => userEmoticon!.received = true;

    public override void InitializeEventInfo()
    {
        if (emoticonEvent == null || userEmoticon == null)
            return;

        SetText("Top/Period/Time", Period(emoticonEvent));
        SetText("Top/Desc", Localization.Format("Text.EmoticonEvent.Title.Desc1", Goal));
        SetText("Top/Desc2", Localization.Format("Text.EmoticonEvent.Title.Desc2", TitleOf(emoticonEvent.emoticonTitle)));
        SetText("Bottom/Board/Count", $"{Count}/{Goal}");
        // 3 clears of 10 fill 0.3; a goal of 0 leaves the gauge empty instead of dividing by zero.
        Find<Sprite>("Bottom/Board/GaugeObj/Gauge/Fill")?.FillAmount = Goal > 0 ? (float)Count / Goal : 0;
        SetText("Bottom/Desc", Localization.Get("Text.EmoticonEvent.Info.Desc2"));
        Find("Bottom/Board/GaugeObj/ClearEffect")?.SetActive(Count >= Goal);
        DrawButton();
    }
}
