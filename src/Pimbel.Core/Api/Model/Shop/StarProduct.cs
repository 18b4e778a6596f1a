using System.Text.Json.Serialization;

namespace Pimbel.Model;

/// <summary>One entry of the star shop: goods, a Mopple, a frame or a picture.</summary>
public class StarProduct
{
    private readonly float created = GameTime.RealNow;

    public enum IconType
    {
        NONE = 0,
        MEDIUM = 1,
        LARGE = 2,
    }

    public string? id { get; set; }
    public int order { get; set; }
    public Goods? goods { get; set; }
    public string? moppleId { get; set; }
    public string? frameId { get; set; }
    public string? profilePictureId { get; set; }
    public int price { get; set; }
    public int sellLimitCount { get; set; }
    public bool isEvent { get; set; }
    public int buyCount { get; set; }
    public long remainSeconds { get; set; }
    public long endDateTime { get; set; }
    public string? saleType { get; set; }
    public bool isNew { get; set; }
    public StarProduct.IconType iconType { get; set; }
    public StarShopSaleInfo? starShopSaleInfo { get; set; }

    /// <summary>The card that shows this entry.</summary>
    [JsonIgnore]
    public SceneObject? itemObject { get; set; }

    /// <summary>The seconds left now; negative once the entry has ended.</summary>
    public long RemainSeconds => remainSeconds - (long)MathF.Ceiling(GameTime.RealNow - created);
}

public class StarShopSaleInfo
{
    public int saleRate { get; set; }
    public int salePrice { get; set; }
    public bool saleActive { get; set; }
}

/// <summary>A purchase in the star shop.</summary>
public class StarShopOrder
{
    public long id { get; set; }
    public string? starShopId { get; set; }
    public bool disabled { get; set; }
    public int count { get; set; }
    public RewardResult? rewardResult { get; set; }
}

/// <summary>The purchase limit of a sale that is paid in stars.</summary>
public class _StarProduct
{
    public int userBuyCount { get; set; }
    public int limitBuyCount { get; set; }
}
