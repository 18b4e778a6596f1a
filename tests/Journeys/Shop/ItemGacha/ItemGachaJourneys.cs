/*
 * Plays the lobby's item machine with free turns, coupons, coins and gem bundles, and with players
 * who tap at the wrong moment. Open enters the machine with its help page already marked as seen,
 * and Turn plays one turn and returns when the machine can be used again. Some tests change the
 * server's data behind an open screen, so that the screen learns of it only from the answer to its
 * next request. The last two tap during a running turn and check the open windows, the gems and
 * the purchases.
 */
using Pimbel.Server;
using Pimbel.Server.Gacha;

namespace Pimbel.Headless.Journeys;

public sealed class ItemGachaJourneys
{
    // The machine shakes before its window opens: a stage tapped meanwhile would open its window under the machine's, neither shown.
    [Fact]
    public async Task NothingElseOpensWhileTheMachineShakesOnTheWayToItsWindow()
    {
        var game = await Game.Start(Preset.Stage14);
        game.CloseLobbyPopups();
        game.Tap("Menu/Right/ItemGacha");
        // Asked directly after the tap, with no wait between, because the lock is needed exactly
        // while the machine shakes.
        Assert.False(game.CanTap("Menu/Right/TotalShop"));

        game.WaitForLayer<ItemGachaLayer>();
        Assert.Equal(["ItemGachaLayer"], game.LayerNames.Where(name => name is "ItemGachaLayer" or "StageInfo_Layer" or "ShopLayer"));
    }

    [Fact]
    public async Task AFreeTurnBurstsIntoItsRewardAndTheButtonBecomesACoupon()
    {
        var game = await Game.Start(Preset.Stage14.With(GoodsKind.GACHA_COUPON, 1).With(EarnedAFreeTurn));
        var layer = Open(game);
        Assert.NotNull(game.Find("GachaButton/FreeButton"));

        Turn(game, "GachaButton/FreeButton");
        // The free turn uses up the count that earned it: Played was set to 5 and is now 0.
        Assert.Equal(0, game.Server.Ask(call => call.Section<ItemGachaRecord>().Played));
        Assert.False(layer.IsPlaying);
        Assert.NotNull(game.Find("GachaButton/CouponButton"));

        Turn(game, "GachaButton/CouponButton");
        Assert.Equal(0, game.Server.Player.Wallet.Count(GoodsKind.GACHA_COUPON));
        // With the only coupon spent, the button changes once more and asks for 500 coins.
        Assert.Equal("500", game.Text("GachaButton/QuibButton/CountLabel"));
    }

    [Fact]
    public async Task ABundleLowersThePurchasesLeftUntilItIsSoldOut()
    {
        var game = await Game.Start(Preset.Stage14.With(GoodsKind.DIAMOND, 100));
        Open(game);
        Assert.Equal("Left: 3/3", game.Text("extention/priceButton/limit/1"));

        Turn(game, "extention/priceButton");
        Assert.Equal("Left: 2/3", game.Text("extention/priceButton/limit/1"));
        Assert.Equal(100 - 20, game.Server.Player.Diamonds);

        // Clearing the counts makes all three purchases available again, so three more turns are
        // needed to sell out. With the first one they cost 4 x 20 = 80 of the 100 gems.
        game.Server.Edit(call => call.Section<PurchaseHistory>().Counts.Clear());
        Turn(game, "extention/priceButton");
        Turn(game, "extention/priceButton");
        Turn(game, "extention/priceButton");
        Assert.NotNull(game.Find("extention/limited"));
        Assert.Null(game.Find("extention/priceButton"));
    }

    [Fact]
    public async Task ABundleSoldOutMeanwhileRefreshesTheScreenAndLeavesItFree()
    {
        var game = await Game.Start(Preset.Stage14.With(GoodsKind.DIAMOND, 100));
        var layer = Open(game);
        // Bought on the server directly, so the open screen still offers a bundle that is already
        // sold out.
        game.Server.Edit(call =>
        {
            for (var bundle = 0; bundle < 3; bundle++)
                call.Buy(Offer.Get("IG002"));
        });

        game.Tap("extention/priceButton").Tap("Confirm/Ok");
        game.WaitForText("This offer has ended.");
        game.Tap("General/Ok");
        // The mark appears although this screen sold nothing, so it must come from a refresh after
        // the refusal. The machine must not be left in a turn, or its close button could not be
        // used.
        game.WaitUntil(() => game.Find("extention/limited") is not null, 20, "the sold-out mark");
        Assert.False(layer.IsPlaying);
        game.Tap("ItemGachaLayer/CloseButton").WaitForNoLayer();
    }

    [Fact]
    public async Task AnEventThatEndsUnderTheScreenClosesItWithNothingTaken()
    {
        // 500 coins are the price of one turn, so the refusal is due to the event and not to a
        // lack of coins.
        var game = await Game.Start(Preset.Stage14.With(GoodsKind.COIN, 500));
        Open(game);
        game.Server.Edit(call => call.Calendar.Force("item-gacha", false));
        game.Tap("GachaButton/QuibButton").Tap("Confirm/Ok");
        game.WaitForText("This event has ended.");
        game.Tap("General/Ok").WaitForNoLayer();
        Assert.Equal(500, game.Server.Player.Coins);
        Assert.Null(game.Find("Right/ItemGacha"));
    }

