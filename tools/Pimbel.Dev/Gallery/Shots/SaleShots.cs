namespace Pimbel.Headless.Dev;

/// <summary>The sales beside the total shop.</summary>
internal static class SaleShots
{
    [Shot("LimitedShopLayer", From = StartAt.Bare, Preset = "all-sales")]
    private static IEnumerable<string> Limited(Game game)
    {
        SharedData.instance.limitedSales = game.Call(ApiRequest.World()).limitedSales;
        game.ShowLayer(nameof(LimitedShopLayer), null, new List<string>());
        yield return "Bundle";

        var sale = SharedData.instance.limitedSales![0];
        (sale.bundleGoods, sale.salesHour, sale.discountRate, sale.bonusRate) = (null, 0, 0, 30);
        sale.product!.goodsType = GoodsType.DIAMOND;
        sale.product.totalGoodsAmount = 120;
        SceneManager.instance.ClearLayers();
        game.ShowLayer(nameof(LimitedShopLayer), null, new List<string>());
        yield return "Gems";
    }
}
