using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public sealed class TimeOverPriceJourneys
{
    // A stage started by taps and left to the end of its clock, which the board in stage 4's place ends in seconds: once the buttons
    // have come in, each size of more time reads the server's price.
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public async Task AStageRunOutOfTimeOffersEachSizeOfMoreTimeAtTheServersPrice(SystemLanguage language)
    {
        var game = await Game.Start(Preset.AtStage(4).WithStage(4, "short-clock"), new GameOptions { Language = language });
        game.CloseLobbyPopups();
        using var drawn = game.DrawFrames();
        game.StartStage(4);
        game.WaitForLayer<TimeOverLayer>(seconds: 30);
        game.Wait(1.5f);

        foreach (var (slot, offer) in new[] { ("Item1", "EXTEND_10"), ("Item2", "EXTEND_20") })
        {
            Assert.True(game.CanTap($"TimeOverLayer/{slot}/Buy"));
            var price = StageItems.ExtensionOffers.Single(each => each.Id == offer).Price;
            Assert.Equal(GoodsKind.DIAMOND, price.GoodsType);
            Assert.Equal($"{price.Amount}", game.Text($"TimeOverLayer/{slot}/Buy/Normal/Price"));
        }

        Assert.Equal($"{game.Server.Player.Diamonds:N0}", game.Text("TimeOverLayer/myGem/Amount"));
    }
}
