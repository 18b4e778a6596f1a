/*
 * Swaps the time-over body's parts for the tower's panel and fills its labels from the kept floor
 * details and the running controller.
 */
namespace Pimbel;

/// <summary>The tower's time-over screen: the best and this play's scores in place of the offer's countdown.</summary>
internal static class TowerTimeOver
{
    public static void ShowScores(TimeOverLayer timeOver)
    {
        timeOver.Get("anchor/Body").SetPartsActive(false, "Clock", "spine", "SpecialIcons");
        timeOver.Get("anchor/tower").SetActive(true);

        var best = TowerState.Session.stageDetail?.userTowerRecordInfo?.finalScore ?? 0;
        var tower = MonsterTowerIngameController.instance;
        timeOver.Get<Label>("anchor/tower/s1").Text = best < 1 ? Localization.Get("기록없음") : PimbelUtils.CountText(best);
        // The total of the two parts shown below it: a currentScore of 1200 and a BonusScore of
        // 300 give 1500 here.
        timeOver.Get<Label>("anchor/tower/s2").Text = PimbelUtils.CountText(tower.currentScore + tower.BonusScore);
        timeOver.Get<Label>("anchor/tower/s3").Text = "+" + PimbelUtils.CountText(tower.currentScore);
        timeOver.Get<Label>("anchor/tower/s4").Text = "+" + PimbelUtils.CountText(tower.BonusScore);
    }
}
