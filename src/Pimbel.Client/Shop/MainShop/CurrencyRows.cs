namespace Pimbel;

/// <summary>A row that sells one currency only: its amount, plain or with a bonus, and perhaps one item packed with it.</summary>
public abstract class ShopCurrencyItem : Component
{
    private const float BonusRateGap = 55;

    private ShopLayer shopLayer = null!;

    protected Product product { get; private set; } = null!;

    protected bool IsDiscounted => product.discountRate != 0;

    /// <summary>A discount takes the place of the packed item.</summary>
    protected bool ShowsBundle => !IsDiscounted && product.bundleGoodsType != GoodsType.NONE;

    /// <summary>Neither discounted nor packed with an item.</summary>
    protected bool IsAlone => !IsDiscounted && !ShowsBundle;

    protected bool ShowsBonus => (IsAlone ? product.bonusAmount : product.bonusRate) != 0;

    protected abstract string Question { get; }

    public void Init(Product product, ShopLayer layer)
    {
        (this.product, shopLayer) = (product, layer);
        Object.Name = product.productId ?? "";
        ShowAmount();
        ShowPrice();
        ShowBundle();
        ShowBadges();
    }

    public void Buy() => shopLayer.Buy(product, Question);

    protected static string AmountText(int amount) => Readout.Amount(amount);

    /// <summary>The amount of the plain form, which a coin row packed with an item marks as a count.</summary>
    protected virtual string PlainAmountText(int amount) => AmountText(amount);

    protected abstract void ShowBadges();

    private void ShowAmount()
    {
        this.ShowPart("AmountNormal", !ShowsBonus);
        this.ShowPart("AmountBonus", ShowsBonus);
        this.SetText("AmountNormal/Amount", PlainAmountText(product.totalGoodsAmount));
        this.SetText("AmountBonus/After", AmountText(product.totalGoodsAmount));
        this.SetText("AmountBonus/Rate/Label", $"+{product.bonusRate}%");

        var before = Get<Label>("AmountBonus/Before");
        before.Text = $"x{AmountText(product.originalGoodsAmount)}";
        Get("AmountBonus/Rate").LocalX = before.Object.LocalX + before.Width + BonusRateGap;
    }

    private void ShowPrice()
    {
        var struck = IsDiscounted ? product.originalPrice : (double?)null;
        var price = Get<CenterAlign>("Buy/p");
        price.ShowPrice(product.GetPurchaseGoodsType(), product.salePrice, struck);
        PlaceCurrencyIcon(price);
    }

    /// <summary>Where the row's currency icon stands beside the price that is asked; the group's own place by default.</summary>
    protected virtual void PlaceCurrencyIcon(CenterAlign price)
    {
    }

    private void ShowBundle()
    {
        this.ShowPart("Bundle", ShowsBundle);
        this.SetText("Bundle/Amount", $"x{product.bundleGoodsAmount}");
        if (ShowsBundle)
            this.SetGoodsIcon("Bundle/Icon", product.bundleGoodsType);
    }
}

public sealed class ShopCoinItem : ShopCurrencyItem
{
    private const float CurrencyIconGap = 30;

    // Bound by the template.
    private SceneObject bonusEventBadge = null!;
    private SceneObject bonusNormalBadge = null!;
    private SceneObject itemBonusBadge = null!;
    private SceneObject etcBadge = null!;

    protected override string Question => Localization.Format("Text.Question.BuyCoin", Readout.Amount(product.totalGoodsAmount), Readout.Amount(product.salePrice));

    // The icon stands a fixed gap left of the price asked, the struck price's successor when there is a discount.
    protected override void PlaceCurrencyIcon(CenterAlign price)
    {
        var asked = price.Get<Label>(IsDiscounted ? "PriceSale/Sale" : "Price");
        var width = (int)asked.Width;

        // The label is drawn from its left edge, so its middle, which the gap is reckoned from, lies half its width on.
        var middle = asked.Object.LocalX + (IsDiscounted ? asked.Object.Parent!.LocalX : 0) + (width / 2f);
        price.Get("Icon").LocalX = middle - (width / 2) - CurrencyIconGap;
        price.Center();
    }

    protected override string PlainAmountText(int amount) => ShowsBundle ? $"x{AmountText(amount)}" : AmountText(amount);

    protected override void ShowBadges()
    {
        var isPromotedBonus = IsAlone && ShowsBonus && product.promotionApplied;
        bonusEventBadge.SetActive(isPromotedBonus);
        bonusNormalBadge.SetActive(!isPromotedBonus);
        itemBonusBadge.SetActive(ShowsBundle);
        etcBadge.SetActive(IsDiscounted || isPromotedBonus);
    }
}

/// <summary>A row of something that a play uses up. One product of each such kind is a pass instead of an amount.</summary>
public abstract class ShopStaminaItem(string passId, string passQuestion, string setQuestion) : ShopCurrencyItem
{
    // Bound by the template.
    private Sprite badge = null!;
    private SceneObject limitedItem = null!;

    protected override string Question => product.productId == passId
        ? Localization.Format(passQuestion, Readout.Amount(product.salePrice))
        : Localization.Format(setQuestion, Readout.Amount(product.totalGoodsAmount), Readout.Amount(product.salePrice));

    protected override void ShowBadges()
    {
        badge.SetActive(!IsAlone || ShowsBonus);
        badge.SpriteName = IsDiscounted || (IsAlone && product.promotionApplied) ? "shop_event_tag_1" : "shop_event_tag_2";
        limitedItem.SetActive(product.productId == passId);
        if (product.productId == passId)
            Object.SetPartsActive(false, "AmountNormal", "AmountBonus", "IconProduct", "Bundle");
    }
}

public sealed class ShopHeartItem() : ShopStaminaItem(ShopItem.HeartPassId, "Text.Shop.Buy.HeartFreePass", "Text.Shop.Buy.HeartSet");

public sealed class ShopSpadeItem() : ShopStaminaItem("MP003", "Text.Shop.Buy.SpadeFreePass", "Text.Shop.Buy.Spade");
