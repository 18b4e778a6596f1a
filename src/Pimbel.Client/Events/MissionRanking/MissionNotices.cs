namespace Pimbel.Model;

/// <summary>The ranking missions that moved on, which any reply may announce.</summary>
public sealed class MissionNotices : IReplySection
{
    public List<RankingMissionProgress>? rankingMissionNotifications { get; set; }
}
