using static Pimbel.Model.GoodsType;

namespace Pimbel;

// A floor of the tower on the ready screen: the party in place of the card, and the admission in stars or a free join.
public sealed partial class StageReadyLayer
{
    private const int TowerClosingSeconds = 600;
    private const float TowerSendOffSeconds = 1.1f;
    private const int HighestPartyGrade = 35;

    internal static GoodsType[] TowerItems => [TOWER_EXP_UP, PLUS_3_SEC_ITEM, NONE, NONE];

    private static int TowerPrice => TowerState.Session.stageDetail?.towerSeason?.joinPriceAmount ?? 0;

    public void OnClickExp() => Scene.ShowLayer("MonsterTowerPartyLayer")?.OnClose += UpdateExp;

    /// <summary>The tower's own close, put out of sight while a floor is readied over it.</summary>
    private SceneObject? hiddenTowerClose;

    internal void SetTowerButton()
    {
        HideTowerClose();
        ReplaceGauge(TextOverCostY);
        if (TowerState.Session.stageDetail is { isTowerFreeJoin: true } tower)
            ShowFreeJoins(tower, spent: 0);
        else
            ShowCost("Start/StarCost", "Start/StarCost/CostLabel", Readout.Amount(TowerPrice));

        UpdateExp();
    }

    /// <summary>
    /// The wallet comes over this screen just where the tower's close stands beneath it, whose dimmed rim would show around the
    /// wallet's gem button: that close waits unseen until this screen goes, so that one close shows.
    /// </summary>
    private void HideTowerClose()
    {
        if (Scene.GetWindowBase<MonsterTowerLayer>()?.Find("Close") is not { ActiveSelf: true } close)
            return;

        close.SetActive(false);
        hiddenTowerClose = close;
        OnClose += ShowTowerClose;
    }

    private void ShowTowerClose()
    {
        OnClose -= ShowTowerClose;
        hiddenTowerClose?.SetActive(true);
        hiddenTowerClose = null;
    }

    /// <summary>Warns when the season is about to close.</summary>
    internal void StartTower()
    {
        if (Shared.LastWorldResult is not { } world)
            CallOffStart();
        else if (world.towerRemainSeconds - world.DiffSeconds <= TowerClosingSeconds)
            Scene.ShowConfirmPopup(Localization.Get("Text.QuestWorld.Close.Warning"), StartGameAction, CallOffStart);
        else
            StartGameAction();
    }

    /// <summary>Asks for the stars of the admission unless a free join is left; true when it asks.</summary>
    internal bool HoldForTowerAdmission()
    {
        if (TowerState.Session.stageDetail is { isTowerFreeJoin: true })
            return false;

        CallOffStart();
        if (PimbelUtils.User?.star < TowerPrice)
            Scene.ShowLayer("LackOfStarLayer");
        else
            Scene.ShowLayer("TowerStarConfirmLayer", param: [TowerPrice, () => CallStartApi(isTutorial: false)]);
        return true;
    }

    internal IEnumerator SpendTowerAdmission()
    {
        SoundManager.instance.PlaySound("se_resume");
        child.Get("Start/StarParticle").SetActive(true);
        if (TowerState.Session.stageDetail is { isTowerFreeJoin: true } tower)
            ShowFreeJoins(tower, spent: 1);
        else
            child.SetPartsActive(false, "Start/StarCost", "Start/FreeStar");

        yield return Wait.Seconds(TowerSendOffSeconds);
    }

    private void ShowFreeJoins(TowerStageDetailApiResult tower, int spent)
    {
        var daily = tower.towerSeason?.dayFreeJoinCount ?? 0;
        var left = Math.Max(0, daily - (tower.userTowerRecordInfo?.todayJoinCount ?? 0) - spent);
        ShowCost("Start/FreeStar", "Start/FreeStar/CostLabel", $"{left}/{daily}");
    }

    /// <summary>The tower's party, in the place of the character card.</summary>
    private void UpdateExp()
    {
        var tower = TowerState.Session.stageDetail;
        var party = tower?.userTowerExpedition?.FindAll(member => !string.IsNullOrEmpty(member.moppleId)) ?? [];
        var grade = party.Sum(member => PetInspector.instance.GetGrade(member.moppleId));
        var (wordColor, gradeColor) = tower?.towerEmptyEnergyMopples is { Count: > 0 } ? ("[FF3131]", "") : ("[C86B59]", "[FEEF70]");
        Get("exp").SetActive(true);
        Get<Label>("exp/grade/l").Text = Localization.Format("{0}원정대 등급 {1}{2}/{3}", wordColor, gradeColor, grade, HighestPartyGrade);

        // Only a member with energy left takes its seat.
        MonsterTower_ExpSlot.SeatParty(Get("exp/grid"), party.FindAll(member => member.energy >= 1), animate: false);
    }
}
