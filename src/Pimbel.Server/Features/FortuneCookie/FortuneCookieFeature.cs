namespace Pimbel.Server.FortuneCookie;

/// <summary>Today's cookie: its buff, which acts in the day's stages, and its item, paid when it was dealt.</summary>
public sealed class FortuneCookies : IPlayerSection
{
    public DateOnly Day { get; set; }

    public int BuffType { get; set; }

    public int BuffAmount { get; set; }

    public int Prob { get; set; }

    public GoodsAmount? Item { get; set; }
}

/// <summary>
/// While its event runs, the first lobby of each day deals a fortune cookie: a buff for the day's stages and an item, which is paid then,
/// once. Every lobby reply carries the cookie, and a stage's start names the buff where it acts.
/// </summary>
public sealed class FortuneCookieFeature : Feature
{
    public const string Code = "fortune-cookie";

    // The buffs on normal stages (the time tile, the timeout's extra time and the clear's coins), on crown stages, and everywhere.
    private static readonly int[] NormalStageBuffs = [1, 2, 5];
    private static readonly int[] CrownStageBuffs = [3, 4];
    private static readonly int[] AnyStageBuffs = [10, 11, 12, 13];
    private static readonly int[] TimeTileBuffs = [1, 3];
    private const string TimeTile = "fortuneCookieTime";
    private const string DoubledItem = "fortuneCookieDoubled";

    // The buffs that double the first use of an item.
    private const int MissileDoubleEffect = 11;
    private const int HammerDoubleEffect = 12;
    private static readonly Dictionary<int, GoodsKind> DoubledItems = new()
    {
        [MissileDoubleEffect] = GoodsKind.MISSILE_ITEM,
        [HammerDoubleEffect] = GoodsKind.HAMMER_ITEM,
    };

    private sealed record Buff(int BuffType, int Amount, int Prob, int Weight);

    private sealed record Table(Buff[] Buffs, Dictionary<string, int> Items);

    private static Table Cookies => DataFiles.Load<Table>("FortuneCookie/cookies.json");

    public override void Register(FeatureSetup on)
    {
        on.Reply<LobbyOpened>((call, _) => Today(call) is { } cookie ? new { userFortuneCookie = Describe(cookie) } : null);
        on.Reply<StageStarted>((call, started) => Buffs(call, started));
        on.Event<PlayAllowance>(Allow);
        on.Preset(Code, Preset.Stage14.WithEvent(Code));
        on.Preset($"{Code}-time", Preset.Stage14.WithEvent(Code).With(call => DealToday(call, TimeTileBuffs[0], 5)));
        on.Preset($"{Code}-missile", Preset.Stage14.WithEvent(Code).With(call => DealToday(call, MissileDoubleEffect)));
        on.Preset($"{Code}-hammer", Preset.Stage14.WithEvent(Code).With(call => DealToday(call, HammerDoubleEffect)));
    }

    // Today's cookie with a buff of one's choosing, and no item.
    private static void DealToday(Call call, int buffType, int amount = 1)
    {
        var cookie = call.Section<FortuneCookies>();
        (cookie.Day, cookie.BuffType, cookie.BuffAmount, cookie.Prob, cookie.Item) = (call.Today, buffType, amount, 100, null);
    }

    // Only what the start named: the day's cookie may have changed since, or its event ended.
    private static void Allow(Call call, PlayAllowance allowance)
    {
        var promises = allowance.Play.Promises;
        allowance.ExtraSeconds += promises.TryGetValue(TimeTile, out var seconds) && int.TryParse(seconds, out var given) ? Math.Max(0, given) : 0;
        if (promises.TryGetValue(DoubledItem, out var item) && Enum.TryParse<GoodsKind>(item, out var doubled))
        {
            allowance.DoubledItem = doubled;
        }
    }

    /// <summary>Today's cookie, dealt and paid at the first lobby of the day.</summary>
    private static FortuneCookies? Today(Call call)
    {
        if (call.Calendar.Find(Code) is null)
        {
            return null;
        }

        var cookie = call.Section<FortuneCookies>();
        if (cookie.Day < call.Today)
        {
            var table = Cookies;
            var buff = call.Random.PickWeighted(table.Buffs, buff => buff.Weight);
            var items = table.Items.ToList();
            var item = GoodsAmount.Parse(call.Random.PickWeighted(items, item => item.Value).Key);
            (cookie.Day, cookie.BuffType, cookie.BuffAmount, cookie.Prob, cookie.Item) = (call.Today, buff.BuffType, buff.Amount, buff.Prob, item);
            call.Grant(item);
        }

        return cookie;
    }

    private static object Describe(FortuneCookies cookie) => new
    {
        buffType = cookie.BuffType,
        buffAmount = cookie.BuffAmount,
        goodsType = cookie.Item?.GoodsType ?? GoodsKind.NONE,
        itemAmount = cookie.Item?.Amount ?? 0,
        effectProb = cookie.Prob,
        shown = true,
    };

    private static object? Buffs(Call call, StageStarted started)
    {
        var cookie = call.Section<FortuneCookies>();
        if (call.Calendar.Find(Code) is null || cookie.Day != call.Today || started.Mode is not MainMapMode)
        {
            return null;
        }

        var acts = AnyStageBuffs.Contains(cookie.BuffType)
            || (started.Play.IsCrown ? CrownStageBuffs : NormalStageBuffs).Contains(cookie.BuffType);
        if (!acts)
        {
            return null;
        }

        // The time tile's seconds come on top of what the stage allows, and a doubled item's first use takes twice what it would.
        if (TimeTileBuffs.Contains(cookie.BuffType))
        {
            started.Play.Promises[TimeTile] = $"{cookie.BuffAmount}";
        }

        if (DoubledItems.TryGetValue(cookie.BuffType, out var item))
        {
            started.Play.Promises[DoubledItem] = $"{item}";
        }

        return new { gameStartResult = new { fortuneCookieBuffType = cookie.BuffType, buffAmount = cookie.BuffAmount } };
    }
}
