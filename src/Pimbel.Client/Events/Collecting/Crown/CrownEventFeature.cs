/*
 * Registers the crown event's two layers with the world UI bundle and the menu cover, and copies
 * crownEvent from world replies into the collecting session.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the crown event.</summary>
internal sealed class CrownEventFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_UI, "CrownCollectEventLayer", "CrownCollectRewardLayer");
        on.CoverMenu("CrownCollectEventLayer", "CrownCollectRewardLayer");
        on.Reply(ReplyKind.World, result => CollectingState.Session.crownEvent = result.Events().crownEvent);
    }
}
