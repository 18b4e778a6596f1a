namespace Pimbel;

/// <summary>What the replies said of the shops and their sales, for the session.</summary>
public sealed class ShopState : FeatureState
{
    public static ShopState Session => SharedData.instance.StateOf<ShopState>();

    public bool onePlusOneEvent { get; set; }
    public List<string>? onePlusOneProductIds { get; set; }
    public List<PackageShopProduct>? packageShopProductForTimeSync { get; set; }
    public List<LimitedSale>? limitedSales { get; set; }
    public bool newOneTimeSaleDaily { get; set; }
    public long todayRemainSeconds { get; set; }
    public SecretShopEvent? secretShopEvent { get; set; }
    public bool magicJuiceSystemMaintenance { get; set; }

    /// <summary>The resting Mopple that a recovery juice is bought for, as the buy-confirm popup's row chose it.</summary>
    public string? onBreakMoppleId { get; set; }

    /// <summary>The reply to the last successful purchase.</summary>
    public Result? resultAtPurchase { get; set; }

    public ItemGachaInfo? itemGachaInfo
    {
        get;
        set
        {
            field = value;
            Notices.Raise(new ItemGachaChanged(value));
        }
    }
}
