using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The gem pot: its screens, its icon over the dock, and the popup that greets the player when a pot withered.</summary>
internal sealed class GemPotFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES._3_2, "GemPotLayer", "GemPotFailLayer", "GemPotCompleteLayer");
        on.CoverMenu("GemPotLayer");
        on.Adds<ILeavingReminder>(new GemPotReminder());
        on.Adds<IShopCardBadge>(new GemPotShopBadge());
        on.Greeting(2100, "GemPotFailLayer", world => world?.Events().endUserWaterFlowers != null, greetsNewcomers: true);
        on.MenuReply((menu, world) => GemPotWorldIcon.PlaceOn(menu, world.Events().waterFlowersEvent));
    }
}
