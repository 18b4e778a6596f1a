namespace Pimbel;

/// <summary>The total shop's catalogue.</summary>
public class OneStoreApiResult : ApiResult
{
    public List<RecommendedProduct>? specialShops { get; set; }

    /// <summary>Plain products, by the name of their group.</summary>
    public Dictionary<string, List<Product>>? productsMap { get; set; }
    public List<string>? onePlusOneProductIds { get; set; }

    /// <summary>The daily sales.</summary>
    public List<LimitedSale>? specialSales { get; set; }
    public Dictionary<string, int>? specialSalesPurchaseCountMap { get; set; }
    public BigSaleEvent? bigSaleEvent { get; set; }
    public Dictionary<string, List<Goods>>? bigSalesRandomBoxes { get; set; }
    public List<BigSale>? bigSales { get; set; }
    public List<FramePackage>? framePackages { get; set; }
    public BigSaleEvent? framePackageEvent { get; set; }
    public List<LimitedSale>? limitedSales { get; set; }
    public List<PackageShopProduct>? moppleShop { get; set; }
    public ConditionalSale? conditionalSales { get; set; }

    /// <summary>Sales without a tab, which only a recommendation shows.</summary>
    public List<ProductSale>? hiddenShopSales { get; set; }
    public WaterFlowersEvent? waterFlowersEvent { get; set; }
    public long todayRemainSeconds { get; set; }
    public BigSaleEvent? tolmoShopEvent { get; set; }
    public List<PetShopSaleOrder>? petShopSales { get; set; }
    public List<ProductSale>? littleWorldShops { get; set; }

    public List<Product>? ProductsOf(ProductGroup group) => productsMap?.GetValueOrDefault($"{group}");

    /// <summary>Hands the session what cards and popups read from it.</summary>
    public void Publish()
    {
        var shop = ShopState.Session;
        if (bigSaleEvent is not null)
            Localization.Override(ShopTexts.BigSaleMark, bigSaleEvent.title);
        shop.onePlusOneProductIds = onePlusOneProductIds;
        if (todayRemainSeconds >= 0)
            shop.todayRemainSeconds = todayRemainSeconds;

        // The lobby's word on the free package is stale after midnight, and after an attempt to take it that failed.
        if (specialSalesPurchaseCountMap?.TryGetValue(OneStoreProduct.FreePackageId, out var taken) == true)
            shop.newOneTimeSaleDaily = taken == 0;
    }
}

/// <summary>Points at a product of another tab, or at a hidden sale.</summary>
public class RecommendedProduct
{
    public string? productId { get; set; }
    public int orderNum { get; set; }
    public Product? product { get; set; }
    public List<CommonRewardView>? commonRewardViewList { get; set; }
}

public class ProductSale
{
    public int orderNum { get; set; }
    public int limitedSaleType { get; set; }
    public long begin { get; set; }
    public long end { get; set; }
    public int salesHour { get; set; }
    public string? productId { get; set; }
    public Product? product { get; set; }
    public int discountRate { get; set; }
    public int bonusRate { get; set; }
    public int factor { get; set; }
    public long remainSeconds { get; set; }
    public int userBuyCount { get; set; }
    public int limitBuyCount { get; set; }
    public List<CommonRewardView>? commonRewardViewList { get; set; }
    public bool dailyBuyLimit { get; set; }
}
