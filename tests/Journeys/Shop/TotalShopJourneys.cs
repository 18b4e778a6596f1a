/*
 * Plays the shop screens in a headless game and checks what the player sees against what the
 * game's server holds. Tests mostly start a game from a preset, open a shop, tap cards and popups,
 * and then compare the title, the wallet and the number of purchase requests. In the first class
 * the started game is kept in a field that the small helpers read, so a test must start its game
 * before it uses them. The second class keeps its game in a local and follows one long walk
 * through the stack of layers.
 */
using Pimbel.Server;
using Pimbel.Server.Mopples;
using Pimbel.Server.Social;
using static Pimbel.OneStoreLayer;

namespace Pimbel.Headless.Journeys;

public sealed class TotalShopJourneys
{
    /// <summary>
    /// The same button answers the price question and, for a frame that is owned already, the
    /// second question after it.
    /// </summary>
    private const string Ok = "PopupLayer/Confirm/Ok";
    private const string CloseResult = "OneStorePurhcaseResultLayer/Ok";

    /// <summary>
    /// Set on the first line of each test; xUnit makes a new instance of the class for every test,
    /// so no game passes from one to the next.
    /// </summary>
    private Game game = null!;

    private string Title => game.Text("_top/title");

    /// <summary>
    /// Counts the purchase requests that reached the server, so a tap that the client stops by
    /// itself leaves the number as it was.
    /// </summary>
    private int Purchases => game.Server.Requests.Count(request => request.Contains("/api/shop/purchase", StringComparison.Ordinal));

    [Fact]
    public async Task CoinsAreBoughtFromTheCoinButtonAndALackLeadsToTheGems()
    {
        game = await Game.Start(Preset.Stage14);
        game.Tap("Coin/Frame/Plus").WaitForShop().TapBuy("CP002").WaitForText("for 25 Gems?").Tap(Ok);
        game.WaitForText("Thank you!");
        Assert.Equal("2,750", game.Text("OneStorePurhcaseResultLayer/p0/amount/l"));
        // The preset starts with 5,000 coins and 50 gems: 5,000 + 2,750 bought makes 7,750, and
        // the price of 25 leaves 25.
        Assert.Equal((7750, 25), (Owned(GoodsKind.COIN), Owned(GoodsKind.DIAMOND)));

        // In the shop already, the lack is told, not a way to the shop: its one button turns to the gems.
        game.Tap(CloseResult).TapBuy("CP003").Tap(Ok).WaitForText("Not enough gems");
        Assert.Equal(("Not enough gems.", false), (game.Text("PopupLayer/Message"), game.CanTap("PopupLayer/Confirm/Cancel")));
        game.Tap("PopupLayer/General/Ok").Wait(1);
        Assert.Equal("Gems", Title);
        // Still one purchase: the lack of gems is found before a request is sent, and neither
        // balance moves.
        Assert.Equal((1, 7750, 25), (Purchases, Owned(GoodsKind.COIN), Owned(GoodsKind.DIAMOND)));

        game.Back().WaitForNoLayer().WaitForText("7,750");
    }

    [Fact]
    public async Task TheShopsCloseActionsGoWithThePlayerToTheStarShopAndRunWhenItCloses()
    {
        game = await Game.Start(Preset.Stage14);
        var shop = game.OpenShop(OneStoreIconType.None).Get<OneStoreLayer>("OneStoreLayer");
        var ran = 0;
        shop.OnCloseCallback = () => ran++;
        game.Tap("OneStoreLayer/starshop").WaitForLayer<StarShopLayer>();
        // Gives a callback that is run too early, as the shop gives way to the star shop, the time
        // to show itself.
        game.Wait(2);
        Assert.Equal(0, ran);

        game.Tap("StarShopLayer/Close");
        game.WaitUntil(() => !game.LayerNames.Contains(nameof(StarShopLayer)), 20, "the star shop to close");
        Assert.Equal(1, ran);
    }

