namespace Pimbel;

/// <summary>The lobby's button of the quest world's lucky draw, which shows while the draw waits after the world has closed.</summary>
public sealed class QuestLuckyDrawButton : Component
{
    public void OnClickQuestWorldEvent()
    {
        if (Scenes.Current == Constant.SCENE_NAME_QUEST_WORLD && QuestWorldState.Session.questWorldRemainSeconds < 1)
            SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.QuestWorld.End"), Object.FindInParents<Menu>() is { } menu ? menu.MoveToWorld : null);
        else if (!PimbelUtils.IsNormalWorld() || QuestWorldState.Session.availableQuestWorldLuckyEventResult)
            SceneManager.instance.ShowLayer("QuestWorldLuckyEventLayer");
        else
            SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.QuestWorld.LuckyEvent.WaitForReward"));
    }
}
