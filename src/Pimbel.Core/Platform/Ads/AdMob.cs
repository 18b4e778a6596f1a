using Pimbel.Vendors;

namespace Pimbel;

/// <summary>The rewarded ads. It only tells whether an ad ran; the screen that asked claims the reward from the server.</summary>
public sealed partial class AdMob : SceneSingleton<AdMob>
{
    // Null before the ad network's start and after a failed one, false while it is starting.
    private static bool? isInitialized;

    private bool initialized;

    private static GoogleMobileAdsConsentController Consent => GoogleMobileAdsConsentController.instance;

    /// <summary>
    /// Settles consent and starts the ad network. Start-up waits for the callback, so it comes even if there will be
    /// no ads.
    /// </summary>
    public void Init(Action? onDone)
    {
        if (initialized)
        {
            onDone?.Invoke();
            return;
        }

        initialized = true;
        if (Consent.CanRequestAds)
        {
            InitializeGoogleMobileAds(onDone);
            return;
        }

        DebugLogger.Log("Google Mobile Ads gathering consent.");
        Consent.GatherConsent(error =>
        {
            if (error != null)
                DebugLogger.LogErrorFormat("Failed to gather consent with error: {0}", error);
            else
                DebugLogger.LogFormat("Google Mobile Ads consent updated: {0}", AdConsent.Status);

            InitializeGoogleMobileAds(onDone);
        });
    }

    /// <summary>Lets the player change their mind about ads; the callback learns whether the form could be shown.</summary>
    public void OpenPrivacyOptions(Action<bool>? onDone = null) => Consent.ShowPrivacyOptionsForm(error =>
    {
        if (error != null)
            DebugLogger.LogErrorFormat("Failed to show consent privacy form with error: {0}", error);
        else
            DebugLogger.Log("Privacy form opened successfully.");

        InitializeGoogleMobileAds(() => onDone?.Invoke(error == null));
    });

    /// <summary>Does nothing: only the consent controller forgets a consent.</summary>
    public void ResetConsentInformation()
    {
    }

    private static void InitializeGoogleMobileAds(Action? onDone)
    {
        if (isInitialized != null || !Consent.CanRequestAds)
        {
            onDone?.Invoke();
            return;
        }

        isInitialized = false;
        DebugLogger.Log("Google Mobile Ads Initializing.");
        AdNetwork.Start(adapters =>
        {
            isInitialized = adapters != null ? true : null;
            LogStart(adapters);
            onDone?.Invoke();
        });
    }

    private static void LogStart(IReadOnlyDictionary<string, string>? adapters)
    {
        if (adapters == null)
        {
            DebugLogger.LogError("Google Mobile Ads initialization failed.");
            return;
        }

        foreach (var (name, state) in adapters)
            DebugLogger.LogFormat("Adapter {0} is {1}", name, state);
        DebugLogger.Log("Google Mobile Ads initialization complete.");
    }
}
