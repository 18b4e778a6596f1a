using Pimbel.Vendors;

namespace Pimbel.Desktop;

/// <summary>
/// The settings that something reads, so that <c>--set</c> can refuse a key that nothing would ever look at. Those with a
/// shipped value are known from the <c>.defaults</c> files; these are the rest.
/// </summary>
internal static class KnownSettings
{
    private static readonly string[] Keys =
    [
        "device.platform", "device.api-level", "device.model", "device.os", "device.id", "device.free-space",
        "game.first-scene", "debug.stage-keys", StartedClock.Setting, FrameLog.Setting,
        VendorSettings.ServerKey, VendorSettings.SettledKey, VendorSettings.InReviewKey, VendorSettings.CoverIdKey, "vendors.install-link",
    ];

    /// <summary>Keys made at run time from a name: a kind of ad, a call that can be told to fail.</summary>
    internal static readonly (string Prefix, string[] Names)[] Patterns =
    [
        ("ads.unit.", Enum.GetNames<AdType>()),
        ("vendors.fail.", Enum.GetNames<VendorCall>()),
    ];

    public static bool Contains(string key) =>
        AppSettings.IsShipped(key)
        || Keys.Contains(key, StringComparer.OrdinalIgnoreCase)
        || Patterns.Any(pattern => key.StartsWith(pattern.Prefix, StringComparison.OrdinalIgnoreCase)
            && pattern.Names.Contains(key[pattern.Prefix.Length..], StringComparer.OrdinalIgnoreCase));
}