    // The machine explains itself on the first visit only; its "?" brings the page back.
    [Fact]
    public async Task TheHelpPageComesOnTheFirstVisitOnlyAndOnTheQuestionMark()
    {
        var game = await Game.Start(Preset.Stage14);
        // Open is not used here, because it marks the help page as seen and the first visit would
        // then show none.
        game.WaitForLobby().Tap("Right/ItemGacha").WaitForLayer<ItemGachaLayer>();
        game.CloseHelpPage();
        Assert.False(PimbelUtils.CheckTutorial(TutorialType.ITEM_GACHA));
        Assert.IsType<ItemGachaLayer>(game.TopLayer);
        game.Tap("ItemGachaLayer/CloseButton").WaitForNoLayer();

        game.Tap("Right/ItemGacha").WaitForLayer<ItemGachaLayer>();
        // The extra second after the buttons and the idle state gives a late help page time to
        // appear before its absence is asserted.
        game.WaitUntil(() => game.Find("GachaButton") is not null, 20, "the machine's buttons").WaitUntilIdle().Wait(1);
        Assert.False(game.ShowsHelp, "The help page came again on the second visit.");

        game.Tap("TutorialButton").CloseHelpPage();
        Assert.IsType<ItemGachaLayer>(game.TopLayer);
    }

    // The gem counter stands above the machine: a tap on it while a turn plays must not open the shop under or over the coming reward.
    [Theory]
    [InlineData(0.5f), InlineData(1.5f), InlineData(2.5f)]
    public async Task ATurnPlaysOutBeforeTheCountersOpenTheShop(float into)
    {
        var game = await Game.Start(Preset.Stage14.With(GoodsKind.DIAMOND, 100));
        var layer = Open(game);
        // The point is taken while the machine is at rest; during the turn the tap goes to that
        // place on the screen.
        var plus = Game.PointOf(game.Get("Top/Gem/Frame/Plus"));
        using var drawn = game.DrawFrames();

        game.Tap("extention/priceButton").Tap("Confirm/Ok");
        game.WaitUntil(() => layer.IsPlaying, 20, "the turn to begin").Wait(into);
        game.TapAt(plus);
        var reward = game.WaitForLayer<RewardWindow>();
        // The exact list in its order: no shop lies between the machine and the reward, or above
        // them.
        Assert.Equal([typeof(ItemGachaLayer), typeof(RewardWindow)], game.Layers.Select(open => open.GetType()));
        game.Tap("buttons/ok/Ok");
        game.WaitUntil(() => game.TopLayer is ItemGachaLayer && game.Find("GachaButton") is not null && game.TakesInput, 20, "the machine to reset");
        Assert.False(layer.IsPlaying);
        Assert.Equal(100 - 20, game.Server.Player.Diamonds);

        // The same "+" does open the shop once the turn is over, so the earlier tap was held back
        // only by the turn.
        game.Tap("Top/Gem/Frame/Plus").WaitForLayer<OneStoreLayer>();
        game.Back().WaitUntil(() => game.TopLayer is ItemGachaLayer && game.TakesInput, 20, "the machine again");
        game.Tap("ItemGachaLayer/CloseButton").WaitForNoLayer();
    }

    // The turn holds from its confirmation, through its purchase, to the capsule's opening, whatever answer lands meanwhile: the "+",
    // the bundle's button and the back key thrown at it open nothing and buy nothing twice, and the reward comes over the machine.
    [Fact]
    public async Task AnImpatientPlayerNeitherCutsTheTurnShortNorPaysTwice()
    {
        var game = await Game.Start(Preset.Stage14.With(GoodsKind.DIAMOND, 100));
        var layer = Open(game);
        var (plus, bundle) = (game.TopBarPlus, Game.PointOf(game.Get("extention/priceButton")));
        using var drawn = game.DrawFrames();

        game.Tap("extention/priceButton");
        // Set between the two taps, so that the purchase's answer is 40 frames late and the pokes
        // fall into the time before it as well as into the turn.
        game.LatencyFrames = 40;
        game.Tap("Confirm/Ok");
        game.PokeWhile(() => game.TopLayer is not RewardWindow, "the machine's turn", plus, bundle);
        game.LatencyFrames = 0;

        Assert.Equal([typeof(ItemGachaLayer), typeof(RewardWindow)], game.Layers.Select(open => open.GetType()));
        game.TapThroughRewards();
        game.WaitUntil(() => game.TopLayer is ItemGachaLayer && !layer.IsPlaying && game.TakesInput, 20, "the machine to reset");
        Assert.Equal(100 - 20, game.Server.Player.Diamonds);
        // Summed over all offers, so a second purchase of anything would show, not just of this
        // bundle.
        Assert.Equal(1, game.Server.Ask(call => call.Section<PurchaseHistory>().Counts.Values.Sum(count => count.Total)));
    }

    private static void EarnedAFreeTurn(Call call)
    {
        // The count is stored together with the key of the event's current run; with 5 turns
        // played in it, the machine shows its free button.
        var record = call.Section<ItemGachaRecord>();
        (record.Run, record.Played) = (call.Calendar.Require("item-gacha").Key, 5);
    }

    private static ItemGachaLayer Open(Game game)
    {
        game.WaitForLobby();
        // Has to come before the tap, since the help page would otherwise open over the machine on
        // this first visit.
        PimbelUtils.SetTutorialShown(TutorialType.ITEM_GACHA);
        game.Tap("Right/ItemGacha");
        var layer = game.WaitForLayer<ItemGachaLayer>();
        game.WaitUntil(() => game.Find("GachaButton") is not null, 20, "the machine's buttons");
        return layer;
    }

    private static void Turn(Game game, string button)
    {
        game.Tap(button).Tap("Confirm/Ok");
        game.WaitForLayer<RewardWindow>();
        game.Tap("buttons/ok/Ok");
        // The machine is on top as soon as the reward closes, but its buttons return only when it
        // has reset. Waiting for both lets the next turn follow at once.
        game.WaitUntil(() => game.TopLayer is ItemGachaLayer && game.Find("GachaButton") is not null, 20, "the machine to reset");
    }
}
