namespace Pimbel.Server;

/// <summary>
/// Hearts and spades grow back with time, up to a limit. A heart that a friend's letter or a Mopple brings is taken only while the hearts
/// are below the limit, though it may carry them past it; a reward or a purchase is never held back by it. What lies past the limit is
/// the surplus that the top bar counts beside it.
/// </summary>
public static class HeartRules
{
    public const int BasicLimit = 5;
    public const int ExtendedLimit = 7;

    public static TimeSpan GrowthTime { get; } = TimeSpan.FromMinutes(30);

    public static int HeartLimit(this Call call) => call.Wallet.Has(GoodsKind.HEART_EXTENDER) ? ExtendedLimit : BasicLimit;

    public static bool HasFullHearts(this Call call) => call.Player.Hearts >= call.HeartLimit();

    /// <summary>Whether a heart that waits for room (a friend's, a Mopple's) can be taken now.</summary>
    public static bool HasRoomForHearts(this Call call) => !call.HasFullHearts();

    /// <summary>Whether a play takes no heart now: a pass of the kind runs, or the calendar's endless hearts do.</summary>
    public static bool PlaysFree(this Call call, TimedPass freeWith = TimedPass.FreeHearts) =>
        call.Section<HeartTimers>().IsRunning(freeWith, call.Now) || call.Calendar.IsRunning(InfiniteHeartsFeature.Code);

    /// <summary>Takes the heart for a play or refuses the request; false when a pass or the endless hearts made the play free.</summary>
    public static bool SpendHeart(this Call call, TimedPass freeWith = TimedPass.FreeHearts)
    {
        if (call.PlaysFree(freeWith))
        {
            return false;
        }

        call.Wallet.Spend(GoodsKind.HEART);
        return true;
    }

    internal static void Grow(Call call)
    {
        var timers = call.Section<HeartTimers>();
        Grow(call, GoodsKind.HEART, call.HeartLimit(), from => timers.IsRunning(TimedPass.FastHearts, from) ? GrowthTime / 2 : GrowthTime);
        Grow(call, GoodsKind.SPADE, BasicLimit, _ => GrowthTime);
    }

    private static void Grow(Call call, GoodsKind kind, int limit, Func<DateTimeOffset, TimeSpan> timeFrom)
    {
        var nextAt = call.Section<HeartTimers>().NextAt;

        // The wait is never longer than a whole one, though the clock was put back or a faster pace has just begun.
        var latest = call.Now + timeFrom(call.Now);
        var next = nextAt.TryGetValue(kind, out var due) && due < latest ? due : latest;
        while (next <= call.Now && !call.Wallet.Has(kind, limit))
        {
            call.Wallet.Add(kind, 1);
            next += timeFrom(next);
        }

        if (call.Wallet.Has(kind, limit))
        {
            nextAt.Remove(kind);
        }
        else
        {
            nextAt[kind] = next;
        }
    }
}
