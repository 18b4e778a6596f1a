/*
 * Registers the expedition rush's two layers and copies its three fields from the world reply into
 * ExploreBurningState.Session, where the greeting's condition looks for rewards.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the expedition rush.</summary>
internal sealed class ExploreBurningFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_UI, "ExploreBurningEventLayer", "ExploreBurningResultLayer");
        on.CoverMenu("ExploreBurningEventLayer");
        // The result layer nulls these rewards when its button closes it, so the condition fails
        // until another world reply brings some.
        on.Greeting(2200, "ExploreBurningResultLayer", _ => ExploreBurningState.Session.explorerBurningUserRewards != null);
        on.Reply(ReplyKind.World, result =>
        {
            ExploreBurningState.Session.explorerBurningRemainingTime = result.Modes().explorerBurningRemainingTime;
            ExploreBurningState.Session.explorerBurningNewMark = result.Modes().explorerBurningNewMark;
            ExploreBurningState.Session.explorerBurningUserRewards = result.Modes().explorerBurningUserRewards;
        });
    }
}
