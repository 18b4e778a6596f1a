using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the gifts that cheer a returning player on.</summary>
internal sealed class CheeringFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_DAILYMISSION, "CheeringGiftLayer");
        on.Layers(ASSET_BUNDLES._2_8, "ComebackRewardInfoLayer");
        on.CoverMenu("ComebackRewardInfoLayer");
        on.Greeting(1400, "CheeringGiftLayer", world => world?.masterHeartGiftGoods, greetsNewcomers: true);
    }
}
