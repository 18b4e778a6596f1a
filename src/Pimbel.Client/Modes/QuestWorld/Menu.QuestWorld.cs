/*
 * Leads from the menu to the quest world, its difficulty screen or its lucky event. GoToQuestWorld
 * compares the player's active stage with the one the world needs: past it,
 * CheckQuestWorldLevelSelect opens the difficulty screen or calls MoveToQuestWorld; otherwise a
 * limit notice appears. isShowQuestLimit remembers that notice, so a second click closes it at
 * once, and a routine closes it after a delay.
 */
using static Pimbel.Constant;
using static Pimbel.Constant.LayerName;

namespace Pimbel;

// The menu's ways into the quest world and to its lucky event.
public sealed partial class Menu
{
    public SceneObject? quest => FindEntry($"{LeftGrid}/Quest");

    private SceneObject? questLevelLimit => quest?.Find("Limit");

    private bool isShowQuestLimit;

    private SceneObject? questWorldEvent => FindEntry($"{LeftGrid}/QuestWorldEvent");

    private SceneObject? levelSelectBtn => FindEntry($"{LeftGrid}/LevelSelect");

    public void ShowLevelSelectLayer() => Open(ModesLayerName.QUEST_WORLD_LEVEL_SELECT_LAYER);

    public void CheckQuestWorldLevelSelect()
    {
        // With no second difficulty to offer, or one already picked, the choice is skipped.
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
            // Returning after Fly keeps GoToScene below from cutting the flight short.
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

    public void GoToQuestWorld()
    {
        SoundManager.instance.PlaySound("se_questworld_button");
        if (PimbelUtils.User is not { } user)
            return;

        // The comparison is strict: with 20 as the world's stage, a player at 20 still gets the
        // notice and one at 21 goes in.
        if (user.questWorldPlayableActiveStage < user.activeStage)
        {
            CheckQuestWorldLevelSelect();
        }
        else if (isShowQuestLimit)
        {
            CloseQuestLevelLimitByDirect();
        }
        else
        {
            isShowQuestLimit = true;
            ShowChild(quest, "description", false);
            ShowLimitNotice(questLevelLimit, questLevelLimit?.Find<Label>("Text"), user.questWorldPlayableActiveStage);
            StartRoutine(CloseQuestLevelLimit());
        }
    }

    public void CloseQuestLevelLimitByDirect()
    {
        // The pending wait is stopped first, so that a notice reopened soon after is not closed
        // early by the old routine.
        StopRoutine(nameof(CloseQuestLevelLimit));
        isShowQuestLimit = false;
        questLevelLimit?.SetActive(false);
    }

    /// <summary>None under a hidden button, where the flight could never end.</summary>
    private FlyToQuestWorld? CreateFlight() => !IsShown(quest)
        ? null
        : AssetBundleManager.instance.Instantiate<FlyToQuestWorld>(ASSET_BUNDLES.WORLD_UI, quest);

    private IEnumerator CloseQuestLevelLimit()
    {
        yield return Wait.Seconds(LimitNoticeSeconds);
        CloseQuestLevelLimitByDirect();
    }
}
