using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the lobby's advertisements.</summary>
internal sealed class AdsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES._3_3, "WorldAdvertiseLayer");
    }
}
