/*
 * Carries the frame packages as plain data; OneStoreProduct.FromFramePacks makes a card of each
 * from its product, counts, rates and reward views.
 */
namespace Pimbel;

/// <summary>A package built round a profile frame.</summary>
public class FramePackage
{
    public string? productId { get; set; }
    public int salePrice { get; set; }
    public int limitBuyCount { get; set; }
    /// <summary>
    /// Used only when positive, otherwise the product's own rate is: 0 here and 20 on the product
    /// give a card bonus of 20.
    /// </summary>
    public int bonusRate { get; set; }
    public FramePackageBundle? framePackageBundle { get; set; }
    public Product? product { get; set; }
    public int buyCount { get; set; }
    public bool isSoldOut { get; set; }
    public List<CommonRewardView>? commonRewardViewList { get; set; }
}

public class FramePackageBundle
{
    public PackageFrame? frame { get; set; }
    public string? moppleId { get; set; }
    public SpecialShopPackageMopplePackProduct? moppleShopPackage { get; set; }
    public List<Goods>? goodsList { get; set; }
}

/// <summary>The profile frame that a frame package is built round.</summary>
public class PackageFrame
{
    public string? id { get; set; }
    public int order { get; set; }
    public string? name { get; set; }
}
