/*
 * Registers the friends' Mopple power with the client: a balloon place and a menu entry in the
 * left slot, and the layer that EventReadyButton opens by name.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the Mopple power that friends collect.</summary>
internal sealed class SocialPowerFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Adds(new MenuBalloonPlace("SOCIAL_POWER_EVENT", MenuSlot.Left, "EventReady"));
        on.Layers(ASSET_BUNDLES.WORLD_UI, "CollectMopplePowerLayer");
        on.MenuEntry(MenuSlot.Left, EventReadyButton.Template, order: 1);
    }
}
