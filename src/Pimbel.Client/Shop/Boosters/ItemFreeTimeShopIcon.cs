namespace Pimbel;

/// <summary>On a booster's slot while an event makes it free: the time left, and "Free" once the booster is open to the player.</summary>
public sealed class ItemFreeTimeShopIcon : ShopIconCountdown
{
    private Event? freeTime;

    protected override Event? BoundEvent => freeTime;

    protected override string EffectPath => "activated/event";

    protected override string LabelPath => "activated/RemainTime";

    public void Initialize(Event e, GoodsType goodsType)
    {
        freeTime = e;
        Get("activated/Free").SetActive(PimbelUtils.User?.activeStage >= SharedData.instance.GetUseItemOepnStage(goodsType));
        Begin();
    }
}
