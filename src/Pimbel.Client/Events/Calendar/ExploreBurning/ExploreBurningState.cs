namespace Pimbel;

/// <summary>What the lobby's reply said of the explorers' burning time, for the session.</summary>
public sealed class ExploreBurningState : FeatureState
{
    public static ExploreBurningState Session => SharedData.instance.StateOf<ExploreBurningState>();

    public long explorerBurningRemainingTime { get; set; }
    public bool explorerBurningNewMark { get; set; }
    public List<ExplorerBurningReward>? explorerBurningUserRewards { get; set; }
}
