/*
 * Registers the quest missions' menu entry, balloon, layers, deep link and shortcut with the
 * client; the layer names here must match those passed to ShowLayer, such as
 * QuestMissionChangeLayer from a mission's row.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the quest missions, and the result screens' button to them.</summary>
internal sealed class QuestMissionsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Adds(new MenuBalloonPlace("QUEST_MISSION", MenuSlot.Left, "QuestMission"));
        on.Layers(ASSET_BUNDLES.WORLD_STAGEINFO, "QuestMissionLayer", "QuestMissionChangeLayer");
        on.CoverMenu("QuestMissionChangeLayer", "QuestMissionLayer");
        on.DeepLink("questmission", "QuestMissionLayer");
        on.MenuEntry(MenuSlot.Left, "QuestMission", order: -3);
        on.Answers<IMissionsShortcut>(new MissionsShortcut());
    }
}
