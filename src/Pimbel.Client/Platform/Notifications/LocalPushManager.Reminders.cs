/*
 * Works out which reminders to set from the user's state and the last lobby reply.
 * ScheduleReminders runs the hearts first, because the rival's reminder needs to know how far off
 * theirs is. The tower, co-op and gem pot reminders need the lobby reply and are skipped without
 * one. Hearts are scheduled at a clock time moved out of the night; the other reminders here pass
 * a number of seconds to Remind.
 */
namespace Pimbel;

// What the player is reminded of after leaving, worked out from the state they leave in.
public static partial class LocalPushManager
{
    private const string TitleKey = "Text.LocalPushMessage.Title";
    private const string LastRecoveryKey = "tower_recovery_push";

    private const int MaxHearts = 5;
    private const int MaxExtendedHearts = 7;
    private const int MinutesPerHeart = 20;
    private const int GemPotHour = 20;

    // Reminders come a little late, so that the server surely agrees when the player looks.
    private const int SlackSeconds = 60;
    private const int TowerRewardSlackSeconds = 180;

    /// <summary>
    /// Breaks with this much time left or less get no recovery reminder.
    /// </summary>
    private const int ShortBreakSeconds = 1800;

    /// <summary>
    /// The least time between two schedulings of the recovery reminder, kept across sessions
    /// through Prefs.
    /// </summary>
    private static readonly TimeSpan RecoveryInterval = TimeSpan.FromHours(4);

    private static void ScheduleReminders(User user)
    {
        var heartGap = RemindOfHearts(user);
        RemindOfRival(user, heartGap);
        if (SharedData.instance.LastWorldResult is not { } lobby)
            return;

        RemindOfTowerReward(lobby);
        RemindOfTowerRecovery(user, lobby);
        RemindOfCoopSeason(lobby);
        RemindOfGemPot(lobby);
    }

    /// <returns>The seconds until the reminder, or 0 without one.</returns>
    private static long RemindOfHearts(User user)
    {
        // Counts up to full hearts: 2 of 5 leaves 3 missing, so the reminder is due in 60 minutes.
        // Full or more than full hearts need none.
        var missing = (user.heartExtended ? MaxExtendedHearts : MaxHearts) - user.totalHeart;
        if (missing <= 0)
            return 0;

        var now = Clock.Now;
        var fireTime = now.AddMinutes(MinutesPerHeart * missing);
        if (!IsDaytime(fireTime))
            fireTime = fireTime.Date.AddDays(fireTime.Hour >= NightHour ? 1 : 0).AddHours(MorningHour);

        Schedule(HeartId, "", Localization.Get("Text.LocalPushMessage"), fireTime);
        DebugLogger.LogWarning($"heartpush:{fireTime:T}");
        // Measured to the moved time, so a reminder put off until morning returns the longer gap.
        return (long)(fireTime - now).TotalSeconds;
    }

    /// <summary>
    /// The reminder of a rival who is about to pass the player, where a race runs; <paramref name="heartGap"/> is the seconds to the
    /// hearts' reminder, 0 without one.
    /// </summary>
    static partial void RemindOfRival(User user, long heartGap);

    private static void RemindOfTowerReward(Result lobby)
    {
        // Takes DiffSeconds off the reply's value: 600 with a difference of 100 leaves 500, and
        // with the slack the reminder comes in 680 seconds.
        var left = lobby.towerRewardRemainSeconds - (double)lobby.DiffSeconds;
        if (lobby.towerRewardRemainSeconds > 0 && left > 0)
            Remind("tower", TowerRewardId, TitleKey, "Text.LocalPushMessage.TowerComplete", left + TowerRewardSlackSeconds);
    }

    private static void RemindOfTowerRecovery(User user, Result lobby)
    {
        if (lobby.towerRemainSeconds < 1)
            return;

        var seasonLeft = lobby.towerRemainSeconds - (double)lobby.DiffSeconds;
        if (seasonLeft <= 0)
        {
            DebugLogger.LogWarning("towerpush:canceled");
            return;
        }

        // Finds the five-star Mopple whose break ends first, leaving out short breaks and those
        // that outlast the season. With 1200, 5400 and 9000 seconds and 7200 left in the season,
        // the result is 5400.
        var breakLeft = user.ownPets
            .Where(pet => pet.MoppleMeta?.grade == MOPPLE_GRADE.FIVE)
            .Select(pet => pet.remainTowerBreakEndTime - (double)user.TimeDiff)
            .Where(seconds => seconds > ShortBreakSeconds && seconds < seasonLeft)
            .DefaultIfEmpty()
            .Min();
        // DefaultIfEmpty yields 0 when no Mopple fits; a real value can't be 0, as it must exceed
        // ShortBreakSeconds.
        if (breakLeft == 0)
            return;

        var now = PimbelUtils.DateTimeToJavaTimestamp(Clock.Now);
        // Compares milliseconds since the last scheduling, not since the reminder appeared. A
        // missing or unreadable entry counts as no earlier one.
        if (long.TryParse(Prefs.GetString(LastRecoveryKey), out var last) && now - last < RecoveryInterval.TotalMilliseconds)
        {
            DebugLogger.LogWarning("tower_recoverypush:canceled;4시간안에 보냄");
            return;
        }

        Remind("tower_recovery", TowerRecoveryId, TitleKey, "Text.LocalPushMessage.TowerRecovery", breakLeft + SlackSeconds);
        // Stored only once a reminder is set, so cancelled attempts don't prolong the wait.
        Prefs.SetString(LastRecoveryKey, $"{now}");
        Prefs.Save();
    }

    private static void RemindOfCoopSeason(Result lobby)
    {
        if (lobby.cooperationMissionSeason?.RealtimeRemainSeconds is not { } left)
            return;

        // Comes a minute after the season's end; without a season the method has already returned.
        if (left > 0)
            Remind("coop", CoopSeasonId, "Coop.LocalPushMessage.Title", "Coop.LocalPushMessage", left + SlackSeconds);
        else
            DebugLogger.LogWarning("cooppush:canceled");
    }

    private static void RemindOfGemPot(Result lobby)
    {
        if (lobby.userWaterFlowers is not { todayGiven: false } pot)
            return;

        // Seconds until 20:00 today: 5400 at 18:30. After 20:00 it is negative and nothing is set
        // for that day.
        var untilEvening = (Clock.Today.AddHours(GemPotHour) - Clock.Now).TotalSeconds;
        if (pot.RealtimeRemainSeconds <= 0)
            DebugLogger.LogWarning("gempotpush:canceled");
        else if (untilEvening > 0)
            Remind("gempot", GemPotId, "GemPot.LocalPushMessage.Title", "GemPot.LocalPushMessage", untilEvening);
    }

    /// <summary>
    /// Takes text keys, not texts, and looks both up now, so the reminder keeps the language in use
    /// when it was scheduled.
    /// </summary>
    private static void Remind(string key, int id, string titleKey, string bodyKey, double seconds) =>
        SetLocalPush(key, id, Localization.Get(titleKey), Localization.Get(bodyKey), seconds);
}
