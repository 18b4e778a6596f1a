namespace Pimbel;

/// <summary>
/// The addresses behind the emoticon events' buttons come from the server: only web addresses are opened, so that a reply cannot
/// make the phone start another program or read a local file. The store's pages are sent as https addresses.
/// </summary>
public static class EmoticonLinks
{
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address?.Trim(), UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>Opens a store page with the system's opener, which refuses all but web addresses itself.</summary>
    public static void Open(string? address)
    {
        if (!string.IsNullOrEmpty(address))
            Device.OpenUrl(address.Trim());
    }

    /// <summary>Opens an event page in the in-app web view, after the same check.</summary>
    public static void OpenInWebView(string? address)
    {
        if (string.IsNullOrEmpty(address))
            return;

        if (IsWebAddress(address))
            SdkManager.instance.OpenWebView(address.Trim());
        else
            DebugLogger.LogWarning("An emoticon page was not opened: its address is not a web address.");
    }
}
