using static Pimbel.Model.GoodsType;

namespace Pimbel;

/// <summary>A size of time extension. Each comes as two goods: one for a stage's first time-out, and one for its second.</summary>
public sealed record TimeExtender(int Seconds, GoodsType FirstChance, GoodsType SecondChance, string Icon, string? EventIcon = null)
{
    public static readonly TimeExtender ForAnAd = new(4, ADHOC_TIME_EXTENDER_4, ADHOC_TIME_EXTENDER_2_4, "item17_plus4sec");

    public static readonly TimeExtender Short =
        new(10, ADHOC_TIME_EXTENDER_10, ADHOC_TIME_EXTENDER_2_10, "item17_plus10sec", "timechance_event_1");

    public static readonly TimeExtender Long =
        new(20, ADHOC_TIME_EXTENDER_20, ADHOC_TIME_EXTENDER_2_20, "item18_plus20sec", "timechance_event_2");

    public static readonly TimeExtender[] All = [ForAnAd, Short, Long];

    /// <summary>What a running event adds.</summary>
    public int BonusSeconds => ITimeExtensionBonus.Running?.BonusSeconds(this) ?? 0;

    /// <summary>Null for goods that are no extender.</summary>
    public static TimeExtender? Of(GoodsType goods) => Array.Find(All, size => size.FirstChance == goods || size.SecondChance == goods);
}
