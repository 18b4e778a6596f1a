/*
 * Adds the die mark to a stage's information only when a clear would earn a die, and anchors it to
 * one of the two start buttons.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The dice board's mark on the stage's information: beside the start whose clear would earn a die.</summary>
internal sealed class DiceMarkOnStageInfo : IStageInfoPart
{
    private const int ThreeStars = (int)GameResult.ClearGrade.Star3;
    private const string Mark = "StageDiceMark";

    public void MarkButtons(StageInfoLayer info, SceneObject ready, SceneObject readyCrown)
    {
        var grade = info.Status.clearGrade;
        // The mode that rules this stage out: QUEST below the quest start number, NORMAL from it
        // on. Any other mode passes for both.
        var otherWorldsOnly = info.Stage < Constant.QUEST_STAGE_START_NUM ? GoAroundMode.QUEST : GoAroundMode.NORMAL;
        var earnsDice = SharedData.instance.LastWorldResult?.Modes().goAroundEvent is { IsOK: true } board
            && board.goAroundMode != otherWorldsOnly
            && PimbelUtils.IsCurrentStageNormalOrQuest()
            && grade is 0 or ThreeStars;
        if (!earnsDice || info.Find("Child/extra") is not { } marks)
            return;

        // Grade 0 marks the left of ready, three stars the right of readyCrown; grades between
        // have already returned.
        if (AssetBundleManager.instance.Instantiate<Anchor>(ASSET_BUNDLES._3_3, marks, Mark) is { } dice)
            (dice.Target, dice.Side) = grade == 0 ? (ready, Pivot.Left) : (readyCrown, Pivot.Right);
    }
}
