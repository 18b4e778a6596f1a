namespace Pimbel.Vendors;

/// <summary>The source of rewarded ads. Its only advertiser is a placeholder, so nothing is fetched.</summary>
public static class AdNetwork
{
    private static bool started;

    /// <summary>The answer holds each ad source's state, or is null when the start failed.</summary>
    public static void Start(Action<IReadOnlyDictionary<string, string>?> done)
    {
        if (VendorFailures.Intercept(VendorCall.AdStart, _ => done(null)))
            return;

        started = true;
        GameLoop.Post(() => done(new Dictionary<string, string> { ["Placeholder"] = "Ready" }));
    }

    public static void LoadRewarded(string unitId, Action<RewardedAd?, VendorResult> done)
    {
        if (VendorFailures.Intercept(VendorCall.AdLoad, failure => done(null, failure)))
            return;

        if (started)
            GameLoop.Post(() => done(new RewardedAd(unitId), VendorResult.Ok));
        else
            GameLoop.Post(() => done(null, new(VendorResult.GeneralError, "The ad network has not started.")));
    }
}
