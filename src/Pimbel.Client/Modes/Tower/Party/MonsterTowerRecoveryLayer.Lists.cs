/*
 * Decides which Mopples are listed and shows the details of the selected one. CreateTabs builds a
 * toggle per group; a change runs OnToggleTab and then UpdateTabs, which gathers the visible
 * Mopples, sorts them and restarts UpdateList, whose grid gets its rows from UpdateItem.
 * OnSelectMopple fills the detail panel and, for a resting Mopple, starts the price request and
 * the countdown. It also sets gaugeAnimations, which the endless GaugeAnimation routine reads.
 */
namespace Pimbel;

// The tabs, the list of Mopples, and the selected Mopple with its buffs and its countdown.
public sealed partial class MonsterTowerRecoveryLayer
{
    private const float ListSettle = 0.5f;
    private const float GaugeStep = 0.2f;
    private const float GaugePause = 0.3f;
    private const float RowGradeScale = 0.7f;
    private const float EmblemScale = 0.8f;
    private const float LockedAlpha = 0.5f;

    private Toggle AllTab => Get<Toggle>("tabs/grid/0");

    private readonly Dictionary<char, Toggle> tabs = [];

    public void CreateTabs()
    {
        var template = Get("tabs/grid/1");
        AllTab.SetSilently(defaultSlot == '\0');
        AllTab.OnChange = on => OnToggleTab(AllTab, on);
        for (var i = 0; i < order.Length; i++)
        {
            var code = order[i];
            // The template becomes the first tab, and the later ones are cloned from it after it
            // has been filled, so name, emblem, scale and handler must be set again for each.
            var tab = i == 0 ? template : template.Clone(template.Parent);
            tab.Name = $"{i + 1}";
            if (tab.Find<Sprite>("c") is { } emblem)
            {
                emblem.SpriteName = spriteNames.GetValueOrDefault(code);
                emblem.Object.SetScale(TabEmblemScale);
            }

            var toggle = tab.GetComponent<Toggle>();
            toggle.SetSilently(defaultSlot == code);
            toggle.OnChange = on => OnToggleTab(toggle, on);
            tabs[code] = toggle;
        }

        Find<ChildLayout>("tabs/grid")?.Reposition();
    }

    /// <summary>The tab that changed becomes the only one on.</summary>
    public void OnToggleTab(Toggle changed, bool on)
    {
        // Changes are ignored until UpdateTabs has run once, and while it is at work.
        if (!initialized)
            return;

        // The new state is not consulted: tapping the tab that is already on sets it on again
        // instead of leaving none on.
        SetTab(AllTab, changed == AllTab);
        foreach (var tab in tabs.Values)
            SetTab(tab, tab == changed);
        SoundManager.instance.PlaySound("se_lamp_on");
        UpdateTabs();
    }

    private static void SetTab(Toggle? tab, bool on) => tab?.SetSilently(on);

    public void UpdateTabs()
    {
        initialized = false;
        mopples.Clear();
        // '\0' stands for the all tab; RestingInTab and OnClickRecoveryAll read it as no limit to
        // one group.
        if (AllTab.IsOn)
            selectedSlot = '\0';
        foreach (var code in order)
        {
            // Both lookups throw for a missing letter, so CreateTabs and the filling of
            // targetMopples in Initialize must have covered the whole order first.
            var tab = tabs[code];
            var owned = targetMopples[code];
            tab.Object.EnsureComponent<DrawGroup>().Alpha = owned.Count == 0 ? DimmedTab : 1;
            tab.Interactable = owned.Count > 0;
            if (AllTab.IsOn || tab.IsOn)
                mopples.AddRange(owned);
            if (tab.IsOn)
                selectedSlot = code;
        }

        // A selection from another group would not be in this tab's list, so it is dropped; under
        // the all tab it stays.
        if (selectedSlot != '\0' && selectedUserPet?.moppleId is { Length: > 0 } id && char.ToUpperInvariant(id[0]) != selectedSlot)
            OnSelectMopple(null, false);
        mopples.Sort(Compare);
        AllTab.Interactable = totalMopples > 0;
        Get("list/p").SetActive(totalMopples > 0);
        Get("list/none").SetActive(totalMopples == 0);
        StopRoutine(nameof(UpdateList));
        StartRoutine(UpdateList());
        initialized = true;
        UpdateButton();
    }

