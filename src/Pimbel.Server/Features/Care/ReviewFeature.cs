namespace Pimbel.Server;

public sealed class StoreReview : IPlayerSection
{
    public bool WasAsked { get; set; }

    public bool WasThanked { get; set; }
}

/// <summary>The request for a review in the store. A player is asked once, and thanked once.</summary>
public sealed class ReviewFeature : Feature
{
    private static readonly Reward Thanks = Reward.Parse("COIN 500");

    public override void Register(FeatureSetup on) => on.Get("/api/event/review", Thank);

    private static void Thank(Call call)
    {
        if (call.Section<StoreReview>() is { WasAsked: true, WasThanked: false } review)
        {
            review.WasThanked = true;
            call.Grant(Thanks);
        }
    }
}

public static class ReviewOffers
{
    /// <summary>Has the reply in hand ask for a review, unless the player was asked before.</summary>
    public static void OfferReview(this Call call)
    {
        if (call.Section<StoreReview>() is { WasAsked: false } review)
        {
            review.WasAsked = true;
            call.Reply.Add(new { marketReviewEvent = new { eventType = EventKind.MARKET_REVIEW, active = true } });
        }
    }
}
