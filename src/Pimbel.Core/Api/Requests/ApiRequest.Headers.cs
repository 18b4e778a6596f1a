namespace Pimbel.Support;

// What every request says about the game, the device and the player.
public partial class ApiRequest
{
    private const string ContentType = "application/json;charset=utf-8";
    private const int FirstBundleVersion = 1;

    private static string osVersion => field ??= Device.OperatingSystem.Split(' ').ElementAtOrDefault(2) ?? "";

    private void setRequestHeader()
    {
        var session = SarvoGameManager.instance;
        request.AddHeader("User-Agent", $"Pimbel/{Constant.appVersion} ({Device.Model}/{osVersion})");
        request.AddHeader("Content-Type", ContentType);
        request.AddHeader("X-Pimbel-Guest", session.isGuest ? "true" : "false");
        request.AddHeader("X-Pimbel-Bundle-Version", makeBundleVersion());
        request.AddHeader("X-Pimbel-Os-Version", osVersion);
        request.AddHeader("X-Pimbel-App-Version", Constant.appVersion);
        if (session.user is { } user)
        {
            request.AddHeader("X-Pimbel-Mid", user.mid);
            request.AddHeader("X-Pimbel-Velmar-ID", SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID));
            request.AddHeader("X-Pimbel-Session-Key", user.sessionKey);

            // Made once for the request and sent again with it, so that the server pays a purchase or a claim only once.
            request.AddHeader("X-Pimbel-Request-Key", Guid.NewGuid().ToString("N"));
        }

        request.AddHeader("Device-Locale", $"{SharedData.instance.deviceLanguage}_{SharedData.instance.deviceCountry}");
        request.AddHeader("Game-Locale", "ko_KR");

        // The two locales above do not follow the language on screen, and the server's own texts and pictures must.
        request.AddHeader("Accept-Language", Localization.Language == Language.Korean ? "ko" : "en");
        request.AddHeader("X-Pimbel-Os-Type", "ANDROID");
        request.AddHeader("X-Pimbel-Market", "GOOGLE");
    }

    // The service check is how we learn of newer bundles, so it must not be refused for having old ones.
    private string makeBundleVersion()
    {
        if (isServiceCheckRequest || SharedData.instance.assetBundleInfos is not { } bundles)
            return "";

        return string.Concat(bundles.Select(bundle => $"{bundle.bundleName}-{Prefs.GetInt(bundle.bundleName ?? "", FirstBundleVersion)},"));
    }
}
