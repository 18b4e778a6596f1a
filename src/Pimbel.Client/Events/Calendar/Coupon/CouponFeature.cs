using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the coupon entry, which the settings' gift code button opens.</summary>
internal sealed class CouponFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_SETTING, "CouponLayer");
        on.Adds(new SettingsEntry("giftcode", () => SceneManager.instance.ShowLayer("CouponLayer")));
    }
}