    [Fact]
    public async Task TheFreePackageIsTakenOnceADay()
    {
        // The package gives 300 coins, so the 5,000 of the preset become 5,300 today and 5,600
        // after the next day's.
        game = await Game.Start(Preset.Stage14);
        Assert.NotNull(game.Find("TotalShop/new"));
        game.Tap("TotalShop").WaitForShop();

        // Its next one is counted as a clock, as the tabs above it count theirs.
        Assert.Matches(@"^A new one in \d+h \d+m$", game.CardsOf("FR001")[0].Get<Label>("active/remainTimeRibbon/c/remain").Text);
        game.TapBuy("FR001").WaitForText("Your daily gift!").Tap(CloseResult);
        Assert.Equal(5300, Owned(GoodsKind.COIN));
        // The mark must go from the lobby's button and from the tab inside the shop, which are two
        // separate objects.
        Assert.Null(game.Find("TotalShop/new"));
        Assert.Null(game.Find("8/new"));

        // It was taken from its recommendation; its own card knows too, and so does a shop that is opened anew.
        game.OpenShop(OneStoreIconType.Normal).TapBuy("FR001").Back().WaitForNoLayer();
        // Waiting until the game is idle lets a wrongly sent request arrive before the purchases
        // are counted.
        game.OpenShop(OneStoreIconType.Normal).TapBuy("FR001").WaitUntilIdle();
        Assert.Equal(1, Purchases);

        game.Back().WaitForNoLayer().AdvanceClock(TimeSpan.FromDays(1));
        game.OpenShop(OneStoreIconType.Normal).TapBuy("FR001").Tap(CloseResult);
        Assert.Equal(5600, Owned(GoodsKind.COIN));
    }

    [Fact]
    public async Task TabsSwitchByTapArrowAndDragWhileTheirListsScroll()
    {
        game = await Game.StartBare(Preset.Named("all-sales"));
        game.OpenShop(OneStoreIconType.None);
        // The first tab has nothing to its left, so the left arrow takes no tap.
        Assert.Equal(("Top picks", false), (Title, game.CanTap("shopl")));
        Assert.Equal("Big sale", game.Tap("tabs/panel/grid/4").Wait(1).Text("_top/title"));
        Assert.Equal("Tolmos", game.Tap("shopl").Wait(1).Text("_top/title"));
        // 400 to the right and only 20 up or down counts as a turn to the previous tab; this drag
        // and the next slant opposite ways to show that the slant doesn't matter.
        Assert.Equal("Limited", game.Drag(new Vector2(-200, -100), new Vector2(200, -80)).Wait(1).Text("_top/title"));
        Assert.Equal("Top picks", game.Drag(new Vector2(-200, -100), new Vector2(200, -120)).Wait(1).Text("_top/title"));

        var first = game.CardsOf("CD001")[0].Object;
        var top = Game.PointOf(first);
        // Mostly upward, 500 against 90 across, so the list scrolls and the tab stays. The card
        // must have moved more than 300 of those 500.
        game.Drag(new Vector2(0, -400), new Vector2(90, 100)).Wait(2);
        Assert.Equal("Top picks", Title);
        Assert.True(Game.PointOf(first).Y > top.Y + 300);
        Assert.NotNull(game.Find("shopt"));

        // Leaving the tab and coming back puts its list at the top again, within one unit of where
        // the card first stood.
        game.Tap("shopr").Tap("shopl").Wait(2);
        Assert.Equal(top.Y, Game.PointOf(first).Y, tolerance: 1f);

        game.OpenShop(OneStoreIconType.Coin);
        // Opening straight at the coins must bring their tab into reach, and as the last tab it
        // leaves the right arrow nothing to do.
        Assert.True(game.CanTap("tabs/panel/grid/12"));
        Assert.False(game.CanTap("shopr"));
        Assert.Equal(0, Purchases);
    }

    [Fact]
    public async Task ATabChosenBeforeItsPageIsMadeOpensOnItWhole()
    {
        game = await Game.StartBare(Preset.Named("all-sales"));
        // Called directly and followed by waits of the test's own, so that the pages can be caught
        // while some are still to be made.
        OneStoreLayer.OpenShop(OneStoreIconType.None);
        var pages = game.WaitForLayer<OneStoreLayer>().Get<DeferredBuild>("shops/panel/grid");
        game.WaitUntil(() => game.Find("tabs/panel/grid/12") is not null);
        // The tabs are there before the pages. A range is enough here, as the test only needs a
        // good number of pages still waiting.
        Assert.InRange(pages.Waiting, 5, 10);

        // As the menu's coin button does, while the pages have yet to fade in.
        OneStoreLayer.OpenShop(OneStoreIconType.Coin);
        var shown = game.Get<ScrollView>("shops/panel").Panel;
        // Stops at the first moment the panel can be seen, when the chosen page must already hold
        // all six cards; a later look would miss a page that fills up in view.
        game.WaitUntil(() => shown.Alpha > 0);
        Assert.Equal(6, game.Find("shops/panel/grid/12")!.FindAllInChildren<OneStoreShopItem>().Count);
        game.Wait(1);
        Assert.Equal(("Coins", 0), (Title, pages.Waiting));
        game.TapBuy("CP001");
        Assert.NotNull(game.WaitForLayer<PopupLayer>());
    }

