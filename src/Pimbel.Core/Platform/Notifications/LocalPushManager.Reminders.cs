namespace Pimbel;

// What the player is reminded of after leaving, worked out from the state they leave in.
public static partial class LocalPushManager
{
    private const int MaxHearts = 5;
    private const int MaxExtendedHearts = 7;
    private const int MinutesPerHeart = 20;

    // Reminders come a little late, so that the server surely agrees when the player looks.
    public const int SlackSeconds = 60;

    private static void ScheduleReminders(User user)
    {
        var heartGap = RemindOfHearts(user);
        var lobby = SharedData.instance.LastWorldResult;
        foreach (var reminder in ClientFeatures.Game.All<ILeavingReminder>())
            reminder.Remind(user, lobby, heartGap);
    }

    /// <returns>The seconds until the reminder, or 0 without one.</returns>
    private static long RemindOfHearts(User user)
    {
        var missing = (user.heartExtended ? MaxExtendedHearts : MaxHearts) - user.totalHeart;
        if (missing <= 0)
            return 0;

        var now = Clock.Now;
        var fireTime = now.AddMinutes(MinutesPerHeart * missing);
        if (!IsDaytime(fireTime))
            fireTime = fireTime.Date.AddDays(fireTime.Hour >= NightHour ? 1 : 0).AddHours(MorningHour);

        Schedule(HeartId, "", Localization.Get("Text.LocalPushMessage"), fireTime);
        DebugLogger.LogWarning($"heartpush:{fireTime:T}");
        return (long)(fireTime - now).TotalSeconds;
    }

    /// <summary>Schedules a reminder of texts by these keys in so many seconds, as <see cref="SetLocalPush"/> does.</summary>
    public static void Remind(string key, int id, string titleKey, string bodyKey, double seconds) =>
        SetLocalPush(key, id, Localization.Get(titleKey), Localization.Get(bodyKey), seconds);
}
