namespace Pimbel.Vendors;

/// <summary>A second ad network's plug-in. The game only brings it to life; it has no ads of its own to show.</summary>
public sealed class PartnerAds
{
    private static PartnerAds? instance;

    private PartnerAds()
    {
    }

    public static PartnerAds CreateInstance() => instance ??= new PartnerAds();
}
