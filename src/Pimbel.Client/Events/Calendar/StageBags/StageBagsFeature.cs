/*
 * Hooks the stage bags into the client: a left menu balloon, two layers, of which only the main
 * one covers the menu, and the gate mark.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the stage bags.</summary>
internal sealed class StageBagsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Adds(new MenuBalloonPlace("ARRIVED_STAGE2_EVENT", MenuSlot.Left, "TiffoRewardWorldIcon"));
        on.Layers(ASSET_BUNDLES._3_1, "TiffoStageRewardLayer", "TiffoStageRewardPopupLayer");
        on.CoverMenu("TiffoStageRewardLayer");
        on.Adds<IStageGateMark>(new StageBagOnGate());
    }
}
