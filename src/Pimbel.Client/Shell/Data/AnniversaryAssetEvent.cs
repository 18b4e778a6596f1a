namespace Pimbel;

/// <summary>Remembers the period of the anniversary's look and sound, so that they apply before the server has answered.</summary>
public sealed class AnniversaryAssetEvent
{
    private const string cachedEventDataKey = "AnniversaryAssetEvent";

    private Event? eventInfo = PrefsUtils.GetObject<Event>(cachedEventDataKey);

    public static AnniversaryAssetEvent instance => field ??= new AnniversaryAssetEvent();

    /// <summary>Whether the server has told us about the event in this run.</summary>
    public bool firstUpdatedEventInfo { get; private set; }

    public bool active
    {
        get
        {
            var now = PimbelUtils.DateTimeToJavaTimestamp(Clock.UtcNow);
            return eventInfo != null && eventInfo.begin < now && now < eventInfo.end;
        }
    }

    public void SetEventData(Event? e)
    {
        eventInfo = e;
        if (e == null)
            Prefs.DeleteKey(cachedEventDataKey);
        else
            PrefsUtils.SetObject(cachedEventDataKey, e);

        SoundManager.instance.UnloadAudioClip();
        firstUpdatedEventInfo = true;
    }
}
