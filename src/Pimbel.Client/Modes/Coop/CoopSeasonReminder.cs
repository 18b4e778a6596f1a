namespace Pimbel;

/// <summary>The cooperation missions' reminder that their season is about to end.</summary>
internal sealed class CoopSeasonReminder : ILeavingReminder
{
    public void Remind(User user, Result? lobby, long heartGap)
    {
        if (lobby?.Modes().cooperationMissionSeason?.RealtimeRemainSeconds is not { } left)
            return;

        if (left > 0)
            LocalPushManager.Remind(
                "coop", LocalPushManager.CoopSeasonId, "Coop.LocalPushMessage.Title", "Coop.LocalPushMessage", left + LocalPushManager.SlackSeconds);
        else
            DebugLogger.LogWarning("cooppush:canceled");
    }
}
