namespace Pimbel;

/// <summary>The cooperation missions' reminder that their season is about to end.</summary>
internal sealed class CoopSeasonReminder : ILeavingReminder
{
    /// <summary>The device's id of the season's reminder.</summary>
    internal const int PushId = 58;

    public void Remind(User user, Result? lobby, long heartGap)
    {
        if (lobby?.Modes().cooperationMissionSeason?.RealtimeRemainSeconds is not { } left)
            return;

        if (left > 0)
            LocalPushManager.Remind(
                "coop", PushId, "Coop.LocalPushMessage.Title", "Coop.LocalPushMessage", left + LocalPushManager.SlackSeconds);
        else
            DebugLogger.LogWarning("cooppush:canceled");
    }
}
