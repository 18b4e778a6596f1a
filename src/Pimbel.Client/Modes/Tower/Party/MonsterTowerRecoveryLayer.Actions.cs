/*
 * Turns the recovery screen's buttons into requests and brings the screen up to date from the
 * replies. Seating goes through EquipMopples and unseating through AlterMopple, which also does a
 * swap by removing one Mopple and then seating the next. A refill takes two requests:
 * PerformRecovery asks the price and opens the confirm popup, and CallRecoveryApi sends the refill
 * once that is accepted. Refresh then rebuilds the lists, tabs and selection.
 */
namespace Pimbel;

// What the recovery screen sends: seating and unseating, and the refills, priced first and confirmed.
public sealed partial class MonsterTowerRecoveryLayer
{
    public void UpdateButton()
    {
        // Books the next call of this method a second ahead, after cancelling one still waiting,
        // so the buttons follow a rest that runs out without a tap.
        ScheduleButtons();
        var status = StatusOf(selectedUserPet);
        // The selected Mopple is left out of the count: with two resting and one of them selected,
        // others is 1, and btns/1 and btns/3 both show.
        var others = RestingInTab().Count(pet => pet.moppleId != selectedUserPet?.moppleId);
        Get("btns/1").SetActive(status == MoppleStatus.Rest);
        Get("btns/2").SetActive(status == MoppleStatus.Ready);
        Get("btns/4").SetActive(status == MoppleStatus.Equipped);
        Get("btns/3").SetActive(others > 0);
        Get("btns/disabled").SetActive(others == 0 && selectedUserPet == null);
        if (others > 0 && Find<Sprite>("btns/3/c/c") is { } emblem)
        {
            emblem.SetActive(selectedSlot != '\0');
            emblem.SpriteName = spriteNames.GetValueOrDefault(selectedSlot);
            Find<CenterAlign>("btns/3/c")?.Recenter();
        }

        Find<ChildLayout>("btns")?.Reposition();
    }

    /// <summary>
    /// On a group's tab a Mopple without an id fails the StartsWith test and drops out, which lets
    /// OnClickRecoveryAll treat the ids as non-null.
    /// </summary>
    private IEnumerable<UserPet> RestingInTab() => (User?.ownPets ?? []).Where(pet =>
        IsResting(pet) && (selectedSlot == '\0' || pet.moppleId?.StartsWith(selectedSlot) == true));

    public void OnClickEquip() => EquipMopples(selectedUserPet?.moppleId);

    public void OnClickUnequip() => UnequipMopples(selectedUserPet?.moppleId);

    public void EquipMopples(string? id)
    {
        // An empty id means that nobody is to be seated, as after a plain unseating through
        // AlterMopple.
        if (string.IsNullOrEmpty(id))
        {
            Refresh();
            return;
        }

        // Set before sending, because the refusal callback uses this letter to find who holds the
        // group's seat.
        LastRecovered = char.ToUpperInvariant(id[0]);
        var request = TowerRequests.TowerEquip<TowerRemoveMoppleApiResult>([id]);
        request.SetServerErrorCallback((code, message) =>
        {
            if (code != ApiErrorType.TOWER_GROUP_SEAT_TAKEN)
                return CloseOnRefusal(code, message);

            // The group's seat is taken: offer to swap.
            SceneManager.instance.ShowConfirmPopup(Localization.Get("Tower.EquipAlready"), () =>
            {
                var seated = TowerState.Session.towerMain?.userTowerExpedition?.Find(seat => seat?.moppleId?.StartsWith(LastRecovered) == true);
                if (seated?.moppleId is { Length: > 0 } old)
                    AlterMopple(old, id);
            });
            return false;
        });
        Send(request, reply =>
        {
            MonsterTowerPartyLayer.ShareParty(reply.userTowerExpedition);
            Refresh();
        });
    }

    public void UnequipMopples(string? id)
    {
        if (!IsSeated(id))
            return;

        SceneManager.instance.ShowPopup(PopupLayer.PopupType.CONFIRM, msg: Localization.Get("Tower.Unequip.Confirm"), okCallback: () => AlterMopple(id!, null));
    }

    /// <summary>
    /// Removes id and, once that reply is in, seats newId; a null newId ends in the refresh of
    /// EquipMopples.
    /// </summary>
    public void AlterMopple(string id, string? newId)
    {
        var request = TowerRequests.TowerRemove<TowerRemoveMoppleApiResult>(id);
        request.SetServerErrorCallback(CloseOnRefusal);
        Send(request, reply =>
        {
            LastRecovered = char.ToUpperInvariant(id[0]);
            MonsterTowerPartyLayer.ShareParty(reply.userTowerExpedition);
            EquipMopples(newId);
        });
    }

    private void Refresh()
    {
        // SortMopples must come first, since UpdateTabs fills the visible list from its groups.
        // The last call passes true so that the same Mopple stays selected instead of being let
        // go.
        SortMopples();
        UpdateTabs();
        StartRoutine(UpdateList());
        UpdateDrinks();
        OnSelectMopple(selectedUserPet, true);
    }

    public void OnClickRecovery()
    {
        if (selectedUserPet is { moppleId: { } id } && IsResting(selectedUserPet))
            PerformRecovery([id]);
    }

    /// <summary>On a group's tab its resting Mopples; on the all tab every resting one, by the path's "ALL".</summary>
    public void OnClickRecoveryAll()
    {
        if (selectedSlot == '\0')
        {
            PerformRecovery([AllTargets]);
            return;
        }

        // A single resting Mopple gives a list of one, which is priced and shown as a single
        // refill.
        var ids = RestingInTab().Select(pet => pet.moppleId!).ToList();
        if (ids.Count > 0)
            PerformRecovery(ids);
    }

    public void PerformRecovery(List<string> ids)
    {
        if (apiResult == null || ids.Count == 0)
            return;

        var request = ids is [var one]
            ? TowerRequests.TowerRecoveryPrice<TowerRecoveryPriceApiResult>(one == AllTargets ? null : one)
            : TowerRequests.TowerRecoveryPrice<TowerRecoveryPriceApiResult>(ids);
        request.SetServerErrorCallback(CloseOnRefusal);
        Send(request, reply =>
        {
            var parameter = new MonsterTowerRecoveryConfirmLayer.RecoveryConfirmParameter
            {
                selectedSlot = selectedSlot,
                apiResult = reply,
                targetIds = ids,
                onConfirm = () => CallRecoveryApi(ids),
            };
            SceneManager.instance.ShowLayer("MonsterTowerRecoveryConfirmLayer", param: [parameter]);
        });
    }

    public void CallRecoveryApi(List<string> ids)
    {
        if (ids.Count == 0)
            return;

        // The same three forms as for the price: null for all, one id, or the list. The ids are
        // those captured when the price was asked, so the refill covers what was confirmed.
        var request = ids is [var one]
            ? TowerRequests.TowerRecoveryMopple2<TowerRecoveryApiResult>(one == AllTargets ? null : one)
            : TowerRequests.TowerRecoveryMopple2<TowerRecoveryApiResult>(ids);
        request.SetServerErrorCallback(CloseOnRefusal);
        Send(request, reply =>
        {
            SoundManager.instance.PlaySound("crown_clear");
            Refresh();
            var text = reply.useDiamondAmount < 1
                ? Localization.Get("Tower.RecoveryComplete.2")
                : Localization.Format("Tower.RecoveryComplete", reply.useDiamondAmount);
            SceneManager.instance.ShowGeneralPopup(text);
        });
    }
}
