namespace Pimbel.Headless;

// The rankings.
public sealed partial class Game
{
    /// <summary>Passes the world-best place and the season's points after a stage, with their rewards, where they come.</summary>
    public Game TapThroughWorldBest()
    {
        foreach (var (layer, button) in new[] { ("WorldBestRankingChangeLayer", "ConfirmButton"), ("WorldBestRankingRewardLayer", "TouchButton") })
        {
            if (!WaitUntilIdle().LayerNames.Contains(layer))
                continue;

            Tap($"{layer}/{button}");
            if (WaitUntilIdle().TopLayer is RewardWindow)
                TapThroughRewards();
        }

        return this;
    }
}
