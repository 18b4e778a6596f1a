/*
 * Plays the expedition screen from its first tap to its pay-out, comparing what the layer shows
 * with what the server's wallet, slots and resting Mopples hold. Each test starts its own game
 * from the stage-60 preset; those that go through the lobby mark the tutorial as shown first, the
 * others open the layer with OpenExplore. AdvanceClock passes the expedition's time, while Wait
 * and WaitUntil let the screen settle. Order matters within a test: Mopples are placed before a
 * start, a start is confirmed before the clock can complete it, and a fault is queued before the
 * tap whose request it must meet.
 */
using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.Explore;
using Pimbel.Server.Mopples;

namespace Pimbel.Headless.Journeys;

public sealed class ExploreJourneys
{
    // Past the stage that opens the expeditions, with Mopples of one to three stars and one who makes coins.
    private static readonly Preset Explorer = Preset.AtStage(60);

    /// <summary>
    /// Diamonds taken for the second place. The buying tests begin with 100, so one purchase leaves
    /// 80 and a second would leave 60.
    /// </summary>
    private const int PlaceTwoPrice = 20;

    /// <summary>
    /// Needs the lobby in front with its dock icon in reach, and the tutorial already marked as
    /// shown. The layer comes back only once its slot buttons can be used.
    /// </summary>
    private static ExploreMainLayer OpenFromLobby(Game game)
    {
        game.Tap("Bottom/Explore");
        var layer = game.WaitForLayer<ExploreMainLayer>();
        // The layer is there before its buttons are. The pattern is also false while Find returns
        // null, so a button not yet built just keeps the wait going.
        game.WaitUntil(() => game.Find("buttons/button") is { ActiveSelf: true }, 20, "the slots to settle").Wait(1.5f);
        return layer;
    }

    /// <summary>
    /// The ids on the screen's side, to set against the server's Sent list. Callers sort what they
    /// compare, so the order of the places is not checked.
    /// </summary>
    private static List<string> Placed(ExploreMainLayer layer) => layer.Places.GetMoppleList();

    [Fact]
    public async Task APlaceIsBoughtAnExpeditionPaysOnceAndItsMopplesRestUntilTheyMayGoAgain()
    {
        // A fixed balance makes the sum left after the purchase exact.
        var game = await Game.Start(Explorer.With(call => call.Wallet.Set(GoodsKind.DIAMOND, 100)));
        PimbelUtils.SetTutorialShown(TutorialType.EXPLORE);
        var layer = OpenFromLobby(game);
        Assert.Equal(ExploreSlotType.Bronze, layer.SelectedSlot);
        Assert.Equal("0/18", layer.Gauge.Text);

        game.Tap("moppleSlots/2").WaitForLayer("ExploreSlotConfirmPurchaseLayer");
        game.Tap("ExploreSlotConfirmPurchaseLayer/BtnOk").WaitUntilIdle().Wait(1.5f);
        Assert.Equal(100 - PlaceTwoPrice, game.Server.Player.Wallet.Count(GoodsKind.DIAMOND));
        // Node paths count from one and the list from zero: "moppleSlots/2" is Places[1].
        Assert.True(layer.Places.Places[1].Opened);

        game.Tap("buttons/button/auto").Wait(1);
        var sent = Placed(layer);
        // Two ids for two places, which is why the purchase comes before the tap on auto.
        Assert.Equal(["F-2", "Z-3"], sent.Order());
        // Start only brings up a question; the Ok in the popup is what sends the Mopples off.
        game.Tap("buttons/button/start").Tap("PopupLayer/Ok").WaitUntilIdle().Wait(1);
        Assert.Equal(ExploreSlotStatus.Exploring, layer.Record!.GetExploreStatus(ExploreSlotType.Bronze));
        Assert.Equal(sent.Order(), game.Server.Ask(call => call.Section<ExploreSlots>()[ExploreKind.Bronze].Sent).Order());

        game.Tap("buttons/close2").WaitForNoLayer();
        // The expedition lasts an hour, so 61 minutes put it past its end. The screen is closed
        // meanwhile and has to learn of the completion when it opens again.
        game.AdvanceClock(TimeSpan.FromMinutes(61));
        layer = OpenFromLobby(game);
        Assert.Equal(ExploreSlotStatus.Complete, layer.Record!.GetExploreStatus(ExploreSlotType.Bronze));

        // What the box holds is not known beforehand, so four kinds of goods are added up and only
        // a rise is asked for. The sum is taken after the purchase, whose 20 diamonds would
        // otherwise hide part of the gain.
        var before = game.Server.Ask(call => call.Wallet.Count(GoodsKind.COIN) + call.Wallet.Count(GoodsKind.DIAMOND)
            + call.Wallet.Count(GoodsKind.HINT_ITEM) + call.Wallet.Count(GoodsKind.SHUFFLE_ITEM));
        game.Tap("buttons/button/complete");
        game.TapThroughRewards();
        game.WaitUntilIdle().Wait(1);
        var after = game.Server.Ask(call => call.Wallet.Count(GoodsKind.COIN) + call.Wallet.Count(GoodsKind.DIAMOND)
            + call.Wallet.Count(GoodsKind.HINT_ITEM) + call.Wallet.Count(GoodsKind.SHUFFLE_ITEM));
        Assert.True(after > before, "the box's goods are credited");
        Assert.Equal(1, game.Server.Requests.Count(request => request.Contains("/api/explore/giveReward", StringComparison.Ordinal)));
        Assert.Equal(ExploreSlotStatus.Ready, layer.Record!.GetExploreStatus(ExploreSlotType.Bronze));
        // Rest is judged at the server's present time, so this has to come before the clock moves
        // again.
        Assert.All(sent, id => Assert.True(game.Server.Ask(call => call.Section<MoppleDuties>().IsResting(id, call.Now))));

        // The rested ones stay home: auto-equip takes the next luckiest, and the server refuses to send a resting one.
        game.Tap("buttons/button/auto").Wait(1);
        // Neither F-2 nor Z-3 is among them, though both were picked the first time.
        Assert.Equal(["G-3", "T-1"], Placed(layer).Order());
        // The request goes out without the screen, which would not offer Z-3, so the refusal is
        // the server's own.
        Assert.Equal(ApiErrorType.EXPLORE_MOPPLE_BREAK_TIME, game.CallError(SideWorldsRequests.ExploreStart(ExploreSlotType.Bronze, ["Z-3"])));

        game.AdvanceClock(TimeSpan.FromMinutes(31));
        // The very same request now passes, a null error meaning that it was accepted: only the
        // time gone by has changed.
        Assert.Null(game.CallError(SideWorldsRequests.ExploreStart(ExploreSlotType.Bronze, ["Z-3"])));
    }

