namespace Pimbel;

/// <summary>The gem pot, which pays for each day it is watered.</summary>
public class WaterFlowersEvent : Event
{
    public string? targetUserType { get; set; }
    public string? targetProductId { get; set; }
    public GoodsType iconGoodsType { get; set; }
    public int iconAmount { get; set; }
}

public class UserWaterFlowers
{
    private Countdown countdown;

    public string? mid { get; set; }

    /// <summary>The days already watered, counted from 1.</summary>
    public List<int>? receiveSeq { get; set; }

    public long begin { get; set; }
    public long end { get; set; }
    public int currentDay { get; set; }
    public bool todayGiven { get; set; }

    public long remainSeconds
    {
        get => countdown.StoredSeconds;
        set => countdown = new Countdown(value);
    }

    public double RealtimeRemainSeconds => countdown.ExactSeconds;
}

/// <summary>A pot whose time is over: its days and, index by index, whether each was watered.</summary>
public class EndUserWaterFlowers
{
    public List<long>? joinDays { get; set; }
    public List<bool>? joins { get; set; }
    public GoodsType goodsType { get; set; }
    public int gotAmount { get; set; }
    public int totalAmount { get; set; }
}
