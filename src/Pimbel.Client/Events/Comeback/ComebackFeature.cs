using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the comeback rewards.</summary>
internal sealed class ComebackFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_DAILYMISSION, "ComebackRewardLayer");
        // A reply that leaves the rewards out keeps those not yet taken.
        on.Reply(ReplyKind.World, result => ComebackState.Session.comeBackRewards = result.Events().userComeback ?? ComebackState.Session.comeBackRewards);
        on.Greeting(600, "ComebackRewardLayer", _ => !SarvoGameManager.instance.isGuest && ComebackState.Session.comeBackRewards != null);
    }
}
