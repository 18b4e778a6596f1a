/*
 * Wraps the consent platform so that each request ends in one callback carrying null on success or
 * the error's text. GatherConsent refreshes the consent state and shows a form only if ads still
 * may not be requested; both form paths report through Finish, which logs the outcome and
 * translates the result.
 */
using Pimbel.Vendors;

namespace Pimbel;

/// <summary>Settles whether ads may be requested. Its callbacks get an error's text, or null.</summary>
public sealed class GoogleMobileAdsConsentController : SceneSingleton<GoogleMobileAdsConsentController>
{
    private const string LogPrefix = $"--- {nameof(GoogleMobileAdsConsentController)}";

    public bool CanRequestAds => AdConsent.CanRequestAds;

    public void GatherConsent(Action<string?> onComplete)
    {
        DebugLogger.Log("Gathering consent.");
        AdConsent.Update(underAge: false, result =>
        {
            // A null passed on means only that the step ran without error. The player may have
            // refused in the form, so callers read CanRequestAds again afterwards.
            if (!result.IsSuccess)
                Finish(nameof(GatherConsent), result, onComplete);
            else if (CanRequestAds)
                onComplete(null);
            else
                AdConsent.ShowFormIfRequired(shown => Finish("LoadAndShowConsentFormIfRequired", shown, onComplete));
        });
    }

    public void ShowPrivacyOptionsForm(Action<string?> onComplete)
    {
        DebugLogger.Log($"{LogPrefix} {nameof(ShowPrivacyOptionsForm)}");
        AdConsent.ShowForm(result => Finish(nameof(ShowPrivacyOptionsForm), result, onComplete));
    }

    public void ResetConsentInformation() => AdConsent.Reset();

    private static void Finish(string step, VendorResult result, Action<string?> onComplete)
    {
        DebugLogger.Log(result.IsSuccess ? $"{LogPrefix} {step} success." : $"{LogPrefix} {step} : {result.Code}");
        onComplete(result.IsSuccess ? null : result.Description);
    }
}
