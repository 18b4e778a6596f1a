/*
 * Visits the secret shop through its link in the mail: buying until it closes, poking at it during
 * a slow purchase, and opening it when its catalogue is empty or refused. Each test starts its own
 * game into the shared field, which the Gems and Buy helpers then read. The shop lays its list out
 * again after a purchase, so the tests wait for a card's disabled mark, or for touch to be
 * released, before they go on.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public sealed class SecretShopJourneys
{
    private const string Link = "PostShopItem/button";

    /// <summary>
    /// Has to be assigned before Gems or Buy is used; each test does so in its first line.
    /// </summary>
    private Game game = null!;

    private int Gems => game.Server.Ask(call => call.Wallet.Count(GoodsKind.DIAMOND));

    private const string Thanks = "PopupLayer/General/Ok";

    [Fact]
    public async Task TheMailLeadsToTheSecretShopWhoseLastPackageBringsTheBonusAndClosesIt()
    {
        game = await Game.Start(Preset.Stage14.WithEvent("secret-shop").With(GoodsKind.DIAMOND, 100));
        game.Tap("Post").WaitForLayer<PostLayer>();
        game.Tap(Link).WaitForLayer<SecretShopLayer>();
        // The card existing is not enough: the layer still holds touch while it opens, and a tap
        // in that time would be lost.
        game.WaitUntil(() => game.Find("1/button") is not null && !game.Get<SecretShopLayer>("SecretShopLayer").HoldsTouch);
        Assert.Equal(4, game.Get<SecretShopLayer>("SecretShopLayer").Products.Count);
        Assert.Contains("left", game.Wait(2).Text("frame/remain"));

        // A Mopple, then nothing more to see for the coins, which go straight to the wallet.
        Buy(1);
        Assert.Contains("Sailor Pelisa", game.TapThroughRewards());
        game.WaitUntil(() => game.Find("1/disabled")?.ActiveInTree == true);

        Buy(2).WaitUntil(() => game.Find("2/disabled")?.ActiveInTree == true);
        // The first two packages together cost 30 gems.
        Assert.Equal(100 - 30, Gems);

        // The third card is reached by turning the page.
        game.Tap("overlayer/paging/rd/r").Wait(1);
        Buy(3);
        Assert.Contains("15", game.TapThroughRewards());
        game.WaitUntil(() => !game.LayerNames.Contains("SecretShopLayer"));
        Assert.IsType<PostLayer>(game.TopLayer);
        // 100 - 30 - 20 for the third package + 15 as the bonus = 65.
        Assert.Equal(100 - 30 - 20 + 15, Gems);
        Assert.Null(ShopState.Session.secretShopEvent);
        game.WaitUntil(() => game.Find(Link) is null);
    }

    // A purchase holds the shop from its question, through the payment and the list asked for again, until the list is laid out: the
    // top bar's "+", the card and the back key thrown at it meanwhile open nothing and buy nothing twice.
    [Fact]
    public async Task AnImpatientPlayerNeitherCutsThePurchaseShortNorPaysTwice()
    {
        game = await Game.Start(Preset.Stage14.WithEvent("secret-shop").With(GoodsKind.DIAMOND, 100));
        var plus = game.TopBarPlus;
        game.Tap("Post").WaitForLayer<PostLayer>();
        game.Tap(Link).WaitForLayer<SecretShopLayer>();
        var shop = game.Get<SecretShopLayer>("SecretShopLayer");
        game.WaitUntil(() => game.Find("2/button") is not null && !shop.HoldsTouch).Wait(1);
        // Noted as a screen point, so the pokes keep landing on the same spot even when a popup
        // covers the card or the list is rebuilt.
        var (card, coins, gems) = (Game.PointOf(game.Get("2/button")), game.Server.Player.Coins, Gems);
        var product = game.Get("2/button").FindInParents<SecretShopProduct>()!.Package!.product!;
        using var drawn = game.DrawFrames();

        // Slow replies stretch the payment and the refresh, giving the pokes many frames in which
        // to do harm.
        game.LatencyFrames = 40;
        game.TapAt(card).Tap("Confirm/Ok");
        game.PokeWhile(() => game.Find(Thanks) is null, "the payment", plus, card);
        game.Tap(Thanks);
        game.PokeWhile(() => game.TopLayer == shop && shop.HoldsTouch, "the list laid out again", plus, card);
        game.LatencyFrames = 0;

        game.WaitUntil(() => game.Find("2/disabled")?.ActiveInTree == true);
        Assert.Same(shop, game.TopLayer);
        // One product in the history with a total of one: neither another card nor a second
        // purchase of this card got through.
        Assert.Equal(1, Assert.Single(game.Server.Ask(call => call.Section<PurchaseHistory>().Counts)).Value.Total);
        var price = (int)product.salePrice;
        // The package may be priced in gems or in coins, so the expected wallet follows its
        // purchase method and the other currency must stay as it was.
        var paid = ItemTypeUtil.GetPurchaseGoodsType(product.purchaseMethod) == GoodsType.DIAMOND ? (coins, gems - price) : (coins - price, gems);
        Assert.Equal(paid, (game.Server.Player.Coins, Gems));
    }

    // With every frame drawn, as in play, the shop waits unseen for its catalogue, and one with nothing in it never shows.
    [Theory]
    [InlineData("empty")]
    [InlineData("GENERAL_ERROR")]
    public async Task AnEmptyOrRefusedCatalogueClosesTheShopUnseenAndGivesTouchBack(string fault)
    {
        game = await Game.Start(Preset.Stage14.WithEvent("secret-shop"));
        using var drawn = game.DrawFrames();
        var seen = false;
        // Sampled at the end of each frame, as a shop that showed briefly and then closed would
        // leave no trace for a check at the end. A layer past its opening counts as seen.
        game.FrameEnded += () => seen |= game.Layers.OfType<SecretShopLayer>().Any(shop => !shop.IsOpening);
        game.Server.Faults.Add(ServerFault.Parse(fault), "/api/shop/product/secretShops");
        game.Tap("Post").WaitForLayer<PostLayer>();
        game.Tap(Link);
        // An empty catalogue closes without a word, while a refusal raises a popup that has to be
        // dismissed first.
        if (fault != "empty")
            game.Tap("PopupLayer/General/Ok");
        game.WaitUntil(() => game.TopLayer is PostLayer && game.TakesInput);
        Assert.DoesNotContain("SecretShopLayer", game.LayerNames);
        Assert.False(seen, "The empty shop showed.");
        game.Back().WaitUntil(() => game.TopLayer is null);
    }

    /// <summary>
    /// Returns right after the thanks are dismissed, before rewards are tapped through or the list
    /// is redrawn, so callers wait for what they need next.
    /// </summary>
    private Game Buy(int card) => game.Tap($"{card}/button").Tap("Confirm/Ok").Tap(Thanks);
}
