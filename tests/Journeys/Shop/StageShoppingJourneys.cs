/*
 * Follows the purchases a player makes around a stage: hearts when there are none, a booster on
 * the readiness screen and an item during play. OpenReadiness brings the first three journeys to
 * the readiness screen, while the last starts inside a stage. Each then shops through the layers
 * on screen, and Owned checks the result against the server's wallet.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public sealed class StageShoppingJourneys
{
    private const string Ok = "PopupLayer/Confirm/Ok";
    private const string Buy = "ItemBuyConfirm_Layer/Button/Buy";

    private Game game = null!;

    [Fact]
    public async Task WithNoHeartsTheyAreBoughtAndTheStartIsTriedAgain()
    {
        await OpenReadiness(Preset.Named("no-hearts"));
        game.Tap("StageReady_Layer/Start").WaitForLayer<NeedHeartLayer>();
        // Start is not tapped again: accepting the purchase result must lead into the stage by
        // itself. The heart count is therefore read after the stage has begun.
        game.TapBuy("HP001").Tap(Ok).Tap("OneStorePurhcaseResultLayer/Ok").WaitForScene(Constant.SCENE_NAME_INGAME);
        Assert.Equal((4, 45), (Owned(GoodsKind.HEART), Owned(GoodsKind.DIAMOND)));
    }

    [Fact]
    public async Task AnAdSendsAHeartToTheMailboxAndThenCoolsDown()
    {
        await OpenReadiness(Preset.Named("no-hearts"));
        game.Tap("StageReady_Layer/Start").Tap("buttons/ad");
        // The advertisement for hearts is no longer available once watched, while the READY kind
        // still is, so each kind cools down separately.
        game.WaitUntil(() => !AdReward.GetReward(AdType.HEART)!.Available, seconds: 30);
        Assert.True(AdReward.GetReward(AdType.READY)!.Available);
        var letters = game.Server.Ask(call => call.Section<Server.Social.Mailbox>().Letters);
        // The heart arrives as a gift letter and is not put straight into the wallet.
        Assert.Contains(letters, letter => letter is { IsGift: true, HoldsHearts: true });
    }

    [Fact]
    public async Task ABoosterIsBoughtBeforeAStage()
    {
        await OpenReadiness(Preset.AtStage(40).With(GoodsKind.EASY_ITEM, 0));
        var slot = game.TopLayer!.Object.FindAllInChildren<ItemButton>().Single(button => button.GetItemType() == GoodsType.EASY_ITEM);
        game.Tap(slot).WaitForText("Makes the stage easier");
        Assert.Equal(("5", "2,500"), (game.Text("Buy2/Info/Amount"), game.Text("Buy2/Button/p/PriceSale")));
        Placed(game.WaitForLayer<ItemBuyLayer>(), "CommonFrame");

        // The confirmation strikes through the list price that the set showed.
        game.Tap("Buy2/Button");
        Placed(game.WaitForLayer<ItemBuyConfirmLayer>(), "Frame");
        Assert.Equal(("2,500", "2,400"), (game.Text("Button/Buy/p/PriceSale"), game.Text("Button/Buy/p/PriceSale/Sale")));
        Assert.True(game.Get("Button/Buy/p/PriceSale").ActiveInTree);
        game.Tap(Buy).Tap("General/Ok").WaitForLayer<StageReadyLayer>();
        Assert.Equal((5, 2600), (Owned(GoodsKind.EASY_ITEM), Owned(GoodsKind.COIN)));
        // Tapping the slot now selects the booster, as there is one to use. Starting the stage
        // then takes one of the five, leaving 4.
        game.Tap(slot).TapStart();
        Assert.Equal(4, Owned(GoodsKind.EASY_ITEM));
    }

    [Fact]
    public async Task AnItemIsBoughtDuringAStageAndALackGoesByTheShopBackToPlay()
    {
        // With 100 coins the item, which costs 200, cannot be paid for. The coin purchase raises
        // the balance to 1,100, and buying the item then leaves 900.
        game = (await Game.StartBare(Preset.Stage14.With(GoodsKind.SHUFFLE_ITEM, 0).With(GoodsKind.COIN, 100))).PlayStage(14);
        game.TapItem(GoodsType.SHUFFLE_ITEM).Tap(Buy).WaitForText("Not enough coins").Tap(Ok).WaitForShop();
        game.TapBuy("CP001").Tap(Ok).Tap("OneStorePurhcaseResultLayer/Ok").WaitForText("1,100").Back().WaitForPlay();

        game.TapItem(GoodsType.SHUFFLE_ITEM).WaitForLayer<ItemBuyConfirmLayer>();
        // The button's position is taken once, before the first tap, so that the second tap lands
        // on the same spot even if the button has gone. Two quick taps must buy only one item.
        var button = Game.PointOf(game.Wait(1).Get(Buy));
        game.TapAt(button).TapAt(button).Tap("General/Ok").WaitForPlay();
        Assert.Equal((1, 900), (Owned(GoodsKind.SHUFFLE_ITEM), Owned(GoodsKind.COIN)));
        Assert.Equal(1, game.TapItem(GoodsType.SHUFFLE_ITEM).Stage.GetItemAmountUsed(GoodsType.SHUFFLE_ITEM));
    }

    /// <summary>
    /// Uses the preset's own stage, so the stage opened matches the save that was loaded.
    /// </summary>
    private async Task OpenReadiness(Preset preset)
    {
        game = await Game.Start(preset);
        game.OpenStageInfo(preset.Stage);
        game.Tap("Child/Ready").WaitForLayer<StageReadyLayer>();
    }

    // Both layers stand raised, as their rule has it, and their windows stand in the middle of the screen all the same.
    private void Placed(WindowBase layer, string frame)
    {
        // The layer has to come to rest first, or its position would be measured in the middle of
        // its opening movement.
        game.WaitUntilIdle().Wait(0.5f);
        Assert.Equal(new Vector3(0, 350, 0), layer.Object.LocalPosition);
        Assert.Equal(0, layer.Get(frame).Position.Y, 0.01f);
    }

    /// <summary>
    /// Asks the server, so the count does not depend on what the screen shows.
    /// </summary>
    private int Owned(GoodsKind kind) => game.Server.Ask(call => call.Wallet.Count(kind));
}
