/*
 * Holds the data of a big sale and of a secret shop, whose groups each carry one bundle; there is
 * no logic here, and each reference may be null, so readers must check.
 */
namespace Pimbel;

public class BigSaleEvent : Event
{
    public int maxBonusRate { get; set; }
    public string? title { get; set; }
}

public class SecretShopEvent : Event
{
    public List<SecretGroup>? secretGroups { get; set; }
}

public class SecretGroup
{
    public string? groupType { get; set; }
    public SecretBundle? bonusReward { get; set; }
}

/// <summary>The first of these that is present is the content.</summary>
public class SecretBundle
{
    public MoppleMeta? mopple { get; set; }
    public SpecialShopPackageMopplePackProduct? moppleShopPackage { get; set; }
    public List<Goods>? goodsList { get; set; }
}
