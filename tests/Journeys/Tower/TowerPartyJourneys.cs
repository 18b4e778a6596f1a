/*
 * Drives the tower's party, recovery and drink shop screens by taps and checks both sides: what
 * the layers display, and what the server's wallet and TowerParty section hold. The first test
 * walks in from the lobby icon, while the other two start bare and show their layer directly.
 * State is put in place through Server.Edit before the screen that reads it opens, and diamond
 * balances are read before a purchase so that only the difference is compared.
 */
using Pimbel.Server;
using Pimbel.Server.Tower;

namespace Pimbel.Headless.Journeys;

/// <summary>A Mopple worn out by the climbs is refilled on the recovery screen, the missing drinks bought with diamonds, and seated again.</summary>
public class TowerPartyJourneys
{
    [Fact]
    public async Task AnExhaustedMoppleIsRefilledWithDiamondsForTheMissingDrinksAndSeatedAgain()
    {
        var game = await Game.Start(Preset.Named("tower"));
        // The tutorial and the icon's intro are both marked as seen, so that the tap on the icon
        // leads to the tower's own screen.
        PimbelUtils.SetTutorialShown(TutorialType.MonsterTower);
        Prefs.SetInt(MonsterTowerWorldIcon.IntroKey, 1);

        // G-3 has climbed three times: it rests, out of its seat; one drink is left of three.
        game.Server.Edit(call =>
        {
            var party = call.Section<TowerParty>();
            (party.Spent["G-3"], party.RestsUntil["G-3"]) = (3, call.Now.AddHours(6));
            // Seats are keyed by a letter: P-2 sits under 'P', and G-3 is expected under 'G' at
            // the end.
            party.Seats['P'] = "P-2";
            call.Wallet.Set(GoodsKind.TOWER_ENERGY_DRINK, 1);
        });
        var diamonds = game.Server.Ask(call => call.Wallet.Count(GoodsKind.DIAMOND));

        game.Tap("Left/MonsterTowerWorldIcon").WaitForLayer<MonsterTowerLayer>();
        game.WaitUntilIdle().Tap("MonsterTowerLayer/_t/exp/grid/Seat1/btn");
        var party = game.WaitForLayer<MonsterTowerPartyLayer>();
        game.WaitUntilIdle();
        // Taken while G-3 is out of its seat, to be compared once it sits again.
        var timeBefore = party.buffValues[ExpeditionBuffType.INCREASE_STAGE_TIME].accVal;
        Assert.True(party.Get("top/3").ActiveSelf);

        // The recovery screen lists it as resting; its refill needs three drinks, two of them bought.
        game.Tap("MonsterTowerPartyLayer/top/2");
        var recovery = game.WaitForLayer<MonsterTowerRecoveryLayer>();
        game.WaitUntilIdle();
        // An item may hold no Mopple, hence the null check; the row is found by id, not by
        // position.
        var row = recovery.Get("list/p/grid").Children.Select(child => child.GetComponent<MonsterTowerRecovery_Item>())
            .First(item => item.userPet?.moppleId == "G-3");
        Assert.True(row.Get("time").ActiveSelf);
        Assert.Equal("3", row.Get<Label>("energy").Text);
        game.Tap(row.Get("tap")).WaitUntilIdle();
        Assert.Equal(MonsterTowerRecoveryLayer.MoppleStatus.Rest, MonsterTowerRecoveryLayer.StatusOf(recovery.selectedUserPet));
        game.Tap("MonsterTowerRecoveryLayer/btns/1");
        var confirm = game.WaitForLayer<MonsterTowerRecoveryConfirmLayer>();
        // The refill takes three drinks and the wallet holds one, so 3 - 1 = 2 are bought; 4
        // diamonds for both makes 2 apiece.
        Assert.Equal((3, 2, 4), (confirm.parameter!.apiResult!.totalDrinkAmount, confirm.parameter.apiResult.needDrinkAmount, confirm.parameter.apiResult.needDrinkPrice));
        Assert.True(confirm.Get("Button/Buy1").ActiveSelf);
        Assert.Equal("4", confirm.Get<Label>("Button/Buy1/p/Price").Text);
        game.Tap("MonsterTowerRecoveryConfirmLayer/Button/Buy1").Tap("PopupLayer/Ok").WaitUntilIdle();

        var (drinks, diamondsAfter, resting) = game.Server.Ask(call =>
            (call.Wallet.Count(GoodsKind.TOWER_ENERGY_DRINK), call.Wallet.Count(GoodsKind.DIAMOND), call.Section<TowerParty>().RestsUntil.ContainsKey("G-3")));
        // The drink held and the two bought are used up together, 1 + 2 - 3 = 0, and the rest
        // entry is removed at once instead of running out its six hours.
        Assert.Equal((0, diamonds - 4, false), (drinks, diamondsAfter, resting));
        Assert.Equal(MonsterTowerRecoveryLayer.MoppleStatus.Ready, MonsterTowerRecoveryLayer.StatusOf(recovery.selectedUserPet));

        // Ready again, it takes its seat, and the party's totals rise with its buffs.
        game.Tap("MonsterTowerRecoveryLayer/btns/2").WaitUntilIdle();
        Assert.Equal("G-3", game.Server.Ask(call => call.Section<TowerParty>().Seats['G']));
        Assert.Equal('G', MonsterTowerRecoveryLayer.LastRecovered);
        game.Tap("MonsterTowerRecoveryLayer/Close").WaitUntilIdle();
        // This is still the layer found before the refill, so its totals must follow the new
        // seating without being reopened.
        Assert.True(party.buffValues[ExpeditionBuffType.INCREASE_STAGE_TIME].accVal > timeBefore);
        Assert.Contains(party.exp.Values, seat => seat.moppleId == "G-3");
        Assert.Equal(
            Readout.Amount(party.totalGrade),
            party.Get<Label>("frame/grade/2").Text.Split('/')[0]);
    }

