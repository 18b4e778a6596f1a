/*
 * Plays the item machine through the shop's purchase route and the gacha routes, and checks what
 * is paid, won and refused. Product IG001 is a single turn for a coupon or 500 coins, and IG002 a
 * bundle of eleven for 20 diamonds. Each test gives a fresh player just the goods it needs, so
 * that a refusal can be told from a lack of money.
 */
using Pimbel.Server.Gacha;

namespace Pimbel.Server.Tests;

public class ItemGachaTests
{
    [Fact]
    public async Task PaidTurnsEarnAFreeOneThatIsTakenOnce()
    {
        using var test = new TestServer(Preset.Stage14.With(GoodsKind.COIN, 5 * 500));
        var client = await test.LogIn();
        // Asked before a paid turn has been taken, so the refusal shows that the free turn must be
        // earned.
        Assert.Equal(ErrorCode.EXCEED_FREE_GACHA_LIMIT, await client.TryGet("/api/gacha/useFreeGacha"));

        for (var turn = 0; turn < 5; turn++)
        {
            Assert.Single((await client.Get("/api/shop/purchase?productId=IG001")).List("purchaseResults"));
        }

        var info = await client.Get("/api/gacha");
        Assert.Equal(["IG001", "IG002"], info.List("products").Select(product => (string)product!["productId"]!));
        Assert.True(info.Flag("gachaEvent.free"));

        var free = await client.Get("/api/gacha/useFreeGacha");
        Assert.Single(free.List("rewardGoods"));
        // Taking the free turn sets the count back to 0 and clears the flag, which is why the
        // second attempt is refused.
        Assert.Equal((0, false), (free.Int("gachaEvent.count"), free.Flag("gachaEvent.free")));
        Assert.Equal(ErrorCode.EXCEED_FREE_GACHA_LIMIT, await client.TryGet("/api/gacha/useFreeGacha"));
    }

    [Fact]
    public async Task ACouponPaysForASingleTurnUnderTheSameProduct()
    {
        using var test = new TestServer(Preset.Stage14.With(GoodsKind.GACHA_COUPON, 1).With(GoodsKind.COIN, 500));
        var client = await test.LogIn();
        var purchase = await client.Get("/api/shop/purchase?productId=IG001");

        // The coupon is gone and the 500 coins are untouched. A turn may itself win coins, so
        // these are subtracted before comparing.
        Assert.Equal((0, 500), (test.Player.Wallet.Count(GoodsKind.GACHA_COUPON), test.Player.Coins - CoinsWon(purchase)));
        Assert.False(purchase.Has("gachaEvent"));

        // Without a coupon the same product takes its coins.
        var paid = await client.Get("/api/shop/purchase?productId=IG001");
        // The 500 coins are spent by now, which leaves only what the two turns won.
        Assert.Equal(CoinsWon(purchase) + CoinsWon(paid), test.Player.Coins);
    }

    [Fact]
    public async Task BundlesStopAtTheirLimitAndTheLobbyHearsOfTheMachine()
    {
        using var test = new TestServer(Preset.Stage14.With(GoodsKind.DIAMOND, 100));
        var client = await test.LogIn();
        for (var bundle = 0; bundle < 3; bundle++)
        {
            Assert.Equal(11, (await client.Get("/api/shop/purchase?productId=IG002")).List("purchaseResults").Count);
        }

        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet("/api/shop/purchase?productId=IG002"));
        var lobby = await client.Lobby();
        Assert.Equal((3, 3), (lobby.Int("gachaEvent.totalBundleCount"), lobby.Int("gachaEvent.userBundleCount")));
        Assert.Equal(5, lobby.Int("gachaEvent.count"));
        // Three bundles cost 60 of the 100 diamonds. The 40 left would pay for a fourth, so it was
        // the limit that refused it, and the refusal cost nothing.
        Assert.Equal(100 - (3 * 20), test.Player.Diamonds);
    }

    [Fact]
    public async Task WithoutItsEventTheMachineRefusesAndTheLobbyHidesIt()
    {
        using var test = new TestServer(Preset.Stage14.With(GoodsKind.COIN, 500));
        var client = await test.LogIn();
        // Switched off after the login, with coins for a turn in hand, so the refusals below come
        // from the missing event and not from the price.
        test.Server.Edit(call => call.Calendar.Force("item-gacha", false));

        Assert.False((await client.Lobby()).Has("gachaEvent"));
        Assert.False((await client.Get("/api/gacha")).Has("gachaEvent"));
        Assert.Equal(ErrorCode.EVENT_NOT_AVAILABLE, await client.TryGet("/api/shop/purchase?productId=IG001"));
        Assert.Equal(ErrorCode.EVENT_NOT_AVAILABLE, await client.TryGet("/api/gacha/useFreeGacha"));
        Assert.Equal(500, test.Player.Coins);
    }

    /// <summary>
    /// Adds up the coin entries among a purchase's results, and gives 0 if there are none. The kind
    /// is read as a nullable number, so an entry without one is passed over.
    /// </summary>
    private static int CoinsWon(TestReply purchase) => purchase.List("purchaseResults")
        .Where(result => (int?)result!["goodsType"] == (int)GoodsKind.COIN).Sum(result => (int)result!["amount"]!);
}
