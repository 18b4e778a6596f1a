namespace Pimbel;

/// <summary>The secret shop's catalogue: its sale, with the groups' bonuses, and the packages for this player.</summary>
public class SecretShopResult : ApiResult
{
    public SecretShopEvent? secretShopEvent { get; set; }
    public List<UserSecretShop>? userSecretShop { get; set; }
}

/// <summary>One package of the secret shop, as this player may buy it.</summary>
public class UserSecretShop
{
    public string? productId { get; set; }
    public string? groupType { get; set; }

    /// <summary>0 or less for no limit to show.</summary>
    public int limitBuyCount { get; set; }
    public int bonusRate { get; set; }

    /// <summary>What the package holds, in the order in which its results come.</summary>
    public List<SecretBundle>? secretBundles { get; set; }
    public Product? product { get; set; }
    public int buyCount { get; set; }
    public int bonusReceiveCount { get; set; }
    public bool isSoldOut { get; set; }
}
