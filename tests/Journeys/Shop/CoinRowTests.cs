/*
 * Checks how a coin product's row in the shop writes its amount and where it puts its currency
 * icon. Both tests start a bare game, show the row's template by itself and pass a product made on
 * the spot to Init, which has to run before the labels are read. The cases vary the discount, the
 * packed item and the price, since these decide which label is used and how it is written.
 */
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
        // The packed amount is 2 in every case, even with GoodsType.NONE, so it is the type and
        // the discount that decide on the "x", not this number.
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
        // The "x" is part of the amount's own text; no separate object may show it a second time.
        Assert.Null(row.Find("AmountNormal/Times"));
    }

    /// <summary>The currency icon stands 30 left of the middle of the asked price, less half its width: left of its first digit.</summary>
    [Theory]
    [InlineData(0, 10, "Price")]
    [InlineData(0, 12500, "Price")]
    [InlineData(20, 480, "PriceSale/Sale")]
    public async Task ACoinRowsCurrencyIconStandsJustLeftOfThePriceAsked(int discountRate, int price, string asked)
    {
        var game = await Game.StartBare(Preset.Stage14);
        var row = game.ShowTemplate("ShopCoinItem");
        var product = new Product
        {
            productId = "CP001",
            purchaseMethod = PurchaseMethod.DIAMOND,
            salePrice = price,
            originalPrice = price * 2,
            totalGoodsAmount = 1500,
            discountRate = discountRate,
        };
        row.GetComponent<ShopCoinItem>().Init(product, null!);

        var group = row.Get("Buy/p");
        var label = group.Get<Label>(asked);
        // A position is relative to its parent. "Price" lies directly in the group, while
        // "PriceSale/Sale" lies one level deeper, so the position of PriceSale is added to bring
        // both into the group's measure.
        var left = label.Object.LocalX + (label.Object.Parent == group ? 0 : label.Object.Parent!.LocalX);
        var width = (int)label.Width;
        // One half of the width is a fraction and the other a whole number, so an odd width leaves
        // half a unit over. At a width of 44 the icon stands at left - 30; at 45 it is 22.5 - 22 -
        // 30, which is left - 29.5.
        Assert.Equal(left + (width / 2f) - (width / 2) - 30, group.Get("Icon").LocalX, 0.01f);
    }
}
