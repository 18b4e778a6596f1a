/*
 * Runs purchases against a fresh test server and checks which special sales a player is offered,
 * what a purchase hands out and when a product stops selling. Each test logs in through its own
 * server, reads the offers or loses a stage to trigger them, buys by product id, then compares the
 * reply with the player's wallet. Being offered and being buyable are checked as separate things,
 * since a product missing from the list must also be refused when asked for by id.
 */
namespace Pimbel.Server.Tests;

public sealed class SpecialSalesTests
{
    private const string Purchase = "/api/shop/purchase?productId=";
    private const string Sales = "/api/shop/product/specialSales";

    [Fact]
    public async Task ThePremiumPackageGivesItsPacksThenItsBoxAndIsSoldAsTheBox()
    {
        using var test = new TestServer(Preset.Veteran);
        var client = await test.LogIn();
        var premium = (await client.Get(Sales)).List("specialSales").Single(sale => (string?)sale!["productId"] == "SP009")!;
        // The sale's own product is a single item of type 72, while its contents stand apart in
        // the bundle: three packs and two coupons.
        Assert.Equal((72, 1), ((int)premium["product"]!["goodsType"]!, (int)premium["product"]!["totalGoodsAmount"]!));
        Assert.Equal(3, premium["specialBundle"]!["moppleShopPackageList"]!.AsArray().Count);
        Assert.Equal([(int)GoodsKind.GACHA_COUPON, (int)GoodsKind.TIME_EXTENDER_10_COUPON], premium["specialBundle"]!["couponList"]!.AsArray().Select(goods => (int)goods!["goodsType"]!));

        var results = (await client.Get(Purchase + "SP009")).List("purchaseResults");
        // A pack may pay a mopple or coins, so either passes. The packs fill results 0 to 2, which
        // leaves index 3 for the box.
        Assert.All(results.Take(3), result => Assert.True(result!["userMopple"] is not null || (int)result["goodsType"]! == (int)GoodsKind.COIN));
        Assert.Equal(72, (int)results[3]!["goodsType"]!);
        // The purchase reports the box, but no MONTHLY_PREMIUM_PACKAGE is left standing in the
        // wallet.
        Assert.Equal(0, test.Player.Wallet.Count(GoodsKind.MONTHLY_PREMIUM_PACKAGE));

        // Once is all: it is neither offered nor sold again.
        Assert.DoesNotContain((await client.Get(Sales)).List("specialSales"), sale => (string?)sale!["productId"] == "SP009");
        Assert.Equal(1, (await client.Get(Sales)).Int("specialSalesPurchaseCountMap.SP009"));
        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet(Purchase + "SP009"));
    }

    [Theory]
    [InlineData("SP001", GoodsKind.HEART_EXTENDER)]
    [InlineData("SP002", GoodsKind.GAME_FREEZER)]
    public async Task WhatIsKeptForGoodIsNeitherOfferedNorSoldToItsOwner(string id, GoodsKind kept)
    {
        using var test = new TestServer(Preset.Veteran.With(kept, 1));
        var client = await test.LogIn();
        Assert.DoesNotContain((await client.Get(Sales)).List("specialSales"), sale => (string?)sale!["productId"] == id);
        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet(Purchase + id));
        // The count is still the one that the preset gave, so the refused purchase added nothing.
        Assert.Equal(1, test.Player.Wallet.Count(kept));
    }

    [Fact]
    public async Task AStageLostOnTheMapOffersTheAdvisedSalesThatAreLeft()
    {
        using var test = new TestServer(Preset.Stage14);
        var client = await test.LogIn();
        var lost = await client.Play(14, cleared: false, secondsLeft: 0);
        Assert.Equal(["SP001", "SP002"], lost.List("gameResult.specialSales").Select(sale => (string?)sale!["productId"]));

        await client.Get(Purchase + "SP001");
        lost = await client.Play(14, cleared: false, secondsLeft: 0);
        Assert.Equal(["SP002"], lost.List("gameResult.specialSales").Select(sale => (string?)sale!["productId"]));
        // The same stage played without cleared: false brings no offers, even though SP002 is
        // still unsold.
        Assert.False((await client.Play(14)).Has("gameResult.specialSales"));
    }

    [Fact]
    public async Task TheCharacterPackageCountsItsPurchasesAgainstItsLimit()
    {
        using var test = new TestServer(Preset.Veteran);
        var client = await test.LogIn();
        // Three purchases use up the limit, so the count map reads 3 afterwards and a fourth is
        // refused.
        for (var bought = 0; bought < 3; bought++)
        {
            var results = (await client.Get(Purchase + "SP012")).List("purchaseResults");
            Assert.Equal((int)GoodsKind.DIAMOND, (int)results[0]!["goodsType"]!);
            // The first result is the diamonds, and three more must follow it, four in all.
            Assert.Equal(3, results.Count - 1);
        }

        Assert.Equal(3, (await client.Get(Sales)).Int("specialSalesPurchaseCountMap.SP012"));
        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet(Purchase + "SP012"));
    }
}
