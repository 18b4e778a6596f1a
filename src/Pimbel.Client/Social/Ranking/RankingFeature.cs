using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the rankings.</summary>
internal sealed class RankingFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_RANK, "FriendRankingLayer", "WorldBestRankingRewardLayer", "WorldBestRankingChangeLayer");
        on.CoverMenu("FriendRankingLayer");
        on.DeepLink("rank", "FriendRankingLayer");
    }
}
