using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The calendar's smaller events: the coupon entry, the login pages, and the windows that the lobby's chain and icons open.</summary>
internal sealed class CalendarFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_SETTING, "CouponLayer");
    }
}
