/*
 * Connects heart and spade timers to requests, rewards and the user's description. Register hooks
 * HeartRules.Grow to the beginning and the ending of a request, and ties goods kinds to the
 * handlers that grant them. GivePass writes pass ends into the player's HeartTimers section, and
 * DescribeTimers reads them back as remaining times.
 */
namespace Pimbel.Server;

public sealed class HeartsFeature : Feature
{
    // Some screens ask for a running pass among the owned items, under these item types.
    private static readonly (TimedPass Pass, int ItemType)[] PassesShownAsItems = [(TimedPass.FreeHearts, 7), (TimedPass.FastHearts, 38)];

    public override int Order => Core;

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/service/heart", call => call.Reply.IncludeUser());
        on.Get("/api/service/spade", call => call.Reply.IncludeUser());
        on.Event<RequestBegan>((call, _) => HeartRules.Grow(call));

        // Again at the end, to start the timer for a heart that this request spent.
        on.Event<RequestEnding>((call, _) => HeartRules.Grow(call));
        on.User(DescribeTimers);
        on.Preset("no-hearts", Preset.Stage14.With(GoodsKind.HEART, 0));

        on.Goods(GoodsKind.HEART_FILLER, FillHearts);
        foreach (var (pass, lengths) in DataFiles.Load<Dictionary<TimedPass, Dictionary<GoodsKind, int>>>("Hearts/passes.json"))
        {
            foreach (var (kind, minutes) in lengths)
            {
                // The loop variables are new on each turn, so every handler keeps its own pass and
                // minutes.
                on.Goods(kind, (call, grant) => GivePass(call, grant, pass, TimeSpan.FromMinutes(minutes)));
            }
        }
    }

    /// <summary>
    /// Raises the hearts to the limit but never lowers them: with a limit of 5, a player holding 7
    /// keeps 7.
    /// </summary>
    private static void FillHearts(Call call, Grant grant)
    {
        call.Wallet.Set(GoodsKind.HEART, Math.Max(call.Player.Hearts, call.HeartLimit()));
        grant.Goods.Add(grant.Reward.ToGoods());
    }

    /// <summary>
    /// The reward's amount multiplies the length, and a running pass is lengthened from its end:
    /// two 30-minute units with 10 minutes left end 70 minutes from now.
    /// </summary>
    private static void GivePass(Call call, Grant grant, TimedPass pass, TimeSpan length)
    {
        call.Section<HeartTimers>().Extend(pass, length * grant.Reward.Amount, call.Now);
        grant.Goods.Add(grant.Reward.ToGoods());
    }

    /// <summary>
    /// Rounds a started millisecond up, so 1500.2 gives 1501; a missing or past moment gives 0.
    /// </summary>
    private static long MillisecondsUntil(Call call, DateTimeOffset? moment) =>
        moment is { } then ? (long)Math.Ceiling(Math.Max(0, (then - call.Now).TotalMilliseconds)) : 0;

    private static object DescribeTimers(Call call)
    {
        var timers = call.Section<HeartTimers>();
        // A pass without an entry ends at the default date, long past, so the flags below test for
        // more than 0 seconds.
        int SecondsOf(TimedPass pass) => call.SecondsUntil(timers.EndOf(pass));

        return new
        {
            heartGenRemainSeconds = call.SecondsUntil(timers.NextAt.GetValueOrDefault(GoodsKind.HEART)),

            // The whole seconds are rounded up, which a countdown that rounds its own seconds up would count twice.
            heartGenRemainMillis = MillisecondsUntil(call, timers.NextAt.GetValueOrDefault(GoodsKind.HEART)),
            spadeGenRemainSeconds = call.SecondsUntil(timers.NextAt.GetValueOrDefault(GoodsKind.SPADE)),
            heartFreePassPeriod = SecondsOf(TimedPass.FreeHearts) > 0,
            heartFreePassRemainSec = SecondsOf(TimedPass.FreeHearts),
            qworldHeartFreePassRemainSec = SecondsOf(TimedPass.FreeQuestHearts),
            spadeFreePassPeriod = SecondsOf(TimedPass.FreeSpades) > 0,
            spadeFreePassRemainSec = SecondsOf(TimedPass.FreeSpades),
            heartHalfGenTicketPeriod = SecondsOf(TimedPass.FastHearts) > 0,
            heartHalfGenTicketRemainSec = SecondsOf(TimedPass.FastHearts),
            ownItems = PassesShownAsItems.Where(item => SecondsOf(item.Pass) > 0).Select(item => new { item.ItemType, amount = 1 }),
        };
    }
}
