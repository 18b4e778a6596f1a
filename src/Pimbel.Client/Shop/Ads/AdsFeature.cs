using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the lobby's advertisements, and the plane that offers its ad.</summary>
internal sealed class AdsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES._3_3, "WorldAdvertiseLayer");
        on.Answers<IRewardAds>(new RewardAds());
        on.Notice<LobbyMenuFilling>(filling => WorldAdvertiseObject.Initialize(filling.Menu.Object, AdReward.GetReward(AdType.LOBBY)));
    }
}
