/*
 * Swaps the usual parts of the time-over screen for a tower panel, filled from the session's stage
 * detail and the running controller.
 */
namespace Pimbel;

// The tower's time-over screen: the best and this play's scores in place of the offer's countdown.
public sealed partial class TimeOverLayer
{
    internal void ShowTowerScores()
    {
        body.SetPartsActive(false, "Clock", "spine", "SpecialIcons");
        var panel = Get("anchor/tower");
        panel.SetActive(true);

        // Any missing link gives 0, which shows the no-record text below instead of a number.
        var best = TowerState.Session.stageDetail?.userTowerRecordInfo?.finalScore ?? 0;
        var tower = MonsterTowerIngameController.instance;
        Get<Label>("anchor/tower/s1").Text = best < 1 ? Localization.Get("기록없음") : PimbelUtils.CountText(best);
        // The total of the two parts below: 1200 and 300 give 1500.
        Get<Label>("anchor/tower/s2").Text = PimbelUtils.CountText(tower.currentScore + tower.BonusScore);
        Get<Label>("anchor/tower/s3").Text = "+" + PimbelUtils.CountText(tower.currentScore);
        Get<Label>("anchor/tower/s4").Text = "+" + PimbelUtils.CountText(tower.BonusScore);
    }
}
