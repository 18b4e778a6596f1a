/*
 * Follows one fortune cookie from the day's first login to the stage it favours. The first crack
 * reveals an item and the second a fortune, which the menu's cookie then shows again. Expected
 * item and text come from the server's own section, so the test holds whatever was drawn. The
 * closing part sets a known buff instead, to see it reach the board.
 */
using Pimbel.Server;
using Pimbel.Server.FortuneCookie;
using Pimbel.World;

namespace Pimbel.Headless.Journeys;

public sealed class FortuneCookieJourneys
{
    /// <summary>
    /// The cookie is looked up once and kept, so the three cracking taps after the opening pause
    /// land on the same object as the first.
    /// </summary>
    private static void Crack(Game game)
    {
        var cookie = game.WaitUntil(() => game.CanTap("FortuneCookieLayer/cookies/cookie/1"), what: "a cookie").Find("FortuneCookieLayer/cookies/cookie/1")!;
        game.Tap(cookie).Wait(1.2f);
        for (var tap = 0; tap < 3; tap++)
            game.Tap(cookie).Wait(0.3f);
    }

    [Fact]
    public async Task TheDaysFirstLoginCracksTheItemThenTheFortuneAndTheBuffActsInTheNextStage()
    {
        var game = await Game.Start(Preset.Named(FortuneCookieFeature.Code));
        var layer = game.WaitForLayer<FortuneCookieLayer>();
        var cookie = game.Server.Ask(call => call.Section<FortuneCookies>());
        var item = cookie.Item!;
        // Counted with the layer already open, and unchanged after both cracks: the server has
        // credited the item by now, and cracking merely reveals it.
        var held = game.Server.Player.Wallet.Count(item.GoodsType);

        Crack(game);
        game.TapThroughRewards();
        Assert.Equal(FortuneCookieLayer.Status.Ready, layer.status);
        Assert.Equal(3, layer.cookies.Count(one => one.Object.ActiveSelf));

        Crack(game);
        var fortune = game.WaitUntil(() => game.CanTap("FortuneCookieLayer/closeButton"), what: "the fortune").Text("FortuneCookieLayer/paper/text");
        var told = string.Format(Localization.Get($"Text.FortuneCookie.{cookie.BuffType}"), cookie.Prob, cookie.BuffAmount);
        Assert.Equal(told, fortune);
        game.Tap("FortuneCookieLayer/closeButton").WaitUntil(() => layer.IsClosed, what: "the cookies to close");
        Assert.Equal(held, game.Server.Player.Wallet.Count(item.GoodsType));

        // The menu's cookie shows the fortune again, without a second item.
        game.WaitForLobby().Tap("FortuneCookie");
        Assert.Equal(told, game.WaitUntil(() => game.CanTap("FortuneCookieLayer/closeButton"), what: "the fortune").Text("FortuneCookieLayer/paper/text"));
        game.Tap("FortuneCookieLayer/closeButton");

        // A lucky tile lies on the next stage's board.
        game.Server.Edit(call => (call.Section<FortuneCookies>().BuffType, call.Section<FortuneCookies>().BuffAmount) = (1, 5));
        game.StartStage(14);
        // The type 1 set on the server reaches the client as this enum value.
        Assert.Equal(FortuneCookieBuffType.NORMAL_STAGE_PLUS_TIME_BLOCK, SharedData.instance.gameStartResult!.Modes().fortuneCookieBuffType);
        Assert.NotEmpty(SceneObject.FindAllOfType<Block_FortuneCookie>());
        Assert.Equal(held, game.Server.Player.Wallet.Count(item.GoodsType));
    }
}
