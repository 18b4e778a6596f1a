using System.Text.Json.Nodes;

namespace Pimbel.Server.Shop;

/// <summary>What is on sale for one player now, in the record that the client reads each tab from.</summary>
internal sealed class Catalogue(Call call)
{
    public const string WeekendSale = "weekend-sale";
    public const string BigSale = "big-sale";
    public const string FrameSale = "frame-sale";
    public const string TolmoSale = "tolmo-sale";
    public const string SurpriseSale = "surprise-sale";

    /// <summary>The client takes this much off a daily sale's time before it shows it.</summary>
    private const int DailyMarginSeconds = 3600;

    private static readonly OfferGroup[] PlainGroups = [OfferGroup.HEART, OfferGroup.COIN, OfferGroup.DIAMOND];

    private readonly Offer[] onSale = [.. ShopRules.Offers
        .Where(offer => offer.Event is null || call.Calendar.IsRunning(offer.Event))
        .Select(offer => PromotionsFeature.Apply(call, offer))];

    private int SecondsLeftToday => call.SecondsUntil(call.EndOfToday);

    public object Describe() => new
    {
        todayRemainSeconds = SecondsLeftToday,
        productsMap = PlainGroups.ToDictionary(group => group.ToString(), group => InGroup(group).Select(offer => offer.ToProduct())),
        specialShops = Recommended().Select(offer => new { productId = offer.Id, product = offer.ToProduct() }),
        specialSales = InGroup(OfferGroup.SPECIAL).Select(DailySale),
        specialSalesPurchaseCountMap = InGroup(OfferGroup.SPECIAL).ToDictionary(offer => offer.Id, Bought),
        hiddenShopSales = InGroup(OfferGroup.HIDDEN_SHOP)
            .Select(offer => Package(offer, new { userBuyCount = Bought(offer), offer.DiscountRate })),
        moppleShop = InGroup(OfferGroup.PET_SPIN).Select(MopplePack),

        // These two records cannot say that a sale was bought, so a bought one is left out.
        limitedSales = LimitedSales(),
        conditionalSales = During(SurpriseSale).Where(call.CanBuy).ToArray() is [_, ..] surprises
            ? new { products = surprises.Select(offer => offer.ToProduct()) }
            : null,

        bigSaleEvent = call.Calendar.Find(BigSale)?.ToEvent(new { title = call.PrefersKorean ? "소풍" : "Picnic" }),
        bigSales = During(BigSale).Select(offer => Package(offer, new { buyCount = Bought(offer), bonusRate = MoreThanPaid(offer) })),
        framePackageEvent = call.Calendar.Find(FrameSale)?.ToEvent(),
        framePackages = Packages(FrameSale),
        tolmoShopEvent = call.Calendar.Find(TolmoSale)?.ToEvent(),
        petShopSales = Packages(TolmoSale),
    };

    /// <summary>The weekend's sales that the player may still buy, with the hours that the sale runs for a countdown.</summary>
    public IEnumerable<JsonObject> LimitedSales() => During(WeekendSale).Where(call.CanBuy).Select(offer =>
    {
        var left = call.Calendar.Require(WeekendSale).RemainSeconds;
        return WireObject.Of(Sale(offer, left), new
        {
            salesHour = Math.Max(1, (left + 3599) / 3600),
            bundleGoods = offer.Gives.Skip(1).Where(more => more.Kind == RewardKind.Goods).Select(more => more.ToGoods()),
        });
    });

    /// <summary>
    /// What a stage offers while the surprise sale runs: one or two products that the player may still buy, each of at most
    /// <see cref="ConditionalSaleFeature.GoodsLimit"/> goods, which is all that the sale's window has room to show.
    /// </summary>
    public object? ConditionalSale(Func<Offer, bool>? fits = null) => During(SurpriseSale)
        .Where(offer => ConditionalSaleFeature.IsShownWhole(offer) && (fits?.Invoke(offer) ?? true) && call.CanBuy(offer))
        .Take(2).ToArray() is [_, ..] offers
        ? new
        {
            type = "conditional_surprise",
            products = offers.Select(offer => WireObject.Of(offer.ToProduct(), new
            {
                additionalGoods = offer.Gives.Skip(1).Where(more => more.Kind == RewardKind.Goods).Select(more => more.ToGoods()),
            })),
        }
        : null;

    private static int LimitOf(Offer offer) => offer.DailyLimit ?? offer.Limit ?? 0;

    // The big sale's cards have no tag for a discount, so they say how much more the price buys.
    private static int MoreThanPaid(Offer offer) => (100 * (offer.UsualPrice ?? offer.Price.Amount) / offer.Price.Amount) - 100;

    private int Bought(Offer offer) => offer.DailyLimit is null ? call.TimesBought(offer).Total : call.TimesBought(offer).Today;

    private IEnumerable<Offer> InGroup(OfferGroup group) => onSale.Where(offer => offer.Group == group);

    private IEnumerable<Offer> During(string sale) => onSale.Where(offer => offer.Event == sale);

    private IEnumerable<Offer> Recommended() => ShopRules.Current.Recommended.Select(Offer.Get).Where(call.CanBuy);

    private IEnumerable<JsonObject> Packages(string sale) => During(sale).Select(offer => Package(offer, new { buyCount = Bought(offer) }));

    private JsonObject Package(Offer offer, object more) => WireObject.Of(more, new
    {
        productId = offer.Id,
        product = offer.ToProduct(),
        limitBuyCount = LimitOf(offer),
        commonRewardViewList = offer.Gives.Select(call.ViewOf),
    });

    private JsonObject DailySale(Offer offer) => WireObject.Of(
        Sale(offer, SecondsLeftToday + DailyMarginSeconds),
        new { starProduct = new { limitBuyCount = LimitOf(offer), userBuyCount = Bought(offer) } });

    // The client lists a sale's goods from its product, so the views hold only the rest.
    private object Sale(Offer offer, int remainSeconds) => new
    {
        productId = offer.Id,
        product = offer.ToProduct(),
        offer.DiscountRate,
        remainSeconds,
        commonRewardViewList = offer.Gives.Where(reward => reward.Kind != RewardKind.Goods).Select(call.ViewOf),
    };

    private object MopplePack(Offer offer) => new
    {
        offer.Id,
        product = offer.ToProduct(),
        purchaseCount = Bought(offer),
        purchaseMaxCount = LimitOf(offer),
        commonRewardView = call.ViewOf(offer.Gives[0]),
    };
}
