namespace Pimbel.Model;

/// <summary>What a finished play did for the world's best ranking: its section of the play's result, read by the social screens alone.</summary>
public sealed class WorldBestOfPlay : IReplySection
{
    public WorldBestAchievement? worldBestAchievement { get; set; }
    public List<WorldBestRanker>? worldBestRankers { get; set; }
}
