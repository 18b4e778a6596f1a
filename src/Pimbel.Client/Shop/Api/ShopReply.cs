namespace Pimbel.Model;

/// <summary>What the shared replies say about the shops, their sales and ad offers, read by the shops alone.</summary>
public sealed class ShopReply : IReplySection
{
    public List<LimitedSale>? limitedSales { get; set; }
    public List<LimitedSale>? specialSales { get; set; }
    public Product? product { get; set; }
    public Event? starShopEvent { get; set; }
    public ItemGachaInfo? gachaEvent { get; set; }
    public bool moppleShopAvailable { get; set; }
    public long moppleShopRemainSeconds { get; set; }
    public List<PackageShopProduct>? moppleShop { get; set; }
    public PackageShopResult? moppleShopResult { get; set; }
    public Dictionary<string, int>? specialSalesPurchaseCountMap { get; set; }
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
    public bool isAblePostAdvertise { get; set; }
    public bool isAbleHeartAdvertise { get; set; }
    public bool isAbleGameAdvertise { get; set; }
    public List<AdReward>? adRewards { get; set; }
    public bool onePlusOneEvent { get; set; }
    public bool newOneTimeSaleDaily { get; set; }
    public BigSaleEvent? tolmoShopEvent { get; set; }
    public List<PetShopSaleOrder>? petShopSales { get; set; }
    public Dictionary<string, List<Product>>? productsMap { get; set; }
    public List<Product>? products { get; set; }
    public List<PurchaseResult>? purchaseResults { get; set; }
    public List<Product>? inplayProducts { get; set; }
    public List<Product>? timeExtendProducts { get; set; }
    public Event? giftShop { get; set; }
    public List<WorldPromotionInfo>? worldPromotionInfos { get; set; }
    public ConditionalSale? conditionalSale { get; set; }
    public List<UserBuff>? userBuffs { get; set; }
    public AdMobEvent? advertiseRewardEvent { get; set; }
    public Dictionary<string, AdInfo>? adInfos { get; set; }
}

/// <summary>The shops' way to their section of a reply, and what the replies that lay out their windows must carry.</summary>
public static class ShopReplySections
{
    public static ShopReply Shop(this Result reply) => reply.Section<ShopReply>();

    /// <summary>The star shop's list, which is never empty while the shop is open.</summary>
    public static bool StarShop(ApiResult reply) => reply is StarShopApiResult { starShop: not null };
}
