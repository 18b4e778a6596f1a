using Pimbel.Server.Mopples;

namespace Pimbel.Server.Gacha;

/// <summary>A Mopple machine drew so many characters.</summary>
public sealed record MoppleMachineTurned(int Turns) : IGameEvent;

/// <summary>The four Mopple machines: each takes a coupon or its price, draws, and tells the mileage.</summary>
public sealed class MoppleMachinesFeature : Feature
{
    private const string LimitedEvent = "mopple-gacha-limited";

    /// <summary>While it runs, each premium character drawn fills the mileage by one point more.</summary>
    private const string MileageUpEvent = "mopple-gacha-mileage-up";

    /// <summary>Its first clear brings a premium coupon, which the walkthrough of a first draw spends.</summary>
    private const int WalkthroughStage = 14;

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/mopple/spin", call => Spin(call, call.Flag("premiumSpin", false) ? "TP001" : "TP002"));
        on.Get("/api/mopple/spin/retry", call => Spin(call, call.Flag("premiumSpin", false) ? "TP004" : "TP003"));
        on.Get("/api/mopple/spin/super", call => Spin(call, "TP005"));
        on.Get("/api/mopple/spin/multi", call => Spin(call, "TP006"));
        on.Event<StageCleared>(GiveWalkthroughCoupon);
        on.Reply<LobbyOpened>((call, _) => call.Calendar.Find(MileageUpEvent) is { } run
            ? new { premiumSpinMileagePlusOneEvent = run.ToEvent() }
            : null);
        on.Reply<LobbyOpened>((call, _) => MachineEvents.Describe(call));
        on.Preset(MileageUpEvent, Preset.Stage14.WithEvent(MileageUpEvent));
        on.Preset(MachineEvents.RateUp, Preset.Stage14.WithEvent(MachineEvents.RateUp));
        on.Preset(MachineEvents.Multi, Preset.Stage14.WithEvent(MachineEvents.Multi));
    }

    /// <summary>What the hub's product list adds for the multi draw: the draws made in its run.</summary>
    public static object ProductFields(Call call) => new
    {
        multiMoppleSpinCount = call.Calendar.Find(MachineEvents.Multi) is { } run ? call.Section<MachineRecord>().SpinsIn(run) : 0,
    };

    private static object Spin(Call call, string productId)
    {
        var draw = MoppleMachines.Draw(productId);
        if (draw.Count > 1)
        {
            TakeMultiTurn(call);
        }

        Pay(call, draw);

        var spins = call.Section<MoppleSpins>();
        var maxMileage = MoppleMachines.Prices.MaxMileage;
        var limited = call.Calendar.IsRunning(LimitedEvent);
        var mileageStep = call.Calendar.IsRunning(MileageUpEvent) ? 2 : 1;
        var favoured = MachineEvents.Favoured(call);
        var roster = call.Section<MoppleRoster>();
        List<object> drawn = [];
        for (var i = 0; i < draw.Count; i++)
        {
            (var sheet, spins.Mileage) = MoppleMachines.DrawOne(draw, spins.Mileage, maxMileage, limited, call.Random, mileageStep, favoured);

            // A duplicate levels up to its cap, and past it is made up for in coins.
            call.Grant(Reward.Of(RewardKind.Mopple, sheet.Id));
            drawn.Add(roster.Describe(sheet.Id));
        }

        call.Raise(new MoppleMachineTurned(draw.Count));

        call.Reply.IncludeUser();
        return new { newMopples = drawn, maxPremiumSpinMileage = maxMileage, premiumSpinMileage = spins.Mileage };
    }

    // The multi draw is offered only while its event runs, and only so many times in a run: a request past either is refused before it pays.
    private static void TakeMultiTurn(Call call)
    {
        var run = MachineEvents.RequireMulti(call);
        var record = call.Section<MachineRecord>();
        Refusal.Unless(record.SpinsIn(run) < MachineEvents.MultiLimit, ErrorCode.EVENT_NOT_AVAILABLE);
        record.MultiRun = run.Key;
        record.MultiSpins = record.SpinsIn(run) + 1;
    }

    private static void GiveWalkthroughCoupon(Call call, StageCleared cleared)
    {
        var outcome = cleared.Outcome;
        if (outcome is { IsOnMainMap: true, IsFirstClear: true, Stage: WalkthroughStage })
        {
            var coupon = new GoodsAmount(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON, 1);
            call.Grant(coupon);
            call.Reply.Set("gameResult.moppleSpinCoupon", coupon);
        }
    }

    private static void Pay(Call call, MachineDraw draw)
    {
        if (draw.Coupon is { } coupon && call.Wallet.TrySpend(coupon, draw.Count))
        {
            return;
        }

        call.Wallet.Spend(MoppleMachines.Prices.PriceOf(draw.Id));
    }
}

/// <summary>The multi draws made in the run of the multi-draw event that <see cref="MultiRun"/> names.</summary>
public sealed class MachineRecord : IPlayerSection
{
    public int MultiSpins { get; set; }

    public string? MultiRun { get; set; }

    public int SpinsIn(EventRun run) => MultiRun == run.Key ? MultiSpins : 0;
}
