namespace Pimbel;

// Mopples, the gacha and the shops.
public sealed partial class SharedData
{
    /// <summary>Gacha products by id.</summary>
    public Dictionary<string, Product> products = [];

    public Event? premiumMoppleSummonEvent;
    public int bonusPlatinumMoppleNums;
    public int maxPremiumSpinMileage;
    public int premiumSpinMileage;
    public MoppleGachaEvent? moppleGachaMileageUpEvent;
    public MoppleGachaEvent? moppleGachaEvent;
    public MoppleSetGiveEvent? moppleSetGiveEvent;
    public bool gainPossibleExpQuibMoppleGacha;
    public bool gainPossibleBallMoppleGacha;
    public Goods? moppleSpinCoupon;
    public bool treasureRateUp;
    public bool moppleBallRateUp;

    public List<GoodsType> latestReceivedMoppleBalls = [];
    public bool levelUpSystemMaintenance;
    public bool magicJuiceSystemMaintenance;
    public bool immediateMopplesRecoveryIcon;
    public Event? mopplesLevelUpExpX2Event;
    public string? onBreakMoppleId;

    public bool onePlusOneEvent;
    public List<string>? onePlusOneProductIds;
    public List<PackageShopProduct>? packageShopProductForTimeSync;
    public List<LimitedSale>? limitedSales;
    public Goods? randomBoxReward;
    public BOX_TYPE randomBoxType;
    public bool newOneTimeSaleDaily;
    public long todayRemainSeconds;
    public SecretShopEvent? secretShopEvent;

    /// <summary>The reply to the last successful purchase.</summary>
    public Result? resultAtPurchase;

    public ItemGachaInfo? itemGachaInfo
    {
        get;
        set
        {
            field = value;
            Notices.Raise(new ItemGachaChanged(value));
        }
    }

    public HintBoostShopIcon.HintBoostEvent? hintCapacityUpEvent;
}
