/*
 * Builds a product's card and keeps it current. Initialize stores its arguments, shapes the card,
 * fills the frame and then the goods, and starts one of two countdowns. The order matters:
 * InitializeFrame sets hasDesc and the double tag, which the goods steps read. A click hands the
 * product to the owner's callback, and ItemPurchased later raises the count and redraws the limit.
 * When a sale timer runs out, product becomes null, and from then on both clicks and purchase
 * notices are ignored.
 */
namespace Pimbel;

/// <summary>The card of one product. It buys nothing itself: it hands the product to its owner.</summary>
public sealed partial class OneStoreShopItem : Component
{
    private const string LimitFormat = "[65351BFF]구매가능 : [-][482261FF]{0}[-][65351BFF]/{1}[-]";
    private const string Cover = "active/button/disabled";
    private const string DoubleTag = "active/tags/double";
    private const string Timer = "active/remainTimeRibbon/c/remain";

    private const float LowHeight = 280;
    private const float TallHeight = 370;
    private const float ColumnX = 145;

    private static readonly (float Card, float Ribbon) SmallWidths = (286, 239);
    private static readonly (float Card, float Ribbon) LargeWidths = (582, 467);
    private static readonly Vector2 TagBesidePrice = new(-112, 52);

    /// <summary>Null once its time has run out.</summary>
    public OneStoreProduct? product;

    private OneStoreShop shop = null!;
    private OneStoreLayer? layer;
    private Action<OneStoreProduct>? onClickBuy;
    private float remainTime;
    private bool hasDesc;

    /// <summary>When its timer ends, on the clock of <see cref="GameTime.RealNow"/>.</summary>
    public float RealtimeRemaintime { get; private set; }

    private static SharedData Shared => SharedData.instance;

    /// <param name="m">Null outside the total shop.</param>
    /// <param name="col">For a small card, 0 on the left and 1 on the right.</param>
    public void Initialize(OneStoreLayer? m, int col, OneStoreShop shop, OneStoreProduct? product, Action<OneStoreProduct>? callback)
    {
        if (product?.product is not { } sold)
        {
            SetActive(false);
            return;
        }

        (layer, this.shop, this.product, onClickBuy) = (m, shop, product, callback);
        // A time above LongestTimer counts as no timer at all: it becomes 0, and UpdateRemainTime
        // then ends at once.
        remainTime = product.remainTime <= OneStoreProduct.LongestTimer ? product.remainTime : 0;
        RealtimeRemaintime = GameTime.RealNow + remainTime;

        // A product without a list of items is treated as one with no goods, for which CreateItems
        // shows the "inactive" part.
        var goods = SortItems(product.items ?? []);
        TakeShape(product.smallPanel, col, goods.Count);
        InitializeFrame(product, sold, goods.Count);
        CreateItems(product, sold, goods);
        if (shop.iconType == OneStoreIconType.Recommend && Get(DoubleTag).ActiveSelf)
            SetOnePlusBonusItem(sold.totalGoodsAmount);

        // A free package counts down the rest of the day from the session, and other products
        // their own remaining time.
        StartRoutine(product.IsFreePackage ? CountDownToNextPackage() : UpdateRemainTime());
    }

    public void OnClickBuy()
    {
        // The pattern also fails on null, so neither an expired nor a sold-out card reaches the
        // callback.
        if (product is { IsSoldOut: false })
            onClickBuy?.Invoke(product);
    }

    /// <param name="ppid">Empty when this very card was bought; the product's id when another card of it was.</param>
    public void ItemPurchased(string? ppid)
    {
        if (product is null)
            return;

        // Counted on the product itself before UpdateBuyLimit reads it. Only the card that was
        // bought, which gets an empty ppid, then reports to the layer; other cards of the product
        // just update themselves.
        product.buyCount++;
        UpdateBuyLimit(product);
        EndOnePlusOne();
        if (string.IsNullOrEmpty(ppid) && product.Id is { Length: > 0 } id)
            layer?.ItemPurchased(this, id);
    }

    private void TakeShape(bool isSmall, int col, int goodsCount)
    {
        var widths = isSmall ? SmallWidths : LargeWidths;
        // Five goods fit in one row and keep the height of 280. From six on GoodsRows wraps them,
        // and the card grows to 370.
        GetComponent<Widget>().Size = new Vector2(widths.Card, goodsCount > GoodsRows.MostInARow ? TallHeight : LowHeight);
        Get<Widget>("active/remainTimeRibbon").Width = widths.Ribbon;
        // Small cards sit at -145 and 145, so their centres are 290 apart, which leaves 4 between
        // two cards 286 wide. A large card stays in the middle.
        Object.LocalX = !isSmall ? 0 : col == 0 ? -ColumnX : ColumnX;

        // A large card's goods may reach its edges, so its sale tag stands beside the price.
        if (!isSmall)
        {
            var tag = Get<Anchor>("active/tags/bonus");
            (tag.Side, tag.Offset) = (Pivot.BottomRight, TagBesidePrice);
        }

        // At once, because the table measures the card before the frame ends.
        foreach (var anchor in Object.FindAllInChildren<Anchor>())
            anchor.Apply();
    }

