namespace Pimbel.Model;

/// <summary>A timed server event. Its countdown runs from the moment its seconds were set.</summary>
public class Event
{
    private Countdown countdown;

    public EventType eventType { get; set; }
    public long begin { get; set; }
    public long end { get; set; }
    public GoodsType goodsType { get; set; }
    public int amount { get; set; }
    public bool active { get; set; }
    public string? targetUrl { get; set; }

    /// <summary>The seconds left as they were sent.</summary>
    public long remainSeconds
    {
        get => countdown.StoredSeconds;
        set => countdown = new Countdown(value);
    }

    /// <summary>The seconds left now; negative after the end.</summary>
    public double RealtimeRemainSeconds => countdown.ExactSeconds;

    public virtual bool IsOK => countdown.IsRunning;

    protected DateTime _remainSecondsSettingTime => countdown.StoredAt;
}

public class MoppleGachaEvent : Event
{
    public string? mainTextLineOne { get; set; }
    public string? mainTextLineTwo { get; set; }
    public List<string>? mopplesIds { get; set; }
}

public class NewsChannelEvent : Event
{
    public string? eventUrl { get; set; }
}

public class UserCombackEvent : Event
{
    public int attendanceDay { get; set; }
    public bool limitTag { get; set; }
}

public class EventNoticeBanner
{
    public int orderId { get; set; }
    public string? titleTextureName { get; set; }
    public string? contentTextureName { get; set; }
}
