/*
 * Leads from the hub to other screens and turns its top panel between equipment and expeditions.
 * The gacha and the collection cover the hub: KeepUnder registers its return, and the hub object
 * is then switched off. ShowExplorePanel and Back form a pair that flips isExploreMode, which
 * decides how Subscribe treats a picked Mopple. The expedition cells are built once and matched by
 * index with slotOrder and the panel backgrounds.
 */
namespace Pimbel.World;

// The ways out of the hub: the gacha, the collection book, the expeditions, the guide; and the expedition panel.
public sealed partial class PetShopLayer
{
    private const float HideUnderGachaSeconds = 0.5f;
    private const float ExplorePitch = 220;
    private const float ExploreY = -40;

    public void OnClickMoppleGacha()
    {
        if (isGachaOpening)
            return;

        // Blocks a second tap that arrives while ShowLayer is still running; the finally clears it
        // on each way out, including the early return when no layer came up.
        isGachaOpening = true;
        try
        {
            if (SceneManager.instance.ShowLayer("MoppleGachaLayer") is null)
                return;

            KeepUnder(withGacha: true);
            CallLater(DeactivateUnderGacha, HideUnderGachaSeconds);
        }
        finally
        {
            isGachaOpening = false;
        }
    }

    public void OnClickCollection()
    {
        if (Get($"{Right}/102_DescOpen").ActiveSelf)
            return;

        collectionOpening.Open(this, Send, "se_questworld_button", () =>
        {
            KeepUnder(withGacha: false);
            SetActive(false);
        });
    }

    public void OnExplore()
    {
        SoundManager.instance.PlaySound("se_questworld_button");
        SceneManager.instance.ShowLayer("ExploreMainLayer", SceneManager.HidePrevLayerType.ONE, [this]);
    }

    public void OnHelp() => SimpleTutorialLayer.OpenTutorial(isExploreMode ? TutorialType.PET_EXPLORER : TutorialType.PET_SHOP, isReplay: true, hideBackground: true);

    public void OnExploreNotEmpty(Button button)
    {
        var slot = (MoppleSlot)button.index;
        // A slot without a record yields null, which fails the pattern just as a completed
        // expedition does, so neither opens the popup.
        if (activeExploreMopples.GetValueOrDefault(slot) is { complete: false })
            SceneManager.instance.ShowConfirmPopup(Localization.Get("Text.Pet.Explore.Cancel"), () => OpenExpedition(slot));
    }

    /// <summary>
    /// The expedition screen on the slot's own tab, where a running expedition is changed or stopped with the server's say;
    /// the hub itself cannot change what is under way.
    /// </summary>
    private void OpenExpedition(MoppleSlot slot) =>
        SceneManager.instance.ShowLayer("ExploreMainLayer", SceneManager.HidePrevLayerType.ONE, [this, (int)MoppleSlot.EXPLORE_BRONZE - (int)slot]);

    /// <summary>The expedition panel, which nothing in the hub opens: it is shown by <see cref="ShowExplorePanel"/>.</summary>
    public void ShowExplorePanel()
    {
        if (exploreSlotList.Count == 0)
            InitExploreInfo();
        Get(EquipPanel).SetActive(false);
        Get(ExplorePanel).SetActive(true);
        isExploreMode = true;
        UpdateExploreInfo();
    }

    public void Back()
    {
        Get(EquipPanel).SetActive(true);
        Get(ExplorePanel).SetActive(false);
        isExploreMode = false;
        ClearExploreInfo();
        // Goes back to the grade order whatever sort was chosen before, and binds the cells again
        // through UpdateMoppleList.
        OnSortGrade();
        ShowExploreButton();
    }

    public int GetEnableExploreCount(MoppleSlot slot) =>
        PimbelUtils.User?.ownPets?.Count(record => PetInspector.instance.GetPetInfo(record.moppleId).moppleSlot == slot) ?? 0;

    private void InitExploreInfo()
    {
        var template = Get($"{ExplorePanel}/ExploreInfo");
        // With a pitch of 220 the cells land at x = -220, 0 and 220 for i = 0, 1 and 2. slotOrder
        // needs at least exploreSlotMax entries, or its lookup throws.
        for (var i = 0; i < exploreSlotMax; i++)
        {
            var cell = template.Clone(template.Parent);
            (cell.Name, cell.LocalScale, cell.LocalPosition) = ($"slot{i}", Vector3.One, new Vector3(ExplorePitch * i - ExplorePitch, ExploreY, 0));
            cell.SetActive(true);
            var slot = cell.EnsureComponent<ExploreSlot>();
            slot.Init(slotOrder[i]);
            exploreSlotList.Add(slot);
        }

        template.SetActive(false);
    }

    private void UpdateExploreInfo()
    {
        foreach (var (i, slot) in exploreSlotList.Index())
        {
            var record = activeExploreMopples.GetValueOrDefault(slotOrder[i]);
            slot.UpdateInfo(record);
            exploreSlotBgList[i].Find("Effect")?.SetActive(record is not null);
        }
    }

    private void ClearExploreInfo()
    {
        foreach (var (i, slot) in exploreSlotList.Index())
        {
            slot.UpdateInfo(null);
            exploreSlotBgList[i].Find("Effect")?.SetActive(false);
        }
    }

    /// <summary>
    /// A method rather than a lambda, so that the timer and KeepUnder are given equal delegates.
    /// </summary>
    private void DeactivateUnderGacha() => SetActive(false);

    /// <summary>
    /// Only the gacha hands over OnGachaCallback, which redraws the gauge, the grid and the
    /// equipped Mopple; the collection passes null.
    /// </summary>
    private void KeepUnder(bool withGacha) =>
        HubCover.ComeBackOnTop(this, DeactivateUnderGacha, Find($"{Left}/CollectionButton/NewSprite"), withGacha ? OnGachaCallback : null);
}
