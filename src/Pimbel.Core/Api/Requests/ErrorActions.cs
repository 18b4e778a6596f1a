namespace Pimbel.Support;

/// <summary>What follows an error, as a reply's <c>errorAction</c> names it. Any other text restarts the game.</summary>
public static class ErrorActions
{
    /// <summary>The caller's error callback gets the code.</summary>
    public const string None = "NONE";

    /// <summary>Back to the lobby.</summary>
    public const string Home = "HOME";

    /// <summary>Log out of the platform, then restart.</summary>
    public const string ManualLogin = "MANUAL_LOGIN";

    /// <summary>Offer to send the request again.</summary>
    public const string TimeOut = "TIME_OUT";

    // These restart the game after the popup.
    public const string AutoLogin = "AUTO_LOGIN";
    public const string BundleUpdate = "BUNDLEUPDATE";

    // These restart it at once: the intro's service check tells the player why.
    public const string ForceUpdate = "FORCEUPDATE";
    public const string Maintenance = "MAINTENANCE";
}