    public IEnumerator UpdateList()
    {
        // The grid counts downwards from 0, and the fill handler set in Initialize negates the
        // index. Three Mopples give a range of -3 to 0, so UpdateItem can be asked for 0 to 3,
        // where 3 lies past the end.
        var list = Get<WrapContent>("list/p/grid");
        (list.MinIndex, list.MaxIndex) = (-mopples.Count, 0);
        list.ResetChildren();
        // The scroll position is brought back into bounds after half a second for the rows to
        // settle; a newer UpdateTabs stops this wait and starts over.
        yield return Wait.Seconds(ListSettle);
        Find<ScrollView>("list/p")?.RestrictToBounds();
    }

    public void UpdateItem(SceneObject row, int index)
    {
        // An index past the end gives a null pet, and the row is still updated with it.
        var pet = index >= 0 && index < mopples.Count ? mopples[index] : null;
        row.GetComponent<MonsterTowerRecovery_Item>().UpdateItem(this, pet, pet != null && pet.moppleId == selectedUserPet?.moppleId);
    }

    /// <summary>A second tap on the selected Mopple lets it go.</summary>
    public void OnSelectMopple(UserPet? pet, bool showAnimation)
    {
        // Refresh and UpdateTime pass true for showAnimation with the same Mopple, so it stays
        // selected rather than counting as a second tap.
        if (pet != null && pet.moppleId == selectedUserPet?.moppleId && !showAnimation)
            pet = null;

        selectedUserPet = pet == null ? null : PetInspector.instance.GetUserPet(pet.moppleId) ?? pet;
        foreach (var row in Get("list/p/grid").Children)
            row.GetComponent<MonsterTowerRecovery_Item>().MarkSelected(selectedUserPet?.moppleId);

        // Both routines belong to the previous selection. Left running, the old countdown would
        // put its own Mopple back into selectedUserPet after its wait.
        StopRoutine(nameof(UpdatePrice));
        StopRoutine(nameof(UpdateTime));
        Get<Label>("selected/time/amount").Text = "";
        if (selectedUserPet is { moppleId: { } id } selected)
        {
            var status = StatusOf(selected);
            UpdateBuff();
            var picture = Get<TextureWidget>("selected/f/picture");
            picture.Picture = PetInspector.instance.GetTextureMedium(id);
            if (showAnimation)
            {
                Find("selected/f/spine")?.SetActive(false);
                Find("selected/f/spine")?.SetActive(true);
                picture.Object.SetScale(0.3f);
                ScaleTween.Begin(picture.Object, 0.3f, Vector3.One);
            }

            Get<Sprite>("selected/grade").SpriteName = MonsterTower_ExpSlot.GradeSprite(PetInspector.instance.GetGrade(id));
            if (status == MoppleStatus.Rest)
            {
                // GaugeAnimation fills piece by piece at 0, blinks the whole gauge at 1 and idles
                // below 0.
                gaugeAnimations = 0;
                StartRoutine(UpdateTime());
                StartRoutine(UpdatePrice());
            }
            else
            {
                gaugeAnimations = 1;
                Get<Label>("selected/equip/10").Text = PetInspector.instance.GetMoppleName(id);
                Get<Label>("selected/ready/10").Text = PetInspector.instance.GetMoppleName(id);
            }

            Get("selected/ready").SetActive(status == MoppleStatus.Ready);
            Get("selected/time").SetActive(status == MoppleStatus.Rest);
            Get("selected/rest").SetActive(status == MoppleStatus.Rest);
            Get("selected/equip").SetActive(status == MoppleStatus.Equipped);
            Get("selected/recovered").SetActive(false);
            SoundManager.instance.PlaySound("se_exploration_reward");
        }
        else
        {
            gaugeAnimations = -1;
        }

        UpdateButton();
        InitializeFrame();
    }

    public IEnumerator UpdatePrice()
    {
        if (selectedUserPet?.moppleId is not { } id)
            yield break;

        Send(TowerRequests.TowerRecoveryPrice<TowerRecoveryPriceApiResult>(id), reply => Find<Label>("selected/time/amount")?.Text = PimbelUtils.CountText(reply.totalDrinkAmount));
    }

