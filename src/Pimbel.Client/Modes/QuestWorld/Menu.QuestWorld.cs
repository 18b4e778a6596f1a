using static Pimbel.Constant;

namespace Pimbel;

// The quest world's event button on the menu: its lucky event, or word that the world has ended.
public sealed partial class Menu
{
    public void OnClickQuestWorldEvent()
    {
        if (Scenes.Current == SCENE_NAME_QUEST_WORLD && Shared.questWorldRemainSeconds < 1)
            Tell("Text.QuestWorld.End", MoveToWorld);
        else if (!PimbelUtils.IsNormalWorld() || Shared.availableQuestWorldLuckyEventResult)
            Open("QuestWorldLuckyEventLayer");
        else
            Tell("Text.QuestWorld.LuckyEvent.WaitForReward");
    }
}
