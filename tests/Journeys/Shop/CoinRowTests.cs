namespace Pimbel.Headless.Journeys;

public sealed class CoinRowTests
{
    /// <summary>Only a row packed with an item writes its coins as a count; a discount takes the packed item's place.</summary>
    [Theory]
    [InlineData(0, GoodsType.NONE, "1,500")]
    [InlineData(0, GoodsType.HINT_ITEM, "x1,500")]
    [InlineData(20, GoodsType.HINT_ITEM, "1,500")]
    public async Task ACoinRowMarksItsAmountAsACountOnlyWhenAnItemIsPackedWithIt(int discountRate, GoodsType packed, string amount)
    {
        var game = await Game.StartBare(Preset.Stage14);
        var row = game.ShowTemplate("ShopCoinItem");
        var product = new Product
        {
            productId = "CP001",
            purchaseMethod = PurchaseMethod.DIAMOND,
            salePrice = 10,
            originalPrice = 12,
            totalGoodsAmount = 1500,
            discountRate = discountRate,
            bundleGoodsType = packed,
            bundleGoodsAmount = 2,
        };
        row.GetComponent<ShopCoinItem>().Init(product, null!);

        Assert.Equal(amount, row.Get<Label>("AmountNormal/Amount").Text);
        Assert.Null(row.Find("AmountNormal/Times"));
    }
}
