namespace Pimbel;

/// <summary>Where a claimable mission's trophies come from: the Mopple's skill, the Tolmo's, the buffs, and the mission itself.</summary>
public sealed class TrophyBonusPopup : Component
{
    private TrophyBonusInfo? trophyBonusInfo_Skill, trophyBonusInfo_TolmoSkill, trophyBonusInfo_Buff, trophyBonusInfo_Origin;

    public void Show(RankingMissionProgress mission)
    {
        trophyBonusInfo_Skill ??= Info("TrophyInfo_Skill");
        trophyBonusInfo_TolmoSkill ??= Info("TrophyInfo_TolmoSkill");
        trophyBonusInfo_Buff ??= Info("TrophyInfo_Buff");
        trophyBonusInfo_Origin ??= Info("TrophyInfo_Origin");
        SetActive(true);
        trophyBonusInfo_Skill.SetAmount(mission.bonusTrophy);
        trophyBonusInfo_TolmoSkill.SetAmount(mission.petBonusTrophy);
        trophyBonusInfo_Buff.SetAmount(mission.buffTrophy);
        trophyBonusInfo_Origin.SetAmount(mission.mission?.rewardTrophy ?? 0);
    }

    private TrophyBonusInfo Info(string child) => Object.Get(child).EnsureComponent<TrophyBonusInfo>();
}

/// <summary>One source of a mission's trophies; its amount shows only when there is any.</summary>
public sealed class TrophyBonusInfo : Component
{
    private Label? amountLabel;

    public void SetAmount(int amount)
    {
        amountLabel ??= Object.Get<Label>("AmountLabel");
        amountLabel.Object.SetActive(amount > 0);
        amountLabel.Text = $"{amount}";
    }
}
