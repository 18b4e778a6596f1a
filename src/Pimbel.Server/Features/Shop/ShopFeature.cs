/*
 * Answers the catalogue request, adds the shop's flags to the lobby's reply, and steps into
 * purchases before they go through. Doubled alone decides whether the one-plus-one event applies
 * to an offer, so the catalogue's ids, the lobby's flag and the purchase itself all agree.
 */
using Pimbel.Server.Social;

namespace Pimbel.Server.Shop;

/// <summary>The total shop's catalogue and its promotions. The purchases themselves take the common road.</summary>
public sealed class ShopFeature : Feature
{
    private const string FreePackage = "FR001";
    private const string OnePlusOne = "one-plus-one";

    private static readonly string[] Sales =
        [Catalogue.WeekendSale, Catalogue.BigSale, Catalogue.FrameSale, Catalogue.TolmoSale, Catalogue.SurpriseSale];

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/shop", ListCatalogue);
        // Doubled gives null where the event does not apply, and the purchase then keeps its
        // offer.
        on.Event<PurchaseStarting>((call, starting) => starting.Offer = Doubled(call, starting.Offer) ?? starting.Offer);
        on.Event<PurchaseStarting>(RefuseOwnedFrame);
        on.Reply<LobbyOpened>((call, _) => new
        {
            newOneTimeSaleDaily = call.CanBuy(Offer.Get(FreePackage)),
            onePlusOneEvent = DoubledIds(call).Length > 0,
            specialShopEventTag = Sales.Any(call.Calendar.IsRunning),
            limitedSales = new Catalogue(call).LimitedSales(),
        });
        on.Preset("all-sales", Sales.Append(OnePlusOne).Aggregate(Preset.Veteran, (preset, sale) => preset.WithEvent(sale)));
    }

    private static void ListCatalogue(Call call)
    {
        call.Reply.IncludeUser();
        call.Reply.Add(new Catalogue(call).Describe());
        call.Reply.Add(new { onePlusOneProductIds = DoubledIds(call) });
    }

    // The client then asks the player, and comes again with "isDuplicate".
    private static void RefuseOwnedFrame(Call call, PurchaseStarting starting)
    {
        var frames = starting.Offer.Gives.Where(reward => reward.Kind == RewardKind.Frame);
        // The question is asked only about an offer that can be bought, so a player is not asked
        // to confirm a purchase that CanBuy already rules out.
        if (frames.Any(frame => call.Section<ProfileLooks>().Frames.Owned.Contains(frame.Id)) && call.CanBuy(starting.Offer))
        {
            Refusal.Unless(call.Flag("isDuplicate", orElse: false), ErrorCode.ALREADY_OWN_FRAME);
        }
    }

    private static string[] DoubledIds(Call call) =>
        [.. ShopRules.Current.OnePlusOne.Where(id => Doubled(call, Offer.Get(id)) is not null)];

    /// <summary>The offer with its goods twice over, unless the player has had that in this run of the event.</summary>
    private static Offer? Doubled(Call call, Offer offer)
    {
        // Only the first reward is repeated: gives of A and B become A, A and B. The copy carries
        // the event and a limit of 1, so CanBuy judges it by those and not by the offer's own
        // event and limit.
        var doubled = offer with { Event = OnePlusOne, Limit = 1, Gives = [offer.Gives[0], .. offer.Gives] };
        return ShopRules.Current.OnePlusOne.Contains(offer.Id) && call.CanBuy(doubled) ? doubled : null;
    }
}
