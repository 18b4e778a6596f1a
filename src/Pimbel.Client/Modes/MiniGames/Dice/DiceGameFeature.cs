using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The dice board: its screen, and its icon in the menu while its event runs, which opens the screen.</summary>
internal sealed class DiceGameFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES._3_3, "DiceGameLayer");
        on.CoverMenu("DiceGameLayer");
        on.MenuReply((menu, world) => menu.UpdateDiceEvent(world.goAroundEvent));
    }
}
