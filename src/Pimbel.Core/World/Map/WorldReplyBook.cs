namespace Pimbel;

/// <summary>
/// Copies what the world reply says of the contents' levels into the session. The shops, the friends, the cast's events, the
/// contests, the modes and the events read their own parts.
/// </summary>
internal static class WorldReplyBook
{
    public static void Take(Result result, SharedData shared)
    {
        foreach (var limit in result.levelLimit ?? [])
            MoppleGameController.instance.SetContentsLevel(limit.levelLimitType, limit.stageNum);
    }
}
