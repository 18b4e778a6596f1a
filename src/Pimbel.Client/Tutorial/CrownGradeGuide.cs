namespace Pimbel;

/// <summary>The guide to the crown, on the stage's information of the stage that the texts name, until the player has seen it.</summary>
internal sealed class CrownGradeGuide : IStageInfoPart
{
    public void Guide(StageInfoLayer info)
    {
        if (!int.TryParse(Localization.Get("TutorialType.CrownGrade.Stage"), out var stage)
            || stage != info.Stage
            || !PimbelUtils.CheckTutorial(TutorialType.CrownGrade))
        {
            return;
        }

        SceneManager.instance.ShowGeneralPopup(
            Localization.Get("Link.TutorialType.CrownGrade.Desc"),
            () => HelpPages.Show(isReplay: false, [TutorialType.CrownGrade]));
    }
}
