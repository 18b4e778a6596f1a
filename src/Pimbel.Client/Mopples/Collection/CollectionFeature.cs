using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the Mopples' collection.</summary>
internal sealed class CollectionFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.COLLECTION, "CollectionLayer");
        on.CoverMenu("CollectionLayer");
    }
}
