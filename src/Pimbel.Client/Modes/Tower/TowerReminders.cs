/*
 * Schedules the tower's local notifications from the lobby reply, and does nothing without one.
 * Remind handles the season's reward and the end of a Mopple's break independently, so one may be
 * set without the other. The break's reminder also keeps its last sending time in Prefs.
 */
namespace Pimbel;

/// <summary>The tower's reminders: its season's reward is ready, and a five-star Mopple is back from its break.</summary>
public sealed class TowerReminders : ILeavingReminder
{
    private const string TitleKey = "Text.LocalPushMessage.Title";
    private const string LastRecoveryKey = "tower_recovery_push";

    private const int TowerRewardSlackSeconds = 180;

    /// <summary>The device's ids of the reward's reminder and the break's.</summary>
    public const int RewardPushId = 48;
    public const int RecoveryPushId = 68;

    private const int ShortBreakSeconds = 1800;

    private static readonly TimeSpan RecoveryInterval = TimeSpan.FromHours(4);

    public void Remind(User user, Result? lobby, long heartGap)
    {
        if (lobby == null)
            return;

        RemindOfTowerReward(lobby);
        RemindOfTowerRecovery(user, lobby);
    }

    public void Withdraw() => LocalPushManager.CancelLocalNotification(RewardPushId);

    private static void RemindOfTowerReward(Result lobby)
    {
        // DiffSeconds is taken off the reply's countdown: 600 with 100 gone leaves 500, and the
        // slack puts the reminder at 680 seconds.
        var left = lobby.Modes().towerRewardRemainSeconds - (double)lobby.DiffSeconds;
        if (lobby.Modes().towerRewardRemainSeconds > 0 && left > 0)
            LocalPushManager.Remind("tower", RewardPushId, TitleKey, "Text.LocalPushMessage.TowerComplete", left + TowerRewardSlackSeconds);
    }

    private static void RemindOfTowerRecovery(User user, Result lobby)
    {
        if (lobby.Modes().towerRemainSeconds < 1)
            return;

        var seasonLeft = lobby.Modes().towerRemainSeconds - (double)lobby.DiffSeconds;
        if (seasonLeft <= 0)
        {
            DebugLogger.LogWarning("towerpush:canceled");
            return;
        }

        // Finds the soonest break that lasts over 1800 seconds and ends within the season: of
        // 1200, 5000 and 9000 with 8000 left, 5000. DefaultIfEmpty keeps Min from throwing and
        // gives 0 when none fits, a value no fitting break can have.
        var breakLeft = user.ownPets
            .Where(pet => pet.MoppleMeta?.grade == MOPPLE_GRADE.FIVE)
            .Select(pet => pet.remainTowerBreakEndTime - (double)user.TimeDiff)
            .Where(seconds => seconds > ShortBreakSeconds && seconds < seasonLeft)
            .DefaultIfEmpty()
            .Min();
        if (breakLeft == 0)
            return;

        var now = PimbelUtils.DateTimeToJavaTimestamp(Clock.Now);
        // A missing or unreadable saved time fails to parse, so the reminder goes ahead.
        if (long.TryParse(Prefs.GetString(LastRecoveryKey), out var last) && now - last < RecoveryInterval.TotalMilliseconds)
        {
            DebugLogger.LogWarning("tower_recoverypush:canceled;4시간안에 보냄");
            return;
        }

        LocalPushManager.Remind(
            "tower_recovery", RecoveryPushId, TitleKey, "Text.LocalPushMessage.TowerRecovery", breakLeft + LocalPushManager.SlackSeconds);
        Prefs.SetString(LastRecoveryKey, $"{now}");
        Prefs.Save();
    }
}
