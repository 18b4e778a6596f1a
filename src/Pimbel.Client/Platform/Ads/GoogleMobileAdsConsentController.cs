namespace Pimbel;

// TODO(platform): the consent form
public partial class GoogleMobileAdsConsentController : SceneSingleton<GoogleMobileAdsConsentController>;
