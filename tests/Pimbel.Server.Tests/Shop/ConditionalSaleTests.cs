/*
 * Checks when the surprise sale is offered in the two places where it can appear: the reply to a
 * start without hearts and the result of a failed play. Each test sets hearts, gems and the
 * running event through its preset, then compares the reply with the player's stored state. Buying
 * CD001 ends the offer in both places, since it can be bought only once.
 */
using Pimbel.Server.Shop;

namespace Pimbel.Server.Tests;

/// <summary>The surprise sale around a stage: in place of a start without hearts, and after a failed play.</summary>
public class ConditionalSaleTests
{
    private const string SurpriseSale = "surprise-sale";
    private const string Buy = "/api/shop/purchase?productId=CD001";

    [Fact]
    public async Task AStartWithoutHeartsOffersTheSaleAndStartsNothingUntilHeartsAreBought()
    {
        using var test = new TestServer(Preset.Stage14.WithEvent(SurpriseSale).With(GoodsKind.HEART, 0).With(GoodsKind.EASY_ITEM, 1));
        var client = await test.LogIn();
        var diamonds = test.Player.Diamonds;

        var refused = await client.Get("/api/game/start?stageNum=14&easyItem=1");
        Assert.Equal("CD001", Assert.Single(refused.List("conditionalSale.products"))!["productId"]!.GetValue<string>());
        Assert.False(refused.Has("gameStartResult"));
        // No play may be recorded for the refused start, or the stage would count as begun.
        Assert.Null(test.Player.Section<PlayHistory>().Latest(14));
        // The booster was asked for in the request, but hearts, gems and booster must all be as
        // before.
        Assert.Equal((0, diamonds, 1), (test.Player.Hearts, test.Player.Diamonds, test.Player.Wallet.Count(GoodsKind.EASY_ITEM)));

        await client.Get(Buy);
        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet(Buy));
        // The sale gives five hearts for 15 gems, and the refused second purchase changes neither.
        Assert.Equal((5, diamonds - 15), (test.Player.Hearts, test.Player.Diamonds));

        var started = await client.Get("/api/game/start?stageNum=14&easyItem=1");
        Assert.False(started.Has("conditionalSale"));
        Assert.True(started.Has("gameStartResult.gameKey"));
        // Now the start takes its price: one of the five hearts and the only booster.
        Assert.Equal((4, 0), (test.Player.Hearts, test.Player.Wallet.Count(GoodsKind.EASY_ITEM)));
    }

    [Theory]
    [InlineData(false, 0, 100)] // no sale running
    [InlineData(true, 1, 100)] // its only product already bought
    [InlineData(true, 0, 14)] // too dear for the player's gems: the heart window and its ad serve better
    public async Task WithNothingToSellAStartWithoutHeartsIsRefused(bool saleRuns, int bought, int diamonds)
    {
        // The case with 14 gems is one short of the product's price of 15.
        var preset = Preset.Stage14.With(GoodsKind.HEART, 0).With(GoodsKind.DIAMOND, diamonds);
        using var test = new TestServer(saleRuns ? preset.WithEvent(SurpriseSale) : preset);
        var client = await test.LogIn();
        for (var time = 0; time < bought; time++)
        {
            await client.Get(Buy);
            // The purchase brings hearts, which would let the start succeed, so they are taken
            // away again.
            test.Server.Edit(call => call.Wallet.Set(GoodsKind.HEART, 0));
        }

        Assert.Equal(ErrorCode.LACK_OF_HEART, await client.TryGet("/api/game/start?stageNum=14"));
        Assert.Null(test.Player.Section<PlayHistory>().Latest(14));
    }

    [Fact]
    public async Task AFailedPlayOffersTheSaleUntilItIsBought()
    {
        // Hearts for all the plays keep the offer for a start without hearts out of this test.
        using var test = new TestServer(Preset.Stage14.WithEvent(SurpriseSale).With(GoodsKind.HEART, 20));
        var client = await test.LogIn();

        // A cleared play must not bring the offer, even while the sale runs.
        Assert.False((await client.Play(14)).Has("gameResult.conditionalSale"));
        var failed = await client.Play(14, cleared: false);
        var product = Assert.Single(failed.List("gameResult.conditionalSale.products"))!;
        Assert.Equal(("CD001", 15), (product["productId"]!.GetValue<string>(), product["salePrice"]!.GetValue<int>()));
        Assert.Equal(2, product["additionalGoods"]!.AsArray().Count);

        await client.Get(Buy);
        Assert.False((await client.Play(14, cleared: false)).Has("gameResult.conditionalSale"));
    }

    [Fact]
    public void EverySurpriseProductFitsTheSalesWindow() => Assert.All(
        Offer.All.Where(offer => offer.Event == SurpriseSale),
        offer => Assert.True(ConditionalSaleFeature.IsShownWhole(offer), offer.Id));
}
