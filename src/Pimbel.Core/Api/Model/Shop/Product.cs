/*
 * Describes an item on sale: how it is paid for, which group it belongs to, its prices and the
 * goods it brings. The amounts and rates are stored side by side and none is computed from
 * another, so whoever changes one must keep the rest in step. The payment method is the one value
 * that is translated, through ItemTypeUtil.
 */
namespace Pimbel.Model;

/// <summary>One thing on sale.</summary>
public class Product
{
    public string? productId { get; set; }
    public PurchaseMethod purchaseMethod { get; set; }
    public ProductGroup productGroup { get; set; }
    public int shopType { get; set; }
    public double originalPrice { get; set; }
    public double salePrice { get; set; }
    public int discountRate { get; set; }
    public int bonusRate { get; set; }
    public GoodsType goodsType { get; set; }

    /// <summary>The amount of the main goods, bonus included.</summary>
    public int totalGoodsAmount { get; set; }

    public int goodsPaidAmount { get; set; }
    public int goodsFreeAmount { get; set; }
    public int bonusAmount { get; set; }

    /// <summary>A second kind of goods packed with the first.</summary>
    public GoodsType bundleGoodsType { get; set; }

    public int bundleGoodsAmount { get; set; }
    public int originalGoodsAmount { get; set; }
    public List<Goods>? bundleGoods { get; set; }
    public bool promotionApplied { get; set; }
    public List<Goods>? additionalGoods { get; set; }

    /// <summary>
    /// Worked out anew on each call, so it follows a later change of purchaseMethod.
    /// </summary>
    public GoodsType GetPurchaseGoodsType() => ItemTypeUtil.GetPurchaseGoodsType(purchaseMethod);
}

/// <summary>
/// The value 1 has no name here.
/// </summary>
public enum PurchaseMethod
{
    NONE = 0,
    DIAMOND = 2,
    COIN = 3,
    STAR = 4,
}

/// <summary>
/// Numbered apart from PurchaseMethod: DIAMOND is 1 here but 2 there, and COIN is 2 here but 3
/// there, so a cast between the two picks the wrong entry.
/// </summary>
public enum ProductGroup
{
    NONE = 0,
    DIAMOND = 1,
    COIN = 2,
    HEART = 3,
    HINT = 4,
    HAMMER = 5,
    SHUFFLE = 6,
    GIFT = 7,
    SPECIAL = 8,
    WORLD_OPEN = 9,
    PET_SPIN = 10,
    TIME_EXTENDER = 11,
    LIMITED = 12,
    SPADE = 13,
    PET_SLOT = 14,
    BLIND = 15,
    TREASURE_SLOT = 16,
    EASY = 17,
    MISSILE = 18,
    STAR_PRODUCT = 34,
    STAR_PACKAGE_PRODUCT = 35,
    HIDDEN_SHOP = 36,
    TOWER = 37,
    TOWER_EXP_UP = 38,
    STAGE_PASS = 39,
    BATTLE_PASS = 40,
    PET_SHOP = 41,
    LITTLE_WORLD_BOARDING_PASS = 42,
    LITTLE_WORLD_SHOP = 43,
}