    [Fact]
    public async Task ADoubleTapBuysOnce()
    {
        game = await Game.StartBare(Preset.Stage14);
        game.OpenShop(OneStoreIconType.Normal);
        // The package has a card among the recommendations too; the last one found is its own, on
        // the tab that is open.
        TapTwice(game.CardsOf("FR001")[^1].Get("active/button"));
        game.Tap(CloseResult).OpenShop(OneStoreIconType.Coin);
        TapTwice(game.CardsOf("CP001")[0].Get("active/button"));
        TapTwice(game.Wait(1).Get(Ok));
        game.WaitUntilIdle();
        // Three double taps make two purchases, one for each product: 5,000 + 300 from the package
        // + 1,000 from CP001 = 6,300.
        Assert.Equal((2, 6300), (Purchases, Owned(GoodsKind.COIN)));

        void TapTwice(SceneObject button)
        {
            // The point is taken once, before the first tap, so the second lands on the same spot
            // even if the button has gone by then.
            var point = Game.PointOf(button);
            game.TapAt(point).TapAt(point);
        }
    }

    [Fact]
    public async Task APackIsOpenedAndAFrameThatIsOwnedIsBoughtOnlyAfterAsking()
    {
        // The frame is granted before the game starts, so that buying it again raises the
        // question.
        game = await Game.StartBare(Preset.Named("all-sales").With(call => call.Grant(Reward.Parse("Frame blossom"))));
        var levels = MoppleLevels();
        game.OpenShop(OneStoreIconType.Mopplepack).TapBuy("MP102").Tap(Ok).WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        game.Tap(CloseResult).OpenShop(OneStoreIconType.PET_SHOP).TapBuy("PC001").Tap(Ok).WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        // The two packs together add exactly one to the sum of all levels.
        Assert.Equal(levels + 1, MoppleLevels());

        // Read after the packs are paid for, so that the checks below see only what the frames
        // cost.
        var gems = Owned(GoodsKind.DIAMOND);
        game.Tap(CloseResult).OpenShop(OneStoreIconType.Frame).TapBuy("FP001").Tap(Ok).WaitForText("this frame already");
        // The question alone spends nothing; the gems go once it is answered with the next tap.
        Assert.Equal(gems, Owned(GoodsKind.DIAMOND));
        game.Tap(Ok).Tap(CloseResult).TapBuy("FP002").Tap(Ok).WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        Assert.Contains("night", game.Server.Ask(call => call.Section<ProfileLooks>().Frames.Owned));
        Assert.True(Owned(GoodsKind.DIAMOND) < gems - 30);

        int MoppleLevels() => game.Server.Ask(call => call.Section<MoppleRoster>().Levels.Values.Sum());
    }

