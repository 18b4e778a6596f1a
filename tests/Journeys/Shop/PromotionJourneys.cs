using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public sealed class PromotionJourneys
{
    /// <summary>
    /// The coins' bonus runs three days in four weeks: on the calendar's own day, and whenever its preset runs it, the lobby's coin counter
    /// wears its badge, the coins' tab says so, and coins bought by taps come with a fifth more; on another day there is no badge.
    /// </summary>
    [Theory]
    [InlineData("the calendar", true)]
    [InlineData("the preset", true)]
    [InlineData("a day out of its run", false)]
    public async Task TheCoinsBonusComesByTheCalendarAndPaysWhatItShows(string how, bool runs)
    {
        var game = how switch
        {
            "the calendar" => await Game.Start(Preset.Stage14, new() { Date = new(2026, 3, 18, 10, 0, 0, TimeSpan.Zero) }),
            "the preset" => await Game.Start(Preset.Named("coin-bonus")),
            _ => await Game.Start(Preset.Stage14),
        };
        game.CloseLobbyPopups();
        Assert.Equal(runs, game.Find("Coin/Events/Bonus")?.ActiveInTree ?? false);
        if (runs)
            Assert.Equal("20%", game.Text("Coin/Events/Bonus/Amount"));

        game.Tap("Coin/Frame/Plus").WaitForShop().TapBuy("CP002").WaitForText("for 25 Gems?").Tap("PopupLayer/Confirm/Ok");
        game.WaitForText("Thank you!");
        var (paid, owned) = runs ? ("3,250", 8250) : ("2,750", 7750);
        Assert.Equal(paid, game.Text("OneStorePurhcaseResultLayer/p0/amount/l"));
        Assert.Equal(owned, game.Server.Ask(call => call.Wallet.Count(GoodsKind.COIN)));
    }
}
