namespace Pimbel;

/// <summary>The rewarded ads' offers of the last world reply, and their counters, for the session.</summary>
public sealed class AdState : FeatureState
{
    public static AdState Session => SharedData.instance.StateOf<AdState>();

    public List<AdReward>? adRewards { get; set; }

    /// <summary>The counters of each kind of offer.</summary>
    public Dictionary<AdType, AdInfo> adInfos { get; } = [];
}
