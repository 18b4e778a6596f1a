using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The racing competition's screens: the race, its rewards by rank, the reward for overtaking, and the finished race.</summary>
internal sealed class RacingCompetitionFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on) => on.Layers(
        ASSET_BUNDLES.WORLD_RANK,
        "RacingCompetitionLayer", "RacingCompetitionRewardListLayer", "RacingCompetitionTurnedRewardLayer", "RacingCompetitionResultLayer");
}
