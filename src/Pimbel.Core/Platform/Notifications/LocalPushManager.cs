/*
 * Turns reminders into scheduled notifications, one per id. On a pause UpdateLocalPush schedules
 * what the player's state calls for, and on the return it withdraws the heart reminder and, on
 * Android, those of the features. Timed requests pass through SetLocalPush, which checks the hour,
 * then AddLocalNotification, which checks the recipient and the time, and end in Schedule. The
 * heart reminder goes to Schedule directly, its hour already moved out of the night.
 */
using Orsolo.Android;
using Pimbel.Vendors;

namespace Pimbel;

/// <summary>The game's reminders. Each id holds one, which the next under that id replaces.</summary>
public static partial class LocalPushManager
{
    public const string CHANNEL_ID = "Quorvelline";
    public const string ANDROID_PERMISSION_POST_NOTIFICATIONS = Permissions.PostNotifications;

    public const int HeartId = 18;
    public const int ServerId = 28;

    private const int MorningHour = 9;
    private const int NightHour = 23;

    /// <summary>The logged-in player, if they want reminders.</summary>
    private static User? Recipient =>
        SarvoGameManager.instance.user is { } user && SdkManager.instance.IsPushEnable(SdkManager.PushType.LOCAL) ? user : null;

    /// <summary>
    /// Below that level Android has no such permission to grant, so the notification setting itself
    /// gives the answer.
    /// </summary>
    public static bool HasUserAuthorizedPermission() =>
        AndroidOsBuild.SDK_INT >= Permissions.FirstLevelThatAsks
            ? Permissions.IsGranted(ANDROID_PERMISSION_POST_NOTIFICATIONS)
            : NotificationCenter.AreNotificationsEnabled;

    public static void UpdateLocalPush(bool paused)
    {
        if (paused)
        {
            if (Recipient is { } user)
                ScheduleReminders(user);
            return;
        }

        CancelHeartNotifications();
        if (Device.IsAndroid)
        {
            foreach (var reminder in ClientFeatures.Game.All<ILeavingReminder>())
                reminder.Withdraw();
        }
    }

    /// <param name="sendAt">Unix time in milliseconds. A past one neither schedules nor cancels anything.</param>
    /// <param name="force">Schedules even with nobody logged in or with reminders switched off.</param>
    public static void AddLocalNotification(int id, string? title, string? body, long sendAt, bool force = false)
    {
        if (!force && Recipient == null)
            return;

        var fireTime = PimbelUtils.JavaTimeStampToDateTime(sendAt);
        DebugLogger.LogWarning("AddLocalNotification");
        if (fireTime <= Clock.Now)
            return;

        CancelLocalNotification(id);
        Schedule(id, title, body, fireTime);
    }

    /// <summary>Schedules a reminder in so many seconds, unless that is at night and the player wants quiet nights.</summary>
    public static void SetLocalPush(string key, int pushId, string? title, string? msg, double remains)
    {
        var fireTime = Clock.Now.AddSeconds(remains);
        // With 3600 seconds left at 22:30 the reminder would fall at 23:30, so it is dropped
        // unless NIGHT is on. An earlier one under the same id then stays scheduled.
        if (!IsDaytime(fireTime) && !SdkManager.instance.IsPushEnable(SdkManager.PushType.NIGHT))
        {
            DebugLogger.LogWarning($"{key}push:canceled(night)");
            return;
        }

        DebugLogger.LogWarning($"{key}push:{remains}__{fireTime}");
        // AddLocalNotification may still drop it: without a recipient, or when the remaining
        // seconds are zero or negative.
        AddLocalNotification(pushId, title, msg, PimbelUtils.DateTimeToJavaTimestamp(fireTime));
    }

    public static void CancelLocalNotification(int id)
    {
        if (AndroidOsBuild.SDK_INT >= AndroidOsBuild.LOLLIPOP)
            NotificationCenter.Cancel(id);
    }

    public static void CancelHeartNotifications()
    {
        DebugLogger.LogWarning("CancelHeartNotifications");
        CancelLocalNotification(HeartId);
    }

    public static void ClearRegistedPush()
    {
        CancelLocalNotification(HeartId);
        CancelLocalNotification(ServerId);
    }

    public static void ClearReceivedPush() => NotificationCenter.CancelAll();

    /// <summary>
    /// 9:00 and 22:59 are day, while 8:59 and 23:00 are night.
    /// </summary>
    public static bool IsDaytime(DateTime time) => time.Hour is >= MorningHour and < NightHour;

    /// <summary>
    /// Checks neither the recipient nor the time, which is left to the callers. The channel is
    /// registered first, because newer Android shows nothing that is posted to an unknown channel.
    /// </summary>
    private static void Schedule(int id, string? title, string? body, DateTime fireTime)
    {
        NotificationCenter.RegisterChannel(CHANNEL_ID);
        NotificationCenter.Schedule(id, new Notification(title ?? "", body ?? "", fireTime), CHANNEL_ID);
    }
}
