/*
 * Runs the special shop end to end in a headless game against a test server, and checks its
 * smaller calculations directly. A journey starts a game from a preset and puts sales into
 * SharedData.instance.specialSales, which the shop layer shows as a carousel. It then taps through
 * purchases and compares the screen with the server's wallet and purchase counts.
 * OpenWithTheServersSales does the fetching and opening, and LoseTwice brings up the advice after
 * two failures instead. The theories at the end need no running game, since they call static
 * helpers of the shop's layers and items.
 */
using Pimbel.Server;
using Pimbel.World;

namespace Pimbel.Headless.Journeys;

public sealed class SpecialShopJourneys
{
    private const int Stage = Preset.ShowcaseStage;
    /// <summary>
    /// Ok accepts the question asked before a purchase, while Done dismisses the notice that
    /// follows it. They are different buttons of the same popup layer, so a purchase taps them in
    /// that order.
    /// </summary>
    private const string Ok = "PopupLayer/Confirm/Ok";
    private const string Done = "PopupLayer/Ok";
    /// <summary>
    /// Cards under the grid are addressed by index from zero, so "/2" is the third sale in the
    /// list.
    /// </summary>
    private const string Grid = "SpecialShopLayer/Items/View/Grid";
    /// <summary>
    /// The kind that LoseTwice writes into the stored advice queue; the advice window answers to it
    /// with the title "Time Freeze".
    /// </summary>
    private const int TimeFreeze = 6;

    private Game game = null!;

