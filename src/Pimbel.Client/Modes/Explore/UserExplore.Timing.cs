namespace Pimbel;

// How an expedition's time and state are read on this device, between two replies.
public partial class UserExplore
{
    /// <summary>Raised by the slot tabs once a second while they count: the slot, and its whole seconds left.</summary>
    public event Action<ExploreSlotType, int>? onRemainTimeUpdated;

    private long RawRemainTime(ExploreSlotType slotType) => slotType switch
    {
        ExploreSlotType.Gold => goldRemainTime,
        ExploreSlotType.Silver => silverRemainTime,
        _ => bronzeRemainTime,
    };

    /// <summary>The raw time as the reply gave it: above 0 under way, 0 when the reward waits, below 0 idle.</summary>
    public long GetRawRemainTime(ExploreSlotType slotType) => RawRemainTime(slotType);

    /// <summary>Seconds left now by the real clock, never below 0 once under way; 0 and idle times read as they came.</summary>
    public float GetRemainTime(ExploreSlotType slotType) => RemainTimeAt(slotType, GameTime.RealNow);

    public float RemainTimeAt(ExploreSlotType slotType, float now)
    {
        var raw = RawRemainTime(slotType);
        return raw < 1 ? raw : MathF.Max(updateTime + raw - now, 0);
    }

    public int GetLucky(ExploreSlotType slotType) => slotType switch
    {
        ExploreSlotType.Gold => goldLucky,
        ExploreSlotType.Silver => silverLucky,
        _ => bronzeLucky,
    };

    public ExploreSlotStatus GetExploreStatus(ExploreSlotType slotType) => StatusOf(GetRemainTime(slotType));

    public static ExploreSlotStatus StatusOf(float remain) => remain switch
    {
        > 0 => ExploreSlotStatus.Exploring,
        0 => ExploreSlotStatus.Complete,
        _ => ExploreSlotStatus.Ready,
    };

    public void RemainTimeUpdated(ExploreSlotType slotType, int remainSeconds) => onRemainTimeUpdated?.Invoke(slotType, remainSeconds);

    /// <summary>The places of one slot, by their number.</summary>
    public UserExploreMopple? Place(ExploreSlotType slotType, int no) =>
        userExploreMopples?.Find(place => place.slotType == slotType && place.no == no);
}

/// <summary>Never sent: the client reads it from the time left.</summary>
public enum ExploreSlotStatus
{
    Unknown = 0,
    Ready = 1,
    Exploring = 2,
    Complete = 3,
}
