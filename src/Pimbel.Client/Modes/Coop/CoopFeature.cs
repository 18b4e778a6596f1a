/*
 * Registers the co-op mission with the client: its menu balloon, the layers held in bundle 2_8,
 * the reminder on leaving and the "coop" deep link. The mode opens its layers by these same
 * strings through ShowLayer, so a renamed layer must change in both places.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the cooperation missions.</summary>
internal sealed class CoopFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Adds(new MenuBalloonPlace("COOPERATION_MISSION_SEASON", MenuSlot.Left, "CoopMissionWorldIcon"));
        on.Layers(
            ASSET_BUNDLES._2_8,
            "CoopMissionLayer", "CoopMissionEmoticonLayer", "CoopMissionContributionRewardLayer", "CoopMissionRewardLayer",
            "CoopMissionRewardGuideLayer", "CoopMissionHeartConfirmLayer", "CoopMissionStageLayer");
        on.CoverMenu("CoopMissionLayer");
        on.Adds<ILeavingReminder>(new CoopSeasonReminder());
        on.DeepLink("coop", "CoopMissionLayer");
    }
}