    /// <summary>
    /// One purchase is followed through every place that must know of it: the sale list, the
    /// carousel, the wallet, the purchase count and the user's flag. Losing twice again then shows
    /// that the bought product is gone from both the advice and the server's offer.
    /// </summary>
    [Fact]
    public async Task AStageLostTwiceOffersTheTimeFreezeAloneAndOnceBoughtNoLonger()
    {
        game = await Game.Start(Preset.Showcase("short-clock"));
        var coins = game.Server.Player.Coins;
        LoseTwice(advising: TimeFreeze);
        Assert.Equal("Time Freeze", game.Text("FailRecommander/TitleLabel"));
        // The save offered both, and the advice kept its own.
        Assert.Equal(["SP002"], SharedData.instance.specialSales!.Select(sale => sale.productId));

        game.Tap("FailRecommander/BuyButton").WaitForLayer<SpecialShopLayer>();
        game.WaitUntilIdle();
        // With one sale there is nothing to page to, so neither arrow takes a tap, and this sale
        // shows no timer.
        Assert.Equal(["SP002"], ShownSales());
        Assert.Null(game.Find("SpecialShopLayer/Timer"));
        Assert.False(game.CanTap("SpecialShopLayer/Prev") || game.CanTap("SpecialShopLayer/Next"));
        Assert.Equal("3,500", game.Text("SpecialShopLayer/BuyButton/NormalButton/SalePrice").Trim());

        game.Tap("SpecialShopLayer/BuyButton").Tap(Ok).Tap(Done);
        // Closing the shop must take the advice window below it away too, or the player could
        // still tap its buy button.
        game.WaitUntil(() => game.Find("SpecialShopLayer") is null);
        Assert.Null(game.Find("FailRecommander"));
        var player = game.Server.Player;
        Assert.Equal((coins - 3500, 1), (player.Coins, player.Wallet.Count(GoodsKind.GAME_FREEZER)));
        Assert.Equal(1, game.Server.Ask(call => call.TimesBought(Offer.Get("SP002")).Total));
        Assert.True(game.User.gameFreezerPurchased);

        // The next failures neither offer it on the server nor advise it, and buying it again is refused.
        game.TapThroughResults();
        // The queue again names the freezer, so a different title shows that the client passes
        // over a kind already bought even when it is next in line.
        LoseTwice(advising: TimeFreeze);
        Assert.NotEqual("Time Freeze", game.Text("FailRecommander/TitleLabel"));
        Assert.Equal(["SP001"], SharedData.instance.specialSales!.Select(sale => sale.productId));
        // The purchase is made on the server directly, without the shop, because the screen no
        // longer offers it. The exception is recorded so that its refusal code can be checked.
        var refusal = game.Server.Ask(call => Record.Exception(() => call.Buy(Offer.Get("SP002"))));
        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, Assert.IsType<Refusal>(refusal).Code);
    }

    [Fact]
    public async Task TheCarouselIsPagedAndThePremiumPackageRevealsItsPacksOneByOne()
    {
        game = await Game.StartBare(Preset.Veteran);
        // Gems, coupons and levels are read before anything is bought, since the checks at the end
        // are differences from them.
        var (gems, coupons) = (game.Server.Player.Diamonds, game.Server.Player.Wallet.Count(GoodsKind.GACHA_COUPON));
        var levels = MoppleLevels();
        OpenWithTheServersSales();
        Assert.Equal(["SP001", "SP002", "SP009", "SP012"], ShownSales());
        // Four dots spaced 30 apart and centred on zero start at -45.
        Assert.Equal([-45, -15, 15, 45], game.Get("SpecialShopLayer/Page").Children.Select(dot => (int)dot.LocalX));
        Assert.False(game.CanTap("SpecialShopLayer/Prev"));

        // The price is read before each tap on Next. Three rounds therefore collect the prices of
        // pages 0 to 2 and leave the carousel on page 3, the last, where Next no longer takes a
        // tap.
        var prices = new List<string>();
        for (var page = 0; page < 3; page++)
        {
            prices.Add(game.Text("SpecialShopLayer/BuyButton/NormalButton/SalePrice").Trim());
            game.Tap("SpecialShopLayer/Next").Wait(1);
        }

        Assert.Equal(["4,900", "3,500", "90"], prices);
        Assert.False(game.CanTap("SpecialShopLayer/Next"));
        Assert.Equal("Left: 3/3", Markup.Strip(game.Text($"{Grid}/3/MopplePackage/Limit/LimitCountLabel")));
        game.Tap("SpecialShopLayer/Prev").Wait(1);
        Assert.Equal("90", game.Text("SpecialShopLayer/BuyButton/NormalButton/SalePrice").Trim());

        // A drag pages too, and leaves the buy button working; declining asks nothing of the server.
        game.Drag($"{Grid}/2", new(-400, 0)).Wait(1.5f);
        Assert.Equal("120", game.Text("SpecialShopLayer/BuyButton/NormalButton/SalePrice").Trim());
        game.Drag($"{Grid}/3", new(400, 0)).Wait(1.5f);
        Assert.Equal("90", game.Text("SpecialShopLayer/BuyButton/NormalButton/SalePrice").Trim());
        game.Tap("SpecialShopLayer/BuyButton").Tap("PopupLayer/Confirm/Cancel").WaitUntilIdle();
        Assert.Equal(gems, game.Server.Player.Diamonds);

        // The box shows what is inside, and closing that leaves the carousel as it was.
        game.Tap($"{Grid}/2/PremiumPackage").WaitForLayer<SpecialShopPackageLayer>();
        // All three packs lie unopened in their slots when the box is only looked into, each with
        // the range of stars it may give.
        Assert.Equal(3, Enumerable.Range(0, 3).Count(i => game.Find($"SpecialShopPackageLayer/MopplePacks/SpecialPackageItem{i}/MopplePack") is not null));
        Assert.Equal([(1, 3), (1, 3), (3, 5)], Enumerable.Range(0, 3).Select(StarsShown));
        game.Tap("SpecialShopPackageLayer/CloseButton").WaitUntil(() => game.Find("SpecialShopPackageLayer") is null);

        // Bought from the carousel, the package layer replaces the shop at once. When bought from
        // the package's own screen, the shop stays below until the confirm button.
        game.Tap("SpecialShopLayer/BuyButton").Tap(Ok).WaitForLayer<SpecialShopPackageLayer>();
        Assert.Null(game.Find("SpecialShopLayer"));
        // Nothing is tapped in this loop, so each reward window has to go on by itself. While a
        // window is up its slot must still be without an opened reward; the reward appears there
        // afterwards, and the next slot follows.
        for (var slot = 0; slot < 3; slot++)
        {
            var opened = $"SpecialShopPackageLayer/MopplePacks/SpecialPackageItem{slot}/OpenedReward";
            game.WaitForLayer<RewardWindow>();
            Assert.Null(game.Find(opened));
            game.WaitUntil(() => game.Find(opened) is not null, seconds: 30);
        }

        // The pause gives an unwanted fourth reward window time to appear before its absence is
        // checked.
        game.Wait(3);
        Assert.Null(game.Find("RewardWindow"));
        game.Tap("SpecialShopPackageLayer/ConfirmButton").WaitForNoLayer();

        var player = game.Server.Player;
        // The 90 gems are the price shown on the third page, and the two coupons came with the
        // package. The package itself must not stay in the wallet as goods of its own.
        Assert.Equal((gems - 90, coupons + 2), (player.Diamonds, player.Wallet.Count(GoodsKind.GACHA_COUPON)));
        Assert.Equal(0, player.Wallet.Count(GoodsKind.MONTHLY_PREMIUM_PACKAGE));
        // What the packs give is not fixed, so either sign of a gain will do: a higher sum of
        // levels or coins above 120000.
        Assert.True(MoppleLevels() > levels || player.Coins > 120000);
        Assert.DoesNotContain(game.Call(ShopRequests.SpecialShop()).Shop().specialSales!, sale => sale.productId == "SP009");
    }

    [Fact]
    public async Task BoughtFromItsOwnScreenThePremiumPackageClosesTheShopWithIt()
    {
        game = await Game.StartBare(Preset.Veteran);
        OpenWithTheServersSales();
        // Two steps from the first page lead to index 2, the premium package SP009. The second of
        // waiting after each tap lets the page come to rest before the next.
        game.Tap("SpecialShopLayer/Next").Wait(1).Tap("SpecialShopLayer/Next").Wait(1);
        game.Tap($"{Grid}/2/PremiumPackage").WaitForLayer<SpecialShopPackageLayer>();
        game.Tap("SpecialShopPackageLayer/BuyButton").Tap(Ok);
        // Waiting for the last slot's reward covers all three packs, hence the longer limit of 60
        // seconds.
        game.WaitUntil(() => game.Find("SpecialShopPackageLayer/MopplePacks/SpecialPackageItem2/OpenedReward") is not null, seconds: 60);
        Assert.NotNull(game.Find("SpecialShopLayer"));

        game.Tap("SpecialShopPackageLayer/ConfirmButton").WaitForNoLayer();
        Assert.Equal(1, game.Server.Ask(call => call.TimesBought(Offer.Get("SP009")).Total));
    }

    [Fact]
    public async Task ACharacterPackageShowsEachPacksCharacterAndThenTheShopCloses()
    {
        game = await Game.StartBare(Preset.Veteran);
        var gems = game.Server.Player.Diamonds;
        OpenWithTheServersSales();
        for (var page = 0; page < 3; page++)
            game.Tap("SpecialShopLayer/Next").Wait(1);
        // Only active cells count, as the card can hold cells that are switched off.
        Assert.Equal(3, game.Get($"{Grid}/3/MopplePackage/Cells").Children.Count(cell => cell.ActiveSelf));

        game.Tap("SpecialShopLayer/BuyButton").Tap(Ok).Tap(Done);
        // Each window goes on by itself, or with its OK, and the next may open in the same frame: they are told apart as objects.
        var windows = new HashSet<SceneObject>();
        // The condition also acts: on each check it notes the window now open and taps its OK if
        // that can be tapped. It ends only when shop and reward window are both gone, so a short
        // gap between two windows does not end it while the shop still stands.
        game.WaitUntil(
            () =>
            {
                // The set keeps each window object once, however many checks see it, which makes
                // its size the number of windows shown.
                if (game.Find("RewardWindow") is { } window)
                    windows.Add(window);
                if (game.CanTap("RewardWindow/buttons/ok"))
                    game.Tap("RewardWindow/buttons/ok");
                return game.Find("SpecialShopLayer") is null && game.Find("RewardWindow") is null;
            },
            seconds: 90);

        // The gems are the package's own goods, which have no window; each of the three packs has one.
        Assert.Equal(3, windows.Count);
        // The package costs 120 gems and gives 100 back, so the balance falls by 20.
        Assert.Equal(gems - 120 + 100, game.Server.Player.Diamonds);
        Assert.Equal(1, game.Server.Ask(call => call.TimesBought(Offer.Get("SP012")).Total));

        // Opened again, the package counts what the server keeps: one of its buys made, the rest left.
        OpenWithTheServersSales();
        for (var page = 0; page < 3; page++)
            game.Tap("SpecialShopLayer/Next").Wait(1);
        // The limit comes from the offer instead of being written here; with a limit of 3 the
        // label must read "Left: 2/3".
        var limit = Offer.Get("SP012").Limit!.Value;
        Assert.Equal($"Left: {limit - 1}/{limit}", Markup.Strip(game.Text($"{Grid}/3/MopplePackage/Limit/LimitCountLabel")));
    }

    [Fact]
    public async Task WithNothingLeftToSellTheShopClosesOnceTheServerHasAnswered()
    {
        // The player already owns one of each item on sale, so the shop has to drop both sales.
        game = await Game.StartBare(Preset.Stage14.With(GoodsKind.HEART_EXTENDER, 1).With(GoodsKind.GAME_FREEZER, 1));
        SharedData.instance.specialSales = [Sale("SP001", GoodsType.HEART_EXTENDER), Sale("SP002", GoodsType.GAME_FREEZER)];
        var shop = SceneManager.instance.ShowLayer<SpecialShopLayer>("SpecialShopLayer")!;
        game.WaitUntil(() => game.Find("SpecialShopLayer") is null);
        // HasReply shows that the shop waited for the server's answer before closing, and did not
        // close merely on seeing the local list.
        Assert.True(shop.HasReply);
        Assert.Empty(SharedData.instance.specialSales);
        Assert.True(game.TakesInput);
    }

    /// <summary>
    /// The refusal is set up before the shop opens, since the layer asks the server on opening. Its
    /// popup is the only thing to tap, and after it no layer may remain and input must be free
    /// again.
    /// </summary>
    [Fact]
    public async Task AFailedAnswerClosesTheUnseenShopAndLeavesTheScreenBelowUsable()
    {
        game = await Game.StartBare(Preset.Stage14);
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), "/api/shop/product/specialSales");
        SharedData.instance.specialSales = [Sale("SP002", GoodsType.GAME_FREEZER)];
        SceneManager.instance.ShowLayer("SpecialShopLayer");
        game.Tap("PopupLayer/Ok").WaitForNoLayer();
        Assert.True(game.TakesInput);
    }

    /// <summary>
    /// Each row lists the x of every dot for a count of pages. The first dot lies at minus half the
    /// total width, so 3 dots spaced 30 apart start at -30, and a single dot lies at 0.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { -15, 15 })]
    [InlineData(3, new[] { -30, 0, 30 })]
    [InlineData(4, new[] { -45, -15, 15, 45 })]
    public void PageDotsAreCentred(int count, int[] xs) =>
        Assert.Equal(xs, Enumerable.Range(0, count).Select(i => SpecialShopLayer.FirstDotX(count, 30) + (i * 30)));

    /// <summary>
    /// Only A and B have boxes of their own; everything else, a missing type included, falls to the
    /// third sprite.
    /// </summary>
    [Theory]
    [InlineData("A", "item30_premiumpackage_1")]
    [InlineData("B", "item30_premiumpackage_2")]
    [InlineData("C", "item30_premiumpackage_3")]
    [InlineData("", "item30_premiumpackage_3")]
    [InlineData(null, "item30_premiumpackage_3")]
    public void ThePremiumBoxIsDrawnByItsType(string? type, string sprite) =>
        Assert.Equal(sprite, SpecialShopItem.GetPremiumPackageBoxSpriteName(type));

    /// <summary>
    /// P, Q, P gives P twice and then Q once: a repeated id adds to its first group and does not
    /// start a new one.
    /// </summary>
    [Fact]
    public void PacksAreGroupedInTheOrderTheyFirstAppear()
    {
        var groups = SpecialShopItem.GroupPacks([new() { id = "P" }, new() { id = "Q" }, new() { id = "P" }]);
        Assert.Equal([("P", 2), ("Q", 1)], groups.Select(group => (group.mopplePackageProduct.id, group.amount)));
    }

    /// <summary>
    /// The background widens with one to three cells, and a row without cells gets the width of
    /// three.
    /// </summary>
    [Theory]
    [InlineData(0, 573)]
    [InlineData(1, 182)]
    [InlineData(2, 380)]
    [InlineData(3, 573)]
    public void ARowsBackgroundFitsItsCells(int cells, int width) => Assert.Equal(width, SpecialShopPackageLayer.GetGoodsBgWidth(cells));

    /// <summary>
    /// Index 1 is the last of two packs. Both 2 and -1 lie outside the list and must give null
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, "MK001")]
    [InlineData(1, "MK011")]
    [InlineData(2, null)]
    [InlineData(-1, null)]
    public void AResultPastThePackListHasNoSource(int index, string? source) =>
        Assert.Equal(source, SpecialShopLayer.PackAt([new() { id = "MK001" }, new() { id = "MK011" }], index));

    /// <summary>
    /// Only the payment method changes between the two checks, so it alone decides whether the sale
    /// price of 45 is written out.
    /// </summary>
    [Fact]
    public void AStarsPriceIsLeftOutOfTheQuestion()
    {
        var sale = Sale("SP003", GoodsType.HINT_ITEM);
        sale.product!.purchaseMethod = PurchaseMethod.STAR;
        Assert.Equal("", SpecialShopLayer.PriceText(sale.product));
        sale.product.purchaseMethod = PurchaseMethod.DIAMOND;
        Assert.Equal("45", SpecialShopLayer.PriceText(sale.product));
    }

    /// <summary>
    /// Builds a sale by hand for tests that do not take theirs from the server. It costs 45 coins
    /// with no discount, and the same id serves for the sale and its product.
    /// </summary>
    private static LimitedSale Sale(string id, GoodsType goods) => new()
    {
        productId = id,
        product = new() { productId = id, goodsType = goods, totalGoodsAmount = 1, purchaseMethod = PurchaseMethod.COIN, salePrice = 45, originalPrice = 45 },
    };

    /// <summary>
    /// The range runs from the lowest to the highest grade listed: THREE and FIVE give 3 to 5, and
    /// FOUR alone gives 4 to 4. Null and an empty list both mean the full range.
    /// </summary>
    [Fact]
    public void APackWithoutGradesMayGiveOneStarToFive()
    {
        Assert.Equal((1, 5), SpecialShopPackageLayer.SpecialPackageItem.StarRange(null));
        Assert.Equal((1, 5), SpecialShopPackageLayer.SpecialPackageItem.StarRange([]));
        Assert.Equal((3, 5), SpecialShopPackageLayer.SpecialPackageItem.StarRange([MOPPLE_GRADE.THREE, MOPPLE_GRADE.FIVE]));
        Assert.Equal((4, 4), SpecialShopPackageLayer.SpecialPackageItem.StarRange([MOPPLE_GRADE.FOUR]));
    }

    /// <summary>
    /// Stars are drawn as child objects, so the number of children under each end of the range is
    /// the grade shown.
    /// </summary>
    private (int, int) StarsShown(int slot)
    {
        var grades = $"SpecialShopPackageLayer/MopplePacks/SpecialPackageItem{slot}/MopplePack/GradeInfo";
        return (game.Get($"{grades}/GradeMin").Children.Count, game.Get($"{grades}/GradeMax").Children.Count);
    }

    /// <summary>
    /// The list has to be in SharedData before the layer opens, because the shop builds its cards
    /// from it. Fetching it anew also brings in purchases made earlier in the same test.
    /// </summary>
    private void OpenWithTheServersSales()
    {
        SharedData.instance.specialSales = game.Call(ShopRequests.SpecialShop()).Shop().specialSales;
        game.ShowLayer("SpecialShopLayer");
        game.WaitForLayer<SpecialShopLayer>();
        game.WaitUntilIdle();
    }

    /// <summary>
    /// Reads the product ids from the cards in carousel order, so that a test checks what is on
    /// screen and not the shared list.
    /// </summary>
    private List<string?> ShownSales() =>
        [.. game.Get(Grid).Children.Select(card => card.GetComponent<SpecialShopItem>().GetLimitedSale()?.productId)];

    /// <summary>
    /// One sum over the whole roster catches a gain whichever Mopple received it.
    /// </summary>
    private int MoppleLevels() => game.Server.Ask(call => call.Section<Server.Mopples.MoppleRoster>().Levels.Values.Sum());

    // The clock runs out twice on the same stage, the second time with the advice set to come up on the given kind.
    private void LoseTwice(int advising)
    {
        // The first loss only prepares the second. The queue is written between the two, under a
        // key holding the user's id, so that it is in place when the second failure looks for its
        // advice.
        game.OpenStageInfo(Stage);
        game.TapReadyAndStart().WaitForLayer<TimeOverLayer>();
        game.Tap("TimeOverLayer/Close").WaitForLayer<ResultFailLayer>();
        Prefs.SetString($"FailRecommandItemQueue_{SdkManager.instance.GetUserID(SdkManager.UserIdType.TESSIK_ID)}", $"[{advising}]");
        game.Tap("Center/Retry").TapReadyAndStart().WaitForLayer<TimeOverLayer>();
        game.Tap("TimeOverLayer/Close").WaitForLayer<ResultFailLayer>();
        game.WaitFor("FailRecommander");
        game.Wait(1);
    }
}
