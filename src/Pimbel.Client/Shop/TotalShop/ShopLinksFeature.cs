using Tab = Pimbel.OneStoreLayer.OneStoreIconType;

namespace Pimbel;

/// <summary>The total shop's button in the lobby, and the link words of the publisher's notices and banners that open the shop on one of its tabs.</summary>
internal sealed class ShopLinksFeature : ClientFeature
{
    private const string Store = "OneStoreLayer";

    public override void Register(ClientFeatureSetup on)
    {
        on.Adds(new MenuBalloonPlace("UNITED_SHOP", MenuSlot.Right, "TotalShop"));
        on.CoverMenu("OneStorePurhcaseResultLayer");
        on.KeepMenuInFront("OneStoreLayer");
        on.MenuEntry(MenuSlot.Right, "TotalShop", order: -9);
        on.DeepLink("shop_normal", Store, Tab.Normal);
        on.DeepLink("shop_bigsale", Store, Tab.Bigsale);
        on.DeepLink("shop_frame", Store, Tab.Frame);
        on.DeepLink("shop_limited", Store, Tab.Limited);
        on.DeepLink("shop_gem", Store, Tab.Diamond);
        on.DeepLink("shop_heart", Store, Tab.Hearts);
        on.DeepLink("shop_quib", Store, Tab.Coin);
        on.DeepLink("shop", Store, Tab.Recommend);
    }
}
