/*
 * Leads from the menu to other scenes, holding touch on the home and little world routes so that
 * no second tap interferes. The quest world button is checked against the player's progress first:
 * far enough goes on to the level check, otherwise a notice with the required stage opens.
 * isShowQuestLimit records whether that notice is open, so the next tap closes it, and a routine
 * closes it after five seconds.
 */
using static Pimbel.Constant;
using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

// The buttons that lead to another mode: they check the player's progress, or play an animation first.
public sealed partial class Menu
{
    private const string ClickAnimation = "animation";
    private const float HomeAnimationSeconds = 1;
    private const float HomeSeconds = 0.1f;
    private const float LimitNoticeSeconds = 5;

    public SceneObject? home, questLevelLimit;

    private bool isShowQuestLimit;

    // Each way to another scene holds touch until the scene has changed, when its hold goes with it.
    public void GoToWorld()
    {
        TouchGate.Hold("the way home");
        var figure = home?.Find("spine");
        figure?.FindComponent<Skeleton>()?.Play(ClickAnimation);
        // A figure gets a full second to play its animation; without one the scene changes after a
        // tenth of a second.
        CallLater(MoveToWorld, figure != null ? HomeAnimationSeconds : HomeSeconds);
    }

    public void MoveToWorld() => SceneManager.instance.GoToScene(SCENE_NAME_WORLD);

    public void MoveToBattleMode() => SceneManager.instance.GoToScene(SCENE_NAME_BATTLE);

    public void OnClickLittleWorldEvent()
    {
        TouchGate.Hold("the way to the little world");
        SceneManager.instance.GoToScene(SCENE_NAME_LITTLE_WORLD);
    }

    public void GoToQuestWorld()
    {
        SoundManager.instance.PlaySound("se_questworld_button");
        if (PimbelUtils.User is not { } user)
            return;

        // The player must be past the stage, not just on it: with a limit of 20, active stage 21
        // goes on and 20 gets the notice.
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
        // Stopping the timer keeps one from an earlier notice from closing a later one too soon.
        StopRoutine(nameof(CloseQuestLevelLimit));
        isShowQuestLimit = false;
        questLevelLimit?.SetActive(false);
    }

    private static void ShowLimitNotice(SceneObject? notice, Label? label, int stage)
    {
        label?.Text = string.Format(label.Text, stage);
        notice?.SetActive(true);
    }

    private static IEnumerator PlayOnce(Skeleton? effect)
    {
        effect?.SetActive(true);
        // A missing effect makes this yield null, so the routine still ends normally.
        yield return effect?.Play(ClickAnimation).WaitUntilOver();
        effect?.SetActive(false);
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
