using Pimbel.Vendors;

namespace Pimbel;

/// <summary>Asks the app's Android side about the phone.</summary>
public sealed class PluginMessageReceiver : AlwaysOnSingleton<PluginMessageReceiver>
{
    private readonly HostActivity? activity = HostActivity.Current;

    /// <summary>The id of the phone's cover: empty without one, and null on any other platform.</summary>
    public string? GetSamsungCoverID() => activity?.GetSamsungCoverId();
}
