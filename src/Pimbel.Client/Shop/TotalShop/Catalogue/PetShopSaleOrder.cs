namespace Pimbel;

/// <summary>One offer of the Tolmo shop.</summary>
public class PetShopSale
{
    public string? productId { get; set; }
    public int limitBuyCount { get; set; }
    public int bonusRate { get; set; }
    public PetShopSaleBundle? bundle { get; set; }
    public Product? product { get; set; }
    public List<CommonRewardView>? commonRewardViewList { get; set; }
}

/// <summary>An offer of the Tolmo shop, and how often the player has bought it.</summary>
public class PetShopSaleOrder : PetShopSale
{
    public int buyCount { get; set; }
    public bool isSoldOut { get; set; }
}

public class PetShopSaleBundle
{
    public string? petId { get; set; }
    public List<PetShopPackage>? petShopPackageList { get; set; }
    public List<SpecialShopPackageMopplePackProduct>? moppleShopPackageList { get; set; }
    public List<Goods>? couponList { get; set; }
    public List<Goods>? goodsList { get; set; }
    public List<Goods>? goodsList2 { get; set; }
    public List<Goods>? randomBoxList { get; set; }
}
