/*
 * Fills the loading screen of a tower floor from the details kept in TowerState.Session: first the
 * party's grade and seats, then the player's record through ShowRecord. Without details it shows
 * the tip and stops.
 */
using Pimbel.Loading;

namespace Pimbel;

/// <summary>The tower's card before a floor, its party and its season's record; the tip while the floor's details are not in.</summary>
internal sealed class TowerLoadingCard : ILoadingCard
{
    private const int HighestPartyGrade = 35;

    public bool Shows(MapData map) => map.StageDetailType == StageDetailType.TOWER;

    public void Show(LoadingSceneController loading)
    {
        if (TowerState.Session.stageDetail is not { } detail)
        {
            loading.ShowTip();
            return;
        }

        var tower = loading.ShowCard("tower");
        var party = detail.userTowerExpedition ?? [];
        // Members with a null or empty moppleId are dropped before the lookup, so an empty seat
        // adds nothing; an empty party sums to 0.
        var grade = party.Select(member => member.moppleId).Where(id => !string.IsNullOrEmpty(id)).Sum(PetInspector.instance.GetGrade);
        tower.Get<Label>("1/l").Text = Localization.Format("[D87F3E]원정대 등급 : [FFBF33]{0}/{1}", grade, HighestPartyGrade);
        MonsterTower_ExpSlot.SeatParty(tower.Get("exp/grid"), party, animate: false);
        ShowRecord(tower.Get("2"), detail.userTowerRecordInfo ?? new());
    }

    private static void ShowRecord(SceneObject cells, UserTowerRecordInfo record)
    {
        // A score below 1 shows words in place of a number, as a rank below 1 does further down.
        // The floor is printed either way.
        var score = record.finalScore >= 1 ? PimbelUtils.CountText(record.finalScore) : Localization.Get("기록 없음");
        cells.Get<Label>("c1/2").Text = Localization.Format("[F6C354]{0} [FFCA56]({1}층)", score, record.finalFloor);
        cells.Get<Label>("c2/l").Text = $"Lv.{record.level}";
        cells.Get<Label>("c3/l").Text = record.rank >= 1 ? Localization.Format("{0} 등", record.rank) : Localization.Get("없음");
        cells.FindAllInChildren<CenterAlign>().ForEach(cell => cell.RecenterOnUpdate = true);
    }
}
