/*
 * Takes the player from the start button to a playing result, and swaps the target when another is
 * chosen. OnClickStart fixes the request and price and hands them to the confirmation layer, whose
 * action is Confirm; Confirm sends the request, and the reply handler starts the playback routine.
 * The isTolmo flag selects the tables, request and handler at each step. A touch hold taken in
 * Confirm spans request and playback, so each path that ends early must release it, or the window
 * can't be closed.
 */
namespace Pimbel;

// Starting a level-up: the checks in order, the confirmation, the coins, the one request and its reply; and changing the target.
public sealed partial class MoppleLevelUpLayer
{
    /// <summary>
    /// These two describe one boundary: a four-star Mopple at 10 is refused at the start, so only
    /// those up to 9 are offered as targets. Change them together.
    /// </summary>
    private const int TopLevelOfFourStars = 10;
    private const int LastTargetLevelOfFourStars = 9;

    public void OnClickStart()
    {
        var scenes = SceneManager.instance;
        // Only an event that was running and has ended stops here; a null event passes. Both
        // answers close the screen, because its estimates were made with the doubling.
        if (expX2Event is { IsOK: false })
        {
            scenes.ShowPopup(PopupLayer.PopupType.GENERAL, msg: Localization.Get("Text.x2Event.EventEnd"), okCallback: () =>
            {
                Close();
                MoppleState.Session.moppleLevelUpExpX2Event = null;
            }, cancelCallback: Close);
            return;
        }

        if (AtCap())
        {
            scenes.ShowGeneralPopup(Localization.Get(isTolmo ? "Text.TolmoLevelup.Error.MaxLevel" : "Text.MoppleLevelup.Error.MaxLevel"));
            return;
        }

        var materials = isTolmo ? moppleSlot.GetMaterialTolmoList() : moppleSlot.GetMaterialList();
        if (materials.Count == 0)
        {
            scenes.ShowGeneralPopup(Localization.Get(isTolmo ? "Text.TolmoLevelup.NoMaterials" : "Text.MoppleLevelup.NoMaterials"));
            return;
        }

        // The length pattern skips materials without an id, so goods are not looked up in the
        // collection.
        if (materials.Exists(material => material.moppleId is { Length: > 0 } id && CollectionStaticData.instance.IsPossibleRewardExist(id)))
        {
            scenes.ShowLayer("MoppleLevelupCollecitonLayer", param:
                [Localization.Get("Text.Desc.Mopple.RemainReward"), PopupLayer.PopupType.CONFIRM, (Action)OpenCollection, null, Pivot.Center]);
            return;
        }

        var price = isTolmo ? CalculateTolmoCost(materials) : CalculateCost(materials);
        // The spread copies the list, so slots changed later do not alter the request being
        // confirmed.
        var request = new MoppleLevelUpParam { targetMoppleId = isTolmo ? tolmoId : moppleId, materialInfos = [.. materials] };
        // The limited flag looks at different things: for a Tolmo the target's own type, for a
        // Mopple whether one of the materials is limited.
        var limited = isTolmo
            ? TolmoInspector.instance.GetTolmoInfo(tolmoId)?.type == TolmoType.LIMITED
            : materials.Exists(material => PetInspector.instance.GetMoppleMeta(material.moppleId)?.type == MOPPLE_TYPE.LIMITED);
        var name = Localization.Get(isTolmo ? $"Text.Tolmo.{tolmoId}.Name" : $"Text.Pet.{moppleId}.Name");
        if (scenes.ShowLayer<MoppleLevelUpConfirmLayer>("MoppleLevelUpConfirmLayer") is { } confirm)
            confirm.ShowConfirm(name, price, limited, () => Confirm(request, price));
    }

    private static void OpenCollection() => SceneManager.instance.ShowLayer("CollectionLayer");

    /// <summary>
    /// Works from levelCurrent, the level last loaded on the screen. Grades not named here, and a
    /// target without meta, are never reported as capped.
    /// </summary>
    private bool AtCap()
    {
        if (isTolmo)
            return TolmoInspector.instance.GetTolmoInfo(tolmoId)?.grade == TolmoGrade.FIVE && levelCurrent >= LevelUpTables.TolmoCap;

        return PetInspector.instance.GetMoppleMeta(moppleId)?.grade switch
        {
            MOPPLE_GRADE.FOUR => levelCurrent >= TopLevelOfFourStars,
            MOPPLE_GRADE.FIVE => levelCurrent >= LevelUpTables.TopMoppleCap,
            _ => false,
        };
    }

