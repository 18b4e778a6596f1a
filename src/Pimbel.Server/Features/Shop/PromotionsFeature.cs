namespace Pimbel.Server.Shop;

/// <summary>
/// The shop's promotions on its plain goods: while one runs, each offer of its group gives its percent more of its main goods as a bonus,
/// in the catalogue and at the purchase alike, and the lobby's counters wear its badge.
/// </summary>
public sealed class PromotionsFeature : Feature
{
    private static Promotion[] Table => DataFiles.Load<Promotion[]>("Shop/promotions.json");

    public override void Register(FeatureSetup on)
    {
        on.Event<PurchaseStarting>((call, starting) => starting.Offer = Apply(call, starting.Offer));
        on.Reply<LobbyOpened>((call, _) => Running(call).ToArray() is [_, ..] running
            ? new { worldPromotionInfos = running.Select(promotion => new { productGroup = promotion.Group, promotionType = promotion.Type, rate = promotion.Rate }) }
            : null);
        foreach (var promotion in Table)
        {
            on.Preset(promotion.Event, Preset.Stage14.WithEvent(promotion.Event));
        }
    }

    /// <summary>The offer as it stands while its group's bonus runs; any other offer as it is.</summary>
    internal static Offer Apply(Call call, Offer offer)
    {
        if (Running(call).FirstOrDefault(promotion => promotion.Group == offer.Group && promotion.Type == PromotionKind.BONUS) is not { } bonus
            || offer.Gives is not [{ Kind: RewardKind.Goods } main, ..])
        {
            return offer;
        }

        var extra = (main.Amount - offer.Bonus) * bonus.Rate / 100;
        return offer with { Gives = [main with { Amount = main.Amount + extra }, .. offer.Gives.Skip(1)], Bonus = offer.Bonus + extra };
    }

    private static IEnumerable<Promotion> Running(Call call) => Table.Where(promotion => call.Calendar.IsRunning(promotion.Event));

    /// <summary>The client's numbers for the kinds of promotion.</summary>
    private enum PromotionKind
    {
        NONE = 0,
        DISCOUNT = 1,
        BONUS = 2,
    }

    /// <param name="Rate">In percent of the main goods that an offer gives without its own bonus.</param>
    private sealed record Promotion(string Event, OfferGroup Group, PromotionKind Type, int Rate);
}
