/*
 * Refreshes the hub's buttons from the user and session state, and handles what they open.
 * UpdateButtonInfo runs the separate button updates. Equipping goes from OnEquipMopple, which
 * opens the selection, to SelectEquipMopple, which checks and sends the request, and on to
 * OnEquipped when the reply arrives. CloseByButton restores the music and the menu's badges, then
 * leads to the stage's screen or to AfterClosing.
 */
using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

// The hub's buttons, equipping, and the way back.
public sealed partial class MoppleMainLayer
{
    private const float DefaultMileage = 6;
    private const float SkillSpring = 8;
    private const float HideUnderGachaAfter = 0.5f;
    private const float TolmoBesideMachineX = -196;
    private const string ButtonSound = "se_questworld_button";
    private const string WalkthroughPath = "UI Root/GachaTutorial";
    private static readonly Vector3 PanelOpenAt = new(-170, 227, 0);
    private static readonly Vector3 PanelFoldedAt = new(0, 227, 0);

    public void UpdateButtonInfo()
    {
        UpdateExploreButton();
        UpdateGachaButton();
        collectionNew?.SetActive(CollectionStaticData.instance.IsPossibleRewardExist());
        UpdateTolmoButton();
    }

    public void UpdateExploreButton()
    {
        // A finished exploration outranks a running one: with one pet at 120 and another at 0,
        // done shows and progress is hidden. The search can stop at the first zero, while a
        // negative time counts as neither.
        var (done, running) = (false, false);
        foreach (var pet in PimbelUtils.User?.ownPets ?? [])
        {
            if (pet.slot is not (MoppleSlot.EXPLORE_GOLD or MoppleSlot.EXPLORE_SILVER or MoppleSlot.EXPLORE_BRONZE))
                continue;

            if (pet.remainExploreEndTime == 0)
            {
                done = true;
                break;
            }

            running |= pet.remainExploreEndTime > 0;
        }

        exploreDone?.SetActive(done);
        exploreProgress?.SetActive(!done && running);
    }

    public void UpdateGachaButton()
    {
        var shared = SharedData.instance;
        // The session's maximum can be 0; the default then keeps the gauge's division below from
        // dividing by zero.
        var most = MoppleState.Session.maxPremiumSpinMileage == 0 ? DefaultMileage : MoppleState.Session.maxPremiumSpinMileage;
        mileageGauge?.UpdateProgressValue(MoppleState.Session.premiumSpinMileage / most);
        var full = MoppleState.Session.premiumSpinMileage >= MoppleState.Session.maxPremiumSpinMileage;
        mileageMax?.SetActive(full);
        if (Find<Label>("MoppleGacha/MileageLabel") is { } count)
        {
            // The count and the full mark exclude each other, so the label disappears once the
            // mileage is full.
            count.SetActive(!full);
            count.Text = $"{MoppleState.Session.premiumSpinMileage}/{most}";
        }

        // One running event of the two is enough to show the mark.
        gachaEvent?.SetActive(MoppleState.Session.moppleGachaEvent is { IsOK: true } || MoppleState.Session.moppleGachaMileageUpEvent is { IsOK: true });
    }

    public void UpdateTolmoButton()
    {
        // With no user the pattern fails, so the button shows as inactive.
        var open = PimbelUtils.User is { IsTolmoOpen: true };
        tolmoActive?.SetActive(open);
        tolmoInactive?.SetActive(!open);

        // The Tolmo button shares its row with the machine's; while there is no machine it stands in the middle.
        if (Find("TolmoInventoryButton") is { } row)
            row.LocalX = Find("MoppleGacha") is { ActiveSelf: true } ? TolmoBesideMachineX : 0;
    }

    public void ToggleEquipMoppleSkill()
    {
        // Read before either object is switched, because the new state of both and the panel's
        // target depend on it: a folded panel slides to x -170, an open one back to 0.
        var folded = descFold.ActiveSelf;
        descFold.SetActive(!folded);
        descOpen.SetActive(folded);
        SpringPosition.Begin(moveObject, folded ? PanelOpenAt : PanelFoldedAt, SkillSpring);
        if (mascot is null)
            return;

        mascot.Play("action");
        // Queued behind the action, so the mascot returns to its looping idle when the action
        // ends.
        mascot.Queue("idle", loop: true);
    }

    public void OnClickMoppleGacha()
    {
        if (isGachaOpening)
            return;

        isGachaOpening = true;
        SceneManager.instance.ShowLayer("MoppleGachaLayer");
        HubCover.ComeBackOnTop(this, HideUnderChild, collectionNew, OnGachaCallback);
        // The hub stays active for a short time after the machine's layer is shown, whereas the
        // collection hides it directly in its callback.
        CallLater(HideUnderChild, HideUnderGachaAfter);
        isGachaOpening = false;
    }

    /// <summary>
    /// Only deactivates the hub; it remains a layer that can be activated again, unlike after
    /// CloseSelf.
    /// </summary>
    private void HideUnderChild() => SetActive(false);

    public void OnClickExplore()
    {
        var game = MoppleGameController.instance;
        // A locked exploration ends with a popup naming the level it needs, before the sound and
        // the layer.
        if (game.IsLocked(LockedContents.Types.EXPLORE))
        {
            var text = Localization.Format("ContentsLock", game.GetContentsLevel(LockedContents.Types.EXPLORE));
            SceneManager.instance.ShowGeneralPopup(text);
            return;
        }

        SoundManager.instance.PlaySound(ButtonSound);
        SceneManager.instance.ShowLayer("ExploreMainLayer", ONE, [this]);
    }

