/*
 * Adds one icon to the stage's information for each juice that both applies to the stage and is
 * running. The boss and the ordinary view take the same path: JuicesThatApply yields candidates
 * from the stage's status, HasBuff filters them, and ShowJuices clones the template's icon for
 * those that remain.
 */
namespace Pimbel;

/// <summary>The juices that the player has running and that apply to the stage, as icons on the stage's information.</summary>
internal sealed class JuicesOnStageInfo : IStageInfoPart
{
    private const int ThreeStars = (int)GameResult.ClearGrade.Star3;

    public void ShowOnBoss(StageInfoLayer info) => ShowJuices(info);

    public void ShowOnStage(StageInfoLayer info, bool isCompact) => ShowJuices(info);

    private static void ShowJuices(StageInfoLayer info)
    {
        if (info.Find("Child/Top/Stage/Extra/Juices/i") is not { } pattern)
            return;

        // The icons are added in the order in which JuicesThatApply yields.
        foreach (var juice in JuicesThatApply(info.Status).Where(RunningJuices.OfPlayer.HasBuff))
        {
            var icon = pattern.Clone(pattern.Parent);
            icon.GetComponent<Sprite>().SpriteName = $"{juice}";
            icon.SetActive(true);
        }

        // Runs after the loop, so that the grid lays out the new clones too.
        info.Get<Grid>("Child/Top/Stage/Extra/Juices").Reposition();
    }

    private static IEnumerable<MagicJuiceType> JuicesThatApply(StageStatus stage)
    {
        yield return MagicJuiceType.INCREASE_STAGE_TIME;
        yield return MagicJuiceType.INCREASE_BONUS_SCORE_1;
        yield return MagicJuiceType.INCREASE_BONUS_SCORE_2;
        yield return MagicJuiceType.REMOVE_BLINKER_BLOCK;
        yield return MagicJuiceType.REMOVE_QUESTION_MARK_BLOCK;
        yield return MagicJuiceType.PROBABILITY_UP_TOWER_ENERGY_DRINK;
        yield return MagicJuiceType.BLINKER_BLOCK_BOOST;
        // Modes without grade juices stop here and keep the seven above.
        if (!StageMode.Chosen.AppliesGradeJuices)
            yield break;

        if (stage.clearGrade >= ThreeStars)
            yield return MagicJuiceType.EASY_CROWN_MODE;

        // A grade of 0 on a stage without a boss adds these two; a grade above 0 but below three
        // stars adds neither these nor the crown juice.
        if (stage.clearGrade == 0 && !MapData.instance.IsBossStage)
        {
            yield return MagicJuiceType.PROBABILITY_UP_NEW_STAGE_MOPPLEBALL;
            yield return MagicJuiceType.PROBABILITY_UP_NEW_STAGE_TREASURE;
        }
    }
}
