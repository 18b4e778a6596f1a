using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public sealed class ReadyItemPriceJourneys
{
    // From stage 6 the readiness window sells items: each slot that can be bought says, before it is tapped, what the first set on its
    // purchase sheet costs, at the server's price.
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public async Task EachItemThatCanBeBoughtShowsItsFirstSetsPrice(SystemLanguage language)
    {
        var game = await Game.Start(Preset.AtStage(6), new GameOptions { Language = language });
        game.CloseLobbyPopups();
        game.OpenStageInfo(6);
        game.Tap("Child/Ready");
        var ready = game.WaitForLayer<StageReadyLayer>();
        game.WaitUntilIdle();

        var priced = ready.Object.FindAllInChildren<ItemButton>(includeInactive: false)
            .Where(slot => slot.Find("Item/Buttons/Buy") is { ActiveInTree: true })
            .ToList();
        Assert.NotEmpty(priced);
        foreach (var slot in priced)
        {
            var price = Offer.Get($"{ItemButton.GetItemInfo(slot.GetItemType())!.itemTypeKey}_1").Price;
            Assert.Equal(GoodsKind.COIN, price.GoodsType);
            Assert.Equal($"{price.Amount:N0}", slot.Get<Label>("Item/Buttons/Buy/Price/Amount").Text);
            Assert.Equal("goods_coin", slot.Get<Sprite>("Item/Buttons/Buy/Price/Icon").SpriteName);
        }

        // The price is the sheet's: the first set that it offers.
        game.Tap(priced[0].Object);
        game.WaitForLayer<ItemBuyLayer>();
        game.Wait(1);
        Assert.Contains(priced[0].Get<Label>("Item/Buttons/Buy/Price/Amount").Text, game.Texts());
    }
}
