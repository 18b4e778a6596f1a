/*
 * Holds what the shop's packages contain and how often they may be bought, as plain data that
 * enforces none of its limits. Both package types list their Mopple packs with the same product
 * type, which carries the summon type and its possible grades. The lists and references may be
 * null, so a reader has to treat a missing list apart from an empty one.
 */
namespace Pimbel.Model;

public class SpecialShopPackage
{
    public string? monthlyPackageBoxType { get; set; }
    public List<SpecialShopPackageMopplePackProduct>? moppleShopPackageList { get; set; }
    public List<Goods>? couponList { get; set; }
    public List<Goods>? goodsList { get; set; }
}

/// <summary>A pack that yields a Mopple of one of its grades.</summary>
public class SpecialShopPackageMopplePackProduct
{
    public string? id { get; set; }
    public string? moppleSummonType { get; set; }
    public string? moppleType { get; set; }
    public string? moppleGroup { get; set; }
    public List<MOPPLE_GRADE>? moppleSummonTypeGrades { get; set; }
    /// <summary>
    /// Starts at 1, so a pack whose amount is never set counts as one pack, not as none.
    /// </summary>
    public int _amount { get; set; } = 1;
}

public class SpecialMoppleShopPackage
{
    public int maxPurchaseCount { get; set; }
    public List<SpecialShopPackageMopplePackProduct>? moppleShopPackageList { get; set; }
}

/// <summary>One entry of the Mopple package shop.</summary>
public class PackageShopProduct
{
    public string? id { get; set; }
    public Product? product { get; set; }
    public int discountRate { get; set; }
    public long remainSeconds { get; set; }
    public List<MOPPLE_GRADE>? moppleSummonTypeGrades { get; set; }
    public int purchaseMaxCount { get; set; }
    public int purchaseCount { get; set; }
    public bool limited { get; set; }
    public CommonRewardView? commonRewardView { get; set; }
}

public class PackageShopResult
{
    public List<UserPet>? moppleList { get; set; }
}
