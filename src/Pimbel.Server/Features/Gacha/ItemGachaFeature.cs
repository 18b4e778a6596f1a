namespace Pimbel.Server.Gacha;

/// <summary>
/// The lobby's item machine, while its event runs: a free turn once enough paid turns have been played, single turns for coins or a
/// gacha coupon, and bundles of turns with a limit for each run of the event. Paid turns take the common purchase road.
/// </summary>
public sealed class ItemGachaFeature : Feature
{
    private const string Event = "item-gacha";

    private static ItemMachine Machine => DataFiles.Load<ItemMachine>("Gacha/item-gacha.json");

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/gacha", Describe);
        on.Get("/api/gacha/useFreeGacha", TurnForFree);
        on.Event<PurchaseStarting>(Draw);
        on.Event<Purchased>(CountTurns);
        on.Reply<LobbyOpened>((call, _) => new { gachaEvent = State(call) });
    }

    private static object Describe(Call call)
    {
        call.Reply.IncludeUser();
        return new
        {
            products = new[] { Offer.Get(Machine.Single).ToProduct(), Offer.Get(Machine.Bundle).ToProduct() },
            gachaEvent = State(call),
        };
    }

    private static object TurnForFree(Call call)
    {
        var run = call.Calendar.Require(Event);
        var turns = Turns(call, run);
        Refusal.Unless(turns.Played >= Machine.TurnsToFree, ErrorCode.EXCEED_FREE_GACHA_LIMIT);
        turns.Played = 0;
        var grants = call.Grant(DrawTurns(call, 1));
        call.Reply.IncludeUser();
        return new { rewardGoods = grants.ToGoodsList(), gachaEvent = State(call) };
    }

    /// <summary>A turn's goods are drawn as it is bought, and a single turn takes a coupon in place of coins when there is one.</summary>
    private static void Draw(Call call, PurchaseStarting starting)
    {
        var offer = starting.Offer;
        if (offer.Id != Machine.Single && offer.Id != Machine.Bundle)
        {
            return;
        }

        var single = offer.Id == Machine.Single;
        var price = single && call.Wallet.Has(GoodsKind.GACHA_COUPON) ? new GoodsAmount(GoodsKind.GACHA_COUPON, 1) : offer.Price;
        starting.Offer = offer with { Price = price, Gives = DrawTurns(call, single ? 1 : Machine.BundleTurns + Machine.BonusTurns) };
    }

    private static void CountTurns(Call call, Purchased purchased)
    {
        if ((purchased.Offer.Id == Machine.Single || purchased.Offer.Id == Machine.Bundle) && call.Calendar.Find(Event) is { } run)
        {
            var turns = Turns(call, run);
            var played = purchased.Offer.Id == Machine.Single ? 1 : Machine.BundleTurns;
            turns.Played = Math.Min(Machine.TurnsToFree, turns.Played + played);
        }
    }

    private static Reward[] DrawTurns(Call call, int turns) =>
        [.. Enumerable.Range(0, turns).Select(_ => call.Random.PickWeighted(Machine.Chances, chance => chance.Weight).Reward)];

    /// <summary>The progress is kept for each run of the event, so a new run starts from nothing.</summary>
    private static ItemGachaRecord Turns(Call call, EventRun run)
    {
        var record = call.Section<ItemGachaRecord>();
        if (record.Run != run.Key)
        {
            (record.Run, record.Played) = (run.Key, 0);
        }

        return record;
    }

    private static object? State(Call call)
    {
        if (call.Calendar.Find(Event) is not { } run)
        {
            return null;
        }

        var turns = Turns(call, run);
        var bundle = Offer.Get(Machine.Bundle);
        return new
        {
            totalCount = Machine.TurnsToFree,
            count = turns.Played,
            free = turns.Played >= Machine.TurnsToFree,
            remainSeconds = run.RemainSeconds,
            rewardViewList = Machine.Shown.Select(text => call.ViewOf(Reward.Parse(text))),
            bundleCount = Machine.BundleTurns,
            additionCount = Machine.BonusTurns,
            totalBundleCount = bundle.Limit ?? 0,
            userBundleCount = call.TimesBought(bundle).Total,
        };
    }

    private sealed record ItemMachine(string Single, string Bundle, int TurnsToFree, int BundleTurns, int BonusTurns,
        Dictionary<string, double> Table, string[] Shown)
    {
        public IReadOnlyList<LootChance> Chances => [.. Table.Select(entry => new LootChance(entry.Value, Reward.Parse(entry.Key)))];
    }
}

/// <summary>The paid turns played towards a free one in the current run of the item machine.</summary>
public sealed class ItemGachaRecord : IPlayerSection
{
    public string? Run { get; set; }

    public int Played { get; set; }
}
