namespace Pimbel;

/// <summary>Time bought after a time-out. It goes straight onto the clock, and so has nothing of its own to show.</summary>
public sealed class IngameTimeExtendItem(GoodsType extendItemType) : IAdditionalTimeItem
{
    /// <summary>A boss is sent back down its vine by this share of the stage's time, whatever was bought.</summary>
    private const decimal BossShare = 0.7m;

    public string TimeName => "IngameTimeExtendItem";

    public GoodsType ItemType => extendItemType;

    public static IngameTimeExtendItem GetInstance(GoodsType extendItemType) => new(extendItemType);

    public IAdditionalTimeItem Initialize()
    {
        if (TimeExtender.Of(extendItemType) is { } extender)
            IngameTimeManager.instance.AdditionalTime(null, SecondsOf(extender) + extender.BonusSeconds);
        return this;
    }

    public void Ready(bool first)
    {
    }

    public void Go()
    {
    }

    public void Pause()
    {
    }

    public void Tick(int remains)
    {
    }

    private static int SecondsOf(TimeExtender extender)
    {
        if (MapData.instance.IsBossStage)
            return (int)Math.Ceiling(BossShare * MapData.instance.GetTime());

        // The server sends an ad's seconds in this field.
        return extender == TimeExtender.ForAnAd
            ? Math.Max(extender.Seconds, AdReward.GetReward(AdType.TIME_EXTENDED)?.lobbyCoolTime ?? 0)
            : extender.Seconds;
    }
}
