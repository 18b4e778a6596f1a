using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the rankings, and the friends' ranking under the stage's windows.</summary>
internal sealed class RankingFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_RANK, "FriendRankingLayer", "WorldBestRankingRewardLayer", "WorldBestRankingChangeLayer");
        on.CoverMenu("FriendRankingLayer");
        on.DeepLink("rank", "FriendRankingLayer");
        on.Answers<IStageRanking>(new RankingStrip());
    }
}
