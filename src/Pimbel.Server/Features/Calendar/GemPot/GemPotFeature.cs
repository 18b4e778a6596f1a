namespace Pimbel.Server.Calendar;

/// <summary>A player's gem pot: the days of its period, which of them were watered, and whether its summary has been told.</summary>
public sealed class GemPot : IPlayerSection
{
    /// <summary>The first day of the period; none while the player has not joined.</summary>
    public DateOnly? Begin { get; set; }

    public SortedSet<int> Watered { get; init; } = [];

    public bool Summarised { get; set; }
}

/// <summary>
/// The gem pot: buying its product during the event joins a period of days; each day of it may be watered once, which pays that day and
/// makes a flower bloom. Missed days stay missed, and when the period is over the lobby tells once what was gathered.
/// </summary>
public sealed class GemPotFeature : Feature
{
    private const string Code = "gem-pot";

    private sealed record PotDay(Reward Reward, Reward? Bonus = null);

    private sealed record Rules(string ProductId, GoodsKind IconGoods, int IconAmount, PotDay[] Days);

    private static Rules Table => DataFiles.Load<Rules>("Calendar/GemPot/gem-pot.json");

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/event/waterFlowers", Describe);
        on.Get("/api/event/waterFlowers/giveWater", Water);
        on.Event<Purchased>(Join);
        on.Reply<LobbyOpened>((call, _) => Lobby(call));
        on.Preset("gem-pot", Preset.AtStage(20).WithEvent(Code).With(GoodsKind.COIN, 30000));
    }

    /// <summary>Bought during the event by a player without a running pot: a new period begins today.</summary>
    private static void Join(Call call, Purchased bought)
    {
        var pot = call.Section<GemPot>();
        if (bought.Offer.Id != Table.ProductId || call.Calendar.Find(Code) is null || IsRunning(call, pot))
        {
            return;
        }

        (pot.Begin, pot.Summarised) = (call.Today, false);
        pot.Watered.Clear();
        call.Reply.Set("isNewJoinWaterFlowers", true);
    }

    private static bool IsRunning(Call call, GemPot pot) => pot.Begin is { } begin && call.Today < begin.AddDays(Table.Days.Length);

    private static int CurrentDay(Call call, GemPot pot) => call.Today.DayNumber - pot.Begin!.Value.DayNumber + 1;

    private static object Describe(Call call)
    {
        var pot = call.Section<GemPot>();
        Refusal.Unless(call.Calendar.Find(Code) is not null || IsRunning(call, pot), ErrorCode.EVENT_NOT_AVAILABLE);
        return new
        {
            userWaterFlowers = IsRunning(call, pot) ? Record(call, pot) : null,
            waterFlowersRewardInfos = Table.Days.Select((day, index) => new
            {
                seq = index + 1,
                commonRewardView = call.ViewOf(day.Reward),
                commonBonusRewardView = day.Bonus is { } bonus ? call.ViewOf(bonus) : null,
                confirmed = pot.Watered.Contains(index + 1),
            }),

            // Never 0: the window asks again when its countdown runs out, and at 0 it would ask without end.
            todayRemainSeconds = Math.Max(1, call.SecondsUntil(call.EndOfToday)),
            product = Offer.Get(Table.ProductId).ToProduct(),
        };
    }

    private static object Record(Call call, GemPot pot)
    {
        var begin = pot.Begin!.Value;
        var end = call.StartOf(begin.AddDays(Table.Days.Length));
        var today = CurrentDay(call, pot);
        return new
        {
            mid = call.Player.Mid,
            receiveSeq = pot.Watered,
            begin = call.StartOf(begin),
            end,
            currentDay = today,
            todayGiven = pot.Watered.Contains(today),
            remainSeconds = call.SecondsUntil(end),
        };
    }

    private static object Water(Call call)
    {
        var pot = call.Section<GemPot>();
        Refusal.Unless(IsRunning(call, pot), ErrorCode.EVENT_NOT_AVAILABLE);
        var seq = call.Int("seq");
        Refusal.Unless(seq == CurrentDay(call, pot) && pot.Watered.Add(seq), ErrorCode.GENERAL_ERROR);

        var day = Table.Days[seq - 1];
        var reward = call.Grant(day.Reward);
        var bonus = day.Bonus is { } extra ? [call.Grant(extra)] : Array.Empty<Grant>();
        call.Reply.IncludeUser();
        return new { rewardResults = new[] { reward }.ToCommonResults(), bonusRewardResults = bonus.ToCommonResults() };
    }

    private static object Lobby(Call call)
    {
        var pot = call.Section<GemPot>();
        var running = call.Calendar.Find(Code);
        var joined = IsRunning(call, pot);
        return new
        {
            waterFlowersEvent = running?.ToEvent(new
            {
                targetUserType = "ALL",
                targetProductId = Table.ProductId,
                iconGoodsType = Table.IconGoods,
                Table.IconAmount,
            }),
            userWaterFlowers = joined ? Record(call, pot) : null,
            isNewWaterFlowers = joined && !pot.Watered.Contains(CurrentDay(call, pot)),
            endUserWaterFlowers = Summary(call, pot),
        };
    }

    /// <summary>Once, after the period: each day, whether it was watered, and the pot's goods gathered of all it could have given.</summary>
    private static object? Summary(Call call, GemPot pot)
    {
        if (pot.Begin is not { } begin || IsRunning(call, pot) || pot.Summarised)
        {
            return null;
        }

        pot.Summarised = true;
        var days = Table.Days.Select((_, index) => index + 1).ToList();
        int Gathered(IEnumerable<int> seqs) => seqs.Sum(seq => Table.Days[seq - 1].Reward is { } reward && reward.Goods == Table.IconGoods ? reward.Amount : 0);
        return new
        {
            joinDays = days.Select(seq => call.StartOf(begin.AddDays(seq - 1))),
            joins = days.Select(pot.Watered.Contains),
            goodsType = Table.IconGoods,
            gotAmount = Gathered(pot.Watered),
            totalAmount = Gathered(days),
        };
    }
}
