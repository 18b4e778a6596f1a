/*
 * Fills the heart window for the emoticon shared with two apps. Take keeps the event and user
 * records that the counts, texts and store links are read from, and the base classes decide when
 * to read, draw and give. A successful give marks the user record and the lobby icon's preference
 * record, after which the base redraws the button.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>The emoticon shared with two other apps: hearts sent during the event against the goal, and a store link to each app.</summary>
public sealed class ExternalLinkedEmoticonEventLayer : HeartEmoticonWindow<ExternalLinkedEmoticonEventIcon>
{
    public const string NewIconPrefsKey = "externalLinkedEmoticonEventNewIcon";

    public ExternalLinkedEmoticonEvent? externalLinkedEmoticonEvent { get; private set; }

    public UserEventEmoticon? userExternalLinkedEmoticon { get; private set; }

    public override int Count => userExternalLinkedEmoticon?.heartCnt ?? 0;

    public override int Goal => externalLinkedEmoticonEvent?.goal ?? 0;

    public override bool Received => userExternalLinkedEmoticon?.received ?? false;

    protected override string NewIconKey => NewIconPrefsKey;

    protected override string ErrorText => "ApiError new year EmoticonEvent";

    protected override ApiRequest ReadRequest() => EventsRequests.GetExternalLinkedEmoticonEvent();

    protected override ApiRequest GiveRequest() => EventsRequests.GiveExternalLinkedEmoticonEvent();

    protected override bool Take(Result reply)
    {
        (externalLinkedEmoticonEvent, userExternalLinkedEmoticon) = (reply.Events().externalLinkedEmoticonEvent, reply.Events().userExternalLinkedEmoticon);
        // Both fields are already overwritten when this is judged; with either one missing, the
        // false result makes the base log the error and treat the reply as empty, so
        // InitializeEventInfo is not reached.
        return externalLinkedEmoticonEvent != null && userExternalLinkedEmoticon != null;
    }

    protected override void MarkReceived()
    {
        userExternalLinkedEmoticon!.received = true;
        // Only the base call writes the lobby icon's record, so an override that left it out would
        // mark the emoticon received in this window alone.
        base.MarkReceived();
    }

    public override void InitializeEventInfo()
    {
        if (externalLinkedEmoticonEvent is not { } e || userExternalLinkedEmoticon == null)
            return;

        // The localized name where the table has one, else the server's own text; both description
        // lines below use it.
        var title = TitleOf(e.yearEndTitle);
        SetText("Top/Time", Period(e));
        SetText("Contents/Board/Title", Localization.Get("Text.ExternalLinkedEmoticonEvent.Popup.Title1"));
        SetText("Contents/Board/Desc", Localization.Format("Text.ExternalLinkedEmoticonEvent.Popup.Desc1", Goal, title));
        SetText("Contents/Board/Desc2", Localization.Format("Text.ExternalLinkedEmoticonEvent.Popup.Desc2", title));
        SetText("Contents/Board2/Title", Localization.Get("Text.ExternalLinkedEmoticonEvent.Popup.Title2"));
        SetText("Contents/Board2/Desc", Localization.Get("Text.ExternalLinkedEmoticonEvent.Popup.Desc3"));
        SetText("Contents/Caution/Desc2", Localization.Get("Text.ExternalLinkedEmoticonEvent.Info.Desc1"));
        // Comes after the records are checked, since it reads Count, Goal and Received and also
        // draws the button through DrawButton.
        DrawGauge();
    }

    /// <summary>
    /// Before the event is loaded the address is null, and Open then does nothing; the same holds
    /// for the second app.
    /// </summary>
    public void OpenLinkedAppA() => EmoticonLinks.Open(externalLinkedEmoticonEvent?.googleUrlA);

    public void OpenLinkedAppB() => EmoticonLinks.Open(externalLinkedEmoticonEvent?.googleUrlB);
}
