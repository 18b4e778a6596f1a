using static Pimbel.Model.GoodsType;

namespace Pimbel;

/// <summary>A floor of the tower on the ready screen: the party in place of the card, and the admission in stars or a free join.</summary>
internal static class TowerReady
{
    private const int TowerClosingSeconds = 600;
    private const float TowerSendOffSeconds = 1.1f;
    private const int HighestPartyGrade = 35;

    private static SceneManager Scene => SceneManager.instance;

    public static GoodsType[] Items => [TOWER_EXP_UP, PLUS_3_SEC_ITEM, NONE, NONE];

    private static int TowerPrice => TowerState.Session.stageDetail?.towerSeason?.joinPriceAmount ?? 0;

    public static void DressStart(StageReadyLayer ready)
    {
        HideTowerClose(ready);
        ready.ReplaceGauge(StageReadyLayer.TextOverCostY);
        if (TowerState.Session.stageDetail is { isTowerFreeJoin: true } tower)
            ShowFreeJoins(ready, tower, spent: 0);
        else
            ready.ShowCost("Start/StarCost", "Start/StarCost/CostLabel", Readout.Amount(TowerPrice));

        ready.Get<TapButton>("exp").OnClick = () => Scene.ShowLayer("MonsterTowerPartyLayer")?.OnClose += () => UpdateExp(ready);
        UpdateExp(ready);
    }

    /// <summary>
    /// The wallet comes over the ready screen just where the tower's close stands beneath it, whose dimmed rim would show around the
    /// wallet's gem button: that close waits unseen until the ready screen goes, so that one close shows.
    /// </summary>
    private static void HideTowerClose(StageReadyLayer ready)
    {
        if (Scene.GetWindowBase<MonsterTowerLayer>()?.Find("Close") is not { ActiveSelf: true } close)
            return;

        close.SetActive(false);
        ready.OnClose += ShowTowerClose;

        void ShowTowerClose()
        {
            ready.OnClose -= ShowTowerClose;
            close.SetActive(true);
        }
    }

    /// <summary>Warns when the season is about to close.</summary>
    public static void Start(StageReadyLayer ready)
    {
        if (SharedData.instance.LastWorldResult is not { } world)
            ready.CallOffStart();
        else if (world.Modes().towerRemainSeconds - world.DiffSeconds <= TowerClosingSeconds)
            Scene.ShowConfirmPopup(Localization.Get("Text.QuestWorld.Close.Warning"), ready.StartGameAction, ready.CallOffStart);
        else
            ready.StartGameAction();
    }

    /// <summary>Asks for the stars of the admission unless a free join is left; true when it asks.</summary>
    public static bool HoldForAdmission(StageReadyLayer ready)
    {
        if (TowerState.Session.stageDetail is { isTowerFreeJoin: true })
            return false;

        ready.CallOffStart();
        if (PimbelUtils.User?.star < TowerPrice)
            Scene.ShowLayer("LackOfStarLayer");
        else
            Scene.ShowLayer("TowerStarConfirmLayer", param: [TowerPrice, () => ready.CallStartApi(isTutorial: false)]);
        return true;
    }

    public static IEnumerator SpendAdmission(StageReadyLayer ready)
    {
        SoundManager.instance.PlaySound("se_resume");
        ready.Get("Child/Start/StarParticle").SetActive(true);
        if (TowerState.Session.stageDetail is { isTowerFreeJoin: true } tower)
            ShowFreeJoins(ready, tower, spent: 1);
        else
            ready.Get("Child").SetPartsActive(false, "Start/StarCost", "Start/FreeStar");

        yield return Wait.Seconds(TowerSendOffSeconds);
    }

    private static void ShowFreeJoins(StageReadyLayer ready, TowerStageDetailApiResult tower, int spent)
    {
        var daily = tower.towerSeason?.dayFreeJoinCount ?? 0;
        var left = Math.Max(0, daily - (tower.userTowerRecordInfo?.todayJoinCount ?? 0) - spent);
        ready.ShowCost("Start/FreeStar", "Start/FreeStar/CostLabel", $"{left}/{daily}");
    }

    /// <summary>The tower's party, in the place of the character card.</summary>
    private static void UpdateExp(StageReadyLayer ready)
    {
        var tower = TowerState.Session.stageDetail;
        var party = tower?.userTowerExpedition?.FindAll(member => !string.IsNullOrEmpty(member.moppleId)) ?? [];
        var grade = party.Sum(member => PetInspector.instance.GetGrade(member.moppleId));
        var (wordColor, gradeColor) = tower?.towerEmptyEnergyMopples is { Count: > 0 } ? ("[FF3131]", "") : ("[C86B59]", "[FEEF70]");
        ready.Get("exp").SetActive(true);
        ready.Get<Label>("exp/grade/l").Text = Localization.Format("{0}원정대 등급 {1}{2}/{3}", wordColor, gradeColor, grade, HighestPartyGrade);

        // Only a member with energy left takes its seat.
        MonsterTower_ExpSlot.SeatParty(ready.Get("exp/grid"), party.FindAll(member => member.energy >= 1), animate: false);
    }
}
