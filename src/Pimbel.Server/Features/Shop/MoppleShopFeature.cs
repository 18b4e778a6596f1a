namespace Pimbel.Server.Shop;

/// <summary>
/// The character package shop: packs that each open into a Mopple of the grades on their card, sold while its sale runs. The lobby
/// lists the same packages, whose time the shop goes by, and a package that can no longer be bought is left out of both lists.
/// </summary>
public sealed class MoppleShopFeature : Feature
{
    public const string Sale = "mopple-shop";

    /// <summary>On the wire a Mopple's grade counts down from here.</summary>
    private const int GradeOfNoStars = 6;

    private static readonly string[] LimitedIds = ["MS002", "MS003"];

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/moppleShop/", call => call.Reply.Add(new { moppleShop = Packages(call) }));
        on.Get("/api/moppleShop/buy", Buy);
        on.Reply<LobbyOpened>((call, _) => call.Calendar.IsRunning(Sale) ? new { moppleShop = Packages(call) } : null);
        on.Preset("mopple-shop", Preset.Stage14.WithEvent(Sale).With(GoodsKind.DIAMOND, 300).With(GoodsKind.COIN, 9000));
    }

    private static IEnumerable<Offer> Offers => Offer.All.Where(offer => offer.Event == Sale);

    private static object[] Packages(Call call) =>
        call.Calendar.Find(Sale) is { } run ? [.. Offers.Where(call.CanBuy).Select(offer => Describe(call, offer, run.RemainSeconds))] : [];

    private static object Describe(Call call, Offer offer, int remainSeconds) => new
    {
        id = offer.Id,
        product = offer.ToProduct(),
        discountRate = offer.DiscountRate,
        remainSeconds,
        moppleSummonTypeGrades = offer.Gives[0] is { Kind: RewardKind.MopplePack } pack
            ? ShopRules.Current.MopplePacks[pack.Id].Keys.Order().Select(stars => GradeOfNoStars - stars)
            : null,
        purchaseMaxCount = offer.DailyLimit ?? offer.Limit ?? 0,
        purchaseCount = offer.DailyLimit is null ? call.TimesBought(offer).Total : call.TimesBought(offer).Today,
        limited = LimitedIds.Contains(offer.Id),
        commonRewardView = call.ViewOf(offer.Gives[0]),
    };

    private static void Buy(Call call)
    {
        var offer = Offer.Get(call.Text("productId"));
        Refusal.Unless(offer.Event == Sale, ErrorCode.NO_SUCH_PRODUCT);

        // A sale that has ended is a product that is no longer there, which the shop shows as its time being over.
        Refusal.Unless(call.Calendar.IsRunning(Sale), ErrorCode.PRODUCT_NOT_AVAILABLE);
        var grants = call.Buy(offer);
        call.Reply.IncludeUser();
        call.Reply.Add(new
        {
            moppleShopResult = new { moppleList = grants.SelectMany(grant => grant.Mopples) },
            rewardResult = grants.ToRewardResult(),
            moppleShop = Packages(call),
        });
    }
}
