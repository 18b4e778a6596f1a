namespace Pimbel.Server.Explore;

public sealed class ExploreFeature : Feature
{
    // The lobby does not open until it has this list.
    // TODO(modes): list the expeditions.
    public override void Register(FeatureSetup on) =>
        on.Get("/api/explore/metas", _ => new { exploreMeta = Array.Empty<object>(), exploreReward = Array.Empty<object>() });
}
