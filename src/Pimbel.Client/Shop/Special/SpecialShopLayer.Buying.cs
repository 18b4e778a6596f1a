/*
 * Turns a press on the centred card into a purchase and follows it up by kind of sale. BuyItem
 * sets the invoked lock, asks the question through CoinManager and picks the callback: the premium
 * package opens its window, a random box shows one reward, a character package refreshes the sales
 * and then shows its results in turn, and other sales go to LimitedSaleEnding. The results wait in
 * purchaseResults, which ShowMopplePackagePurchaseResult empties from the front, calling itself
 * back through each reward window until it closes the layer.
 */
using static Pimbel.SceneManager;

namespace Pimbel.World;

// Buying the centred card's sale, and showing the characters that a character package gave, one reward window each.
public sealed partial class SpecialShopLayer
{
    private const string PackageLayer = "SpecialShopPackageLayer";

    /// <summary>
    /// Moves on by one for each result that gets a reward window prepared, so the results have to
    /// come in the order of the pack list.
    /// </summary>
    private int packageListIndex;
    private SpecificRewardMoppleParam? specificRewardMoppleParam;
    private List<PurchaseResult> purchaseResults = [];
    /// <summary>
    /// True from the press until a callback clears it; BuyItem ignores presses meanwhile, which
    /// keeps one purchase from starting over another.
    /// </summary>
    private bool invoked;

    /// <summary>The question that a purchase asks, in the words of the product's goods and price.</summary>
    public static string Question(LimitedSale sale)
    {
        var product = sale.product!;
        var priceType = Localization.Get($"Text.Buy.Price.Type.{(int)product.purchaseMethod}");
        var price = PriceText(product);
        // A character package is named by the sale's product id and has no amount; other sales put
        // the amount first, so the two formats take their arguments in different positions.
        if (sale.specialMoppleShopPackage is not null)
            return Localization.Format("Text.Question.BuyItem2", Localization.Get($"Text.SpecialShop.{sale.productId}.Name"), price, priceType);

        var name = Localization.Get($"Text.Item.{(int)product.goodsType}.Name");
        return Localization.Format("Text.Question.BuyItem", product.totalGoodsAmount, name, price, priceType);
    }

    /// <summary>Only gems and coins are named with their number.</summary>
    public static string PriceText(Product product) =>
        product.purchaseMethod is PurchaseMethod.DIAMOND or PurchaseMethod.COIN ? Readout.Amount(product.salePrice) : "";

    /// <summary>The source of the reward window for the result at this point of the pack list; none once the list has run out.</summary>
    public static string? PackAt(List<SpecialShopPackageMopplePackProduct>? packs, int index) =>
        packs is not null && index >= 0 && index < packs.Count ? packs[index].id : null;

    private static void Restart() => LimitedSaleEnding.Restart();

    /// <summary>
    /// Does nothing while a purchase runs, while the carousel is dragged, or when no card with a
    /// product is in the middle.
    /// </summary>
    private void BuyItem()
    {
        if (invoked || Centered is not { } card || isDragging || card.GetLimitedSale()?.product is not { } product)
            return;

        invoked = true;
        var sale = card.GetLimitedSale()!;
        var question = Question(sale);
        void Clear() => invoked = false;
        var coins = CoinManager.instance;
        // The lock is already set here, so it has to be released before leaving or the button
        // would stay dead.
        if (coins is null)
        {
            Clear();
            return;
        }

        // Goods type is tested before the package, as in the card's Init. The premium package
        // wraps its question in a warning, passes Restart too and turns the default confirmation
        // off.
        if (product.goodsType == GoodsType.MONTHLY_PREMIUM_PACKAGE)
            coins.BuyProduct(this, product, Localization.Format("Text.SpecialShopPackage.Warning01", question), results => OnPremiumBought(sale, results), Clear, Restart, useDefaultConfirm: false);
        else if (product.goodsType == GoodsType.MYSTERIOUS_RANDOMBOX)
            coins.BuyProduct(this, product, question, OnBoxBought, Clear);
        else if (sale.specialMoppleShopPackage is not null)
            coins.BuyProduct(this, product, question, results => OnCharacterPackageBought(results), Clear);
        else
            coins.BuyProduct(this, product, question, _ => OnSaleBought(sale), Clear);
    }

