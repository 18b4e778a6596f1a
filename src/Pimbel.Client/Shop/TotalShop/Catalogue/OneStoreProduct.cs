using System.Diagnostics.CodeAnalysis;

namespace Pimbel;

/// <summary>What one card of the total shop shows, whichever kind of sale it came from.</summary>
public sealed class OneStoreProduct
{
    /// <summary>The package that is given away once a day.</summary>
    public const string FreePackageId = "FR001";

    /// <summary>A longer time than a week is not shown.</summary>
    public const float LongestTimer = 7 * 24 * 3600;

    /// <summary>A daily sale's card closes this long before the sale does.</summary>
    private const float SpecialSaleMargin = 3600;

    /// <summary>For a recommendation, the id of the product that it stands for.</summary>
    public string? specialShopProductId;

    /// <summary>In seconds; 0 or less for no timer.</summary>
    public float remainTime;
    public int buyCount;

    /// <summary>0 or less for no limit.</summary>
    public int buyLimit;
    public Product? product;
    public List<CommonRewardView>? items = [];

    /// <summary>Half as wide, so that two share a row.</summary>
    public bool smallPanel;
    public int discountRate;
    public int bonusRate;

    /// <summary>The event whose time and title the card follows.</summary>
    public Event? linkedEvent;

    public string? Id => product?.productId;

    public bool IsFreePackage => Id == FreePackageId;

    public bool IsSoldOut => buyLimit > 0 && buyCount >= buyLimit;

    [return: NotNullIfNotNull(nameof(products))]
    public static List<OneStoreProduct>? FromProduct(IEnumerable<Product>? products) => products?.Select(product => new OneStoreProduct
    {
        product = product,
        bonusRate = product.bonusRate,
        discountRate = product.discountRate,
        items = CommonRewardView.FromProduct(product),
    }).ToList();

    public static List<OneStoreProduct>? FromBigSale(List<BigSale>? sales) => Convert(sales, sale => new()
    {
        product = sale.product,
        buyCount = sale.buyCount,
        buyLimit = sale.limitBuyCount,
        bonusRate = sale.bonusRate,
        items = [.. sale.commonRewardViewList ?? []],
    });

    public static List<OneStoreProduct>? FromSpecialShop(List<RecommendedProduct>? entries) =>
        Convert(entries, entry => new() { product = entry.product, specialShopProductId = entry.productId });

    public static List<OneStoreProduct>? FromFramePacks(List<FramePackage>? packages) => Convert(packages, package => new()
    {
        product = package.product,
        buyCount = package.buyCount,
        buyLimit = package.limitBuyCount,
        bonusRate = FirstPositive(package.bonusRate, package.product?.bonusRate),
        discountRate = FirstPositive(package.product?.discountRate),
        items = [.. package.commonRewardViewList ?? []],
    });

    public static List<OneStoreProduct>? FromMoppleShop(List<PackageShopProduct>? packs) => Convert(packs, pack => new()
    {
        product = pack.product,
        buyCount = pack.purchaseCount,
        buyLimit = pack.purchaseMaxCount,
        bonusRate = FirstPositive(pack.product?.bonusRate),
        discountRate = FirstPositive(pack.discountRate, pack.product?.discountRate),
        items = pack.commonRewardView is { } view ? [view] : [],
    });

    public static List<OneStoreProduct>? FromLimitedSales(List<LimitedSale>? sales) => Convert(sales, sale =>
    {
        // The sale's own views list the bundle already.
        if (sale.bundleGoods is { Count: > 0 })
            sale.product?.bundleGoods?.Clear();

        return new()
        {
            product = sale.product,
            bonusRate = sale.bonusRate,
            discountRate = sale.discountRate,
            remainTime = sale.remainSeconds,
            items = ContentsOf(sale),
        };
    });

    /// <param name="map">The purchases so far, by product id.</param>
    public static List<OneStoreProduct>? FromSpecialSale(List<LimitedSale>? ls, Dictionary<string, int>? map) => Convert(ls, sale =>
    {
        // A bundle lists its goods itself.
        if (sale is { bundleGoods.Count: > 0, product.goodsType: GoodsType.BUNDLE })
            sale.commonRewardViewList?.Clear();

        return new()
        {
            product = sale.product,
            buyCount = FirstPositive(map?.GetValueOrDefault(sale.productId ?? ""), sale.starProduct?.userBuyCount),
            buyLimit = FirstPositive(sale.specialMoppleShopPackage?.maxPurchaseCount, sale.starProduct?.limitBuyCount),
            bonusRate = FirstPositive(sale.bonusRate, sale.product?.bonusRate),
            discountRate = FirstPositive(sale.discountRate, sale.product?.discountRate),
            remainTime = Math.Max(0, sale.remainSeconds - SpecialSaleMargin),
            items = ContentsOf(sale),
        };
    });

    /// <summary>An order's bonus is shown as a discount.</summary>
    public static List<OneStoreProduct>? FromTolmoShop(List<PetShopSaleOrder>? orders) => Convert(orders, order => new()
    {
        product = order.product,
        buyCount = order.buyCount,
        buyLimit = order.limitBuyCount,
        bonusRate = FirstPositive(order.product?.bonusRate),
        discountRate = FirstPositive(order.bonusRate, order.product?.discountRate),
        items = [.. order.commonRewardViewList ?? []],
    });

    public static List<OneStoreProduct>? FromLittleWorldShop(List<ProductSale>? sales) => Convert(sales, FromSale);

    public static OneStoreProduct FromSale(ProductSale sale) => new()
    {
        product = sale.product,
        buyCount = sale.userBuyCount,
        buyLimit = sale.limitBuyCount,
        bonusRate = sale.bonusRate,
        discountRate = sale.discountRate,
        remainTime = sale.remainSeconds,
        items = sale.commonRewardViewList,
    };

    /// <summary>The copy counts its purchases by itself, and shares the product, the goods and the event.</summary>
    public OneStoreProduct Clone() => (OneStoreProduct)MemberwiseClone();

    private static List<OneStoreProduct>? Convert<T>(List<T>? sales, Converter<T, OneStoreProduct> toCard) =>
        sales is { Count: > 0 } ? sales.ConvertAll(toCard) : null;

    private static List<CommonRewardView> ContentsOf(LimitedSale sale) =>
        [.. CommonRewardView.FromProduct(sale.product), .. sale.commonRewardViewList ?? []];

    private static int FirstPositive(int? own, int? fallback = null) => own > 0 ? own.Value : Math.Max(0, fallback ?? 0);
}
