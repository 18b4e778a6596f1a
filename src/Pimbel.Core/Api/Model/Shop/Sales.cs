/*
 * Carries the shop's timed, triggered and group-wide offers as data, together with small helpers
 * for showing a price. A limited sale has room for several kinds of content at once, such as a
 * product, a bundle or Mopple packs, and those it does not use stay null. Remaining times are
 * stored figures that do not count down here.
 */
namespace Pimbel.Model;

/// <summary>A limited or special sale.</summary>
public class LimitedSale
{
    public SpecialShopPackage? specialBundle { get; set; }
    public int limitedSaleType { get; set; }
    public Product? product { get; set; }
    public int discountRate { get; set; }
    public int bonusRate { get; set; }
    public long remainSeconds { get; set; }
    public long begin { get; set; }
    public long end { get; set; }
    public string? productId { get; set; }
    public SpecialMoppleShopPackage? specialMoppleShopPackage { get; set; }
    public int salesHour { get; set; }
    public List<Goods>? bundleGoods { get; set; }
    public List<SpecialShopPackageMopplePackProduct>? moppleShopPackageList { get; set; }
    public List<CommonRewardView>? commonRewardViewList { get; set; }
    public _StarProduct? starProduct { get; set; }
}

/// <summary>A sale that something the player did has set off.</summary>
public class ConditionalSale
{
    public string? type { get; set; }
    public long beginDtm { get; set; }
    public long endDtm { get; set; }
    public string? worldBossClearType { get; set; }
    public List<Product>? products { get; set; }
}

public class DisplaySalePriceInfo
{
    public string? productId { get; set; }
    public int originalPrice { get; set; }
    public int salePrice { get; set; }

    /// <summary>
    /// The comparison is strict: 900 against 1000 is a sale, 1000 against 1000 is not. A record
    /// with neither price set compares 0 with 0 and is no sale either.
    /// </summary>
    public bool IsSale => salePrice < originalPrice;
}

public class LimitedShop
{
    public PurchaseMethod purchaseMethod { get; set; }
    public int originalPrice { get; set; }
    public int discountRate { get; set; }

    /// <summary>
    /// Gives the price before discountRate is applied, as digits without group separators: 1200
    /// becomes "1200".
    /// </summary>
    public string GetOriginalPrice() => originalPrice.ToString();
}

/// <summary>A promotion on a whole product group.</summary>
public class WorldPromotionInfo
{
    public ProductGroup productGroup { get; set; }
    public PromotionType promotionType { get; set; }
    public int rate { get; set; }
}

public enum PromotionType
{
    NONE = 0,
    DISCOUNT = 1,
    BONUS = 2,
    BUNDLE = 3,
}
