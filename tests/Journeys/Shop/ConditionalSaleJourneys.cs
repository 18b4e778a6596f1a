/*
 * Follows the offer CD001 from its window to the server's books, on the way into a stage and on
 * the way out of a failed one. Each test notes the player's goods first and compares them after
 * the sale is bought or passed by, and TimesBought shows that no further purchase slipped in. The
 * failed plays come from a showcase whose clock runs out, which leads through TimeOverLayer to the
 * sale and then to the results.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>The surprise sale that a stage offers in place of a start without hearts, and after a failed play.</summary>
public sealed class ConditionalSaleJourneys
{
    private const string SurpriseSale = "surprise-sale";
    private const string Buy = "ONE/BuyButton";
    private const string Ok = "PopupLayer/Confirm/Ok";
    private const string Done = "PopupLayer/Ok";

    [Fact]
    public async Task WithoutHeartsTheStartOffersTheSaleAndStartsNothing()
    {
        var game = await Game.Start(Preset.Named("no-hearts").WithEvent(SurpriseSale));
        var (diamonds, coins) = (game.Server.Player.Diamonds, game.Server.Player.Coins);
        game.OpenStageInfo(14);

        // The stage's window offers the sale too; the player passes it by.
        game.WaitForLayer<ConditionalShopLayer>();
        // Closing the sale asks for a confirmation of its own, and the stage's window can be used
        // again only when the sale is gone.
        game.Tap("ONE/Close").Tap(Ok).WaitUntil(() => game.Find("ConditionalShopLayer") is null);
        game.Tap("Child/Ready").WaitForLayer<StageReadyLayer>();

        game.Tap("StageReady_Layer/Start").WaitForText("You are out of hearts.");
        // The order matters: the message comes first, the sale only after its Ok, and
        // NeedHeartLayer does not appear in the sale's place.
        Assert.Null(game.Find("ConditionalShopLayer"));
        game.Tap("General/Ok").WaitForLayer<ConditionalShopLayer>();
        Assert.Null(game.Find("NeedHeartLayer"));
        Assert.Null(Played(game));

        game.Tap(Buy).Tap(Ok).Tap(Done);
        game.WaitUntil(() => game.Find("ConditionalShopLayer") is null);
        var player = game.Server.Player;
        // The sale costs 15 diamonds and brings 5 hearts and 1500 coins.
        Assert.Equal((5, diamonds - 15, coins + 1500), (player.Hearts, player.Diamonds, player.Coins));
        Assert.Equal(1, game.Server.Ask(call => call.TimesBought(Offer.Get("CD001")).Total));
        // Buying does not carry on with the start that was held back: no play is recorded and the
        // scene is still outside the stage.
        Assert.Null(Played(game));
        Assert.False(PimbelUtils.CurrentSceneIsIngame());

        // With the hearts bought the same button starts the stage, and takes one.
        game.TapStart();
        Assert.Equal((4, 14), (game.Server.Player.Hearts, Played(game)!.Stage));
    }

    [Fact]
    public async Task AfterAFailedPlayTheSaleIsBoughtOnceAndTheResultsGoOnToTheLobby()
    {
        var game = await Game.PlayShowcase(Preset.Showcase("short-clock").WithEvent(SurpriseSale));
        var (diamonds, hearts) = (game.Server.Player.Diamonds, game.Server.Player.Hearts);
        game.WaitForLayer<TimeOverLayer>();
        game.Tap("TimeOverLayer/Close").WaitForLayer<ConditionalShopLayer>();
        // The results have to wait until the sale is answered.
        Assert.Null(game.Find("ResultFailLayer"));
        game.WaitUntilIdle();
        // Only active cells count, so a hidden cell left in the grid does not add to the three
        // goods.
        Assert.Equal(3, game.Get("ONE/GoodsGrid").Children.Count(cell => cell.ActiveSelf));

        game.Tap(Buy).Tap(Ok).Tap(Done).WaitForLayer<ResultFailLayer>();
        Assert.Null(game.Find("ConditionalShopLayer"));
        // The purchase clears the sale from the play's result, and the count after the results
        // shows that it was not bought again on the way to the lobby.
        Assert.Null(game.Stage.apiResult!.conditionalSale);
        Assert.Equal((diamonds - 15, hearts + 5), (game.Server.Player.Diamonds, game.Server.Player.Hearts));
        Assert.Equal(1, game.Server.Ask(call => call.TimesBought(Offer.Get("CD001")).Total));

        game.TapThroughResults();
        Assert.Equal(1, game.Server.Ask(call => call.TimesBought(Offer.Get("CD001")).Total));
    }

    [Fact]
    public async Task ASaleLeftUnboughtAsksOnceAndTheResultsGoOnToTheLobby()
    {
        var game = await Game.PlayShowcase(Preset.Showcase("short-clock").WithEvent(SurpriseSale));
        var diamonds = game.Server.Player.Diamonds;
        game.WaitForLayer<TimeOverLayer>();
        // The sale is not answered by hand here: TapThroughResults has to get past it, and the
        // unchanged diamonds and the count of 0 show that it bought nothing.
        game.TapThroughResults();
        Assert.Equal(diamonds, game.Server.Player.Diamonds);
        Assert.Equal(0, game.Server.Ask(call => call.TimesBought(Offer.Get("CD001")).Total));
    }

    /// <summary>
    /// Gives null as long as the server has no play of stage 14, which is how the first test tells
    /// that nothing was started.
    /// </summary>
    private static StagePlay? Played(Game game) => game.Server.Ask(call => call.Section<PlayHistory>().Latest(14));
}