    public void OnClickCollection() => collectionOpening.Open(this, Send, ButtonSound, () =>
    {
        // Done in the callback rather than at the tap, so the hub stays visible until
        // collectionOpening calls back. Its return is arranged before it is hidden.
        HubCover.ComeBackOnTop(this, HideUnderChild, collectionNew);
        HideUnderChild();
    });

    public void OnClickTutorial() =>
        SimpleTutorialLayer.OpenTutorial(TutorialType.PET_SHOP, isReplay: true, hideBackground: true);

    public void OnEquipMopple()
    {
        // The figure is stopped and hidden before the selection opens; OnActivatedFromBack shows
        // it again.
        if (equipMopple != null)
        {
            equipMopple.StopAction();
            equipMopple.SetActive(false);
        }

        if (SceneManager.instance.ShowLayer<MoppleSelectLayer>("MoppleSelectLayer", param: [MoppleSelectMode.EQUIP]) is not { } select)
            return;

        // Held in a local so that the handler shows the very figure hidden above, even if
        // equipMopple has changed by then.
        var figure = equipMopple;
        select.OnActivatedFromBack = () =>
        {
            if (figure != null)
                figure.SetActive(true);
        };
        // Hands the choice back to this hub, where SelectEquipMopple decides whether it is sent.
        select.SetEquipAction(SelectEquipMopple);

        // The first draw's walk leads on to the list; where it is not running, there is nothing to tell.
        if (PimbelUtils.User is { IsStage14Clear: true } && SceneObject.FindAnywhere(WalkthroughPath) is { } walkthrough)
            walkthrough.Send(nameof(OnEquipMopple));
    }

    /// <summary>Equips a Mopple on the server, unless it is away or resting; the player is told why, and nothing is sent.</summary>
    public void SelectEquipMopple(string moppleId)
    {
        var pets = PetInspector.instance;
        // Both checks need an owned pet; an id the user does not own skips them and goes on to the
        // request.
        if (pets.GetUserPet(moppleId) is { } owned)
        {
            if (owned.slot is MoppleSlot.EXPLORE_GOLD or MoppleSlot.EXPLORE_SILVER or MoppleSlot.EXPLORE_BRONZE)
            {
                SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Pet.Explore.Explore"));
                return;
            }

            // A rest time of 0 or less means the Mopple is free to be equipped.
            if (owned.remainBreakEndTime > 0)
            {
                SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Pet.Explore.Explore.Rest"));
                return;
            }
        }

        var request = MopplesRequests.PetChange(new() { ["moppleId"] = pets.GetPetInfo(moppleId).moppleId });
        // The screen changes only in the reply's callback, so until then it shows the Mopple
        // equipped before.
        Send(request, _ => OnEquipped());
    }

    private void OnEquipped()
    {
        UpdateMoppleEquipInfo();
        UpdateMoppleItem();
        if (equipMopple != null)
        {
            // Drops a call still waiting from an earlier equip, so two quick changes leave one
            // pending animation.
            CancelCall(nameof(PlayEquipMopple));
            CallLater(PlayEquipMopple, IdleAfterEquip);
        }

        // Either world may be absent, depending on where the hub was opened; the missing one is
        // skipped.
        WorldInitializer.instance?.RefreshMopple();

        QuestWorldManager.instance?.RefreshMopple();
        // The general equip sound is a fallback, used when PlayPetSound returns false.
        if (!SoundManager.instance.PlayPetSound())
            SoundManager.instance.PlaySound(EquipSound);
    }

    public void OnClickTolmoInventory()
    {
        if (PimbelUtils.User is { IsTolmoOpen: true })
            SceneManager.instance.ShowLayer("TolmoMainLayer", ONE);
        else
            SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Tolmo.ComingSoon"));
    }

    public override void CloseByButton()
    {
        // The earlier music returns only outside the game scene and only if the hub had started
        // its own; the flag is lowered either way.
        if (Scenes.Current != Constant.SCENE_NAME_INGAME && playsOwnMusic)
            SoundManager.instance.PlayBgmBefore();
        playsOwnMusic = false;
        MoppleState.Session.products.Clear();
        if (SceneManager.instance.Menu is { } menu)
        {
            MoppleDockFace.UpdateNewCollectionReward(menu);
            MoppleGachaDockButton.UpdateMoppleGachaEvent(menu);
        }

        // The stage's screen comes back in the hub's place, even while the hub is still opening. The first draw's walk opens the hub
        // from the lobby, before the next stage's map is fetched, and ends here.
        if (isCallStageReadyLayer)
        {
            // The walk is told before the hub starts to close, and only on this way out.
            if (SceneObject.FindAnywhere(WalkthroughPath)?.FindComponent<GachaTutorial>() is { } walk)
                walk.OnHubClosed();

            // Read before CloseSelf, so the callback opens the destination that was valid when the
            // button was pressed.
            var next = StageWindows.WayBackToChosenStage;
            CloseSelf(() => SceneManager.instance.ShowLayer(next));
            return;
        }

        CloseSelf(AfterClosing);
    }

    private static void AfterClosing()
    {
        var scene = SceneManager.instance;
        // Leaves the game scene only when no layer remains on it; the quest world or the ordinary
        // world follows, depending on where the player is.
        if (Scenes.Current == Constant.SCENE_NAME_INGAME && !scene.IsExistLayer())
            scene.GoToScene(PimbelUtils.IsQuestWorld() ? Constant.SCENE_NAME_QUEST_WORLD : Constant.SCENE_NAME_WORLD);
        (scene.GetToppestLayer() as StageReadyLayer)?.UpdateUI();
    }
}
