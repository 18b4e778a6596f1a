namespace Pimbel.Vendors;

/// <summary>The app's own side of an Android phone, where the marketing pixel and the cover's reader live.</summary>
public sealed class HostActivity
{
    private string? pixelId;

    private HostActivity()
    {
    }

    /// <summary>Null on any other platform.</summary>
    public static HostActivity? Current => Device.IsAndroid ? field ??= new HostActivity() : null;

    /// <summary>Empty when the phone wears no cover.</summary>
    public string GetSamsungCoverId() => AppSettings.Get(VendorSettings.CoverIdKey, "");

    /// <summary>Free bytes where the game keeps its data; null when the system will not say.</summary>
    public long? GetDiskSpace()
    {
        try
        {
            return Device.FreeDiskSpace;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    public void InitVelmarPixel(string trackId)
    {
        pixelId = trackId;
        Report($"start {trackId}");
    }

    public void SendViewContentEvent(string tag, string contentId) => Report($"view {tag} {contentId}");

    public void SendSignUpEvent(string tag) => Report($"sign-up {tag}");

    private void Report(string text)
    {
        if (pixelId != null)
            TrackingJournal.Record($"pixel {text}");
    }
}
