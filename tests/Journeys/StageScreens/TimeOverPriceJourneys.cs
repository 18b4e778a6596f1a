using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public sealed class TimeOverPriceJourneys
{
    // A stage started by taps and left to the end of its clock, which the board in stage 4's place ends in seconds, with every tile
    // still on the board: from the window's first frame in sight each size of more time reads the server's price and the ad its row's
    // button, though none takes a tap in the first second, which a tap meant for the board might otherwise spend.
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public async Task AStageRunOutOfTimeOffersEachSizeOfMoreTimeAtTheServersPrice(SystemLanguage language)
    {
        var game = await Game.Start(Preset.AtStage(4).WithStage(4, "short-clock"), new GameOptions { Language = language });
        game.CloseLobbyPopups();
        using var drawn = game.DrawFrames();
        game.StartStage(4);
        var window = game.WaitForLayer<TimeOverLayer>(seconds: 30);
        game.WaitUntil(() => window.Life == WindowState.Shown);

        var offers = new[] { ("Item1", "EXTEND_10"), ("Item2", "EXTEND_20") };
        var prices = offers.Select(each => $"{StageItems.ExtensionOffers.Single(offer => offer.Id == each.Item2).Price.Amount}").ToList();
        var seen = game.Texts();
        Assert.All(prices, price => Assert.Contains(price, seen));
        Assert.Contains(Localization.Get("Text.Ready.Ad.Free"), seen);
        Assert.Contains(Localization.Get(TimeOverPlea.Far), seen);
        Assert.False(game.CanTap("TimeOverLayer/Item1/Buy"));

        game.Wait(1.5f);
        foreach (var (slot, offer) in offers)
        {
            Assert.True(game.CanTap($"TimeOverLayer/{slot}/Buy"));
            var price = StageItems.ExtensionOffers.Single(each => each.Id == offer).Price;
            Assert.Equal(GoodsKind.DIAMOND, price.GoodsType);
            Assert.Equal($"{price.Amount}", game.Text($"TimeOverLayer/{slot}/Buy/Normal/Price"));
        }

        Assert.Equal($"{game.Server.Player.Diamonds:N0}", game.Text("TimeOverLayer/myGem/Amount"));
    }
}