    /// <summary>
    /// Three failed starts in a row: one stopped before any request, one refused for an
    /// expedition's reason, one refused for a general one. Only the last closes the screen.
    /// </summary>
    [Fact]
    public async Task TheOpenerChoosesTheSlotAndTheExpeditionsOwnRefusalsKeepTheScreenWhileOthersCloseIt()
    {
        var game = await Game.StartBare(Explorer);
        // The second argument picks the slot, counted from zero: 1 opens on Silver, where the
        // lobby's way in opens on Bronze.
        var layer = game.OpenExplore(false, 1);
        Assert.Equal(ExploreSlotType.Silver, layer.SelectedSlot);
        Assert.Equal("Silver", game.Text("frame/title/desc"));

        game.Tap("buttons/button/start").WaitForText(Localization.Get("Text.Explpore.Error.EXPLORE_MOPPLE_NOT_SET")).Tap("PopupLayer/Ok");
        // With no Mopple placed the screen refuses by itself, so the server must not have heard of
        // a start.
        Assert.DoesNotContain(game.Server.Requests, request => request.Contains("/api/explore/start", StringComparison.Ordinal));

        game.Tap("top/1").Wait(1);
        Assert.Equal(ExploreSlotType.Bronze, layer.SelectedSlot);
        game.Tap("buttons/button/auto").Wait(1);
        // The fault is tied to the path of the start request, so it has to be in place before the
        // popup's Ok sends it.
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.EXPLORE_MOPPLE_BREAK_TIME), "/api/explore/start");
        game.Tap("buttons/button/start").Tap("PopupLayer/Ok").WaitForText(Localization.Get("Text.Explpore.Error.EXPLORE_MOPPLE_BREAK_TIME"));
        game.Tap("PopupLayer/Ok").WaitUntilIdle();
        Assert.False(layer.IsClosed);
        // A screen still busy would swallow the next start, which is tapped below without placing
        // the Mopples again.
        Assert.False(layer.IsBusy);

        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), "/api/explore/start");
        game.Tap("buttons/button/start").Tap("PopupLayer/Ok").WaitForText(Localization.Get("Text.Explpore.Error")).Tap("PopupLayer/Ok");
        game.WaitUntil(() => layer.IsClosed, 20, "the screen to close");
        // Both starts were refused, so the slot must hold no expedition even though the screen had
        // sent its Mopples.
        Assert.True(game.Server.Ask(call => call.Section<ExploreSlots>()[ExploreKind.Bronze].IsIdle));
    }

    [Fact]
    public async Task ClosedOnItsWayBackToTheMoppleHubItLeavesTheScreenUnderTheHubInPlace()
    {
        var game = await Game.Start(Explorer);
        using var drawn = game.DrawFrames();
        PimbelUtils.SetTutorialShown(TutorialType.EXPLORE);
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        // The name is noted before anything covers the window, so the last check can ask for this
        // very one.
        var under = game.OpenStageInfo(60).Object.Name;
        game.ShowLayer<MoppleMainLayer>("MoppleMainLayer", false);
        game.Tap("Top/MoveObject/Explore").WaitForLayer<ExploreMainLayer>();
        game.WaitUntil(() => game.Find("buttons/button") is { ActiveSelf: true }, 20, "the slots to settle").Wait(1.5f);

        game.Back().WaitForLayer<MoppleMainLayer>();
        game.WaitUntilIdle();
        // The whole stack is compared, bottom first: a leftover expedition screen, a second hub or
        // a lost stage window would each fail.
        Assert.Equal([under, "MoppleMainLayer"], game.LayerNames);
    }

    // A bubble's amount is written as every other amount of goods is, with its thousands apart.
    [Fact]
    public async Task TheSilverPlacesCoinsReadWithTheirThousandsApart()
    {
        var game = await Game.StartBare(Explorer);
        var layer = game.OpenExplore(false, 1);
        game.Tap("buttons/button/auto").Wait(1);
        var coins = layer.Frame.Bubbles[GoodsType.COIN];
        Assert.True(coins.IsLit);
        Assert.Equal($"x{coins.Amount:N0}", coins.AmountText);
        // Guards the line above: an amount under 1,000 has no separator, so 950 would read "x950"
        // with or without the grouping.
        Assert.Contains(",", coins.AmountText, StringComparison.Ordinal);
    }

    // The tab whose time runs out on the screen asks for the record again, and a tap on it then opens the box.
    [Fact]
    public async Task AnExpeditionThatEndsOnTheScreenTurnsCompleteAndItsTabOpensTheBox()
    {
        var game = await Game.StartBare(Explorer);
        var layer = game.OpenExplore();
        game.Tap("buttons/button/auto").Wait(1).Tap("buttons/button/start").Tap("PopupLayer/Ok").WaitUntilIdle().Wait(1.5f);
        // An hour's expedition a few seconds old reads 0:59 and some seconds; only the seconds
        // depend on how long the waits took.
        Assert.Matches(@"^0:59:\d\d$", layer.Tabs[0].TimerText);

        // While its Mopple is away a place shows no luck, and no empty stone for it either.
        Assert.False(layer.Get("moppleSlots/1/mopple/stone/stone").ActiveSelf);
        // EndsWith counts the record's own request alone; Contains would also take in
        // /api/explore/start and the rest.
        var asked = game.Server.Requests.Count(request => request.EndsWith("/api/explore", StringComparison.Ordinal));

        game.AdvanceClock(TimeSpan.FromMinutes(60));
        game.WaitFor("buttons/button/complete");
        // Exactly one more: the tab asks when its time runs out, and does not go on asking on
        // later frames.
        Assert.Equal(asked + 1, game.Server.Requests.Count(request => request.EndsWith("/api/explore", StringComparison.Ordinal)));
        Assert.Equal(ExploreSlotStatus.Complete, layer.Tabs[0].ShownStatus);
        Assert.Equal(Localization.Get("Text.Explore.Complete"), layer.Gauge.Text);

        // What comes home is the kind's own box, the one the expedition carried.
        Assert.Equal("character_equip_box_bronze_01", layer.Frame.Pane!.Get<Sprite>("complete/box").SpriteName);

        // The tab itself is tapped here, not the complete button, and must lead to the same
        // rewards.
        game.Tap("top/1");
        game.TapThroughRewards();
        game.WaitUntilIdle();
        Assert.True(game.Server.Ask(call => call.Section<ExploreSlots>()[ExploreKind.Bronze].IsIdle));
        Assert.True(game.CanTap("buttons/button/start"));
    }

    // The screen holds from its answer to its tabs come in, and a place from its purchase to its settling, whatever answer lands
    // meanwhile: the top bar's "+", the place and the back key thrown at them open nothing and buy nothing twice.
    [Fact]
    public async Task AnImpatientPlayerNeitherCutsTheEntranceOrAPlaceShortNorBuysItTwice()
    {
        var game = await Game.Start(Explorer.With(call => call.Wallet.Set(GoodsKind.DIAMOND, 100)));
        PimbelUtils.SetTutorialShown(TutorialType.EXPLORE);
        // Both points are taken while the lobby is in view, because the pokes go to places on the
        // window, whatever lies there by then.
        var (plus, icon) = (game.TopBarPlus, Game.PointOf(game.Get("Bottom/Explore")));
        using var drawn = game.DrawFrames();

        // Answers held back by 40 frames give the pokes time to land before an answer as well as
        // after it.
        game.LatencyFrames = 40;
        game.TapAt(icon);
        game.WaitUntil(() => game.TopLayer is ExploreMainLayer);
        var layer = (ExploreMainLayer)game.TopLayer!;
        game.PokeWhile(() => layer.IsOpening || layer.HoldsTouch, "the entrance", plus, icon);
        Assert.Same(layer, game.TopLayer);

        game.WaitUntil(() => game.Find("buttons/button") is { ActiveSelf: true }, 20, "the slots to settle").Wait(1.5f);
        var place = Game.PointOf(game.Get("moppleSlots/2"));
        game.Tap("moppleSlots/2").WaitForLayer("ExploreSlotConfirmPurchaseLayer");
        game.Tap("ExploreSlotConfirmPurchaseLayer/BtnOk");
        // The poking lasts while any of the three holds: another window on top, the place still
        // shut, or touch still held. It thus covers the request and the opening that follows.
        game.PokeWhile(() => game.TopLayer != layer || !layer.Places.Places[1].Opened || layer.HoldsTouch, "the place opening", plus, place);
        game.LatencyFrames = 0;

        Assert.Same(layer, game.TopLayer);
        Assert.True(layer.Places.Places[1].Opened);
        Assert.Equal(100 - PlaceTwoPrice, game.Server.Player.Wallet.Count(GoodsKind.DIAMOND));
        // The balance alone could hide a second request that was refused, so the requests are
        // counted too.
        Assert.Equal(1, game.Server.Requests.Count(request => request.Contains("/api/explore/buyMoppleSlot", StringComparison.Ordinal)));
    }

    // The screen holds touch while its tabs come in, and so does a place while it opens: a tap meanwhile reaches nothing, and touch
    // comes back once each has settled.
    [Fact]
    public async Task TheScreenAndAPlaceThatOpensTakeNoTouchUntilTheyHaveSettled()
    {
        var game = await Game.Start(Explorer.With(call => call.Wallet.Set(GoodsKind.DIAMOND, 100)));
        PimbelUtils.SetTutorialShown(TutorialType.EXPLORE);
        using var frames = game.DrawFrames();
        game.Tap("Bottom/Explore");
        var layer = game.WaitForLayer<ExploreMainLayer>();
        // Has to follow the layer's arrival at once; a wait in between would let the tabs settle
        // and touch return.
        Assert.False(game.TakesInput, "touch is back before the tabs have come in");
        game.WaitUntil(() => game.TakesInput, 2, "touch once the tabs are in");

        game.WaitUntil(() => game.Find("buttons/button") is { ActiveSelf: true }, 20, "the slots to settle").Wait(1.5f);
        game.Tap("moppleSlots/2").WaitForLayer("ExploreSlotConfirmPurchaseLayer");
        game.Tap("ExploreSlotConfirmPurchaseLayer/BtnOk");
        // The loading cover must be gone as well, so that the touch found missing next is held by
        // the opening place and not by the request.
        game.WaitUntil(
            () => game.Server.Requests.Any(request => request.Contains("/api/explore/buyMoppleSlot", StringComparison.Ordinal))
                && !SceneManager.instance.LoadingEnabled,
            what: "the place to be bought");
        Assert.False(game.TakesInput, "touch is back while the place opens");
        game.WaitUntil(() => layer.Places.Places[1].Opened && game.TakesInput, 3, "the place open and touch back");
        // Shows that frames really were drawn during the test.
        Assert.True(frames.Count > 0);
        Assert.True(game.CanTap("buttons/button/auto"));
    }
}
