/*
 * Dresses the start button for the mode of the chosen stage. SetStartButton switches between the
 * plain and the crown parts by crownStage, then hands over to one method per mode, which puts a
 * resume cost, a tower admission or a boarding pass in place of the gauge; other stages show the
 * heart mileage. The tower's method also fills the party panel through UpdateExp, which runs again
 * when the window opened by OnClickExp closes.
 */
namespace Pimbel;

// The start button's faces: plain, crown, and the admissions of the other modes.
public sealed partial class StageReadyLayer
{
    private const float TextAloneY = 2;
    private const float TextOverCostY = 28;
    private const float TextOverPassY = 30;
    private const int HighestPartyGrade = 35;

    // Bound by the template.
    private SceneObject startButton = null!;
    private SceneObject littleWorldBoardingpass = null!;
    private SceneObject heartObj = null!, resumeObj = null!;
    private Skeleton heartSpine = null!, resumeSpine = null!;
    private SceneObject resumeCostObj = null!;
    private Label resumeCostLabel = null!;

    /// <summary>
    /// Falls to 0 while the stage's details, the season or its price are missing.
    /// </summary>
    private static int TowerPrice => TowerStageDetailApiResult.Last?.towerSeason?.joinPriceAmount ?? 0;

    public void OnClickExp() => Scene.ShowLayer("MonsterTowerPartyLayer")?.OnClose += UpdateExp;

    private void SetStartButton()
    {
        foreach (var part in new[] { "Child/Start/Bg", "Child/Start/Text", "Child/Start/Progress/Text", "Child/Start/Progress/Bg" })
            Get(part).SetActive(!crownStage);
        foreach (var part in new[] { "Child/Start/Bg2", "Child/Start/Text2", "Child/Start/Progress/Text2", "Child/Start/Progress/Bg2" })
            Get(part).SetActive(crownStage);
        if (PimbelUtils.IsAlbaLand())
            SetStartButtonToAlbaLand();
        else if (PimbelUtils.IsTowerStage())
            SetTowerButton();
        else if (PimbelUtils.IsLittleWorldBefore())
            SetStartButtonToLittleWorld();
        else
            ShowHeartMileage();
    }

    /// <summary>
    /// Moves the plain and the crown text alike, so the height is right whichever of them
    /// SetStartButton has switched on.
    /// </summary>
    private void ReplaceGauge(float textY)
    {
        startButton.Get("Progress").SetActive(false);
        child.Get("Start/Text").LocalY = textY;
        child.Get("Start/Text2").LocalY = textY;
    }

    private void SetStartButtonToAlbaLand()
    {
        // Without a current alba land there is no cost to make room for: the text sits at 2
        // instead of 28, and the cost is hidden with an empty label.
        ReplaceGauge(Shared.currentAlbaLand == null ? TextAloneY : TextOverCostY);
        resumeCostObj.SetActive(Shared.currentAlbaLand != null);
        resumeCostLabel.Text = $"{Shared.currentAlbaLand?.resumeAmount}";
    }

    private void SetStartButtonToLittleWorld()
    {
        ReplaceGauge(TextOverPassY);
        littleWorldBoardingpass.SetActive(true);
    }

    private void SetTowerButton()
    {
        ReplaceGauge(TextOverCostY);
        if (TowerStageDetailApiResult.Last is { isTowerFreeJoin: true } tower)
            ShowFreeJoins(tower, spent: 0);
        else
            ShowCost("Start/StarCost", "Start/StarCost/CostLabel", $"{TowerPrice}");

        UpdateExp();
    }

    private void ShowFreeJoins(TowerStageDetailApiResult tower, int spent)
    {
        var daily = tower.towerSeason?.dayFreeJoinCount ?? 0;
        // With 3 daily joins, 1 used and 1 being spent, the label reads 1/3. The floor of 0 keeps
        // a used-up day from going negative, and a missing season gives 0/0.
        var left = Math.Max(0, daily - (tower.userTowerRecordInfo?.todayJoinCount ?? 0) - spent);
        ShowCost("Start/FreeStar", "Start/FreeStar/CostLabel", $"{left}/{daily}");
    }

    private void ShowCost(string part, string label, string text)
    {
        var cost = child.Get(part);
        cost.SetActive(true);
        child.Get<Label>(label).Text = text;
        cost.GetComponent<CenterAlign>().RecenterOnUpdate = true;
    }

    /// <summary>The tower's party, in the place of the character card.</summary>
    private void UpdateExp()
    {
        var tower = TowerStageDetailApiResult.Last;
        // Entries without a moppleId are dropped, since there is no grade to look up for them.
        // With no expedition the party is empty and the grade is 0.
        var party = tower?.userTowerExpedition?.FindAll(member => !string.IsNullOrEmpty(member.moppleId)) ?? [];
        // The grade counts the whole party, including members without energy, who get no seat
        // below.
        var grade = party.Sum(member => PetInspector.instance.GetGrade(member.moppleId));
        // A single entry in towerEmptyEnergyMopples turns the wording red; the empty second colour
        // adds no tag, so the number follows in the same red.
        var (wordColor, gradeColor) = tower?.towerEmptyEnergyMopples is { Count: > 0 } ? ("[FF3131]", "") : ("[C86B59]", "[FEEF70]");
        Get("exp").SetActive(true);
        Get<Label>("exp/grade/l").Text = Localization.Format("{0}원정대 등급 {1}{2}/{3}", wordColor, gradeColor, grade, HighestPartyGrade);

        // Only a member with energy left takes its seat.
        MonsterTower_ExpSlot.SeatParty(Get("exp/grid"), party.FindAll(member => member.energy >= 1), animate: false);
    }
}
