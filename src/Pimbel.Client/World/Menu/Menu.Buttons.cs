/*
 * Turns taps on the menu's buttons into layers, shop tabs, banners or a web page. Most handlers go
 * through Open, which passes the layer name, how to hide the previous layer and the layer's
 * parameters to the scene manager. Invites, hearts and the ranking are wrapped in UnlessGuest
 * first, and the buttons for a single shop tab go to OneStoreLayer instead. The star event and
 * Tessik event handlers read state that the menu's event code has set before.
 */
using static Pimbel.Constant.LayerName;
using static Pimbel.SceneManager.HidePrevLayerType;
using ShopTab = Pimbel.OneStoreLayer.OneStoreIconType;

namespace Pimbel;

// The buttons that simply open something.
public sealed partial class Menu
{

    /// <summary>What a popup of the lobby's chain expects when nothing is to follow it.</summary>
    private object?[] LonePopup => [worldInitializer, new List<string>()];

    public void ShowLevelSelectLayer() => Open(QUEST_WORLD_LEVEL_SELECT_LAYER);

    public void ShowInvite() => UnlessGuest(() => Open(SARVO_FRIEND));

    public void ShowLimitedShop() => Open(LIMITED_SHOP_LAYER, ONE, LonePopup);

    public void ShowHeart() => UnlessGuest(() => Open(GAME_FRIEND, ONE, [GAMEFRIENDLAYER_TYPE.SEND_GIFT]));

    public void ShowRequestHeart() => UnlessGuest(() => Open(GAME_FRIEND, NONE, [GAMEFRIENDLAYER_TYPE.REQUEST_HEART]));

    public void ShowSetting() => Open(SETTING, NONE, LonePopup);

    public void ShowExplore() => Open("ExploreMainLayer");

    public void ShowPet() => Open("MoppleMainLayer", NONE, [false]);

    public void OnClickMoppleGacha() => Open("MoppleGachaLayer", NONE, [true]);

    public void ShowPost() => Open(POST_LAYER);

    public void ShowRanking() => UnlessGuest(() => Open("FriendRankingLayer", ONE));

    public void ShowEventNoticeBanner() => Open(EVENT_NOTICE_BANNER_LAYER);

    public void ShowEventNoticeFull() => Open(EVENT_NOTICE_FULL_LAYER);

    /// <summary>
    /// Hands over the seconds left at the moment of the tap; the layer gets a plain number, not the
    /// running timer.
    /// </summary>
    public void ShowStarEvent() => Open("StarCollectionLayer", ONE, [starEventRemainSeconds]);

    public void ShowStarShop() => Open(STAR_SHOP_LAYER, ONE);

    public void ShowTreasureMain() => Open(TREASURE_MAIN);

    public void OnClickADButton() => Open("PeriodMissionLayer", ONE, ["ad"]);

    public void OnClickTotalShop() => Open(nameof(OneStoreLayer), ALL);

    public void OnClickChainAttendanceEvent() => Open("ChainAttendanceBookLayer", ALL);

    public void OnClickFortuneCookie() => Open("FortuneCookieLayer", NONE, [true]);

    public void ShowCoinShop() => OneStoreLayer.OpenShop(ShopTab.Coin);

    public void ShowDiamondShop() => OneStoreLayer.OpenShop(ShopTab.Diamond);

    public void ShowHeartShop() => OneStoreLayer.OpenShop(ShopTab.Hearts);

    public void ShowLittleWorldBoardingPassShop() => OneStoreLayer.OpenShop(ShopTab.LittleWorldBoardingPass);

    public void OnClickDuruVoreTicket()
    {
        // The mark goes as soon as the button is tapped, before the layer opens.
        ShowChild(duruVoreTicket, "NewSprite", false);
        Open(DURUVORE_TICKET_LAYER, ONE);
    }

    public void OnClickTessikBanner()
    {
        // Touch stays held until End is called, so End must reach OpenBanners as its callback.
        var banners = TouchGate.Hold("the event banners");
        SdkManager.instance.OpenBanners(banners.End);
    }

    public void OnClickTessikEventButton()
    {
        // An event without a parsable address does nothing, even while its button shows.
        if (tessikEvent is { IsOK: true, active: true } && WebFile.ParseAddress(tessikEvent.targetUrl) != null)
            SdkManager.instance.OpenWebView(tessikEvent.targetUrl, () => DebugLogger.LogWarning("done"));
    }

    private static void Open(string layer, SceneManager.HidePrevLayerType hide = NONE, object?[]? param = null) =>
        SceneManager.instance.ShowLayer(layer, hide, param);

    private static void Tell(string key, Action? onOk = null) => SceneManager.instance.ShowGeneralPopup(Localization.Get(key), onOk);

    /// <summary>
    /// The action is handed over, not run here, so code after this call must not assume that its
    /// layer is open.
    /// </summary>
    private static void UnlessGuest(Action action) => SarvoGameManager.instance.SwitchSarvoUserIfGuest(action);
}
