/*
 * Drives purchases through CoinManager by calling it directly instead of tapping through a shop.
 * The Buy helpers pass callbacks that write "bought" or "error" into heard, and the tests compare
 * that list exactly, so an outcome that is missing, repeated or out of order fails them. A game
 * has to be started before Road is used. Several tests buy a second time, to show that the first
 * attempt left nothing behind that blocks the next or answers for it.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public sealed class PurchaseRoadTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the list starts empty without being
    /// cleared.
    /// </summary>
    private readonly List<string> heard = [];

    private static CoinManager Road => CoinManager.instance!;

    /// <summary>
    /// The first two rows answer a confirm popup in opposite ways, the third has none to answer,
    /// and in the last two the server refuses a request and the player dismisses the error.
    /// </summary>
    [Theory]
    [InlineData(PurchaseMethod.STAR, null, "Confirm/Ok")]
    [InlineData(PurchaseMethod.DIAMOND, null, "Confirm/Cancel")]
    [InlineData(PurchaseMethod.NONE, null, null)]
    [InlineData(PurchaseMethod.COIN, "/api/service/heart", "General/Ok")]
    [InlineData(PurchaseMethod.COIN, "/api/shop/purchase", "General/Ok")]
    public async Task EveryDeadEndIsReportedOnceAndFreesTheRoad(PurchaseMethod method, string? failingPath, string? answer)
    {
        var game = await Game.StartBare(Preset.Stage14);
        if (failingPath is not null)
            game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), failingPath);

        Buy(game, Hint(method));
        if (answer is not null)
            game.Tap(answer);
        game.WaitUntilIdle();
        Assert.Equal(["error"], heard);
        Assert.True(game.TakesInput);

        // The injected fault is not removed, so this purchase succeeds only if the first one used
        // it up.
        Buy(game, Hint());
        game.WaitUntilIdle();
        Assert.Equal(["error", "bought"], heard);
    }

    [Fact]
    public async Task AnEntryDuringAPurchaseIsIgnoredAndTheWholeBalanceCanBeSpent()
    {
        // The balance equals the hint's price of 200, so a funds check that demanded more than the
        // price would refuse it. A second purchase taking effect would add another entry to heard.
        var game = await Game.StartBare(Preset.Stage14.With(GoodsKind.COIN, 200));
        Road.OnUpdateUser += _ => heard.Add("listener");
        var asker = game.OpenAskingWindow();
        Buy(asker, Hint());
        Buy(asker, Hint());
        game.WaitUntilIdle();
        Assert.Equal(["bought", "listener"], heard);
        Assert.Equal(0, game.User.totalCoin);
    }

    /// <summary>
    /// A purchase is its window's request: it holds the window on its way. A window that closes meanwhile hears nothing of it, but the
    /// server settles it once, the session keeps what came, and the road is free for the next.
    /// </summary>
    [Fact]
    public async Task APurchaseHoldsItsWindowAndOutlivesItsClosingPaidOnce()
    {
        var game = await Game.StartBare(Preset.Stage14.With(GoodsKind.COIN, 500));
        var hints = game.Server.Player.Wallet.Count(GoodsKind.HINT_ITEM);
        // Delayed replies keep the purchase under way long enough to close its window between the
        // request and its answer.
        game.LatencyFrames = 20;
        var asker = game.OpenAskingWindow();
        Buy(asker, Hint());
        game.WaitUntil(() => game.Server.Requests.Any(request => request.Contains("/api/shop/purchase")), what: "the purchase to be sent");
        Assert.True(asker.HoldsTouch && Road.IsPurchasing && !TouchGate.IsOpen);

        asker.CloseSelf();
        game.LatencyFrames = 0;
        game.WaitUntilIdle();
        Assert.Empty(heard);
        Assert.False(Road.IsPurchasing);
        // 500 - 200 = 300 on the client and the server alike: the session was updated although the
        // window's callbacks stayed silent.
        Assert.Equal((300, 300, hints + 1), (game.User.totalCoin, game.Server.Player.Coins, game.Server.Player.Wallet.Count(GoodsKind.HINT_ITEM)));
        // Counted before the next purchase, which sends the same request again.
        Assert.Single(game.Server.Requests, request => request.Contains("/api/shop/purchase"));

        Buy(game, Hint());
        game.WaitUntilIdle();
        Assert.Equal(["bought"], heard);
        Assert.Equal((100, 100), (game.User.totalCoin, game.Server.Player.Coins));
    }

    [Fact]
    public async Task ADeclinedDuplicateLeavesNothingForTheNextPurchase()
    {
        var game = await Game.StartBare(Preset.Named("all-sales").With(call => call.Grant(Reward.Parse("Frame night"))));
        var package = new Product { productId = "FP002", purchaseMethod = PurchaseMethod.DIAMOND, salePrice = 30 };
        Road.BuyProduct_Duplicate(game.OpenAskingWindow(), package, "?", isDuplicate: true, null, null, () => heard.Add("declined"));
        game.Tap("Confirm/Cancel");
        // Buys the same product by the plain path: a callback left over from the declined question
        // would add a second "declined" here.
        Buy(game, package);
        game.WaitUntilIdle();
        Assert.Equal(["declined", "error"], heard);
    }

    [Fact]
    public async Task AShopThatCannotOpenStillAnswersTheLack()
    {
        var game = await Game.StartBare(Preset.Stage14);
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), "/api/shop");
        Assert.False(Road.isAvailableDiamond(-51, () => heard.Add("cancel")));
        // Confirm/Ok accepts the way to the shop, whose request is refused, and General/Ok
        // dismisses the error. The cancel callback still has to come, and just once.
        game.Tap("Confirm/Ok").Tap("General/Ok").WaitForNoLayer();
        Assert.Equal(["cancel"], heard);
    }

    [Theory]
    [InlineData(GoodsType.ADHOC_HEART_FREE_PASS_60, 1, true)]
    [InlineData(GoodsType.HEART_FREE_PASS, 0, false)]
    [InlineData(GoodsType.HINT_ITEM, 1, false)]
    public async Task AFreePassAskedForWithASaverInHandSaysInWhiteThatTheSaverWaits(GoodsType goods, int savers, bool notes)
    {
        var game = await Game.StartBare(Preset.Stage14.With(GoodsKind.HEART_SAVE, savers));
        var pass = new Product { productId = "HP004", purchaseMethod = PurchaseMethod.DIAMOND, salePrice = 10, goodsType = goods };
        Road.BuyProduct(game.OpenAskingWindow(), pass, "?", null, null, null, useDefaultConfirm: false);
        game.WaitForLayer<PopupLayer>();

        // Null when the popup has no label of that name, as is expected for other goods or when no
        // saver is owned.
        var notice = game.Find("PopupLayer")!.FindAllInChildren<Label>().Find(label => label.Object.Name == "tmp");
        Assert.Equal(notes, notice is not null);
        if (notice is not null)
            Assert.Equal((Color.White, 22f), (notice.Color, notice.FontSize));
    }

    [Fact]
    public async Task EveryProductHasAName()
    {
        await Game.StartBare(Preset.New);
        // The offers come from the data file, so one added there without a localized name fails
        // here.
        Assert.All(DataFiles.Load<Offer[]>("Shop/offers.json"), offer => Assert.True(Localization.Exists(offer.Id)));
    }

    private static Product Hint(PurchaseMethod method = PurchaseMethod.COIN) =>
        new() { productId = "HINT_1", purchaseMethod = method, salePrice = 200 };

    /// <summary>
    /// Asks from the window on top, or opens one when none is left, as after the asker has been
    /// closed.
    /// </summary>
    private void Buy(Game game, Product product) => Buy(game.TopLayer ?? game.OpenAskingWindow(), product);

    /// <summary>
    /// With the default confirm off, a coin purchase that can be paid goes through without a tap.
    /// </summary>
    private void Buy(WindowBase asker, Product product) =>
        Road.BuyProduct(asker, product, "", _ => heard.Add("bought"), () => heard.Add("error"), useDefaultConfirm: false);
}