    [Fact]
    public async Task TheDrinkShopHidesTheOffersItLacksAndItsPurchaseIsPaidOnce()
    {
        var game = await Game.StartBare(Preset.Named("tower"));
        var offers = game.Call(TowerRequests.TowerRecoveryMain<TowerRecoveryMainApiResult>()).products!;
        Assert.Equal(4, offers.Count);
        // The request is expected to leave its reply in the session as well as return it.
        Assert.Equal(5, TowerState.Session.recoveryMain!.towerEnergyConsumes!.Count);

        // Two products: the other two offers stay hidden.
        var shop = game.ShowLayer<MonsterTowerDrinkShopLayer>(nameof(MonsterTowerDrinkShopLayer), offers.Take(2).ToList());
        Assert.Equal([true, true, false, false], shop.buyButtons.Select(offer => offer.ActiveSelf));
        Assert.True(shop.Get("BuyItem02/Event/Discount").ActiveSelf);
        Assert.Equal("17%", shop.Get<Label>("BuyItem02/Event/Discount/Rate").Text);

        var (drinks, diamonds) = game.Server.Ask(call => (call.Wallet.Count(GoodsKind.TOWER_ENERGY_DRINK), call.Wallet.Count(GoodsKind.DIAMOND)));
        game.Tap("BuyItem01/Button").Tap("ItemBuyConfirm_Layer/Button/Buy").WaitUntilIdle();
        // A popup or a reward window may follow the purchase, in any order and number, so
        // whichever is on top is closed until neither remains.
        while (game.TopLayer is PopupLayer or RewardWindow)
            game.Tap(game.TopLayer is PopupLayer ? "PopupLayer/Ok" : "RewardWindow/buttons/ok/Ok").WaitUntilIdle();
        Assert.True(shop.IsClosed);
        // The first offer gives 5 drinks for 10 diamonds; a second charge would take 20 and fail
        // here.
        Assert.Equal((drinks + 5, diamonds - 10), game.Server.Ask(call => (call.Wallet.Count(GoodsKind.TOWER_ENERGY_DRINK), call.Wallet.Count(GoodsKind.DIAMOND))));
    }

    [Fact]
    public async Task TheRecoveryScreenWithoutAPartyReplyShowsNoBuffsAndStillRefills()
    {
        var game = await Game.StartBare(Preset.Named("tower"));
        game.Server.Edit(call => (call.Section<TowerParty>().Spent["G-3"], call.Section<TowerParty>().RestsUntil["G-3"]) = (3, call.Now.AddHours(1)));
        // The party is emptied by a request first and the session's expedition cleared after it;
        // in the other order the reply could fill it again.
        game.Call(TowerRequests.TowerEquip<TowerRemoveMoppleApiResult>([]));
        TowerState.Session.expedition = null;

        // No party reply was ever fetched: the selected Mopple's rows stay empty instead of failing.
        var recovery = game.ShowLayer<MonsterTowerRecoveryLayer>(nameof(MonsterTowerRecoveryLayer), "G-3");
        game.WaitUntilIdle();
        // No row is tapped here: the selection comes from the id handed to ShowLayer.
        Assert.Equal("G-3", recovery.selectedUserPet?.moppleId);
        Assert.Empty(recovery.totalBuffs);
        Assert.All(recovery.Get("selected/buff/2/list").Children, row => Assert.False(row.ActiveSelf));
        Assert.True(recovery.Get("btns/1").ActiveSelf);
    }
}
