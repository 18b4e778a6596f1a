namespace Pimbel.Model;

// What replies say about friends that the lobby's map still reads itself; the rest is the social screens' own section.
public partial class Result
{
    public Dictionary<string, List<GameFriend>>? friendsLocations { get; set; }
    public List<Ranking>? lastWeekStageRankings { get; set; }
    public Goods? lastWeekStageRankReward { get; set; }
    public List<string>? friendsMids { get; set; }
    public List<WorldBestRanker>? worldBestRankers { get; set; }
}
