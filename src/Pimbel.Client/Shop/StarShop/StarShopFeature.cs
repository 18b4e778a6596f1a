using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the star shop, and its button in the lobby, which shows while the shop is open.</summary>
internal sealed class StarShopFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Adds(new MenuBalloonPlace("STAR_SHOP", MenuSlot.Right, "StarShop"));
        on.Layers(ASSET_BUNDLES.WORLD_SHOP, "StarShopLayer", "StarShopFailLayer");
        on.CoverMenu("StarShopLayer");
        on.MenuEntry(MenuSlot.Right, "StarShop", order: -7);
        on.Notice<LobbyMenuStarting>(starting => starting.Menu.FindEntryPart<StarShopMenuButton>()?.SetActive(false));
        on.Notice<StarShopAsked>(_ => StarShopMenuButton.Visit());
        for (var floor = 1; floor <= 3; floor++)
            on.DeepLink($"starshop{floor}", "StarShopLayer", floor);
    }
}
