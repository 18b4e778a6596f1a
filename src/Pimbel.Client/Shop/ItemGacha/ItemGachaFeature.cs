using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the item gacha.</summary>
internal sealed class ItemGachaFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_UI, "ItemGachaLayer");
    }
}
