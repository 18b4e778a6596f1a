namespace Pimbel;

/// <summary>The player's coupons, tickets and lasting items, which the profile card opens.</summary>
internal sealed class CouponsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on) => on.SceneLayers("CouponInfoLayer");
}
