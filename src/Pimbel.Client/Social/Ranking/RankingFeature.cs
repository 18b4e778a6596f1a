using static Pimbel.SceneManager;

namespace Pimbel;

/// <summary>The rankings: after a stage that took a world-best place, the place and then the season's points are announced.</summary>
internal sealed class RankingFeature : ClientFeature
{
    /// <summary>Between the main result screen and the friend rank-up.</summary>
    private const int AfterMainResult = 13 * ClientFeatures.CoreStepGap + 10;

    public override void Register(ClientFeatureSetup on)
    {
        on.ResultStep(AfterMainResult, (steps, result) => result.worldBestAchievement is { rankChangeLayerShowed: false } best
            && steps.Present("WorldBestRankingChangeLayer", HidePrevLayerType.ONE, result, () => best.rankChangeLayerShowed = true));
        on.ResultStep(AfterMainResult + 1, (steps, result) => result.worldBestAchievement is { pointRewards: not null }
            && steps.Present("WorldBestRankingRewardLayer", HidePrevLayerType.ONE, result, () => result.worldBestAchievement = null));
    }
}
