using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the Mopple set gift.</summary>
internal sealed class MoppleGiftsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_UI, "MoppleSetGiveEventLayer");
    }
}