    /// <summary>The confirmation's action, run once it has closed.</summary>
    public void Confirm(MoppleLevelUpParam request, int price)
    {
        // Coins are read at confirmation, not when the button was tapped. A missing user counts as
        // 0 coins, and having exactly the price is enough.
        if ((PimbelUtils.User?.totalCoin ?? 0) < price)
        {
            SceneManager.instance.ShowConfirmPopup(Localization.Get("Text.CoinLack"), () => OneStoreLayer.OpenShop(OneStoreLayer.OneStoreIconType.Coin));
            return;
        }

        // Tested again because the event can run out while the confirmation is open. This comes
        // before the hold is taken, since Close does nothing while touch is held.
        if (expX2Event is { IsOK: false })
        {
            MoppleState.Session.moppleLevelUpExpX2Event = null;
            Close();
            return;
        }

        // Busy from here to the presentation's end: a second tap, the back key and the close button find the screen held, whatever
        // answer lands meanwhile.
        HoldForPresentation();
        // Must be stored before the reply updates levelCurrent: the playback compares the two to
        // choose its scene. From 7 to 9 plays the level-up, from 7 to 7 only the experience gain.
        levelPrev = levelCurrent;
        var call = isTolmo ? MopplesRequests.LevelUpTolmo<MoppleLevelUpResult>(request) : MopplesRequests.LevelUpMopple<MoppleLevelUpResult>(request);
        call.SetServerErrorCallback((_, _) =>
        {
            EndPresentation();
            return true;
        });
        // This callback and the server-error one both drop the hold. When a result arrives, the
        // handler keeps it, and the playback or CloseOnError ends it.
        Send(call, isTolmo ? OnTolmoLevelUp : OnMoppleLevelUp, _ => EndPresentation());
    }

    private void OnMoppleLevelUp(MoppleLevelUpResult result)
    {
        if (result.moppleLevelUpResult is not { } outcome)
        {
            CloseOnError();
            return;
        }

        StartRoutine(PlayResult(outcome));
    }

    /// <summary>
    /// Needs both the owned list and the outcome; lacking either, it closes without touching the
    /// inspector. The list is stored before playback starts, so lookups made from then on see the
    /// new levels.
    /// </summary>
    private void OnTolmoLevelUp(MoppleLevelUpResult result)
    {
        if (result is not { userPets: { } owned, moppleLevelUpResult: { } outcome })
        {
            CloseOnError();
            return;
        }

        TolmoInspector.instance.userTolmos = owned;
        StartRoutine(PlayTolmoResult(outcome));
    }

    public void ShowResult(MopplesLevelUpResult result) => StartRoutine(PlayResult(result));

    public void ShowTolmoResult(MopplesLevelUpResult result) => StartRoutine(PlayTolmoResult(result));

    /// <summary>
    /// Holds touch while the selection layer is open. Each way out has to end the hold: no
    /// candidates, a layer that did not open, or the layer's OnActivatedFromBack event.
    /// </summary>
    public void OnClickChangeMopple()
    {
        if (isBusy)
            return;

        var choosing = HoldTouch("a Mopple being chosen");
        var scenes = SceneManager.instance;
        if (isTolmo)
        {
            var tolmos = TolmoInspector.instance;
            // Offers only owned five-star Tolmos below the cap, leaving out the present target.
            var candidates = tolmos.GetOwnedTolmoList().FindAll(tolmo => tolmos.GetUserTolmo(tolmo.id) is { level: < LevelUpTables.TolmoCap }
                && tolmo.grade == TolmoGrade.FIVE && tolmo.id != tolmoId);
            if (candidates.Count == 0)
            {
                scenes.ShowGeneralPopup(Localization.Get("Text.Tolmo.Unlock.NoTolmo"));
                choosing.End();
                return;
            }

            var select = scenes.ShowLayer<TolmoSelectLayer>("TolmoSelectLayer", param: [TolmoSelectMode.LEVEL_UP_TARGET, candidates]);
            if (select is null)
            {
                choosing.End();
                return;
            }

            select.OnActivatedFromBack += choosing.End;
            select.SetEquipAction(OnChangeTolmo);
            return;
        }

        var pets = PetInspector.instance;
        // Five-star Mopples below the top cap and four-star ones up to level 9 qualify; other
        // grades are not offered.
        var mopples = pets.GetOwnedPetList().FindAll(pet => pets.GetUserPet(pet.moppleId) is { } owned && pet.moppleId != moppleId
            && ((pet.grade == MOPPLE_GRADE.FIVE && owned.level < LevelUpTables.TopMoppleCap)
                || (pet.grade == MOPPLE_GRADE.FOUR && owned.level <= LastTargetLevelOfFourStars)));
        if (mopples.Count == 0)
        {
            scenes.ShowGeneralPopup(Localization.Get("Text.Unlock.NoPets"));
            choosing.End();
            return;
        }

        var selectMopple = scenes.ShowLayer<MoppleSelectLayer>("MoppleSelectLayer", param: [MoppleSelectMode.LEVEL_UP_TARGET, mopples]);
        if (selectMopple is null)
        {
            choosing.End();
            return;
        }

        selectMopple.OnActivatedFromBack += choosing.End;
        selectMopple.SetEquipAction(OnChangeMopple);
    }

    /// <summary>
    /// An empty id leaves target and slots as they were. Otherwise the new target is loaded into
    /// the gauge first, since the estimate is counted from the gauge's level and experience, and
    /// then the emptied slots reset estimate and price.
    /// </summary>
    public void OnChangeMopple(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return;

        ChangeMopple(id);
        moppleSlot.ClearSlots();
        OnChangeSlot(moppleSlot.GetMaterialList());
    }

    public void OnChangeTolmo(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return;

        ChangeTolmo(id);
        moppleSlot.ClearTolmoSlots();
        OnChangeTolmoSlot(moppleSlot.GetMaterialTolmoList());
    }
}
