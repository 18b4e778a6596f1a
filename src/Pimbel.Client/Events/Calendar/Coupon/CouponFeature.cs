using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the coupon entry.</summary>
internal sealed class CouponFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_SETTING, "CouponLayer");
    }
}
