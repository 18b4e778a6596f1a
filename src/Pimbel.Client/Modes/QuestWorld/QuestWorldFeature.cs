/*
 * Registers the quest world with the client, so that the rest of the program reaches it through
 * these hooks. Register declares its layers with their bundles, its stage mode, menu entries and
 * scene request, and the handlers that run on replies and notices. Those handlers meet in
 * QuestWorldState.Session, which the world reply fills and the greeting, the countdown and the
 * heart pass read.
 */
using Pimbel.Loading;
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The quest world: its map scene, its stages and their panel, its screens, and its lucky draw's button in the lobby.</summary>
internal sealed class QuestWorldFeature : ClientFeature
{
    // After the modes of a stage's kind, which keep their own ways in the quest world too.
    public override int Order => 1;

    public override void Register(ClientFeatureSetup on)
    {
        on.Adds(new MenuBalloonPlace("QUEST_WORLD", MenuSlot.Left, "Quest"));
        on.Section<QuestWorldClearReward, QuestWorldClearPrizes>();
        on.Layers(ASSET_BUNDLES.WORLD_UI, "QuestWorldLuckyEventLayer", "QuestWorldLuckyEventTicketResultLayer");
        on.Layers(ASSET_BUNDLES._3_2, "QuestWorldLevelSelectLayer", "QuestWorldLevelSelectConfirmLayer", "QuestWorldFreeTicketLayer");
        on.CoverMenu(
            "QuestWorldFreeTicketLayer", "QuestWorldLevelSelectConfirmLayer", "QuestWorldLevelSelectLayer", "QuestWorldLuckyEventLayer",
            "QuestWorldLuckyEventTicketResultLayer", "QuestWorldMoppleBallRewardInfoLayer");
        on.Layers(ASSET_BUNDLES.QUESTWORLD, "QuestWorldMoppleBallRewardInfoLayer");
        on.Mode(new QuestWorldMode());
        on.Adds<IStageInfoPart>(new DoubleStarsOnStageInfo());
        on.Adds<ISceneRequest>(new SceneRequest(Constant.SCENE_NAME_QUEST_WORLD, SideWorldsRequests.QuestWorld));
        on.Notice<StageNotedForMap>(QuestWorldResults.NoteForMap);
        on.Greeting(1800, "QuestWorldLuckyEventLayer", _ => QuestWorldState.Session.questWorldLuckyEventShowReserved);
        on.Reply(ReplyKind.World, QuestWorldState.Take);
        // A reply without a quest world sets the time to 0, which the other screens treat as
        // closed.
        on.MenuReply((_, world) => QuestWorldState.Session.questWorldRemainSeconds = world.Modes().questWorld?.remainSeconds ?? 0);
        // The button starts hidden; QuestWorldButton shows it again once a world with time left is
        // placed.
        on.Notice<LobbyMenuStarting>(starting => QuestWorldButton.On(starting.Menu)?.SetActive(false));
        // These entry names must match the "Left/..." paths by which QuestWorldButton and Menu
        // look the buttons up.
        on.MenuEntry(MenuSlot.Left, "Quest", order: -1, before: "LittleWorld");
        on.MenuEntry(MenuSlot.Left, "QuestWorldEvent", order: -1, before: "LittleWorld");
        on.MenuEntry(MenuSlot.Left, "LevelSelect", order: -1, before: "LittleWorld");
        on.HeartFreePass(() => PimbelUtils.IsQuestWorld() ? QuestWorldState.Session.GetQuestWorldHeartFreePassRemainTime() : 0);
    }
}
