/*
 * Brings a purchase confirmation under the shop in three ways: from a booster before a stage, from
 * an item during play and from a drink in the tower. Each time the player lacks the coins or gems,
 * and the message about it leads on to the shop while the confirmation stays open beneath. All
 * three then share ACardInTheStarShopClosesAndBuys, which opens a second confirmation over the
 * first. That method works on the game field, so a test must set the field before calling it.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>A purchase's confirmation opened while another waits under the shop for its answer is a confirmation of its own.</summary>
public sealed class ConfirmationJourneys
{
    private const string Buy = "ItemBuyConfirm_Layer/Button/Buy";
    private const string Close = "ItemBuyConfirm_Layer/Close";
    private const string Ok = "PopupLayer/Confirm/Ok";

    private Game game = null!;

    [Fact]
    public async Task AGoodsCardInTheStarShopOverABoostersWaitingConfirmationClosesAndBuys()
    {
        // With no EASY_ITEM owned the slot offers a purchase, and 100 coins are too few for it,
        // which opens the way to the shop.
        game = await Game.Start(Preset.AtStage(40).With(GoodsKind.EASY_ITEM, 0).With(GoodsKind.COIN, 100));
        using var drawn = game.DrawFrames();
        game.OpenStageInfo(40);
        game.Tap("Child/Ready").WaitForLayer<StageReadyLayer>();
        // The slot is found by the item it holds, and Single fails the test if there is no such
        // button or more than one.
        var slot = game.TopLayer!.Object.FindAllInChildren<ItemButton>().Single(button => button.GetItemType() == GoodsType.EASY_ITEM);
        game.Tap(slot).Tap("Buy2/Button").Tap(Buy).WaitForText("Not enough coins").Tap(Ok).WaitForShop();
        ACardInTheStarShopClosesAndBuys();
    }

    [Fact]
    public async Task AGoodsCardInTheStarShopOverAStageItemsWaitingConfirmationClosesAndBuys()
    {
        game = (await Game.StartBare(Preset.Stage14.With(GoodsKind.SHUFFLE_ITEM, 0).With(GoodsKind.COIN, 100))).PlayStage(14);
        using var drawn = game.DrawFrames();
        game.TapItem(GoodsType.SHUFFLE_ITEM).Tap(Buy).WaitForText("Not enough coins").Tap(Ok).WaitForShop();
        ACardInTheStarShopClosesAndBuys();
    }

    [Fact]
    public async Task AGoodsCardInTheStarShopOverATowerDrinksWaitingConfirmationClosesAndBuys()
    {
        game = await Game.StartBare(Preset.Named("tower").With(GoodsKind.DIAMOND, 0));
        using var drawn = game.DrawFrames();
        // The drink window does not get its products by itself here: they are requested from the
        // server first and passed in.
        var offers = game.Call(TowerRequests.TowerRecoveryMain<TowerRecoveryMainApiResult>()).products!;
        game.ShowLayer<MonsterTowerDrinkShopLayer>(nameof(MonsterTowerDrinkShopLayer), offers);
        game.Tap("BuyItem01/Button").Tap(Buy).WaitForText("Not enough gems").Tap(Ok).WaitForShop();
        ACardInTheStarShopClosesAndBuys();
    }

    private void ACardInTheStarShopClosesAndBuys()
    {
        // Single also checks the starting point: exactly one confirmation waits under the shop.
        var waiting = game.Layers.OfType<ItemBuyConfirmLayer>().Single();
        game.Tap("OneStoreLayer/_top/starshop").WaitForLayer<StarShopLayer>();
        game.Tap("renew/top/tab/grid/2").Wait(1).Tap("item_ST101/button");
        // Two confirmations are open now, and the last in the list is the card's. It must be a new
        // object, not the waiting one used again.
        var card = game.WaitUntilIdle().Layers.OfType<ItemBuyConfirmLayer>().Last();
        Assert.NotSame(waiting, card);

        // Both confirmations have the same path, so the tap could reach either; the card's must
        // report itself closed, and exactly one must remain.
        game.Tap(Close).WaitUntilIdle();
        Assert.True(card.IsClosed, "The card's confirmation did not close.");
        Assert.Single(game.Layers.OfType<ItemBuyConfirmLayer>());

        // Stars asks the server at every reading, so the amount before the purchase has to be kept
        // in a local.
        var stars = Stars;
        game.Tap("item_ST101/button").Tap(Buy).WaitUntilIdle();
        Assert.True(Stars < stars, "The card's confirmation bought nothing.");
    }

    private int Stars => game.Server.Ask(call => call.Wallet.Count(GoodsKind.STAR));
}
