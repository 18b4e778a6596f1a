/*
 * Adds shop, purchase and ad data to the partial Result as plain properties without logic; each
 * may be null, which is not the same as an empty list, so readers must be ready for both.
 */
namespace Pimbel.Model;

// What replies say about shops, purchases and ad offers.
public partial class Result
{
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
