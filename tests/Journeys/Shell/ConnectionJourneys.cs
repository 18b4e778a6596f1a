/*
 * Queues faults on the game's local server, sends requests through the client, and checks which
 * popup comes up and what client and server hold afterwards. Each test starts a game of its own,
 * and a fault has to be queued before the request it is meant for. Tapping Confirm/Cancel on the
 * popup sends a dropped request again. The last test needs no fault: it checks how popups that
 * open one another answer the back key.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public class ConnectionJourneys
{
    [Theory]
    [InlineData(SystemLanguage.English, "Try again")]
    [InlineData(SystemLanguage.Korean, "다시 시도")]
    public async Task ADroppedRequestGoesThroughWhenThePlayerRetries(SystemLanguage language, string retry)
    {
        // Starting from no hearts, with a day gone by on the clock, a total above zero at the end
        // shows that the retry took effect.
        var game = await Game.StartBare(Preset.Stage14.With(GoodsKind.HEART, 0), new GameOptions { Language = language });
        game.AdvanceClock(TimeSpan.FromDays(1));
        game.Server.Faults.Add(ServerFault.Drop);

        ApiRequest.CreateHeart().Call(null);
        game.WaitForLayer<PopupLayer>();
        Assert.Equal(retry, game.Wait(0.5f).Text("Confirm/Cancel"));
        Assert.Equal(0, game.User.totalHeart);

        game.Tap("Confirm/Cancel").WaitForNoLayer().WaitUntilIdle();
        Assert.True(game.User.totalHeart > 0);
        Assert.Equal(game.Server.Player.Hearts, game.User.totalHeart);
    }

    // The purchase went through, but its reply was lost: sent again, it is answered as the first time and not paid for again.
    [Fact]
    public async Task APurchaseWhoseReplyWasLostIsPaidOnceWhenThePlayerRetries()
    {
        var game = await Game.StartBare(Preset.Stage14.With(GoodsKind.COIN, 2000).With(GoodsKind.HINT_ITEM, 0));
        game.Server.Faults.Add(ServerFault.LoseReply, "/api/shop/purchase", times: 1);
        var answers = new List<Result>();

        ApiRequest.Purchase(new() { ["productId"] = "HINT_5" }).Call(answers.Add);
        game.WaitForLayer<PopupLayer>();
        // The server has already sold the hints: 2000 coins less 950 leaves 1050. A second payment
        // would leave 100 coins and ten hints.
        Assert.Equal((1050, 5), (game.Server.Player.Coins, game.Server.Player.Wallet.Count(GoodsKind.HINT_ITEM)));

        game.Wait(0.5f).Tap("Confirm/Cancel").WaitForNoLayer().WaitUntil(() => answers.Count == 1);
        Assert.Equal((1050, 5), (game.Server.Player.Coins, game.Server.Player.Wallet.Count(GoodsKind.HINT_ITEM)));
        Assert.Equal((1050, 5), (game.User.totalCoin, answers[0].Shop().purchaseResults![0].amount));
        // Both sends reached the server, so the unchanged balance is not owed to a retry that
        // never left the client.
        Assert.Equal(2, game.Server.Requests.Count(request => request.Contains("/api/shop/purchase", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("bad-json", "popup_sign_connection")]
    [InlineData("SESSION_EXPIRED", "popup_sign_login")]
    [InlineData("LACK_OF_COIN", "popup_sign_warning")]
    public async Task AFailedRequestsPopupCarriesTheSignOfWhatWentWrong(string fault, string sign)
    {
        var game = await Game.StartBare(Preset.Stage14);
        game.Server.Faults.Add(ServerFault.Parse(fault));

        ApiRequest.World().Call(null);
        game.WaitUntil(() => game.CanTap("General/Ok"));
        Assert.Equal(sign, game.Get<Sprite>("Content/Badge/Sign").SpriteName);
    }

    [Fact]
    public async Task TwoRequestsThatDropTogetherCanBothBeRetried()
    {
        var game = await Game.StartBare(Preset.Stage14);
        game.Server.Faults.Add(ServerFault.Drop, times: 2);
        var replies = 0;
        ApiRequest.CreateHeart().Call(_ => replies++);
        ApiRequest.CreateHeart().Call(_ => replies++);

        // The two first sends use up both faults and leave a popup each, so it takes two taps to
        // send both again.
        game.Tap("Confirm/Cancel").Tap("Confirm/Cancel").WaitForNoLayer().WaitUntilIdle();
        Assert.Equal(2, replies);
    }

    [Fact]
    public async Task TheBackKeyClosesOnePopupAtATime()
    {
        var game = await Game.StartBare(Preset.New);
        var answers = new List<string>();
        // The callback of One opens Two, so a single back press must run that callback and still
        // leave Two standing.
        SceneManager.instance.ShowGeneralPopup("One", () => SceneManager.instance.ShowGeneralPopup("Two", () => answers.Add("done")));

        game.WaitForText("One").Back().WaitForText("Two");
        Assert.Empty(answers);

        game.Back().WaitForNoLayer();
        Assert.Equal(["done"], answers);
    }
}
