using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the star shop.</summary>
internal sealed class StarShopFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_SHOP, "StarShopLayer", "StarShopFailLayer");
        on.CoverMenu("StarShopLayer");
        for (var floor = 1; floor <= 3; floor++)
            on.DeepLink($"starshop{floor}", "StarShopLayer", floor);
    }
}
