using System.Globalization;

namespace Pimbel.Server.SideLands;

/// <summary>The coin world's five stages: each is played until its pouches are all taken, and opens the next once it is.</summary>
internal sealed class CoinWorldStages : StageMode
{
    internal const string ItemPouchPromise = "coinItemPouch";

    private const char PouchSeparator = ',';

    // The pairs that fill the whale's gauge on a board that does not say.
    private const int DefaultGauge = 3;

    private static CoinWorldRules Rules => CoinWorldRules.Current;

    public override bool Owns(int stage) => Rules.IndexOf(stage) >= 0;

    public override StageMap MapOf(Call call, int stage) => StageLibrary.Named(Rules.Maps[Rules.IndexOf(stage)]);

    public override bool IsOpen(Call call, int stage) =>
        CoinWorldFeature.Visit(call) is { } visit && Rules.IndexOf(stage) == visit.CurrentIndex(Rules);

    public override int BestGrade(Call call, int stage) => CoinWorldFeature.Visit(call)?.TakenOn(Rules.IndexOf(stage)) > 0 ? 1 : 0;

    /// <summary>A heart, as any stage; one item pouch may hang on the line until the run has given one.</summary>
    public override void ChargeEntry(Call call, StagePlay play)
    {
        base.ChargeEntry(call, play);
        var available = CoinWorldFeature.Visit(call) is { ItemPouchTaken: false };
        play.Promises[ItemPouchPromise] = available.ToString(CultureInfo.InvariantCulture);
        call.Reply.Add(new { gameStartResult = new { availableItemPouch = available } });
    }

    /// <summary>Refuses more pouches than the boards give for the pairs that left them, whatever took those pairs.</summary>
    public override void CheckReport(Call call, StageOutcome outcome, PlayAllowance allowance)
    {
        var (map, play, report) = (outcome.Map, outcome.Play, outcome.Report);
        var (glow, normal) = ReadPouches(call);
        var items = ItemPouchOf(call).Length > 0 ? 1 : 0;
        var pairs = report.Pairs + PlayBounds.PairsTaken(map, play, allowance);
        var isPossible = PouchBounds.Allow(BoardOf(map), (long)glow + normal, items, pairs, report.Combos);
        Refusal.Unless(isPossible, ErrorCode.PARAMETER_CHECKSUM_FAILED);
    }

    /// <summary>Pays the pouches that the play says it took, never more than the stage has left, and opens the next stage.</summary>
    public override void RecordClear(Call call, StageOutcome outcome)
    {
        var visit = CoinWorldFeature.Visit(call) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);
        var index = Rules.IndexOf(outcome.Stage);
        var (glow, normal) = ReadPouches(call);
        var left = Math.Max(0, Rules.PouchTotals[index] - visit.TakenOn(index));
        glow = Math.Min(glow, left);
        normal = Math.Min(normal, left - glow);

        while (visit.ClearGrades.Count <= index)
        {
            visit.ClearGrades.Add(0);
        }

        visit.ClearGrades[index] += glow + normal;
        var complete = visit.TakenOn(index) >= Rules.PouchTotals[index];
        var (glowCoins, normalCoins) = (glow * Rules.GlowPouchCoins, normal * Rules.NormalPouchCoins);
        visit.TotalCoin += glowCoins + normalCoins;
        call.Grant(GoodsKind.COIN, glowCoins + normalCoins);
        if (complete && index == CoinWorldRules.StageCount - 1 && !visit.SpinsGiven)
        {
            (visit.SpinsGiven, visit.SpinsLeft) = (true, Rules.Spins);
        }

        call.Reply.Add(new
        {
            gameResult = new
            {
                brightPouchCoin = glowCoins,
                normalPouchCoin = normalCoins,
                itemPouchReward = TakeItemPouch(call, visit, outcome.Play),
                nextStageOpen = complete && left > 0,
            },
        });
    }

    // The whale's gauge and the water jets are the map's; a board is laid afresh once all but its last pair are gone.
    private static PouchBounds.Board BoardOf(StageMap map)
    {
        var info = map.ToPlayMap(stage: 0)["coinStageInfo"];
        var phasePairs = map.PhaseMatches.DefaultIfEmpty(0).Min() - 1;
        return new((int?)info?["waterJetHeight"] ?? DefaultGauge, (int?)info?["waterJetRate"] > 0, phasePairs);
    }

    private static string ItemPouchOf(Call call) => call.Text("gainItemPouchStr", orElse: "");

    // Malformed counts are refused, since they can only come from a client that is not ours.
    private static (int Glow, int Normal) ReadPouches(Call call)
    {
        var parts = call.Text("coinPouchStr", orElse: "0,0").Split(PouchSeparator);
        Refusal.Unless(parts.Length == 2, ErrorCode.PARAMETER_VALIDATION_FAILED);
        var counts = parts.Select(part => int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var count) ? count : -1).ToArray();
        Refusal.Unless(counts.All(count => count >= 0), ErrorCode.PARAMETER_VALIDATION_FAILED);
        return (counts[0], counts[1]);
    }

    private static GoodsAmount? TakeItemPouch(Call call, CoinWorldVisit visit, StagePlay play)
    {
        var name = ItemPouchOf(call);
        if (visit.ItemPouchTaken || play.Promises.GetValueOrDefault(ItemPouchPromise) != bool.TrueString
            || !Rules.ItemPouches.TryGetValue(name, out var prize))
        {
            return null;
        }

        visit.ItemPouchTaken = true;
        var goods = GoodsAmount.Parse(prize);
        call.Grant(goods.GoodsType, goods.Amount);
        return goods;
    }
}
