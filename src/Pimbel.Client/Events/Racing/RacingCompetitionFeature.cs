using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The racing competition's screens: the race, its rewards by rank, the reward for overtaking, and the finished race.</summary>
internal sealed class RacingCompetitionFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.CoverMenu(
            "RacingCompetitionLayer", "RacingCompetitionResultLayer", "RacingCompetitionRewardListLayer",
            "RacingCompetitionTurnedRewardLayer");
        on.Layers(
            ASSET_BUNDLES.WORLD_RANK,
            "RacingCompetitionLayer", "RacingCompetitionRewardListLayer", "RacingCompetitionTurnedRewardLayer", "RacingCompetitionResultLayer");
        on.Greeting(1600, "RacingCompetitionResultLayer", _ => SharedData.instance.racingCompetitionResult != null);
        on.Greeting(
            1700,
            "RacingCompetitionLayer",
            _ => SharedData.instance.racingCompetitionFirstEntry || SharedData.instance.skippedWorldPopupRacingCompetition);
    }
}
