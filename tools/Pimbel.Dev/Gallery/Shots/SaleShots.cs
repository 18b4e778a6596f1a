/*
 * Stages two sale windows for the gallery. Each method is an iterator: it brings a sale into some
 * state, shows the window over the lobby, and yields a picture's name while that state is on
 * screen. Both take their sale from a server answer, show it as it came, then change the same
 * object in place and open the window afresh.
 */
namespace Pimbel.Headless.Dev;

/// <summary>The sales beside the total shop.</summary>
internal static class SaleShots
{
    [Shot("LimitedShopLayer", From = StartAt.Lobby, Preset = "all-sales")]
    private static IEnumerable<string> Limited(Game game)
    {
        // The window is handed no sale below, so the session's list has to be filled before it
        // opens.
        ShopState.Session.limitedSales = game.Call(ApiRequest.World()).Shop().limitedSales;
        game.ShowLayer(nameof(LimitedShopLayer), null, new List<string>());
        yield return "Bundle";

        var sale = ShopState.Session.limitedSales![0];
        (sale.bundleGoods, sale.salesHour, sale.discountRate, sale.bonusRate) = (null, 0, 0, 30);
        // A sale of gems is paid in coins, at about the shop's rate for the gems before the bonus.
        sale.product!.goodsType = GoodsType.DIAMOND;
        sale.product.totalGoodsAmount = 120;
        (sale.product.purchaseMethod, sale.product.salePrice, sale.product.originalPrice) = (PurchaseMethod.COIN, 15000, 15000);
        // The open window was shown before the edits, so it is cleared away and shown again with
        // them.
        SceneManager.instance.ClearLayers();
        game.ShowLayer(nameof(LimitedShopLayer), null, new List<string>());
        yield return "Gems";
    }

    [Shot("ConditionalShopLayer", From = StartAt.Lobby, Preset = "all-sales")]
    private static IEnumerable<string> Conditional(Game game)
    {
        var sale = game.Call(ApiRequest.Stage(new() { ["stageNum"] = 14 })).Shop().conditionalSale!;
        game.ShowLayer("ConditionalShopLayer", sale);
        yield return "One";

        // Added to the very list that the first window was given, so the second showing has two
        // products.
        sale.products!.Add(new Product
        {
            productId = "CD002",
            purchaseMethod = PurchaseMethod.COIN,
            goodsType = GoodsType.HINT_ITEM,
            totalGoodsAmount = 5,
            salePrice = 2000,
            originalPrice = 2000,
        });
        SceneManager.instance.ClearLayers();
        game.ShowLayer("ConditionalShopLayer", sale);
        yield return "Double";
        game.Tap("ConditionalShopLayer/DOUBLE/Close");
        yield return "Leaving";
    }
}
