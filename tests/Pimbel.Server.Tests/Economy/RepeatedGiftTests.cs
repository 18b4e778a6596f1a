/*
 * Checks that gifts paid outside the shop, at login and by coupon, are paid once, by comparing the
 * wallet before and after a repeat.
 */
namespace Pimbel.Server.Tests;

// The login and the platform's coupon pay without a request key of the game's; their own records make a repeat pay nothing.
public class RepeatedGiftTests
{
    [Fact]
    public async Task ALoginSentAgainTheSameDayPaysNoGiftAgain()
    {
        using var test = new TestServer(Preset.Named("comeback"));
        var client = await test.LogIn();
        // Eight days away make the next login pay a gift, without which the repeats would have
        // nothing to pay twice.
        test.Clock.Now += TimeSpan.FromDays(8);
        var before = Balances();

        await client.LogIn();
        var paid = Balances();
        Assert.NotEqual(before, paid);

        await client.LogIn();
        await client.Send(HttpMethod.Post, "/api/login", new { accessToken = client.AccessToken, mid = client.Mid }, requestKey: "again1");
        await client.Send(HttpMethod.Post, "/api/login", new { accessToken = client.AccessToken, mid = client.Mid }, requestKey: "again1");
        Assert.Equal(paid, Balances());

        // Reads the wallet anew at each call, so the saved strings are snapshots.
        string Balances() => string.Join(',', test.Player.Wallet.Balances);
    }

    [Fact]
    public async Task ACouponRedeemedAgainPaysNothingMore()
    {
        using var test = new TestServer();
        var client = await test.LogIn();
        // Emptying the post first keeps earlier mail out of the count. The coupon's 1000 coins
        // arrive by post too, so they show only after the second receiveAll.
        await client.Get("/api/post/receiveAll");
        var coins = test.Player.Coins;

        Assert.Equal("Redeemed", (await client.Post("/platform/coupon", new { code = "picnic" })).Text("outcome"));
        // Case and a trailing space do not make a new code.
        Assert.Equal("Used", (await client.Post("/platform/coupon", new { code = "PICNIC " })).Text("outcome"));
        await client.Get("/api/post/receiveAll");

        Assert.Equal(coins + 1000, test.Player.Coins);
    }
}
