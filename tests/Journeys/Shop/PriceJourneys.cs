using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// A price is the offer's own figure, written one way with its thousands marked, wherever it stands: the shop's rows, the question
/// before a purchase and its button; and what the player pays is that figure.
/// </summary>
public sealed class PriceJourneys
{
    private const string Confirm = "ItemBuyConfirm_Layer";

    [Fact]
    public async Task TheShopsRowsShowTheirOffersAndARowPaysWhatItSays()
    {
        var game = await Game.Start(Preset.Stage14.With(GoodsKind.DIAMOND, 500));
        game.ShowLayer("ShopLayer", ProductGroup.COIN);
        game.WaitUntilIdle();
        var rows = SceneObject.FindAllOfType<ShopItem>().Where(row => row.Object.ActiveInTree).ToList();
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var offer = Offer.Get(row.Object.Name);
            var shown = row.Object.FindAllInChildren<Label>().Where(label => label.Object.ActiveInTree).Select(label => label.Text).ToList();
            Assert.Contains(Readout.Amount(offer.Price.Amount), shown);
            Assert.Contains(Readout.Amount(offer.Gives[0].Amount), shown);
        }

        // A row whose figures pass a thousand is bought: the question names the same figures, and the wallet moves by them.
        var big = rows.First(row => Offer.Get(row.Object.Name).Gives[0].Amount >= 1000);
        var bought = Offer.Get(big.Object.Name);
        var (coins, gems) = (game.Server.Player.Coins, game.Server.Player.Diamonds);
        game.Tap(big.Object.Get("Buy")).WaitForLayer("PopupLayer");
        Assert.Contains(game.Texts(), text => text.Contains(Readout.Amount(bought.Gives[0].Amount), StringComparison.Ordinal)
            && text.Contains(Readout.Amount(bought.Price.Amount), StringComparison.Ordinal));
        game.Tap("PopupLayer/Confirm/Ok").WaitUntilIdle();
        Assert.Equal((coins + bought.Gives[0].Amount, gems - bought.Price.Amount), (game.Server.Player.Coins, game.Server.Player.Diamonds));
    }

    [Fact]
    public async Task AnItemsQuestionAndButtonNameOnePriceAndThatIsWhatIsPaid()
    {
        var game = (await Game.StartBare(Preset.Stage14.With(GoodsKind.SHUFFLE_ITEM, 0).With(GoodsKind.COIN, 20_000))).PlayStage(14);
        game.TapItem(GoodsType.SHUFFLE_ITEM).WaitForLayer<ItemBuyConfirmLayer>();
        game.WaitUntilIdle();
        var asked = Shown(game.Get(Confirm), "Button/Buy/p/Price", "Button/Buy/p/PriceSale/Sale");
        Assert.Contains(asked, game.Text($"{Confirm}/Context/Desc"), StringComparison.Ordinal);

        var coins = game.Server.Player.Coins;
        game.Tap($"{Confirm}/Button/Buy").Tap("General/Ok").WaitForPlay();
        Assert.Equal(asked, Readout.Amount(coins - game.Server.Player.Coins));
    }

    /// <summary>The text of whichever of the two labels shows: the plain figure, or the one under a struck-through price.</summary>
    private static string Shown(SceneObject owner, string plain, string sale) =>
        owner.Find<Label>(plain) is { Object.ActiveInTree: true } shown ? shown.Text : owner.Get<Label>(sale).Text;
}