    private void OnPremiumBought(LimitedSale sale, List<PurchaseResult>? results)
    {
        // The shop under the package's window answers its buttons again once that window closes.
        invoked = false;
        Scene.ShowLayer(PackageLayer, HidePrevLayerType.ONE, [sale, results ?? []]);
        // The reply is ignored here because the handlers registered for world replies copy its
        // sales into the session; a failed request restarts.
        Send(ApiRequest.World(), _ => { }, _ => Restart());
    }

    private void OnBoxBought(List<PurchaseResult>? results)
    {
        invoked = false;
        // One window for the first result; with null or empty results, or no window, nothing is
        // shown.
        if (results is [var first, ..] && RewardWindow.Open() is { } window)
        {
            window.InitializeWindow(RewardWindow.RewardFrom.SpecialShop, null, Goods.Of(first.goodsType, first.amount));
            window.Present();
        }
    }

    /// <summary>
    /// Fetches the special sales and purchase counts anew before showing rewards, and holds the
    /// lock until that reply has been handled. A failure is logged and restarts.
    /// </summary>
    private void OnCharacterPackageBought(List<PurchaseResult>? results)
    {
        purchaseResults = results ?? [];
        Send(
            ShopRequests.SpecialShop(),
            result =>
            {
                specialSales = result.Shop().specialSales ?? [];
                specialSalesPurchaseCountDic = result.Shop().specialSalesPurchaseCountMap;
                ShowMopplePackagePurchaseResult();
                invoked = false;
            },
            error =>
            {
                DebugLogger.LogError(error.ToString());
                Restart();
            });
    }

    // A discount may have ended with the purchase, so the lobby is asked again before the layer goes.
    private void OnSaleBought(LimitedSale sale)
    {
        invoked = false;
        LimitedSaleEnding.CloseAfterPurchase(this, sale, Close);
    }

    /// <summary>
    /// Shows one result per call. With packs a, b, the index at 0 and results character, DIAMOND,
    /// COIN, the first window comes from a, the diamonds are dropped without using up a pack, the
    /// coins' window comes from b, and the next call closes the layer.
    /// </summary>
    private void ShowMopplePackagePurchaseResult()
    {
        var packs = Centered?.GetLimitedSale()?.specialMoppleShopPackage?.moppleShopPackageList;
        while (purchaseResults is [var result, ..])
        {
            var param = new SpecificRewardMoppleParam { autoClose = true };
            RewardWindow.RewardFrom from;
            // A character comes as goods type NONE with a userMopple and its window closes by
            // itself; other goods came in a character's place and their window does not.
            if (result is { goodsType: GoodsType.NONE, userMopple: { } mopple })
            {
                (param.moppleId, param.level) = (mopple.moppleId, mopple.level);
                from = RewardWindow.RewardFrom.Package;
            }
            else if (result.goodsType is not (GoodsType.NONE or GoodsType.BUNDLE or GoodsType.DIAMOND))
            {
                (param.replacedReward, param.autoClose) = (Goods.Of(result.goodsType, result.amount), false);
                from = RewardWindow.RewardFrom.MoppleReplaceReward;
            }
            else
            {
                purchaseResults.RemoveAt(0);
                continue;
            }

            specificRewardMoppleParam = param;
            var source = PackAt(packs, packageListIndex);
            packageListIndex++;
            // Taken off before the window opens, so that the callback finds the next result in
            // front. If no window opens, the loop goes straight on to that one.
            purchaseResults.RemoveAt(0);
            if (RewardWindow.Open(ShowMopplePackagePurchaseResult) is not { } window)
                continue;

            // Past the pack list the window has no pack to come from.
            window.InitializeWindow(source is null ? RewardWindow.RewardFrom.None : from, source, param);
            window.Present();
            return;
        }

        // Reached once the results have run out, or at once if there were none.
        Close();
    }
}
