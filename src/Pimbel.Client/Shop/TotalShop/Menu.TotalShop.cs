using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

// The menu's ways into the total shop: its button and its tags, and the counters' pills that open it at their tab.
public sealed partial class Menu
{
    /// <summary>The day of the month on which the total shop was last opened.</summary>
    public const string TotalShopVisitKey = Constant.PLAYER_PREFS_VISIT_SHOP;

    public void OnClickTotalShop() => Open(nameof(OneStoreLayer), ALL);

    public void ShowCoinShop() => OneStoreLayer.OpenShop(OneStoreIconType.Coin);

    public void ShowDiamondShop() => OneStoreLayer.OpenShop(OneStoreIconType.Diamond);

    public void ShowHeartShop() => OneStoreLayer.OpenShop(OneStoreIconType.Hearts);

    public void ShowLittleWorldBoardingPassShop() => OneStoreLayer.OpenShop(OneStoreIconType.LittleWorldBoardingPass);

    /// <summary>The shop's balloon tells of the day's sale until the shop is opened that day.</summary>
    partial void PlaceShopTags()
    {
        if (Prefs.GetInt(TotalShopVisitKey, Clock.Now.Day) != Clock.Now.Day)
            Prefs.DeleteKey(TotalShopVisitKey);
        TotalShopTag();
    }

    public void TotalShopTag()
    {
        ShowChild("Right/TotalShop/new", ShopState.Session.newOneTimeSaleDaily);
        ShowChild("Right/TotalShop/desc", ShopState.Session.newOneTimeSaleDaily && !Prefs.HasKey(TotalShopVisitKey));
        ShowChild("Right/TotalShop/event", LastReply?.Shop().specialShopEventTag == true);
    }

    public void TotalShopDescOff() => ShowChild("Right/TotalShop/desc", false);

    public void TotalShopNewTagOff() => ShowChild("Right/TotalShop/new", false);
}
