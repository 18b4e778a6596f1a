using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The trophy season's screens: the season itself, its popups, and the closed season's result in the lobby.</summary>
internal sealed class MissionRankingFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on) => on.Layers(
        ASSET_BUNDLES.WORLD_RANK,
        "MissionRankingLayer", "MissionRankingRewardLayer", "MissionChangeConfirmLayer", "MissionRankingResultLayer", "MissionRankingMinPointLayer");
}
