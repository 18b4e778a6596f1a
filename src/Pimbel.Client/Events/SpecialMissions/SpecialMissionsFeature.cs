/*
 * Registers the special missions' layer, balloon place and deep link, and copies their progress
 * from replies into the play's start.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the special missions.</summary>
internal sealed class SpecialMissionsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        // Where gameStartResult is null the assignment is skipped, and its right side isn't
        // evaluated.
        on.Reply(ReplyKind.Every, result => result.gameStartResult?.Missions().specialMissions = result.MissionProgress().specialMissions);
        on.Adds(new MenuBalloonPlace("SPECIAL_MISSION_EVENT", MenuSlot.Left, "SpecialMissionWorldIcon"));
        on.Layers(ASSET_BUNDLES.WORLD_SETTING, "SpecialMissionLayer");
        on.CoverMenu("SpecialMissionLayer");
        on.DeepLink("specialmission", "SpecialMissionLayer");
    }
}
