namespace Pimbel;

/// <summary>Remembers the period of the anniversary's look and sound, so that they apply before the server has answered.</summary>
public sealed class AnniversaryAssetEvent
{
    private const string cachedEventDataKey = "AnniversaryAssetEvent";

    private Event? eventInfo;
    private bool cachedDataLoaded;
    private bool _firstUpdatedEventInfo;

    public static AnniversaryAssetEvent instance => field ??= new AnniversaryAssetEvent();

    /// <summary>Whether the server has told us about the event in this run.</summary>
    public bool firstUpdatedEventInfo => _firstUpdatedEventInfo;

    public bool active
    {
        get
        {
            if (!cachedDataLoaded)
                (eventInfo, cachedDataLoaded) = (PrefsUtils.GetObject<Event>(cachedEventDataKey), true);

            var now = PimbelUtils.DateTimeToJavaTimestamp(Clock.UtcNow);
            return eventInfo != null && eventInfo.begin < now && now < eventInfo.end;
        }
    }

    public void SetEventData(Event? e)
    {
        (eventInfo, cachedDataLoaded) = (e, true);
        if (e == null)
            Prefs.DeleteKey(cachedEventDataKey);
        else
            PrefsUtils.SetObject(cachedEventDataKey, e);

        SoundManager.instance.UnloadAudioClip();
        _firstUpdatedEventInfo = true;
    }
}
