/*
 * Registers the gacha's layer, menu entry and balloon place, and redraws the menu icon on a menu
 * reply or an ItemGachaChanged notice.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the item gacha, and its button in the lobby.</summary>
internal sealed class ItemGachaFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Adds(new MenuBalloonPlace("GACHA", MenuSlot.Right, "ItemGacha"));
        on.Layers(ASSET_BUNDLES.WORLD_UI, "ItemGachaLayer");
        on.MenuEntry(MenuSlot.Right, "ItemGacha", order: -3);
        on.MenuReply((menu, _) => ItemGachaButton.ShowOn(menu));
        on.Notice<ItemGachaChanged>(_ =>
        {
            // The menu is reached through the world, so a notice without one is dropped.
            if (WorldInitializer.instance != null)
                ItemGachaButton.ShowOn(WorldInitializer.instance.menu);
        });
    }
}
