/*
 * Buys the limited sale while the stages reply that follows is made to lack its grades, once for
 * each fault that Game.LackingReplies supplies. The test follows the game through the error popup,
 * the intro scene and back into the lobby. Only there does it compare the server's wallet and
 * purchase count, so a purchase lost or repeated by the restart would show.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// A limited sale bought at a discount asks the lobby again; an answer without the lobby starts the game over with a word, the
/// purchase paid and credited once.
/// </summary>
public sealed class SaleReplyJourneys
{
    [Theory]
    [MemberData(nameof(Game.LackingReplies), "clearGrades", MemberType = typeof(Game))]
    public async Task ASaleWhoseLobbyReplyLacksItsGradesStartsOverWithThePurchaseCreditedOnce(string fault)
    {
        var game = await Game.Start(Preset.Stage14.WithEvent("weekend-sale"));
        game.WaitUntil(() => game.Find("OneStoreLayer") is not null || game.CanTap("LimitedShop"));
        while (game.Find("OneStoreLayer") is not null)
            game.Back().WaitUntilIdle();
        game.WaitForLobby();
        var (gems, hints) = (game.Server.Player.Diamonds, game.Server.Player.Wallet.Count(GoodsKind.HINT_ITEM));

        game.Tap("LimitedShop").WaitForLayer<LimitedShopLayer>();
        game.WaitUntilIdle();
        // Added only once the lobby has loaded and the sale is open, so that the purchase's own
        // refresh meets the fault and not the first load.
        game.Server.Faults.Add(ServerFault.Parse(fault), "/api/world/stages");
        game.Tap("LimitedShopLayer/BuyButton").Tap("PopupLayer/Confirm/Ok").Tap("PopupLayer/Ok");
        game.WaitUntil(() => game.TopLayer is PopupLayer && game.CanTap("PopupLayer/Ok"), what: "the failure's popup");
        // Closes popups until none is left, since another may follow the first.
        while (game.TopLayer is PopupLayer && game.CanTap("PopupLayer/Ok"))
            game.Tap("PopupLayer/Ok").WaitUntilIdle();

        game.WaitUntil(() => Scenes.Current == Constant.SCENE_NAME_INTRO, what: "the game to start over");
        game.WaitForScene(Constant.SCENE_NAME_WORLD, 30).WaitUntil(() => game.Find("OneStoreLayer") is not null || game.CanTap("LimitedShop"));
        // The restarted lobby may open the total shop again, which has to be closed before the
        // layer stack can be free.
        while (game.Find("OneStoreLayer") is not null)
            game.Back().WaitUntilIdle();
        game.CloseLobbyPopups();
        Assert.True(game.StackIsFree, string.Join(", ", game.LayerNames));

        var player = game.Server.Player;
        Assert.Equal((gems - 18, hints + 2), (player.Diamonds, player.Wallet.Count(GoodsKind.HINT_ITEM)));
        Assert.Equal(1, game.Server.Ask(call => call.TimesBought(Offer.Get("LP001")).Total));
        Assert.DoesNotContain(ShopState.Session.limitedSales ?? [], sale => sale.productId == "LP001");
    }
}
