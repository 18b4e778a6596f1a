namespace Pimbel;

/// <summary>The places that Mopples explore and what each brings back, as the server describes them once a session.</summary>
public sealed class ExploreState : FeatureState
{
    public static ExploreState Session => SharedData.instance.StateOf<ExploreState>();

    public List<Explore>? exploreMeta { get; set; }
    public List<ExploreReward>? exploreReward { get; set; }

    /// <summary>The attempts at the places spent in vain since the loading scene last asked for them afresh.</summary>
    public int metaFailures { get; set; }

    public bool IsLoaded => exploreMeta is not null && exploreReward is not null;
}
