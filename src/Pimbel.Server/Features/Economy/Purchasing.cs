namespace Pimbel.Server;

/// <summary>An offer is about to be paid for. A subscriber may change its terms, as a sale does, or refuse.</summary>
public sealed class PurchaseStarting(Offer offer) : IGameEvent
{
    public Offer Offer { get; set; } = offer;
}

/// <summary>An offer was paid for.</summary>
public sealed record Purchased(Offer Offer, IReadOnlyList<Grant> Grants) : IGameEvent;

public sealed record PurchaseCount(int Total, int Today, DateOnly Day);

public sealed class PurchaseHistory : IPlayerSection
{
    public Dictionary<string, PurchaseCount> Counts { get; init; } = [];
}

/// <summary>The one road from an offer to the player: check, debit, count, grant, announce.</summary>
public static class Purchasing
{
    public static IReadOnlyList<Grant> Buy(this Call call, Offer offer)
    {
        offer = Charge(call, offer);
        return call.Raise(new Purchased(offer, call.Grant(offer.Gives))).Grants;
    }

    /// <summary>Buys something that is used up on the spot, so nothing is granted.</summary>
    public static void BuyAndUse(this Call call, Offer offer) => call.Raise(new Purchased(Charge(call, offer), []));

    /// <summary>Whether the offer is on sale and within its limits, whatever the player can afford.</summary>
    public static bool CanBuy(this Call call, Offer offer)
    {
        var bought = call.TimesBought(offer);
        return (offer.Event is null || call.Calendar.IsRunning(offer.Event))
            && bought.Total < (offer.Limit ?? int.MaxValue)
            && bought.Today < (offer.DailyLimit ?? int.MaxValue);
    }

    public static PurchaseCount TimesBought(this Call call, Offer offer)
    {
        var count = call.Section<PurchaseHistory>().Counts.GetValueOrDefault(CountKey(call, offer));
        return count?.Day >= call.Today ? count! : new PurchaseCount(count?.Total ?? 0, 0, call.Today);
    }

    private static Offer Charge(Call call, Offer offer)
    {
        offer = call.Raise(new PurchaseStarting(offer)).Offer;
        if (offer.Event is not null)
        {
            call.Calendar.Require(offer.Event);
        }

        Refusal.Unless(call.CanBuy(offer), ErrorCode.PRODUCT_NOT_AVAILABLE);
        call.Wallet.Spend(offer.Price);

        var bought = call.TimesBought(offer);
        call.Section<PurchaseHistory>().Counts[CountKey(call, offer)] = bought with { Total = bought.Total + 1, Today = bought.Today + 1 };
        return offer;
    }

    private static string CountKey(Call call, Offer offer) =>
        offer.Event is not null && call.Calendar.Find(offer.Event) is { } run ? $"{offer.Id}/{run.Key}" : offer.Id;
}
