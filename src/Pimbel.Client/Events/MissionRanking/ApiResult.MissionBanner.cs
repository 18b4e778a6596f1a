namespace Pimbel.Model;

// The ranking missions that moved on, which any reply may announce.
public partial class ApiResult
{
    public List<RankingMissionProgress>? rankingMissionNotifications { get; set; }
}
