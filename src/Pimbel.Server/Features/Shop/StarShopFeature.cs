/*
 * Lists and sells the offers of the star group. The listing, the lobby's tags and the purchase
 * check all go through OnShelf, so an offer that is off the shelf can be neither seen nor bought.
 * Nothing is kept here: the stage reached, purchase counts, owned looks and running events are
 * read from the call each time. Buy makes its own refusals first, then leaves the purchase to
 * call.Buy and reports the counts as they stand afterwards.
 */
using Pimbel.Server.Social;

namespace Pimbel.Server.Shop;

/// <summary>The star shop: Mopples, goods, frames and pictures for stars, and beside them the juices. All go by the common road.</summary>
public sealed class StarShopFeature : Feature
{
    private const string Nothing = "NONE";

    /// <summary>The shop opens once stars have come in for a while.</summary>
    private const int OpensAfterStage = 9;

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/starShop/", List);
        on.Get("/api/starShop/buy", Buy);
        on.Reply<LobbyOpened>((call, _) => IsOpen(call)
            ? new
            {
                starShopEvent = new { active = true },
                starShopEventTag = OnShelf(call).Any(offer => offer.Event is not null),
                starShopNewTag = OnShelf(call).Any(offer => offer.Event is not null && call.TimesBought(offer).Total == 0),
            }
            : null);
        on.Preset(StarWeek, Preset.Stage14.WithEvent(StarWeek));
    }

    /// <summary>The week of the star shop's event goods, which its button's tag tells of.</summary>
    private const string StarWeek = "star-week";

    /// <summary>Every offer for stars, the juices included, in the order of the table.</summary>
    internal static IEnumerable<Offer> ForStars => Offer.All.Where(offer => offer.Group == OfferGroup.STAR_PRODUCT);

    /// <summary>
    /// The bound is inclusive: a player whose highest cleared stage is 9 gets in, one at 8 does
    /// not.
    /// </summary>
    private static bool IsOpen(Call call) => call.Player.Progress.MaxClearedStage >= OpensAfterStage;

    /// <summary>
    /// Juices share the star group but are left out here, since List adds them through
    /// JuicesFeature. An offer tied to an event stays only while that event runs, which Describe
    /// relies on when it requires the run.
    /// </summary>
    private static IEnumerable<Offer> OnShelf(Call call) => ForStars
        .Where(offer => offer.Gives[0].Kind != RewardKind.MagicJuice)
        .Where(offer => offer.Event is null || call.Calendar.IsRunning(offer.Event));

    private static void List(Call call)
    {
        call.Reply.IncludeUser();
        // The order is the position after filtering, counted from 0, so it shifts when event
        // offers come or go.
        call.Reply.Add(new { starShop = OnShelf(call).Select((offer, order) => Describe(call, offer, order)) });
        call.Reply.Add(JuicesFeature.Describe(call));
    }

    private static void Buy(Call call)
    {
        Refusal.Unless(IsOpen(call), ErrorCode.EVENT_NOT_AVAILABLE);
        var offer = Offer.Get(call.Text("starShopId"));
        // Offer.Get is not limited to this shop, so this check is what turns away juices, offers
        // of other groups and goods of an event that is not running.
        Refusal.Unless(OnShelf(call).Contains(offer), ErrorCode.NO_SUCH_PRODUCT);
        var main = offer.Gives[0];
        var looks = call.Section<ProfileLooks>();
        Refusal.Unless(main.Kind != RewardKind.Frame || !looks.Frames.Owned.Contains(main.Id), ErrorCode.ALREADY_OWN_FRAME);
        Refusal.Unless(
            main.Kind != RewardKind.ProfilePicture || !looks.Pictures.Owned.Contains(main.Id), ErrorCode.ALREADY_OWN_PROFILE_PICTURE);

        // The purchase must come before the reply is built, because id, count and disabled are
        // read afresh and have to include it.
        var grants = call.Buy(offer);
        call.Reply.IncludeUser();
        call.Reply.Add(new
        {
            starShopOrder = new
            {
                id = call.TimesBought(offer).Total,
                starShopId = offer.Id,
                disabled = !call.CanBuy(offer),
                count = call.TimesBought(offer).Total,
                rewardResult = grants.ToRewardResult(),
            },
        });
    }

    private static object Describe(Call call, Offer offer, int order)
    {
        var main = offer.Gives[0];
        // At most one of the three id fields carries the main reward's id; the others read NONE. A
        // frame offer, for example, fills frameId alone.
        string IdOf(RewardKind kind) => main.Kind == kind ? main.Id : Nothing;
        // With a usual price of 100 and a price of 80, price shows 100 and salePrice 80; with no
        // usual price, price shows 80 and the sale info is null.
        var sale = offer.UsualPrice is not null;
        return new
        {
            id = offer.Id,
            order,
            goods = main.Kind == RewardKind.Goods ? main.ToGoods() : new GoodsAmount(GoodsKind.NONE, 0),
            moppleId = IdOf(RewardKind.Mopple),
            frameId = IdOf(RewardKind.Frame),
            profilePictureId = IdOf(RewardKind.ProfilePicture),
            price = offer.UsualPrice ?? offer.Price.Amount,
            sellLimitCount = offer.DailyLimit ?? offer.Limit ?? 1,
            buyCount = offer.DailyLimit is null ? call.TimesBought(offer).Total : call.TimesBought(offer).Today,
            isEvent = offer.Event is not null,
            remainSeconds = offer.Event is null ? 0 : call.Calendar.Require(offer.Event).RemainSeconds,
            saleType = SaleTypeOf(main),
            isNew = offer.Event is not null,
            iconType = 0,
            starShopSaleInfo = sale ? new { saleRate = offer.DiscountRate, salePrice = offer.Price.Amount, saleActive = true } : null,
        };
    }

    private static string SaleTypeOf(Reward main) => main switch
    {
        { Kind: RewardKind.Mopple } => "MOPPLES",
        { Kind: RewardKind.Frame } => "FRAMES",
        { Kind: RewardKind.ProfilePicture } => "PROFILE_PICTURES",
        { Goods: GoodsKind.HEART or GoodsKind.COIN } => "QUIB_HEARTS",
        _ => "ITEMS",
    };
}
