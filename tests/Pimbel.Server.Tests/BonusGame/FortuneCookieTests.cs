/*
 * Follows one day's fortune cookie from the lobby, where it is dealt and paid, to the start of a
 * stage, where its buff is reported. The clock is then moved one day to get another cookie. A
 * second test checks that neither reply mentions a cookie when the event is absent.
 */
namespace Pimbel.Server.Tests;

public class FortuneCookieTests
{
    [Fact]
    public async Task TheDaysCookieIsDealtAndPaidOnceAndItsBuffActsInTheStages()
    {
        using var test = new TestServer(Preset.Named("fortune-cookie"));
        var client = await test.LogIn();
        var lobby = await client.Lobby();
        var (goods, amount) = ((GoodsKind)lobby.Int("userFortuneCookie.goodsType"), lobby.Int("userFortuneCookie.itemAmount"));
        // Read after the first lobby, so the cookie's payment is already included and the balance
        // must be at least its amount.
        var held = test.Server.Player.Wallet.Count(goods);
        Assert.True(amount > 0 && held >= amount);

        // Later lobbies of the day show the same cookie and pay nothing more.
        var again = await client.Lobby();
        Assert.Equal(lobby.Int("userFortuneCookie.buffType"), again.Int("userFortuneCookie.buffType"));
        Assert.Equal(held, test.Server.Player.Wallet.Count(goods));

        var start = await client.Get("/api/game/start?stageNum=3&");
        Assert.Equal(lobby.Int("userFortuneCookie.buffType"), start.Int("gameStartResult.fortuneCookieBuffType"));
        Assert.Equal(lobby.Int("userFortuneCookie.buffAmount"), start.Int("gameStartResult.buffAmount"));

        // The next day deals a new one.
        test.Clock.Advance(days: 1);
        await client.Lobby();
        // The new cookie may pay another kind of goods. If 10 were held and it pays 3 of the same
        // kind, 13 is expected; if it pays something else, the balance stays at 10.
        Assert.Equal(held + test.Server.Ask(call => call.Section<FortuneCookie.FortuneCookies>().Item!.GoodsType == goods
            ? call.Section<FortuneCookie.FortuneCookies>().Item!.Amount : 0), test.Server.Player.Wallet.Count(goods));
    }

    [Fact]
    public async Task NoCookieWithoutTheEvent()
    {
        using var test = new TestServer(Preset.Stage14);
        var client = await test.LogIn();
        Assert.False((await client.Lobby()).Has("userFortuneCookie"));
        Assert.False((await client.Get("/api/game/start?stageNum=3&")).Has("gameStartResult.fortuneCookieBuffType"));
    }
}
