/*
 * Loses one short-clock stage twice for each kind of advice and checks the title, the price and
 * the window that the button opens. The kind is planted in the preferences between the two losses,
 * so the test's row decides which advice comes.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// A stage lost twice in a row brings advice, and its button leads where the advice's kind buys, with the price of what it offers first
/// beside it before it is tapped.
/// </summary>
public sealed class FailAdviceJourneys
{
    private const int Stage = Preset.ShowcaseStage;

    [Theory]
    [InlineData(FailRecommander.FailRecommandType.HAMMER_ITEM, "Hammer", "ItemBuy_Layer", "HAMMER_1")]
    [InlineData(FailRecommander.FailRecommandType.HEART_EXTENDER, "Heart Extension", "OneStoreLayer", "SP001")]
    [InlineData(FailRecommander.FailRecommandType.PET_SHOP, "A new Mopple", "MoppleMainLayer", null)]
    public async Task TheAdvicesButtonOpensWhereItsKindIsBought(
        FailRecommander.FailRecommandType kind, string title, string layer, string? firstOffer)
    {
        var game = await Game.Start(Preset.Showcase("short-clock"));
        game.CloseLobbyPopups();
        game.OpenStageInfo(Stage);
        Lose(game);
        // The queue is kept under the user's own id as a list of kind numbers; with a single
        // entry, the second loss has just this kind to show.
        Prefs.SetString($"FailRecommandItemQueue_{SdkManager.instance.GetUserID(SdkManager.UserIdType.TESSIK_ID)}", $"[{(int)kind}]");
        game.Tap("Center/Retry");
        Lose(game);
        game.WaitFor("FailRecommander");
        game.Wait(1);

        Assert.Equal(title, game.Text("FailRecommander/TitleLabel"));
        // A row without a first offer, such as the pet shop's, must show no price at all.
        Assert.Equal(firstOffer is not null, game.Find("FailRecommander/BuyPrice") is not null);
        if (firstOffer is not null)
        {
            var price = Offer.Get(firstOffer).Price;
            Assert.Equal(GoodsKind.COIN, price.GoodsType);
            Assert.Equal($"{price.Amount:N0}", game.Text("FailRecommander/BuyPrice/Group/Amount"));
        }

        game.Tap("FailRecommander/BuyButton").WaitForLayer(layer);
    }

    /// <summary>
    /// Needs the stage's info window open and ends on the fail screen, whose Retry brings that
    /// window back for the next loss.
    /// </summary>
    private static void Lose(Game game)
    {
        game.TapReadyAndStart().WaitForLayer<TimeOverLayer>();
        game.Tap("TimeOverLayer/Close").WaitForLayer<ResultFailLayer>();
    }
}