    [Fact]
    public async Task EveryCardTakesItsSetSizeAndPlace()
    {
        game = await Game.StartBare(Preset.Named("all-sales"));
        OneStoreLayer.OpenShop(OneStoreIconType.None);
        var pages = game.WaitForLayer<OneStoreLayer>().Get<DeferredBuild>("shops/panel/grid");
        // Pages are made bit by bit, and a card on one that isn't made yet would go unchecked
        // without a failure.
        game.WaitUntil(() => pages.Waiting == 0, 60, "every page");

        var cards = game.Find("shops/panel/grid")!.FindAllInChildren<OneStoreShopItem>().Where(card => card.product != null).ToList();
        // Keeps the loop from passing on an empty or nearly empty list.
        Assert.True(cards.Count > 20, $"{cards.Count} cards");
        foreach (var card in cards)
        {
            var product = card.product!;
            var goods = product.items?.Count ?? 0;
            var size = card.GetComponent<Widget>().Size;
            // A small panel is about half as wide, and more than five goods need the taller card.
            Assert.Equal((product.smallPanel ? 286 : 582, goods > 5 ? 370 : 280), ((int)size.X, (int)size.Y));
            if (goods == 0 || card.Find("active/products") is not { ActiveSelf: true } lastRow)
                continue;

            // The rows go down from the first one's place, 105 apart at the rows' own scale; the template is the last of them.
            var top = product.Id == "FR001" || product.remainTime is > 0 and <= OneStoreProduct.LongestTimer ? -115 : -105;
            var perRow = goods switch { 6 => 3, 7 or 8 => 4, _ => 5 };
            var scale = goods switch { <= 2 => 1, 3 => 0.95f, _ => 0.9f };
            // The integer division rounds the rows up. Seven goods at four a row give (7 + 3) / 4
            // = 2 rows, so the last lies one step of 0.9 * 105 = 94.5 below the first: -105 - 94.5
            // = -199.5.
            Assert.Equal(top - (scale * 105 * ((goods + perRow - 1) / perRow - 1)), lastRow.LocalY, 0.01);
        }
    }

    [Fact]
    public async Task AKeyOfferHoldsTheDoorUntilItIsBought()
    {
        game = await Game.StartBare(Preset.Named("all-sales"));
        // Cancel declines to leave, so the shop must still be on top afterwards.
        game.OpenShop(OneStoreIconType.Recommend).Back().WaitForText("still waiting").Tap("Confirm/Cancel");
        Assert.IsType<OneStoreLayer>(game.WaitUntilIdle().TopLayer);
        game.TapBuy("CD001").Tap(Ok).Tap(CloseResult).Tap("_top/Close").WaitForNoLayer();
        Assert.Equal(1, Purchases);
    }

    [Fact]
    public async Task ACardWhoseTimeRunsOutCannotBeBought()
    {
        // Ten seconds before midnight UTC, so that the card's time runs out while the shop is
        // open.
        game = await Game.StartBare(Preset.Stage14, new() { Date = new(2026, 3, 11, 23, 59, 50, TimeSpan.Zero) });
        game.OpenShop(OneStoreIconType.Normal).WaitForText("Time's up").TapBuy("SP001").WaitUntilIdle();
        Assert.IsType<OneStoreLayer>(game.TopLayer);
        Assert.Null(game.Find("8/timer"));
    }

    [Fact]
    public async Task AShopWithNothingOnSaleSaysSoAndClosesBehindItself()
    {
        game = await Game.Start(Preset.Stage14);
        // Set before the tap, because opening the shop is what asks for the catalogue.
        game.Server.Faults.Add(ServerFault.EmptyResult, "/api/shop");
        game.Tap("TotalShop").WaitForText("Nothing is on sale");
        game.Tap("General/Ok").WaitForNoLayer();
        Assert.True(game.TakesInput);

        // Whoever opened it and waits for it to close hears that it has, once.
        var closed = 0;
        // Needed again, as the first visit used up the earlier fault; the last visit below gets
        // its goods without any fault being removed.
        game.Server.Faults.Add(ServerFault.EmptyResult, "/api/shop");
        OneStoreLayer.OpenShop(OneStoreIconType.Coin)!.OnCloseCallback = () => closed++;
        game.WaitForText("Nothing is on sale").Back().WaitForNoLayer();
        Assert.Equal(1, closed);

        // The next visit asks again, and finds the shelves full.
        game.Tap("TotalShop").WaitForShop();
        Assert.Equal("Top picks", Title);
    }

    [Theory]
    [InlineData(nameof(OneStoreLayer))]
    [InlineData(nameof(NeedHeartLayer))]
    [InlineData(nameof(ShopLayer))]
    public async Task EveryShopSaysWhenNothingIsOnSaleAndStillCloses(string layer)
    {
        game = await Game.StartBare(Preset.Stage14);
        game.Server.Faults.Add(ServerFault.EmptyResult, "/api/shop");
        // Shown by name through the scene manager, so that all three layers take the same way in.
        SceneManager.instance.ShowLayer(layer);
        game.WaitForText("Nothing is on sale").Back().WaitForNoLayer();
        Assert.True(game.TakesInput);
    }

