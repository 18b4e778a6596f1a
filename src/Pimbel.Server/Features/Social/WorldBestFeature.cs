namespace Pimbel.Server.Social;

/// <summary>The three best scores of everyone on a stage of the main map, for the ranking strip.</summary>
// TODO(social): seasons, points and the rewards for a place
public sealed class WorldBestFeature : Feature
{
    private const int Places = 3;

    public override void Register(FeatureSetup on)
    {
        on.Reply<StageViewed>((call, viewed) => viewed.Mode is MainMapMode ? Describe(call, call.Int("stageNum")) : null);
        on.Reply<StageEnded>((call, ended) => ended.Outcome.IsOnMainMap ? new { gameResult = Describe(call, ended.Outcome.Stage) } : null);
    }

    private static object Describe(Call call, int stage) => new
    {
        worldBestRankers = StageRanking.Of(call, stage, Population.Everyone).Take(Places)
            .Select(row => new { row.Rank, row.Score, profile = row.Friend?.ToGameFriend() ?? call.DescribeProfile() }),
    };
}
