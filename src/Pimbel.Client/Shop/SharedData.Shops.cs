namespace Pimbel;

// The Mopples and their gacha; the shops' own state is ShopState.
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
    public bool immediateMopplesRecoveryIcon;
    public Event? mopplesLevelUpExpX2Event;
    public string? onBreakMoppleId;

    public HintBoostShopIcon.HintBoostEvent? hintCapacityUpEvent;
}
