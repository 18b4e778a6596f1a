using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the comeback rewards.</summary>
internal sealed class ComebackFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_DAILYMISSION, "ComebackRewardLayer");
        on.Greeting(600, "ComebackRewardLayer", _ => !SarvoGameManager.instance.isGuest && SharedData.instance.comeBackRewards != null);
    }
}
