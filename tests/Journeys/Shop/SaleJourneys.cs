/*
 * Plays the two timed sales from the player's side, the limited one behind its lobby button and
 * the one that comes up with a stage's info, and checks the small rules that draw them. The two
 * journeys start a game with the sale's event running, buy by taps, then compare the server's
 * wallet and purchase count with the values noted before. The remaining tests call static methods
 * of the shop layers and need no game.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public sealed class SaleJourneys
{
    private static Preset WeekendSale => Preset.Stage14.WithEvent("weekend-sale");

    [Fact]
    public async Task TheLimitedSaleCountsDownAndIsBoughtFromItsLobbyButton()
    {
        var game = await Game.Start(WeekendSale);
        CloseTheShopThatTheLobbyOpens(game);
        // Despite its name, passes counts HINT_ITEM, of which this sale brings two for its 18
        // diamonds.
        var (gems, passes) = (game.Server.Player.Diamonds, game.Server.Player.Wallet.Count(GoodsKind.HINT_ITEM));

        game.Tap("LimitedShop").WaitForLayer<LimitedShopLayer>();
        game.WaitUntilIdle();
        Assert.Equal(3, game.FindAll("LimitedShopLayer/Item").Count(cell => cell.ActiveSelf));
        var before = game.Text("LimitedShopLayer/Timer/Time");
        // Longer than two seconds, so the shown whole second has to change within the wait.
        game.Wait(2.1f);
        Assert.NotEqual(before, game.Text("LimitedShopLayer/Timer/Time"));
        Assert.Matches(@"^\d\d:\d\d:\d\d$", game.Text("LimitedShopLayer/Timer/Time"));
        Assert.Equal(("18", "30"), (game.Text("LimitedShopLayer/BuyButton/Price/Sale/Text"), game.Text("LimitedShopLayer/BuyButton/Price/Original/Text")));

        game.Tap("LimitedShopLayer/BuyButton").Tap("PopupLayer/Confirm/Ok").Tap("PopupLayer/Ok");
        game.WaitUntil(() => game.Find("LimitedShopLayer") is null);

        var player = game.Server.Player;
        Assert.Equal((gems - 18, passes + 2), (player.Diamonds, player.Wallet.Count(GoodsKind.HINT_ITEM)));
        Assert.Equal(1, game.Server.Ask(call => call.TimesBought(Offer.Get("LP001")).Total));
        // The client's session has to drop the sale as well, or the lobby could go on offering
        // what is already bought.
        Assert.DoesNotContain(ShopState.Session.limitedSales ?? [], sale => sale.productId == "LP001");
    }

    [Fact]
    public async Task TheStagesSaleIsBoughtOnceAndThenNoLongerOffered()
    {
        var game = await Game.Start(Preset.Stage14.WithEvent("surprise-sale"));
        var gems = game.Server.Player.Diamonds;
        game.OpenStageInfo(14);
        game.WaitForLayer<ConditionalShopLayer>();
        game.WaitUntilIdle();
        Assert.Equal(3, game.Get("ONE/GoodsGrid").Children.Count(cell => cell.ActiveSelf));

        // Leaving asks first, and staying keeps the sale.
        game.Tap("ONE/Close").Tap("PopupLayer/Confirm/Cancel");
        game.Tap("ONE/BuyButton").Tap("PopupLayer/Confirm/Ok").Tap("PopupLayer/Ok");
        game.WaitUntil(() => game.Find("ConditionalShopLayer") is null);

        Assert.Equal(gems - 15, game.Server.Player.Diamonds);
        Assert.Equal(1, game.Server.Ask(call => call.TimesBought(Offer.Get("CD001")).Total));
        // The stage's info is closed and opened anew, since opening it is what brought the sale up
        // the first time.
        game.Back().WaitForNoLayer().OpenStageInfo(14);
        game.WaitUntilIdle();
        Assert.Null(game.Find("ConditionalShopLayer"));
    }

    /// <summary>
    /// A syllable with a final consonant takes 은 and one ending in a vowel takes 는. The Latin title
    /// here gets 은, and an empty one 는 instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("팩", "은")]
    [InlineData("지", "는")]
    [InlineData("Pack", "은")]
    [InlineData("", "는")]
    public void TheTopicParticleFollowsTheTitlesLastSound(string title, string particle) =>
        Assert.Equal(particle, ConditionalShopLayer.TopicParticle(title));

    /// <summary>
    /// Upper bounds are inclusive: 50 still gets the first heap and 51 the second, 1000 the fourth
    /// and 1001 the fifth.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(50, 0)]
    [InlineData(51, 1)]
    [InlineData(500, 2)]
    [InlineData(1000, 3)]
    [InlineData(1001, 4)]
    public void GemAmountsPickTheirHeap(int amount, int index) => Assert.Equal(index, LimitedShopLayer.GetIconIndex(amount));

    /// <summary>
    /// MS012 borrows the picture of MS002 while MS021 keeps its own; an id of another form, or an
    /// empty one, comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("MS001", "MS001")]
    [InlineData("MS012", "MS002")]
    [InlineData("MS021", "MS021")]
    [InlineData("PACK", "PACK")]
    [InlineData("", "")]
    public void APackIdNamesItsPicture(string id, string sprite) => Assert.Equal(sprite, LimitedShopLayer.PackSpriteName(id));

    [Fact]
    public void RepeatedPacksAreCountedInTheFirst()
    {
        // Three entries become two, in order of first appearance, with the repeats of MS001 added
        // up in _amount.
        var packs = LimitedShopLayer.OnePerId([new() { id = "MS001" }, new() { id = "MS001" }, new() { id = "MS012" }]);
        Assert.Equal([("MS001", 2), ("MS012", 1)], packs.Select(pack => (pack.id, pack._amount)));
    }

    // The lobby's chain shows the weekend's sales in the total shop first.
    private static void CloseTheShopThatTheLobbyOpens(Game game)
    {
        // Waits for whichever comes first, the shop or a free button; looking at once could miss a
        // shop that is still to open, which would then cover the button.
        game.WaitUntil(() => game.Find("OneStoreLayer") is not null || game.CanTap("LimitedShop"));
        while (game.Find("OneStoreLayer") is not null)
            game.Back().WaitUntilIdle();
        game.WaitForLobby();
    }
}
