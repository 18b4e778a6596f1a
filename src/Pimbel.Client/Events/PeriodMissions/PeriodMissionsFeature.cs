/*
 * Wires the period missions into the client setup: a handler on replies, the lobby places and menu
 * entries for their buttons, and the layer they open, which Layers and CoverMenu must name by the
 * same string.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the period missions, and their buttons in the lobby: the missions' and the ad for a step's reward.</summary>
internal sealed class PeriodMissionsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        // A reply without a gameStartResult skips the whole assignment, so its right side isn't
        // evaluated either.
        on.Reply(ReplyKind.Every, result => result.gameStartResult?.periodMissions = result.MissionProgress().periodMissionTypes);
        on.Adds(new MenuBalloonPlace("DAILY_MISSION", MenuSlot.Left, "PeriodMission"));
        on.Adds(new MenuBalloonPlace("PERIOD_DAILY_MISSION", MenuSlot.Left, "PeriodMissionEvent"));
        on.Adds(new MenuBalloonPlace("PERIOD_WEEKLY_MISSION", MenuSlot.Left, "PeriodMissionEvent"));
        on.Adds(new MenuBalloonPlace("PERIOD_SPECIAL_MISSION", MenuSlot.Left, "PeriodMissionEvent"));
        on.Layers(ASSET_BUNDLES.WORLD_DAILYMISSION, "PeriodMissionLayer");
        on.CoverMenu("PeriodMissionLayer");
        on.MenuEntry(MenuSlot.Left, "PeriodMission", order: -2);
        on.MenuEntry(MenuSlot.Left, "PeriodMissionEvent", order: -2);
        on.MenuEntry(MenuSlot.Bottom, "AD", order: 1, before: "grid");
    }
}