    public IEnumerator UpdateTime()
    {
        var label = Get<Label>("selected/time/time");
        while (selectedUserPet is { } pet && RestLeft(pet) > 0)
        {
            label.Text = Readout.HoursMinutesSeconds(RestLeft(pet));
            yield return Wait.Seconds(1);
            // Looked up again after each second, so a changed end of rest reaches the countdown.
            selectedUserPet = PetInspector.instance.GetUserPet(pet.moppleId) ?? pet;
        }

        StartRoutine(UpdateList());
        UpdateDrinks();
        // With the rest over, StatusOf no longer gives Rest, so this turns the panel to ready or
        // seated and starts no new countdown.
        if (selectedUserPet != null)
            OnSelectMopple(selectedUserPet, true);
    }

    /// <summary>The selected Mopple's group's six buffs, those above its stars dimmed.</summary>
    public void UpdateBuff()
    {
        var id = selectedUserPet?.moppleId ?? "";
        // Without a selection the code is '\0', which has no places, and the rows are hidden.
        var code = id.Length > 0 ? char.ToUpperInvariant(id[0]) : '\0';
        var stars = PetInspector.instance.GetGrade(id);
        var list = Get("selected/buff/2/list");
        var places = totalBuffs.GetValueOrDefault(code);
        for (var place = 0; place < TowerBuffTable.Places; place++)
        {
            // These rows are named from "0", unlike the seat rows of MonsterTowerParty_Item, which
            // start at "1".
            if (list.Find($"{place}") is not { } row)
                continue;

            var buff = places?[place];
            row.SetActive(places != null);
            if (places == null)
                continue;

            if (row.Find<Sprite>("grade") is { } grade)
            {
                grade.SetActive(place != 0);
                if (place != 0)
                    grade.SpriteName = MonsterTowerParty_Item.GradeSprite(place);
                grade.Object.SetScale(RowGradeScale);
                grade.Alpha = place > stars ? LockedAlpha : 1;
            }

            if (row.Find<Sprite>("icon") is { } icon)
            {
                icon.SetActive(place == 0);
                icon.SpriteName = spriteNames.GetValueOrDefault(code);
                icon.Object.SetScale(EmblemScale);
            }

            var name = buff == null ? "" : MonsterTowerParty_Item.BuffName(buff.expeditionBuffType);
            var unit = buff == null ? "" : MonsterTowerParty_Item.RowUnit(buff.expeditionBuffValType);
            var value = buff == null ? "" : $"{buff.expeditionBuffVal}";
            row.Find<Label>("1")?.Text = buff == null ? "" : Localization.Format("{0} +{1}{2}", name, value, unit);
            row.Find<Label>("2")?.Text = name;
            row.Find<Label>("3")?.Text = buff == null ? "" : Localization.Format("+{0}{1}", value, unit);
            // With 3 stars, places 0 to 3 show name and value apart, while 4 and 5 show the single
            // text of child 1.
            row.Find("1")?.SetActive(place > stars && place != 0);
            row.Find("2")?.SetActive(place <= stars);
            row.Find("3")?.SetActive(place <= stars);
            row.Find("4")?.SetActive(place + 1 < TowerBuffTable.Places);
        }
    }

    public void OnClickShowBuff()
    {
        // Selecting another Mopple leaves this field alone, so the chosen view carries over.
        buffShown = !buffShown;
        Get("selected/buff/2").SetActive(buffShown);
        Get("selected/buff/1").SetActive(!buffShown);
    }

    /// <summary>The energy pieces fill one after another while a Mopple rests, and blink together otherwise.</summary>
    public IEnumerator GaugeAnimation()
    {
        var pieces = Get("selected/gauge").Children.Select(piece => piece.FindComponent<AlphaTween>()).OfType<AlphaTween>().ToList();
        while (true)
        {
            if (gaugeAnimations < 0)
            {
                // Waiting a frame keeps this endless loop from blocking the game while nothing is
                // selected.
                yield return null;
                continue;
            }

            foreach (var piece in pieces)
            {
                piece.PlayForward();
                // Read again for each piece, so a new selection takes effect in mid-round. While
                // resting, four pieces take 4 x 0.2 + 0.3 seconds to fill and 0.3 to clear, 1.4 in
                // all; otherwise a round takes 0.6.
                if (gaugeAnimations == 0)
                    yield return Wait.Seconds(GaugeStep);
            }

            yield return Wait.Seconds(GaugePause);
            foreach (var piece in pieces)
                piece.PlayReverse();
            yield return Wait.Seconds(GaugePause);
        }
    }
}
