namespace Pimbel;

/// <summary>Copies what the world reply says of the events that no event's folder reads into the session.</summary>
internal static class EventReplyBook
{
    public static void Take(Result result)
    {
        var shared = SharedData.instance;
        shared.starEventRemainTime = result.Events().stageSpecialEventGiftsRemainTime;
        shared.globalWorldFallingEffectType = result.Events().particleEvent;
        AnniversaryAssetEvent.instance.SetEventData(result.Events().assetEvent);
    }
}
