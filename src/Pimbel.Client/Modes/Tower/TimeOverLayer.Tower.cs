namespace Pimbel;

// The tower's time-over screen: the best and this play's scores in place of the offer's countdown.
public sealed partial class TimeOverLayer
{
    internal void ShowTowerScores()
    {
        body.SetPartsActive(false, "Clock", "spine", "SpecialIcons");
        var panel = Get("anchor/tower");
        panel.SetActive(true);

        var best = TowerStageDetailApiResult.Last?.userTowerRecordInfo?.finalScore ?? 0;
        var tower = MonsterTowerIngameController.instance;
        Get<Label>("anchor/tower/s1").Text = best < 1 ? Localization.Get("기록없음") : $"{best:N0}";
        Get<Label>("anchor/tower/s2").Text = $"{tower.currentScore + tower.BonusScore:N0}";
        Get<Label>("anchor/tower/s3").Text = string.Format("+{0:N0}", tower.currentScore);
        Get<Label>("anchor/tower/s4").Text = string.Format("+{0:N0}", tower.BonusScore);
    }
}
