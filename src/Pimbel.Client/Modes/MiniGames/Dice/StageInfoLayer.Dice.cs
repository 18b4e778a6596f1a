/*
 * Shows or hides the die mark already present in the stage's information, and does nothing when
 * that anchor is missing.
 */
namespace Pimbel;

// The dice board's mark on the stage's information: a clear that would earn a die.
public sealed partial class StageInfoLayer
{
    partial void ShowDice(SceneObject ready, SceneObject readyCrown)
    {
        if (Find<Anchor>("Child/extra/dice") is not { } dice)
            return;

        var otherWorldsOnly = currentStage < Constant.QUEST_STAGE_START_NUM ? GoAroundMode.QUEST : GoAroundMode.NORMAL;
        var earnsDice = Shared.LastWorldResult?.Modes().goAroundEvent is { IsOK: true } board
            && board.goAroundMode != otherWorldsOnly
            && PimbelUtils.IsCurrentStageNormalOrQuest()
            && stageInfo.clearGrade is 0 or ThreeStars;
        (dice.Target, dice.Side) = stageInfo.clearGrade == 0 ? (ready, Pivot.Left) : (readyCrown, Pivot.Right);
        // Grades between 0 and three stars also get anchored to readyCrown above, but the mark
        // stays hidden for them.
        dice.SetActive(earnsDice);
    }
}
