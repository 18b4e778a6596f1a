namespace Pimbel.Vendors;

/// <summary>The phone's permissions. Notifications are the only one that it has to ask for.</summary>
public static class Permissions
{
    public const string PostNotifications = "android.permission.POST_NOTIFICATIONS";

    /// <summary>Before this API level, notifications are allowed unasked.</summary>
    public const int FirstLevelThatAsks = 33;

    private const int RefusalsBeforeSilence = 2;

    /// <summary>While the phone's prompt is up, the app behind it is paused: whoever asked waits for the answer.</summary>
    public static bool IsAsking { get; private set; }

    public static bool IsGranted(string permission) =>
        permission == PostNotifications && (Device.ApiLevel < FirstLevelThatAsks || VendorMemory.Current.NotificationsAllowed);

    /// <summary>
    /// Puts the question over whatever the game shows, unless the player has kept saying no. Backing out of the question refuses, as the
    /// phone's own prompt does.
    /// </summary>
    public static void Request(string permission)
    {
        if (permission == PostNotifications && !IsGranted(permission) && VendorMemory.Current.NotificationRefusals < RefusalsBeforeSilence)
            Ask(backingOutRefuses: true);
    }

    /// <summary>Asks whatever was answered before, as the app's page in the phone's settings would; leaving that page changes nothing.</summary>
    public static void ShowNotificationSettings(Action? closed = null) => Ask(backingOutRefuses: false, closed);

    private static void Ask(bool backingOutRefuses, Action? closed = null)
    {
        IsAsking = true;
        VendorChoice.Ask("Vendor.Permission", "vendor_bell", allowed => Answered(allowed, backingOutRefuses, closed));
    }

    private static void Answered(bool? allowed, bool backingOutRefuses, Action? closed)
    {
        IsAsking = false;
        var refused = allowed == false || (allowed is null && backingOutRefuses);
        VendorMemory.Change(memory =>
        {
            memory.NotificationsAllowed = allowed ?? memory.NotificationsAllowed;
            memory.NotificationRefusals += refused ? 1 : 0;
        });
        closed?.Invoke();
    }
}
