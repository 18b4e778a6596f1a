/*
 * Registers the special shop's two layers from the world shop bundle and passes the package window
 * alone to CoverMenu.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the special shop.</summary>
internal sealed class SpecialShopFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_SHOP, "SpecialShopPackageLayer", "SpecialShopLayer");
        on.CoverMenu("SpecialShopPackageLayer");
    }
}
