/*
 * Fills one row of the recovery list from a pet and runs its rest timer. UpdateItem stores the pet
 * and, unless it is null, calls InitializeFrame, which reads the status from
 * MonsterTowerRecoveryLayer and starts Countdown for a resting pet. A click hands the stored pet
 * back to the parent layer.
 */
namespace Pimbel;

/// <summary>One Mopple of the recovery list: its grade, level, the drinks its refill costs, and whether it rests, sits or is ready.</summary>
public sealed class MonsterTowerRecovery_Item : Component
{
    public UserPet? userPet;
    public bool selected;
    public MonsterTowerRecoveryLayer? parent;

    public void UpdateItem(MonsterTowerRecoveryLayer layer, UserPet? pet, bool isSelected)
    {
        (parent, userPet, selected) = (layer, pet, isSelected);
        // A null pet hides the row and leaves its widgets untouched, so InitializeFrame may rely
        // on userPet being set.
        SetActive(pet != null);
        if (pet != null)
            InitializeFrame();
    }

    public void MarkSelected(string? id)
    {
        selected = userPet != null && userPet.moppleId == id;
        Find("selected")?.SetActive(selected);
    }

    public void InitializeFrame()
    {
        var pet = userPet!;
        var status = MonsterTowerRecoveryLayer.StatusOf(pet);
        Find("selected")?.SetActive(selected);
        var grade = (int)pet.PetInfo.grade;
        // The refill cost is looked up by the pet's grade; with no matching entry the label shows
        // "?".
        var cost = TowerState.Session.recoveryMain?.towerEnergyConsumes?.Find(consume => consume?.moppleGrade == grade);
        Get<Label>("energy").Text = cost == null ? "?" : $"{cost.consumeDrinkAmount}";
        Get<Label>("level").Text = Localization.Format("Lv. {0}", pet.level);
        Get<Sprite>("grade").SpriteName = MonsterTower_ExpSlot.GradeSprite(PetInspector.instance.GetGrade(pet.moppleId));
        Get("ready").SetActive(status == MonsterTowerRecoveryLayer.MoppleStatus.Ready);
        Get("time").SetActive(status == MonsterTowerRecoveryLayer.MoppleStatus.Rest);
        Get("team").SetActive(status == MonsterTowerRecoveryLayer.MoppleStatus.Equipped);
        Get("complete").SetActive(false);
        Get<TextureWidget>("f").Picture = PetInspector.instance.GetTextureMedium(pet.moppleId);
        // A row can be filled again while its old timer still runs; stopping that first keeps two
        // countdowns from writing to the same label.
        StopRoutine(nameof(Countdown));
        if (status == MonsterTowerRecoveryLayer.MoppleStatus.Rest && Object.ActiveInTree)
            StartRoutine(Countdown());
    }

    public IEnumerator Countdown()
    {
        var label = Get<Label>("time");
        while (userPet is { } pet && MonsterTowerRecoveryLayer.RestLeft(pet) > 0)
        {
            label.Text = Readout.HoursMinutesSeconds(MonsterTowerRecoveryLayer.RestLeft(pet));
            yield return Wait.Seconds(1);
            // The pet is read anew after each second, so a changed rest time shows at the next
            // tick; if the lookup gives null, the last known pet is kept.
            userPet = PetInspector.instance.GetUserPet(pet.moppleId) ?? pet;
        }

        Get("ready").SetActive(true);
        Get("time").SetActive(false);
    }

    public void OnClickMopple() => parent?.OnSelectMopple(userPet, false);
}
