namespace Pimbel;

/// <summary>
/// Copies what the world reply says of the contents' levels and the weekly ranking into the session. The shops, the cast's events,
/// the contests, the modes and the events read their own parts.
/// </summary>
internal static class WorldReplyBook
{
    public static void Take(Result result, SharedData shared)
    {
        foreach (var limit in result.levelLimit ?? [])
            MoppleGameController.instance.SetContentsLevel(limit.levelLimitType, limit.stageNum);

        shared.friendsMids = result.friendsMids;
        shared.lastWeekStageRankgs = result.lastWeekStageRankings;
        shared.lastWeekStageRankReward = result.lastWeekStageRankReward;
    }
}
