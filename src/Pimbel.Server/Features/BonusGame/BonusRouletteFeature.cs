namespace Pimbel.Server.BonusGame;

/// <summary>The spin after an ad that a first spin has earned, and the day it belongs to.</summary>
public sealed class BonusRoulette : IPlayerSection
{
    public DateOnly AdSpinDay { get; set; }

    public int AdSpinsDue { get; set; }
}

/// <summary>
/// While its event runs, the roulette takes the place of the moles: a full gauge spins the first wheel once, which uses the bonus
/// game up, and that spin earns one more on the second wheel after an ad. The server draws each prize and pays it once.
/// </summary>
public sealed class BonusRouletteFeature : Feature
{
    public const string Code = "bonus-roulette";

    private sealed record Table(Dictionary<string, int>[] Wheels);

    private static Table Roulette => DataFiles.Load<Table>("BonusGame/roulette.json");

    public override void Register(FeatureSetup on)
    {
        on.Reply<StageViewed>((call, _) => call.Calendar.Find(Code) is { } run ? Describe(run) : null);
        on.Get("/api/bonusRoulette/giveReward", Spin);
        on.Get("/api/bonusRoulette/repetition/giveReward", SpinAfterAd);
        on.Preset(Code, Preset.Stage14.WithEvent(Code).With(call =>
        {
            var spent = call.Section<SpentHearts>();
            (spent.Today, spent.Day) = (SpentHeartsFeature.MileagePerBonusGame, call.Today);
        }));
    }

    /// <summary>The goods of each wheel, as the client lays them out.</summary>
    internal static IReadOnlyList<GoodsAmount> WheelOf(int wheel) => [.. Roulette.Wheels[wheel].Keys.Select(GoodsAmount.Parse)];

    private static object Describe(EventRun run) => new
    {
        // Its record has no countdown of its own: the ready screen only asks whether it runs.
        bonusRouletteEvent = new { eventType = run.Schedule.Kind, begin = run.Begin, end = run.End, active = true },
        bonusRouletteRandomGoods = Roulette.Wheels.Select(wheel => new
        {
            goodsList = wheel.Keys.Select(GoodsAmount.Parse),
            probList = wheel.Values.Select(weight => 100.0 * weight / wheel.Values.Sum()),
        }),
    };

    private static void Spin(Call call)
    {
        call.Calendar.Require(Code);
        Refusal.Unless(BonusGameFeature.IsPlayable(call), ErrorCode.GENERAL_ERROR);
        BonusGameFeature.UseUp(call);
        var roulette = call.Section<BonusRoulette>();
        (roulette.AdSpinsDue, roulette.AdSpinDay) = (1, call.Today);
        Pay(call, wheel: 0);
    }

    private static void SpinAfterAd(Call call)
    {
        call.Calendar.Require(Code);
        var roulette = call.Section<BonusRoulette>();
        Refusal.Unless(roulette is { AdSpinsDue: > 0 } && roulette.AdSpinDay == call.Today, ErrorCode.GENERAL_ERROR);
        roulette.AdSpinsDue--;
        Pay(call, wheel: 1);
    }

    private static void Pay(Call call, int wheel)
    {
        var choices = Roulette.Wheels[wheel].ToList();
        var prize = GoodsAmount.Parse(call.Random.PickWeighted(choices, choice => choice.Value).Key);
        call.Grant(prize);
        call.Reply.IncludeUser();
        call.Reply.Add(new { rewardResult = new { goodsList = new[] { prize } } });
    }
}
