namespace Pimbel;

/// <summary>What the replies said of the Mopples' machines, their offers and events, and their growth, for the session.</summary>
public sealed class MoppleState : FeatureState
{
    public static MoppleState Session => SharedData.instance.StateOf<MoppleState>();

    /// <summary>Gacha products by id.</summary>
    public Dictionary<string, Product> products { get; } = [];

    public Event? premiumMoppleSummonEvent { get; set; }
    public int bonusPlatinumMoppleNums { get; set; }
    public int maxPremiumSpinMileage { get; set; }
    public int premiumSpinMileage { get; set; }
    public MoppleGachaEvent? moppleGachaMileageUpEvent { get; set; }
    public MoppleGachaEvent? moppleGachaEvent { get; set; }
    public MoppleSetGiveEvent? moppleSetGiveEvent { get; set; }
    public bool gainPossibleExpQuibMoppleGacha { get; set; }
    public bool gainPossibleBallMoppleGacha { get; set; }
    public bool treasureRateUp { get; set; }
    public bool moppleBallRateUp { get; set; }

    public List<GoodsType> latestReceivedMoppleBalls { get; } = [];

    /// <summary>The roster marks the Mopples whose balls have just arrived.</summary>
    public void NoteReceived(GoodsType ball)
    {
        if (!latestReceivedMoppleBalls.Contains(ball))
            latestReceivedMoppleBalls.Add(ball);
    }

    /// <summary>Whether a resting Mopple shows the juice that wakes it at once, as the machines' and the expeditions' replies say.</summary>
    public bool immediateMopplesRecoveryIcon { get; set; }

    // The hubs and the expedition screens keep this flag under a slightly different name; it is one flag.
    public bool immediateMoppleRecoveryIcon
    {
        get => immediateMopplesRecoveryIcon;
        set => immediateMopplesRecoveryIcon = value;
    }

    public bool levelUpSystemMaintenance { get; set; }
    public Event? mopplesLevelUpExpX2Event { get; set; }

    // The hubs and the level-up screens keep this one under a slightly different name; it is one event.
    public Event? moppleLevelUpExpX2Event
    {
        get => mopplesLevelUpExpX2Event;
        set => mopplesLevelUpExpX2Event = value;
    }

    /// <summary>
    /// What the Mopple hubs and the machines keep from the machines' reply: the recovery juice's offer, the draws by id, what a draw
    /// may bring beside its Mopple, the multi draws used and the mileage.
    /// </summary>
    public void TakeMoppleSpin(Result result)
    {
        immediateMoppleRecoveryIcon = result.Mopples().immediateMoppleRecoveryIcon;
        gainPossibleExpQuibMoppleGacha = result.Mopples().premiumSpinQuibGetWeight > 0;
        gainPossibleBallMoppleGacha = result.Mopples().premiumSpinMoppleBallGetWeight > 0;
        MoppleGachaLayer.MultiSpinAmount = result.Mopples().multiMoppleSpinCount;
        products.Clear();
        foreach (var product in result.Shop().products ?? [])
        {
            if (product.productId is { } id)
                products[id] = product;
        }

        maxPremiumSpinMileage = result.Mopples().maxPremiumSpinMileage;
        premiumSpinMileage = result.Mopples().premiumSpinMileage;
    }
}

/// <summary>A reply beside the machines' has said whether a resting Mopple shows the juice that wakes it at once.</summary>
public sealed record MoppleRecoveryOffered(bool Offered);
