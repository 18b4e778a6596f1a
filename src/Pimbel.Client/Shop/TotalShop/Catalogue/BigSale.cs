/*
 * Carries the big sale as plain data: the packages, the event that times their tab, and the goods
 * in each bundle. OneStoreProduct.FromBigSale turns a BigSale into a card, and OneStoreCatalogue
 * opens the tab only while the event is OK.
 */
namespace Pimbel;

/// <summary>One package of the big sale.</summary>
public class BigSale
{
    public string? productId { get; set; }
    /// <summary>
    /// Becomes the card's buyLimit, where 0 or less means no limit; with 3, the card is sold out
    /// once buyCount reaches 3.
    /// </summary>
    public int limitBuyCount { get; set; }
    public int bonusRate { get; set; }
    public BigSaleBundle? bigSaleBundle { get; set; }
    public Product? product { get; set; }
    public int buyCount { get; set; }
    public bool soldOut { get; set; }
    public List<CommonRewardView>? commonRewardViewList { get; set; }
}

public class BigSaleBundle
{
    public string? moppleId { get; set; }
    public List<SpecialShopPackageMopplePackProduct>? moppleShopPackageList { get; set; }
    public List<Goods>? couponList { get; set; }
    public List<Goods>? goodsList { get; set; }
    public List<Goods>? goodsList2 { get; set; }
    public List<Goods>? randomBoxList { get; set; }
}

/// <summary>The big sale's own catalogue.</summary>
public class BigSaleResult : ApiResult
{
    public List<BigSale>? bigSales { get; set; }
    public BigSaleEvent? bigSaleEvent { get; set; }
    public Dictionary<string, List<Goods>>? bigSalesRandomBoxes { get; set; }
}
