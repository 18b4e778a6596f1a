namespace Pimbel.Server.SideLands;

/// <summary>
/// The coin world: a timed run of five coin stages, whose pouches pay coins, and a slot machine that opens with its spins once
/// every stage is complete.
/// </summary>
public sealed class CoinWorldFeature : Feature
{
    public const string Code = "coin-world";

    private const int HundredPercent = 100;

    private static CoinWorldRules Rules => CoinWorldRules.Current;

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/world/coin", Describe);
        on.Get("/api/world/coinSlotMachine", DescribeMachine);
        on.Get("/api/world/coinSlotMachineBuy", Spin);
        on.Mode(new CoinWorldStages());
        on.Reply<LobbyOpened>((call, _) => Visit(call) is null ? null : new { coinWorld = World(call) });
        on.User(call => new { quibWorldPlayableActiveStage = EventSchedule.Get(Code).MinStage });
        on.Preset(Code, Preset.AtStage(30).WithEvent(Code));
        on.Preset("coin-world-machine", Preset.AtStage(30).WithEvent(Code).With(CompleteEveryStage));
    }

    /// <summary>The player's part in the running run, begun afresh when the run is a new one; none while none runs.</summary>
    public static CoinWorldVisit? Visit(Call call)
    {
        if (call.Calendar.Find(Code) is not { } run)
        {
            return null;
        }

        var visit = call.Section<CoinWorldVisit>();
        if (visit.Run != run.Key)
        {
            (visit.Run, visit.ClearGrades, visit.TotalCoin, visit.SpinsLeft, visit.SpinsGiven, visit.ItemPouchTaken) =
                (run.Key, [], 0, 0, false, false);
        }

        return visit;
    }

    private static void CompleteEveryStage(Call call)
    {
        var visit = Visit(call)!;
        (visit.ClearGrades, visit.SpinsGiven, visit.SpinsLeft) = ([.. Rules.PouchTotals], true, Rules.Spins);
    }

    // A closed run is answered without its record, which the screen takes as closed.
    private static object Describe(Call call) =>
        Visit(call) is { } visit
            ? new { coinWorld = World(call), coinWorldTotalCoin = visit.TotalCoin, coinWorldSlotMachineExtraBuyCount = visit.SpinsLeft }
            : new { coinWorldTotalCoin = 0, coinWorldSlotMachineExtraBuyCount = 0 };

    private static object World(Call call)
    {
        var run = call.Calendar.Require(Code);
        var visit = Visit(call)!;
        return new
        {
            begin = run.Begin.ToUnixTimeMilliseconds(),
            end = run.End.ToUnixTimeMilliseconds(),
            rewardType = (int)GoodsKind.COIN,
            minStageNum = Rules.FirstStage,
            remainSeconds = run.RemainSeconds,
            available = true,
            rewardsCoinPouchList = Rules.PouchTotals,
            clearGrades = visit.ClearGrades,
            itemPouchRateList = Rules.ItemPouchRates,
        };
    }

    private static object DescribeMachine(Call call)
    {
        var visit = Visit(call) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);
        return new
        {
            coinWorldSlotMachineReward = Rules.PrizeGoods,
            coinWorldSlotMachineAvailable = visit.CurrentIndex(Rules) == CoinWorldRules.StageCount && visit.SpinsLeft > 0,
            coinWorldSlotMachineExtraBuyCount = visit.SpinsLeft,
        };
    }

    /// <summary>One pull of the lever: a spin is spent, and a win pays one of the prizes. A loss has no reward result.</summary>
    private static object Spin(Call call)
    {
        var visit = Visit(call) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);
        Refusal.Unless(visit.CurrentIndex(Rules) == CoinWorldRules.StageCount && visit.SpinsLeft > 0, ErrorCode.PRODUCT_NOT_AVAILABLE);
        visit.SpinsLeft--;
        call.Reply.IncludeUser();
        if (call.Random.Next(HundredPercent) >= Rules.WinPercent)
        {
            return new { coinWorldSlotMachineExtraBuyCount = visit.SpinsLeft };
        }

        var prizes = Rules.PrizeGoods;
        var prize = prizes[call.Random.Next(prizes.Length)];
        call.Grant(prize.GoodsType, prize.Amount);
        if (prize.GoodsType == GoodsKind.COIN)
        {
            visit.TotalCoin += prize.Amount;
        }

        return new { rewardResult = new { goodsList = new[] { prize } }, coinWorldSlotMachineExtraBuyCount = visit.SpinsLeft };
    }
}
