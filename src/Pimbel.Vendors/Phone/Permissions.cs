namespace Pimbel.Vendors;

/// <summary>The phone's permissions. Notifications are the only one that it has to ask for.</summary>
public static class Permissions
{
    public const string PostNotifications = "android.permission.POST_NOTIFICATIONS";

    /// <summary>Before this API level, notifications are allowed unasked.</summary>
    public const int FirstLevelThatAsks = 33;

    private const int RefusalsBeforeSilence = 2;

    public static bool IsGranted(string permission) =>
        permission == PostNotifications && (Device.ApiLevel < FirstLevelThatAsks || VendorMemory.Current.NotificationsAllowed);

    /// <summary>Puts the question over whatever the game shows, unless the player has kept saying no.</summary>
    public static void Request(string permission)
    {
        if (permission == PostNotifications && !IsGranted(permission) && VendorMemory.Current.NotificationRefusals < RefusalsBeforeSilence)
            ShowNotificationSettings();
    }

    /// <summary>Asks whatever was answered before, as the app's page in the phone's settings would.</summary>
    public static void ShowNotificationSettings(Action? closed = null) => VendorChoice.Ask("Vendor.Permission", "vendor_bell", allowed =>
    {
        VendorMemory.Change(memory =>
        {
            memory.NotificationsAllowed = allowed ?? memory.NotificationsAllowed;
            memory.NotificationRefusals += allowed == false ? 1 : 0;
        });
        closed?.Invoke();
    });
}
