namespace Pimbel;

/// <summary>The star shop's catalogue, with the juices of its third tab.</summary>
public class StarShopApiResult : ApiResult
{
    public List<StarProduct>? starShop { get; set; }
    public List<UserBuff>? userBuffs { get; set; }

    /// <summary>Null or empty when no juice is on sale, and the shop then has two tabs.</summary>
    public List<MagicJuice>? magicJuice { get; set; }
    public bool isMagicJuiceEvent { get; set; }
}

/// <summary>A purchase in the star shop; its <see cref="ApiResult.user"/> has the stars that are left.</summary>
public class StarShopBuyResult : ApiResult
{
    public StarShopOrder? starShopOrder { get; set; }
}
