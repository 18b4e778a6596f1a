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
        on.Preset(MileageUpEvent, Preset.Stage14.WithEvent(MileageUpEvent));
    }

    /// <summary>What the hub's product list adds for the multi draw.</summary>
    public static object ProductFields(Call call) => new { multiMoppleSpinCount = call.Section<MachineRecord>().MultiSpins };

    private static object Spin(Call call, string productId)
    {
        var draw = MoppleMachines.Draw(productId);
        Pay(call, draw);

        var spins = call.Section<MoppleSpins>();
        var maxMileage = MoppleMachines.Prices.MaxMileage;
        var limited = call.Calendar.IsRunning(LimitedEvent);
        var mileageStep = call.Calendar.IsRunning(MileageUpEvent) ? 2 : 1;
        var roster = call.Section<MoppleRoster>();
        List<object> drawn = [];
        for (var i = 0; i < draw.Count; i++)
        {
            (var sheet, spins.Mileage) = MoppleMachines.DrawOne(draw, spins.Mileage, maxMileage, limited, call.Random, mileageStep);

            // A duplicate levels up to its cap, and past it is made up for in coins.
            call.Grant(Reward.Of(RewardKind.Mopple, sheet.Id));
            drawn.Add(roster.Describe(sheet.Id));
        }

        if (draw.Count > 1)
        {
            call.Section<MachineRecord>().MultiSpins++;
        }

        call.Raise(new MoppleMachineTurned(draw.Count));

        call.Reply.IncludeUser();
        return new { newMopples = drawn, maxPremiumSpinMileage = maxMileage, premiumSpinMileage = spins.Mileage };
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

/// <summary>The multi draws made so far.</summary>
public sealed class MachineRecord : IPlayerSection
{
    public int MultiSpins { get; set; }
}
