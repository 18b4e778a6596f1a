/*
 * Prices and carries out the waking of resting Mopples, and tells the client what drinks cost and
 * how long a rest still lasts. A price or refill request first has its ids turned into a checked
 * list by Targets. Price and Refill both pass that list to Cost, so the quote and the charge come
 * from the same calculation. Refill takes payment before it changes the player's TowerParty, which
 * holds the rests and the spent energy.
 */
using Pimbel.Server.Mopples;

namespace Pimbel.Server.Tower;

/// <summary>
/// Refilling the party's resting Mopples with energy drinks. A refill that lacks drinks buys the missing ones with diamonds in the
/// same request, so that either every chosen Mopple wakes and is paid for, or nothing changes.
/// </summary>
internal static class TowerRecovery
{
    /// <summary>What a drink costs in diamonds when the player has too few.</summary>
    public const int DrinkPrice = 2;

    public const string AllTargets = "ALL";

    private static readonly string[] DrinkOffers = ["TD001", "TD002", "TD003", "TD004"];

    public static void Register(FeatureSetup on)
    {
        on.Get("/api/tower/expedition/recovery", Describe);
        on.Get("/api/tower/expedition/recovery/needDrinkPrice/{moppleId}", call => Price(call, Targets(call, [call.Text("moppleId")])));
        on.Post("/api/tower/expedition/recovery/needDrinkPrice/", call => Price(call, Targets(call, call.Texts("moppleIds"))));
        on.Get("/api/tower/expedition/recovery/recoveryWithPurchse/{moppleId}", call => Refill(call, Targets(call, [call.Text("moppleId")])));
        on.Post("/api/tower/expedition/recovery/recoveryWithPurchse/", call => Refill(call, Targets(call, call.Texts("moppleIds"))));
        on.OwnedMopple((call, id) => new { remainTowerBreakEndTime = RestSeconds(call, id) });
    }

    /// <summary>
    /// Rounds up, so 0.2 seconds left shows as 1. A rest that is past its end but still recorded
    /// gives 0, as does no rest.
    /// </summary>
    private static long RestSeconds(Call call, string id) =>
        call.Section<TowerParty>().RestsUntil.TryGetValue(id, out var until) ? Math.Max(0, (long)Math.Ceiling((until - call.Now).TotalSeconds)) : 0;

    private static object Describe(Call call)
    {
        TowerFeature.Refresh(call);
        var rules = TowerRules.Current;
        return new
        {
            maxEnergyDrinkAmount = rules.MaxEnergyDrinkCount,
            towerEnergyConsumes = Enumerable.Range(1, CharacterSheet.TopStars).Select(grade => new
            {
                moppleGrade = grade,
                consumeDrinkAmount = rules.DrinksFor(grade),
                recoveryMinutes = rules.RestMinutesFor(grade),
            }),
            products = DrinkOffers.Select(id => Offer.Get(id).ToProduct()),
        };
    }

    // "ALL" is every resting Mopple; any other id must be an owned Mopple that rests.
    private static List<string> Targets(Call call, IReadOnlyList<string> ids)
    {
        var party = TowerFeature.Refresh(call).Party;
        if (ids is [AllTargets])
        {
            return [.. party.Exhausted];
        }

        // All is true of an empty list, so the count is checked too. "ALL" works only as the sole
        // id; beside others it is looked up like a Mopple's id.
        Refusal.Unless(ids.Count > 0 && ids.All(party.RestsUntil.ContainsKey), ErrorCode.PARAMETER_VALIDATION_FAILED);
        // Cost sums over the list, so a repeated id would be charged twice.
        return [.. ids.Distinct()];
    }

    /// <summary>
    /// A total of 5 drinks with 3 held gives (5, 2), which comes to 4 diamonds; with 5 or more
    /// held, nothing is lacking.
    /// </summary>
    private static (int Total, int Lacking) Cost(Call call, List<string> targets)
    {
        var rules = TowerRules.Current;
        var total = targets.Sum(id => rules.DrinksFor(TowerFeature.GradeOf(id)));
        return (total, Math.Max(0, total - call.Wallet.Count(GoodsKind.TOWER_ENERGY_DRINK)));
    }

    private static object Price(Call call, List<string> targets)
    {
        var (total, lacking) = Cost(call, targets);
        return new { totalDrinkAmount = total, needDrinkAmount = lacking, needDrinkPrice = lacking * DrinkPrice };
    }

    private static object Refill(Call call, List<string> targets)
    {
        // "ALL" gives an empty list when no Mopple rests: Price quotes zeros for it, but a refill
        // is refused.
        Refusal.Unless(targets.Count > 0, ErrorCode.PARAMETER_VALIDATION_FAILED);
        var (total, lacking) = Cost(call, targets);
        var diamonds = lacking * DrinkPrice;
        if (diamonds > 0)
        {
            call.Wallet.Spend(GoodsKind.DIAMOND, diamonds);
        }

        // Takes just the drinks that the diamonds did not cover: 3 of the 5 when 2 were lacking.
        call.Wallet.Spend(GoodsKind.TOWER_ENERGY_DRINK, total - lacking);
        var party = call.Section<TowerParty>();
        foreach (var id in targets)
        {
            party.Refill(id);
        }

        call.Reply.IncludeUser();
        return new { useDiamondAmount = diamonds };
    }
}
