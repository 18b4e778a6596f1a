namespace Pimbel.Model;

// What a finished play did for the world's best ranking.
public partial class GameResult
{
    public WorldBestAchievement? worldBestAchievement { get; set; }
    public List<WorldBestRanker>? worldBestRankers { get; set; }
}
