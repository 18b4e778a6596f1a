using static Pimbel.Constant;
using static Pimbel.Constant.LayerName;

namespace Pimbel;

// The menu's ways into the quest world and to its lucky event.
public sealed partial class Menu
{
    private SceneObject? questWorldEvent => FindEntry($"{LeftGrid}/QuestWorldEvent");

    private SceneObject? levelSelectBtn => FindEntry($"{LeftGrid}/LevelSelect");

    public void ShowLevelSelectLayer() => Open(ModesLayerName.QUEST_WORLD_LEVEL_SELECT_LAYER);

    public void CheckQuestWorldLevelSelect()
    {
        if (QuestWorldState.Session.questWorld?.subQuestWorld == null || !string.IsNullOrEmpty(Shared.userQuestDifficulty))
            MoveToQuestWorld();
        else
            ShowLevelSelectLayer();
    }

    public void MoveToQuestWorld()
    {
        if (!PimbelUtils.IsNormalWorld())
        {
            TouchGate.Hold("the way to the quest world");
        }
        else if (CreateFlight() is { } flight)
        {
            flight.Fly();
            return;
        }

        SceneManager.instance.GoToScene(SCENE_NAME_QUEST_WORLD);
    }

    public void OnClickQuestWorldEvent()
    {
        if (Scenes.Current == SCENE_NAME_QUEST_WORLD && QuestWorldState.Session.questWorldRemainSeconds < 1)
            Tell("Text.QuestWorld.End", MoveToWorld);
        else if (!PimbelUtils.IsNormalWorld() || QuestWorldState.Session.availableQuestWorldLuckyEventResult)
            Open("QuestWorldLuckyEventLayer");
        else
            Tell("Text.QuestWorld.LuckyEvent.WaitForReward");
    }
}
