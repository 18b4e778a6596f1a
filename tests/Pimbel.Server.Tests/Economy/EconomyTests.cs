/*
 * Tests how goods enter and leave a player's wallet: purchases with their limits, repeated request
 * keys, grants, balance bounds, and the parsing and listing of offers. The purchase and key tests
 * go through a test server, where an error code reports a refusal and null a success; the wallet
 * and parsing tests call the classes directly.
 */
namespace Pimbel.Server.Tests;

public class EconomyTests
{
    /// <summary>
    /// The daily limit of 2 lies below the total of 3, so the test can reach each of them
    /// separately.
    /// </summary>
    private static readonly Offer Bundle = new()
    {
        Id = "BUNDLE",
        Price = GoodsAmount.Parse("DIAMOND 10"),
        Gives = [Reward.Parse("HINT_ITEM 2"), Reward.Parse("RANDOMBOX_STAR")],
        Limit = 3,
        DailyLimit = 2,
    };

    [Fact]
    public async Task APurchaseDebitsGrantsAndCountsAgainstItsLimits()
    {
        // The bundle is sold only through this route; the shop itself does not know it, as the
        // NO_SUCH_PRODUCT below shows.
        var shop = new InlineFeature(on => on.Get("/api/buy", call => new { purchaseResults = call.Buy(Bundle).ToPurchaseResults() }));
        using var test = new TestServer(Preset.New.With(GoodsKind.DIAMOND, 25), shop);
        var client = await test.LogIn();

        var reply = await client.Get("/api/buy");
        Assert.Equal([4, 6], reply.List("purchaseResults").Select(result => (int)result!["goodsType"]!));
        Assert.Equal((15, reply.Int("purchaseResults.1.amount")), (reply.Int("user.totalDiamond"), reply.Int("user.star")));

        Assert.Null(await client.TryGet("/api/buy"));
        // The 25 diamonds are down to 5 after two purchases, yet the refusal names the limit, so
        // availability is checked before the price.
        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet("/api/buy"));
        // Half a day on, the daily count has started anew and the refusal turns to the missing
        // diamonds. That failed attempt uses up nothing: once diamonds are granted a third
        // purchase succeeds, and the fourth meets the total limit.
        test.Clock.Advance(hours: 12);
        Assert.Equal(ErrorCode.LACK_OF_DIAMOND, await client.TryGet("/api/buy"));
        test.Server.Edit(call => call.Grant(GoodsKind.DIAMOND, 100));
        Assert.Null(await client.TryGet("/api/buy"));
        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet("/api/buy"));
        // Three paid purchases of two hints each make 6, on top of the 3 held at the start.
        Assert.Equal(3 + 6, test.Player.Wallet.Count(GoodsKind.HINT_ITEM));

        Assert.Equal(ErrorCode.NO_SUCH_PRODUCT, await client.TryGet("/api/shop/purchase?productId=BUNDLE&"));
        Assert.Equal(5, (await client.Get("/api/shop/purchase?productId=HINT_5&")).Int("purchaseResults.0.amount"));
    }

    [Fact]
    public async Task ARequestSentAgainWithItsKeyGetsTheFirstAnswerAndPaysOnce()
    {
        using var test = new TestServer(Preset.Stage14.With(GoodsKind.COIN, 500));
        var client = await test.LogIn();
        // Forge takes the method and path together, while Send takes them apart, hence the cut of
        // the four characters of "GET " below.
        const string Turn = "GET /api/shop/purchase?productId=IG001";

        var first = await client.Send(HttpMethod.Get, Turn[4..], requestKey: "turn1");
        Assert.Single(first.List("purchaseResults"));
        var record = test.Player.ToString();
        var again = await client.Send(HttpMethod.Get, Turn[4..], requestKey: "turn1");
        Assert.Equal((first.Raw, record), (again.Raw, test.Player.ToString()));

        // A key names one request: another sent under it is refused, and one that was refused is tried afresh when sent again.
        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await test.Forge(client, $"{Turn}&x=1", requestKey: "turn1"));
        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await test.Forge(client, Turn, requestKey: new string('k', 65)));
        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await test.Forge(client, Turn, requestKey: "play.turn1"));
        test.Server.Edit(call => call.Wallet.Set(GoodsKind.COIN, 0));
        Assert.Equal(ErrorCode.LACK_OF_COIN, await test.Forge(client, Turn, requestKey: "turn2"));
        test.Server.Edit(call => call.Wallet.Set(GoodsKind.COIN, 500));
        Assert.Single((await client.Send(HttpMethod.Get, Turn[4..], requestKey: "turn2")).List("purchaseResults"));
    }

    [Fact]
    public async Task EveryKindOfGoodsCanBeGrantedAndNoBoxStaysShut()
    {
        using var test = new TestServer();
        await test.LogIn();

        test.Server.Edit(call => call.Grant(Enum.GetValues<GoodsKind>().Select(kind => Reward.Of(kind))));

        // A granted box is opened at once into its contents, so no balance may carry a box's name.
        Assert.DoesNotContain(test.Player.Wallet.Balances.Keys, kind => kind.ToString().Contains("BOX"));
    }

    /// <summary>
    /// Two additions of int.MaxValue would wrap a 32-bit sum to -2; the balance must stop at
    /// MaxBalance instead. It is read after the refused calls, which must leave it as it was.
    /// </summary>
    [Fact]
    public void BalancesNeitherGoNegativeNorOverflow()
    {
        var wallet = new Wallet();
        wallet.Add(GoodsKind.COIN, int.MaxValue);
        wallet.Add(GoodsKind.COIN, int.MaxValue);

        Assert.Throws<Refusal>(() => wallet.Add(GoodsKind.COIN, -1));
        Assert.Throws<Refusal>(() => wallet.Spend(GoodsKind.COIN, -1));
        Assert.Equal(Wallet.MaxBalance, wallet.Count(GoodsKind.COIN));
    }

    /// <summary>
    /// "1 5" matters because enum parsing in .NET accepts numbers as well as names. A missing
    /// amount is no error in itself: the bundle above parses RANDOMBOX_STAR alone.
    /// </summary>
    [Theory]
    [InlineData("COINS 5")]
    [InlineData("COIN -5")]
    [InlineData("1 5")]
    [InlineData("Mopple")]
    public void AMisspeltRewardIsAnError(string text) => Assert.Throws<FormatException>(() => Reward.Parse(text));

    [Fact]
    public void EveryOfferCanBeShownAndNamesARealEvent() => Assert.All(Offer.All, offer =>
    {
        Assert.NotNull(offer.ToProduct());
        Assert.True(offer.Event is null || EventSchedule.Get(offer.Event).EveryDays > 0);
    });
}