    [Theory]
    [InlineData(nameof(OneStoreLayer))]
    [InlineData(nameof(NeedHeartLayer))]
    [InlineData(nameof(ShopLayer))]
    public async Task ACatalogueThatFailsLeavesNoLayerBehind(string layer)
    {
        game = await Game.StartBare(Preset.Stage14);
        // Here the server refuses the request, where the test above has it answer with nothing;
        // the one tap on the error's button must clear the popup and the layer behind it.
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), "/api/shop");
        SceneManager.instance.ShowLayer(layer);
        game.Tap("General/Ok").WaitForNoLayer();
        Assert.True(game.TakesInput);
    }

    [Fact]
    public async Task TheMainShopSellsAndAnyLackLeadsToItsGems()
    {
        game = await Game.StartBare(Preset.Stage14);
        game.ShowLayer(nameof(ShopLayer), ProductGroup.COIN);
        game.Tap("CP001/Buy").Tap(Ok).Tap("General/Ok").Tap("CP003/Buy").Tap(Ok).WaitForText("Not enough gems");
        Assert.Equal("Not enough gems.", game.Text("PopupLayer/Message"));
        game.Tap("PopupLayer/General/Ok");
        Assert.NotNull(game.WaitFor("DP001"));
        // The gems appear within the same layer, with no second shop on top of it.
        Assert.Equal([nameof(ShopLayer)], game.LayerNames);
        // Only CP001 was paid out: 5,000 + 1,000.
        Assert.Equal(6000, Owned(GoodsKind.COIN));
    }

    /// <summary>
    /// Asks the server's wallet and not the screen, so a balance that is only drawn right doesn't
    /// pass.
    /// </summary>
    private int Owned(GoodsKind kind) => game.Server.Ask(call => call.Wallet.Count(kind));
}

/// <summary>
/// The total shop opens the heart sources, and each of them has the top bar's coin button, which opens the shop again: the shop below is
/// the one that comes up, and a source asked for again comes up too, so the stack holds each of them once however long the player goes
/// round, and closes back to the lobby in as many steps.
/// </summary>
public sealed class ShopStackJourneys
{
    [Fact]
    public async Task GoingRoundTheShopAndItsHeartSourcesKeepsOneOfEach()
    {
        var game = await Game.Start(Preset.Stage14);
        // The lobby's popups are closed first, since the checks below compare the whole stack of
        // layers.
        game.CloseLobbyPopups().OpenShop(OneStoreIconType.Hearts);
        var shop = game.TopLayer;

        // Asked for with no tab while it is the top layer, the shop shows itself again, and nothing else.
        OneStoreLayer.OpenShop(OneStoreIconType.None);
        game.WaitForShop();
        Assert.Same(shop, game.TopLayer);
        Assert.Equal(["OneStoreLayer"], game.LayerNames);

        string[] sources = ["Request", "Post", "Invite"];
        // The first round puts each source on the stack; the later two meet the ones already
        // there, where a duplicate would appear.
        for (var round = 0; round < 3; round++)
        {
            foreach (var source in sources)
            {
                game.Tap($"heart/Buttons/{source}").WaitUntilIdle();
                Assert.IsNotType<OneStoreLayer>(game.TopLayer);
                game.Tap("Top/Coin/Plus").WaitForShop();
                Assert.Same(shop, game.TopLayer);
                Assert.Equal(game.LayerNames.Distinct().Count(), game.LayerNames.Count());
                // The next source's button is on the hearts tab, so the shop has to be turned back
                // to it after the coin button.
                game.OpenShop(OneStoreIconType.Hearts);
            }
        }

        // Listed from the bottom up: the sources in the order they were last opened, with the shop
        // on top.
        Assert.Equal(["GameFriendLayer", "PostLayer", "SarvoFriendLayer", "OneStoreLayer"], game.LayerNames);
        // The count is taken once, before the first step back, so four layers get exactly four
        // steps and must then be gone.
        for (var layers = game.LayerNames.Count(); layers > 0; layers--)
        {
            Assert.True(game.TopLayer is { IsClosed: false }, $"{game.LayerNames.Count()} layers left");
            game.Back().WaitUntilIdle();
        }

        Assert.Empty(game.LayerNames);
    }
}
