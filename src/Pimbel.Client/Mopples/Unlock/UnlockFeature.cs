/*
 * Registers the unlock screen and the ball guide in the WORLD_PET bundle and lists both as cover
 * menus.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of unlocking a Mopple.</summary>
internal sealed class UnlockFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_PET, "MoppleUnlockLayer", "MoppleBallGuideLayer");
        on.CoverMenu("MoppleBallGuideLayer", "MoppleUnlockLayer");
    }
}
