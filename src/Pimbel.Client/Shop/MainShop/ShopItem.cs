/*
 * Lays out one shop row from a Product and hands its purchase to the ShopLayer. Init stores the
 * product, the layer and the row's index, then SetItemInfo fills the price, the amount and, if
 * there are bundled goods, the strip that lists them. The order matters, because the strip is
 * measured from the bonus text that ShowAmount writes. The product whose id is HeartPassId is an
 * exception throughout: it shows no bonus and no bundle, and has its own picture and amount text.
 */
namespace Pimbel;

/// <summary>One product's row in the <see cref="ShopLayer"/>.</summary>
public sealed class ShopItem : Component
{
    public const string HeartPassId = "HP004";

    private const int HeartPassIcon = 2;
    private const int HotBonusRate = 30;
    private const int PassFontSize = 30;
    private const int BonusFontSize = 36;
    private const float AmountWithBundleY = -20;
    private const float BundleCellWidth = 50;
    private const float BundleEdge = 12;
    private const float BundleRateGap = 6;
    private const float BundleBuyGap = 8;
    private const int LargestGemPile = 4;

    private static readonly Color MildBonusColor = Color.FromBytes(231, 129, 0);
    private static readonly Color HotBonusColor = Color.FromBytes(192, 42, 42);
    /// <summary>
    /// The arrow's x between the old and the new amount, chosen in ShowAmount by whether the row
    /// sells coins.
    /// </summary>
    private static readonly (float Coin, float Other) ArrowX = (-32, -78);

    // Bound by the template. A bar that strikes a number through follows its label by itself.
    private Sprite bg = null!;
    private SceneObject productIconGroup = null!;
    private Label amount = null!;
    private SceneObject amountBonus = null!;
    private Label amountBonusBefore = null!;
    private Label amountBonusAfter = null!;
    private SceneObject amountArrow = null!;
    private Label price = null!;
    private SceneObject priceDiscountObj = null!;
    private Label priceDiscountBefore = null!;
    private Label priceDiscountAfter = null!;
    private SceneObject bonusObj = null!;
    private Label bonusRate = null!;
    private Sprite bundleObj = null!;
    private SceneObject bundleBonusObj = null!;
    private Label bundleBonusRate = null!;
    private Grid bundleSetGrid = null!;
    private SceneObject bundleItemObj = null!;
    private SceneObject limitSprite = null!;

    private Product product = null!;
    private ShopLayer shopLayer = null!;
    private int tier;

    private bool isHeartFreeItem => product.productId == HeartPassId;

    private bool HasBonus => product.bonusRate >= 1 && !isHeartFreeItem;

    /// <summary>
    /// Has to run before the other methods, which read product and shopLayer. It is meant for a
    /// fresh row, since ShowAmount writes over its own format text and ShowBundle adds cells.
    /// </summary>
    public void Init(Product product, ShopLayer layer, int index)
    {
        (this.product, shopLayer, tier) = (product, layer, index);
        // The row is named by its product id because ShopLayer finds rows by that name, both to
        // avoid adding one twice and to destroy old ones.
        Object.Name = product.productId ?? "";
        // Shades alternate rows: index 0 gives alpha 0, index 1 gives alpha 1, index 2 gives 0
        // again.
        bg.Alpha = index % 2;
        SetItemInfo();
    }

    /// <summary>
    /// The pass is tested first, so its picture is 2 whatever its group or amount. Groups other
    /// than HEART and COIN get picture 0.
    /// </summary>
    public int GetIconIndex(ProductGroup group, int amount) => isHeartFreeItem ? HeartPassIcon : group switch
    {
        ProductGroup.HEART => OneStoreShopGoods.HeartStepOf(amount),
        ProductGroup.COIN => OneStoreShopGoods.CoinStepOf(amount),
        _ => 0,
    };

    public void Buy()
    {
        var (name, currency) = (ItemTypeUtil.GetGoodsName(product.goodsType), product.GetPurchaseGoodsType());
        var paidIn = ItemTypeUtil.GetGoodsName(currency);
        // A price in coins or gems gets a confirming question. Other currencies leave it empty,
        // which ShopLayer.Buy takes as buying without asking.
        var question = currency is GoodsType.COIN or GoodsType.DIAMOND
            ? Localization.Format("Text.Shop.Confirm", name, Readout.Amount(product.totalGoodsAmount), paidIn, Readout.Amount(product.salePrice))
            : "";
        shopLayer.Buy(product, question);
    }

