/*
 * Sends the party's changes to the server and redraws the screen from the party in the reply,
 * never from the player's choice alone. Both requests end in PartyChanged, which shares the new
 * party and then rebuilds sums, totals and seats in that order. Questions to the player are
 * answered by calling the same method again with confirmed set, so the state is read afresh after
 * the answer. The recovery screen reports back through its OnClose, where the same redraw runs on
 * the session's party.
 */
namespace Pimbel;

// What the party screen sends: seating, unseating and filling the empty seats; and the screens that it opens.
public sealed partial class MonsterTowerPartyLayer
{
    private const float SeatStep = 290;
    private const float SeatMargin = 150;

    public void EquipMopples(IReadOnlyList<string>? ids)
    {
        var request = TowerRequests.TowerEquip<TowerRemoveMoppleApiResult>(ids ?? []);
        request.SetServerErrorCallback(CloseOnRefusal);
        Send(request, reply =>
        {
            PartyChanged(reply.userTowerExpedition);
            SoundManager.instance.PlaySound("se_exploration_slot_2");
        });
    }

    public void RemoveMopple(string? id)
    {
        var request = TowerRequests.TowerRemove<TowerRemoveMoppleApiResult>(id);
        request.SetServerErrorCallback(CloseOnRefusal);
        Send(request, reply => PartyChanged(reply.userTowerExpedition));
    }

    /// <summary>
    /// MyBuffs reads the party from apiResult and rebuilds exp and the sums in buffValues;
    /// UpdateTotalBuff and UpdateItems only display those. The party must therefore be stored first
    /// and MyBuffs run before the other two.
    /// </summary>
    private void PartyChanged(List<UserTowerExpedition>? party)
    {
        apiResult?.userTowerExpedition = party;
        ShareParty(party);
        MyBuffs();
        UpdateTotalBuff();
        UpdateItems();
    }

    /// <summary>An occupied seat asks before it is emptied; an empty one opens the recovery screen on its group.</summary>
    public void OnClickMoppleSlot(char code, bool confirmed)
    {
        if (exp.TryGetValue(code, out var seated) && !string.IsNullOrEmpty(seated.moppleId))
        {
            if (confirmed)
                RemoveMopple(seated.moppleId);
            else
                SceneManager.instance.ShowPopup(
                    PopupLayer.PopupType.CONFIRM, msg: Localization.Get("Tower.Unequip.Confirm"), okCallback: () => OnClickMoppleSlot(code, true));
            return;
        }

        // An empty seat does nothing while the layer is busy.
        if (!isBusy)
            OpenRecoveryWindow($"{code}");
    }

    public void OnClickAuto() => PerformAutoEquip(false);

    public void OnClickRecovery() => OpenRecoveryWindow(null);

    /// <summary>Each empty seat takes the best of its group that is not resting.</summary>
    public void PerformAutoEquip(bool confirmed)
    {
        var user = PimbelUtils.User;
        var owned = user?.ownPets ?? [];
        var now = user?.TimeDiff ?? 0;
        var (picks, anyEmpty) = (new List<string>(), false);
        foreach (var code in order)
        {
            if (exp.TryGetValue(code, out var seated) && !string.IsNullOrEmpty(seated.moppleId))
                continue;

            anyEmpty = true;
            // The lowest grade number wins, and equal grades keep the order of ownPets because
            // OrderBy is stable. A rest that ends at 500 is over when now is 500, but not at 499.
            var best = owned
                .Where(pet => pet.moppleId?.StartsWith(code) == true && pet.remainTowerBreakEndTime - now <= 0)
                .OrderBy(pet => (int)pet.PetInfo.grade)
                .FirstOrDefault();
            if (best?.moppleId is { } id)
                picks.Add(id);
        }

        var scene = SceneManager.instance;
        if (picks.Count > 0)
        {
            // The confirmed pass picks again from the current seats and pets, so the Mopples sent
            // can differ from those found before the question.
            if (confirmed)
                EquipMopples(picks);
            else
                scene.ShowConfirmPopup(Localization.Get("Tower.Party.Confirm"), () => PerformAutoEquip(true));
        }
        else if (!anyEmpty)
        {
            scene.ShowGeneralPopup(Localization.Get("Tower.Party.NoTarget"));
        }
        else
        {
            // Reached when a seat is empty but no owned Mopple can fill it.
            var popup = scene.ShowConfirmPopup(Localization.Get("Tower.Party.NoPets"), null, () =>
                scene.ShowLayer("MoppleGachaLayer", SceneManager.HidePrevLayerType.ALL, [true]));
            popup?.ChangeCancelText(Localization.Get("Mopple 뽑기"));
        }
    }

    /// <summary>The recovery screen, on a group's tab or on all; back from it the party may have changed.</summary>
    public void OpenRecoveryWindow(string? defaultId)
    {
        if (SceneManager.instance.ShowLayer("MonsterTowerRecoveryLayer", param: [defaultId]) is not { } recovery)
            return;

        recovery.OnClose += () =>
        {
            // This layer may itself have been closed while the recovery screen was open; then
            // nothing is left to redraw.
            if (IsClosed)
                return;

            // Keeps the present reply when the session holds no expedition.
            apiResult = TowerState.Session.expedition ?? apiResult;
            MyBuffs();
            UpdateTotalBuff();
            UpdateItems();
            StartRoutine(ScrollToMopples());
        };
    }

    public void OnClickHelp() => SceneManager.instance.ShowLayer("TowerInfoLayer", param: [TowerInfoLayer.InfoType.ExpeditionGrade]);

    public void OnClickTipLeft() => StepPage(-1);

    public void OnClickTipRight() => StepPage(1);

    private void StepPage(int by)
    {
        if (Find<CenterOnChild>("buffs/p") is not { Centered: { Parent: { } pages } centered } pager)
            return;

        // Hidden pages are left out, so a step goes to the next visible one. On the last of two
        // pages, a step of 1 gives 2, which equals the count, and nothing moves.
        var siblings = pages.Children.Where(page => page.ActiveSelf).ToList();
        var at = siblings.IndexOf(centered) + by;
        if (at >= 0 && at < siblings.Count)
            pager.CenterOn(siblings[at]);
    }

    /// <summary>Brings the seat of the group last recovered into view.</summary>
    public IEnumerator ScrollToMopples()
    {
        // A letter that is not in the order gives -1, and the view stays where it is.
        var index = Array.IndexOf(order, MonsterTowerRecoveryLayer.LastRecovered);
        if (index < 0 || Find<ScrollView>("panel") is not { } view)
            yield break;

        yield return null;
        // Leaves 150 above the seat: index 2 gives 580 - 150 = 430, while index 0 would give -150
        // and is held at 0. RestrictToBounds then deals with a target beyond the content's end.
        view.MoveTo(new(0, Math.Max(0, (index * SeatStep) - SeatMargin)));
        view.RestrictToBounds();
    }

    public IEnumerator AnimatedDesc()
    {
        return TowerScreens.Ticker(Get("_top2/animatedDesc"), "Tower.Exp.{0}");
    }

    public override void CloseByButton() => CloseWindow();

    public void CloseWindow() => CloseWhenIdle();
}
