/*
 * Opens layers, the event banners and a web view when the menu's buttons are pressed. The layers
 * go through Open, which hides no earlier layer and passes no parameters unless told otherwise.
 */
using static Pimbel.Constant.LayerName;
using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

// The buttons that simply open something.
public sealed partial class Menu
{
    /// <summary>What a popup of the lobby's chain expects when nothing is to follow it.</summary>
    private object?[] LonePopup => [worldInitializer, new List<string>()];

    public void ShowSetting() => Open(SETTING, NONE, LonePopup);

    public void ShowEventNoticeBanner() => Open(EVENT_NOTICE_BANNER_LAYER);

    public void ShowEventNoticeFull() => Open(EVENT_NOTICE_FULL_LAYER);

    /// <summary>
    /// Passes the seconds as the star countdown has them at the press.
    /// </summary>
    public void ShowStarEvent() => Open("StarCollectionLayer", ONE, [starEventRemainSeconds]);

    public void OnClickTessikBanner()
    {
        // Touch stays held until the SDK calls banners.End.
        var banners = TouchGate.Hold("the event banners");
        SdkManager.instance.OpenBanners(banners.End);
    }

    public void OnClickTessikEventButton()
    {
        // Checked again at the press, against the event last given to InitializeTessikEventButton;
        // with a null event or an address that does not parse, nothing opens.
        if (tessikEvent is { IsOK: true, active: true } && WebFile.ParseAddress(tessikEvent.targetUrl) != null)
            SdkManager.instance.OpenWebView(tessikEvent.targetUrl, () => DebugLogger.LogWarning("done"));
    }

    private static void Open(string layer, SceneManager.HidePrevLayerType hide = NONE, object?[]? param = null) =>
        SceneManager.instance.ShowLayer(layer, hide, param);

    private static void Tell(string key, Action? onOk = null) => SceneManager.instance.ShowGeneralPopup(Localization.Get(key), onOk);
}
