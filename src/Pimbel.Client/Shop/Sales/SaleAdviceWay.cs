using static Pimbel.FailRecommander.FailRecommandType;

namespace Pimbel;

/// <summary>The shops that the fail screen's advice leads to, for a sale that would have helped, singled out there.</summary>
internal sealed class SaleAdviceWay : IFailAdviceWay
{
    public Action? WayFor(FailRecommander advice, FailRecommander.FailRecommandType kind) => kind switch
    {
        // The advice goes as the total shop closes.
        HEART_EXTENDER => () => OneStoreLayer.OpenShop(OneStoreIconType.Normal)?.OnClose += advice.Dismiss,

        // The special shop shows the sale with no clock.
        TIME_FREEZE => () => advice.Visit("SpecialShopLayer", null)?.Find("Timer")?.SetActive(false),
        _ => null,
    };
}
