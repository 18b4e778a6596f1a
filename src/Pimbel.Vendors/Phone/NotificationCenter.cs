namespace Pimbel.Vendors;

/// <param name="FireTime">In local time.</param>
public sealed record Notification(string Title, string Body, DateTime FireTime);

/// <summary>
/// The phone's local notifications. One that falls due slides in over the game. They last as long as the program does:
/// nothing of ours runs once it has ended.
/// </summary>
public static class NotificationCenter
{
    private static readonly Dictionary<int, Notification> scheduled = [];
    private static readonly Dictionary<int, Notification> delivered = [];
    private static readonly HashSet<string> channels = [];

    public static IReadOnlyDictionary<int, Notification> Scheduled => scheduled;

    public static IReadOnlyDictionary<int, Notification> Delivered => delivered;

    public static bool AreNotificationsEnabled => Permissions.IsGranted(Permissions.PostNotifications);

    public static void RegisterChannel(string channel)
    {
        if (channels.Count == 0)
            GameLoop.FrameEnded += DeliverDue;
        channels.Add(channel);
    }

    /// <summary>Replaces whatever was scheduled under the id.</summary>
    public static void Schedule(int id, Notification notification, string channel)
    {
        if (!channels.Contains(channel))
            throw new InvalidOperationException($"The notification channel \"{channel}\" is not registered.");

        if (VendorFailures.Take(VendorCall.Notification) == null)
            scheduled[id] = notification;
    }

    public static void Cancel(int id)
    {
        scheduled.Remove(id);
        delivered.Remove(id);
    }

    public static void CancelAll()
    {
        scheduled.Clear();
        delivered.Clear();
    }

    private static void DeliverDue()
    {
        // Nobody would see it in a minimised window, and one at a time can be read.
        if (scheduled.Count == 0 || GameLoop.Paused || NotificationBanner.IsShowing)
            return;

        var now = Clock.Now;
        foreach (var (id, notification) in scheduled)
        {
            if (notification.FireTime > now)
                continue;

            scheduled.Remove(id);
            if (AreNotificationsEnabled)
                NotificationBanner.Show(delivered[id] = notification);
            return;
        }
    }
}