    private void InitializeFrame(OneStoreProduct card, Product sold, int goodsCount)
    {
        // On the diamond tab products with several goods share one description, while others look
        // for a text under their own id.
        var descKey = shop.iconType == OneStoreIconType.Diamond && goodsCount > 1 ? "DP.Bundle" : $"{card.Id}.Desc";
        // Also read by CreateItems, where a lone heap of goods shows its amount large only if
        // there is no description.
        hasDesc = Localization.Exists(descKey);
        this.SetText("active/remainTimeRibbon/c/title", ShopTexts.NameOf(card));
        this.ShowText("active/desc", ShopTexts.WithSaleTitle(Localization.Get(descKey), card.linkedEvent), hasDesc);

        ShowTags(card);
        ShowPrice(sold);
        if (card.IsFreePackage)
            ShowAsFree(card);
        // Comes after ShowAsFree, which may change the count and limit read here.
        UpdateBuyLimit(card);
        this.Recenter("active/button/c");

        // Badges are attached once the texts, tags and price are set, but before the goods cells
        // exist.
        foreach (var badge in ClientFeatures.Game.All<IShopCardBadge>())
            badge.Attach(this, card);
    }

    private void ShowTags(OneStoreProduct card)
    {
        // A discount wins over a bonus: with a discount of 20 and a bonus of 10 the tag reads 20%.
        // With neither, the whole tag is hidden.
        var isDiscounted = card.discountRate > 0;
        this.ShowPart("active/tags/bonus", isDiscounted || card.bonusRate > 0);
        this.ShowPart("active/tags/bonus/1", isDiscounted);
        this.ShowPart("active/tags/bonus/2", !isDiscounted);
        this.SetText("active/tags/bonus/3", $"{(isDiscounted ? card.discountRate : card.bonusRate)}%");
        // Needs both the running event and the product's id in its list; a missing list counts as
        // no. Initialize later reads this tag's state to decide on the one-plus-one panel.
        this.ShowPart(DoubleTag, ShopState.Session.onePlusOneEvent && ShopState.Session.onePlusOneProductIds?.Contains(card.Id!) == true);
    }

    private void ShowPrice(Product sold)
    {
        // An unchanged price shows alone in price2. A reduced one shows in price1 together with
        // the original.
        var isReduced = sold.salePrice != sold.originalPrice;
        this.SetGoodsIcon("active/button/c/icon", sold.GetPurchaseGoodsType());
        this.ShowText("active/button/c/price2", Readout.Amount(sold.salePrice), !isReduced);
        this.ShowText("active/button/c/price1", Readout.Amount(sold.salePrice), isReduced);
        this.ShowText("active/button/c/original", Readout.Amount(sold.originalPrice), isReduced);
    }

    /// <summary>
    /// Runs after ShowPrice, because it replaces the icon and price text set there. If
    /// newOneTimeSaleDaily is false, count and limit both become 1, so that UpdateBuyLimit finds 0
    /// of 1 left.
    /// </summary>
    private void ShowAsFree(OneStoreProduct card)
    {
        this.ShowPart("active/button/c/icon", false);
        this.SetText("active/button/c/price2", Localization.Get("무료"));
        this.SetText($"{Cover}/1", Localization.Get("OneStore.Taken"));
        Get<Sprite>("active/button/1").SpriteName = "kit_button_green";
        if (!ShopState.Session.newOneTimeSaleDaily)
            card.buyCount = card.buyLimit = 1;
    }

    private void UpdateBuyLimit(OneStoreProduct card)
    {
        // A limit of 3 with 1 bought shows 2/3. The count can pass the limit, so the rest is held
        // at 0, and a limit of 0 or less hides the text.
        var left = Math.Max(0, card.buyLimit - card.buyCount);
        this.ShowText("active/limited", Localization.Format(LimitFormat, left, card.buyLimit), card.buyLimit > 0);
        ShowCover(card.IsSoldOut);
    }

    private void ShowCover(bool covered)
    {
        // The cover and the button parts are switched as opposites, so the card shows one or the
        // other.
        this.ShowPart(Cover, covered);
        this.ShowPart("active/button/1", !covered);
        this.ShowPart("active/button/c", !covered);
    }

    /// <summary>
    /// Hours come from the whole span, so 25 and a half hours read as 25 hours and 30 minutes
    /// rather than starting again at 1.
    /// </summary>
    private IEnumerator CountDownToNextPackage() => ShopClock.CountDown(
        GameTime.RealNow + ShopState.Session.todayRemainSeconds,
        left => this.ShowText(Timer, Localization.Format("Text.FreePackage.RemainTime", (int)left.TotalHours, left.Minutes)));

    private IEnumerator UpdateRemainTime()
    {
        // A product without a timer leaves here, and so never reaches the expiry below.
        if (remainTime <= 0)
            yield break;

        yield return ShopClock.CountDown(
            RealtimeRemaintime, left => this.ShowText(Timer, Localization.Format("{0} 남음", PimbelUtils.TimeSpanToString(left))));

        // Clearing the product is what stops purchases, since OnClickBuy and ItemPurchased both
        // check it. The cover only shows that the time is over.
        product = null;
        this.SetText(Timer, Localization.Get("만료"));
        this.SetText($"{Cover}/1", Localization.Get("시간종료"));
        ShowCover(true);
    }
}
