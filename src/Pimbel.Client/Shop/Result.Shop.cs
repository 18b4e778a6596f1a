namespace Pimbel.Model;

// What replies say about shops, purchases and ad offers.
public partial class Result
{
    public List<LimitedSale>? limitedSales { get; set; }
    public List<LimitedSale>? specialSales { get; set; }
    public Dictionary<string, List<Product>>? productsMap { get; set; }
    public Product? product { get; set; }
    public List<Product>? products { get; set; }
    public List<PurchaseResult>? purchaseResults { get; set; }
    public List<Product>? inplayProducts { get; set; }
    public List<Product>? timeExtendProducts { get; set; }
    public Event? starShopEvent { get; set; }
    public Event? giftShop { get; set; }
    public List<WorldPromotionInfo>? worldPromotionInfos { get; set; }
    public ItemGachaInfo? gachaEvent { get; set; }
    public bool moppleShopAvailable { get; set; }
    public long moppleShopRemainSeconds { get; set; }
    public List<PackageShopProduct>? moppleShop { get; set; }
    public PackageShopResult? moppleShopResult { get; set; }
    public ConditionalSale? conditionalSale { get; set; }
    public Dictionary<string, int>? specialSalesPurchaseCountMap { get; set; }
    public List<UserBuff>? userBuffs { get; set; }
    public bool isMagicJuiceEvent { get; set; }
    public bool magicJuiceSystemMaintenance { get; set; }
    public bool starShopEventTag { get; set; }
    public bool starShopNewTag { get; set; }
    public BigSaleEvent? bigSaleEvent { get; set; }
    public BigSaleEvent? framePackageEvent { get; set; }
    public SecretShopEvent? secretShopEvent { get; set; }
    public bool specialShopNewTag { get; set; }
    public bool specialShopEventTag { get; set; }
    public bool isSpecialShopConditionalSale { get; set; }
    public AdMobEvent? advertiseRewardEvent { get; set; }
    public bool isAblePostAdvertise { get; set; }
    public bool isAbleHeartAdvertise { get; set; }
    public bool isAbleGameAdvertise { get; set; }
    public List<AdReward>? adRewards { get; set; }
    public Dictionary<string, AdInfo>? adInfos { get; set; }
    public bool onePlusOneEvent { get; set; }
    public bool newOneTimeSaleDaily { get; set; }
    public BigSaleEvent? tolmoShopEvent { get; set; }
    public List<PetShopSaleOrder>? petShopSales { get; set; }
}
