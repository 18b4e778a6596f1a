namespace Pimbel.Server.Mopples;

/// <summary>What the Mopple hubs ask for when they open: the machines' prices and mileage, the double-experience event, and the expeditions.</summary>
public sealed class MoppleSpinFeature : Feature
{
    /// <summary>Draws are shop products of this group on the client.</summary>
    private const int SpinGroup = (int)OfferGroup.PET_SPIN;

    private const string ExpX2Event = "mopple-exp-x2";

    private static readonly string[] ExploreSlots = ["NONE", "EXPLORE_GOLD", "EXPLORE_SILVER", "EXPLORE_BRONZE"];

    private static SpinTable Table => DataFiles.Load<SpinTable>("Mopples/mopplespin.json");

    public override void Register(FeatureSetup on) => on.Get("/api/shop/product/mopplespin", Describe);

    private static object Describe(Call call)
    {
        var (roster, duties, spins) = (call.Section<MoppleRoster>(), call.Section<MoppleDuties>(), call.Section<MoppleSpins>());
        var table = Table;
        call.Reply.IncludeUser();
        call.Reply.Add(Gacha.MoppleMachinesFeature.ProductFields(call));
        return new
        {
            products = table.Draws.Select(draw => Product(draw, table.Draws.FirstOrDefault(other => other.Id == draw.Regular)?.Price)),
            maxPremiumSpinMileage = table.MaxMileage,
            premiumSpinMileage = Math.Min(spins.Mileage, table.MaxMileage),
            premiumSpinQuibGetWeight = table.QuibWeight,
            premiumSpinMoppleBallGetWeight = table.BallWeight,

            // The recovery juice is offered as long as someone is resting.
            immediateMoppleRecoveryIcon = roster.Levels.Keys.Any(id => duties.IsResting(id, call.Now)),
            moppleLevelUpExpX2Event = call.Calendar.Find(ExpX2Event)?.ToEvent(),
            currentMillis = call.Now,
            exploreMopples = duties.Expeditions.Select(pair => new
            {
                moppleSlot = ExploreSlots[pair.Value.Slot],
                moppleId = pair.Key,
                productHour = Math.Round((pair.Value.Ends - pair.Value.Began).TotalHours, 2),
                // Minus the milliseconds still to run, so that the cell counts up towards 0; 0 once it is done.
                remainTime = -Math.Max(0, (long)Math.Ceiling((pair.Value.Ends - call.Now).TotalMilliseconds)),
                complete = pair.Value.Ends <= call.Now,
            }),
            bonusPlatinumMoppleNums = table.BonusPlatinumMopples,
        };
    }

    private static object Product(SpinDraw draw, GoodsAmount? regular)
    {
        var cut = regular is { } usual && usual.GoodsType == draw.Price.GoodsType && usual.Amount > draw.Price.Amount;
        var listed = cut ? regular!.Amount : draw.Price.Amount;
        return new
        {
            productId = draw.Id,
            productGroup = SpinGroup,
            purchaseMethod = draw.Price.GoodsType switch { GoodsKind.DIAMOND => 2, GoodsKind.COIN => 3, _ => 0 },
            originalPrice = listed,
            salePrice = draw.Price.Amount,
            discountRate = (int)Math.Round(100 - 100.0 * draw.Price.Amount / listed),
        };
    }

    /// <param name="Regular">The draw whose price this one cuts.</param>
    private sealed record SpinDraw(string Id, GoodsAmount Price, string? Regular = null);

    private sealed record SpinTable(SpinDraw[] Draws, int MaxMileage, double QuibWeight, double BallWeight, int BonusPlatinumMopples);
}

/// <summary>The mileage that premium draws have filled towards a free one.</summary>
public sealed class MoppleSpins : IPlayerSection
{
    public int Mileage { get; set; }
}
