namespace Pimbel.Vendors;

public static class VendorSettings
{
    /// <summary>The one server that the stand-ins talk to.</summary>
    public const string ServerKey = "game.server";

    /// <summary>Set to begin as a device that has been through the first start: notifications allowed, consent given, signed in.</summary>
    public const string SettledKey = "vendors.settled";

    public const string InReviewKey = "vendors.in-review";
    public const string CoverIdKey = "vendors.cover-id";

    public static Uri Server => new(AppSettings.Get(ServerKey));

    /// <summary>A whole address as it stands; a path as an address on the server.</summary>
    public static string Resolve(string address) => address.StartsWith('/') ? Server.GetLeftPart(UriPartial.Authority) + address : address;
}