    private void SetItemInfo()
    {
        // The pass drops its bundle here, and a missing list counts as empty, so the tests below
        // need only the count.
        var bundle = isHeartFreeItem ? [] : product.bundleGoods ?? [];
        ShowPrice();
        ShowAmount();
        // With a bundle the bonus is shown inside the strip instead, so the separate badge gives
        // way.
        bonusObj.SetActive(HasBonus && bundle.Count == 0);
        bundleObj.SetActive(bundle.Count > 0);
        if (bundle.Count > 0)
            ShowBundle(bundle);

        limitSprite.SetActive(product.discountRate >= 1 || product.bundleGoodsType != GoodsType.NONE);
        var picture = GetIconIndex(product.productGroup, product.totalGoodsAmount);
        // Pictures are found by group number, then step, as in "3/2" for group 3 and step 2. If
        // the template has no such picture, nothing is switched on.
        var shown = productIconGroup.Find($"{(int)product.productGroup}/{picture}");
        shown?.SetActive(true);

        // Every gem row has the one picture; its pile grows down the list, so that a larger pack looks larger.
        if (product.productGroup == ProductGroup.DIAMOND && shown?.FindComponent<Sprite>() is { } pile)
            pile.SpriteName = $"gem_pile_{Math.Min(tier, LargestGemPile)}";
    }

    private void ShowPrice()
    {
        // The plain price and the discount group exclude each other at a rate of 1; both receive
        // the sale price, so either can be shown.
        price.SetActive(product.discountRate < 1);
        priceDiscountObj.SetActive(product.discountRate >= 1);
        price.Text = priceDiscountAfter.Text = Readout.Amount(product.salePrice);
        priceDiscountBefore.Text = Readout.Amount(product.originalPrice);
        this.SetCurrencyIcon("Buy/Icon", product.GetPurchaseGoodsType());
    }

    private void ShowAmount()
    {
        amount.SetActive(!HasBonus);
        amountBonus.SetActive(HasBonus);
        amount.Text = isHeartFreeItem ? Localization.Get("Text.Shop.Heart.TimeFree") : Readout.Amount(product.totalGoodsAmount);
        if (isHeartFreeItem)
            amount.FontSize = PassFontSize;
        if (!HasBonus)
            return;

        amountBonusAfter.FontSize = BonusFontSize;
        amountBonusBefore.Text = Readout.Amount(product.originalGoodsAmount);
        amountBonusAfter.Text = Readout.Amount(product.totalGoodsAmount);
        amountArrow.LocalX = product.productGroup == ProductGroup.COIN ? ArrowX.Coin : ArrowX.Other;

        // The template's text is the format.
        bonusRate.Text = bundleBonusRate.Text = string.Format(bonusRate.Text, product.bonusRate);
        // A bonus of 29 is drawn in the mild colour, one of 30 in the hot colour.
        bonusRate.Color = bundleBonusRate.Color = product.bonusRate < HotBonusRate ? MildBonusColor : HotBonusColor;
    }

    /// <summary>
    /// Call after ShowAmount: the width of bundleBonusRate is read here and depends on the text set
    /// there.
    /// </summary>
    private void ShowBundle(List<Goods> bundle)
    {
        foreach (var (index, goods) in bundle.Index())
        {
            var cell = PimbelUtils.CopyObject(bundleItemObj);
            PimbelUtils.SetGoodsSprite(goods.goodsType, cell.Get<Sprite>("Icon"));
            cell.Get<Label>("Amount").Text = PimbelUtils.CountText(goods.amount);
            // The line divides a cell from what stands before it, so the first cell has one only
            // if the bonus leads the strip.
            cell.Get("Line").SetActive(index > 0 || HasBonus);
        }

        // The bonus, when there is one, leads the strip at the width that its words take in the language shown, and the goods follow it.
        bundleBonusObj.SetActive(HasBonus);
        // With a bonus text 60 wide, lead is 12 + 60 + 6 = 78, and two goods make the strip 78 +
        // 100 + 12 = 190 wide. Without a bonus, two goods take 100 + 12 = 112, and the grid starts
        // at 25 + 6 = 31, which splits the edge evenly between both ends.
        var lead = HasBonus ? BundleEdge + bundleBonusRate.Width + BundleRateGap : 0;
        var width = lead + (BundleCellWidth * bundle.Count) + BundleEdge;
        bundleSetGrid.Reposition();
        bundleSetGrid.Object.LocalX = lead + (BundleCellWidth / 2) + (HasBonus ? 0 : BundleEdge / 2);
        bundleObj.Width = width;

        // A longer set than the room allows is drawn smaller rather than under the price.
        var buy = Get<Sprite>("Buy");
        var room = buy.Object.LocalX - (buy.Width / 2) - BundleBuyGap - bundleObj.Object.LocalX;
        // A strip 190 wide with room for 152 is scaled to 0.8; one that fits keeps scale 1, as Min
        // stops it from growing.
        var fit = Math.Min(1, room / width);
        bundleObj.Object.LocalScale = new Vector3(fit, fit, 1);
        amount.Object.LocalY = AmountWithBundleY;
    }
}
