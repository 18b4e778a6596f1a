using Pimbel.Server.WorldMap;

namespace Pimbel.Server.Collecting;

/// <summary>The player's share of the social-power event's run.</summary>
public sealed class SocialPower : IPlayerSection
{
    public string Run { get; set; } = "";

    public int Mine { get; set; }

    public bool Received { get; set; }
}

/// <summary>
/// Hearts sent, hearts asked for and invitations begun from the event's window fill one gauge, shared with the simulated players, who
/// fill it steadily over the run. A full gauge pays the players who helped, once.
/// </summary>
public sealed class SocialPowerFeature : Feature
{
    private const string Code = "social-power";
    private const double PercentPerDeed = 2;
    private const int ReachedFullByDay = 5;

    /// <summary>The client counts the gauge full in the event's last seconds, and so does the claim.</summary>
    private const int FullAtTheEnd = 10;

    private static readonly Reward Prize = Reward.Parse("Mopple T-3");

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/socialPowerEvent", Describe);
        on.Get("/api/socialPowerEvent/giveReward", Claim);
        on.Event<FriendlyDeed>((call, _) => Count(call));
        on.Reply<LobbyOpened>((call, _) => call.Calendar.Find(Code) is { } run ? new { socialPowerEvent = EventOf(call, run) } : null);
        on.Preset(Code, Preset.AtStage(20).WithEvent(Code));
    }

    private static SocialPower Of(Call call, EventRun run)
    {
        var power = call.Section<SocialPower>();
        if (power.Run != run.Key)
        {
            (power.Run, power.Mine, power.Received) = (run.Key, 0, false);
        }

        return power;
    }

    private static object EventOf(Call call, EventRun run) =>
        run.ToEvent(new { isNew = Of(call, run).Mine == 0, eventReward = Reward.ToEventReward(Prize) });

    /// <summary>The shared gauge in percent: the members' steady share over the run, and the player's deeds.</summary>
    public static double Gauge(Call call, EventRun run, SocialPower power)
    {
        var hours = (call.Now - run.Begin).TotalHours;
        var members = 100 * hours / (ReachedFullByDay * 24);
        return Math.Clamp(Math.Round(members + (power.Mine * PercentPerDeed), 1), 0, 100);
    }

    private static object Describe(Call call)
    {
        var run = call.Calendar.Require(Code);
        var power = Of(call, run);
        return new
        {
            mySocialPower = power.Mine,
            socialPowerGage = Gauge(call, run, power),
            socialPowerEvent = EventOf(call, run),
            isReceiveSocialPowerEventReward = power.Received,
        };
    }

    private static object Claim(Call call)
    {
        var run = call.Calendar.Require(Code);
        var power = Of(call, run);
        var full = Gauge(call, run, power) >= 100 || run.RemainSeconds <= FullAtTheEnd;
        Refusal.Unless(full && power.Mine > 0 && !power.Received, ErrorCode.GENERAL_ERROR);
        power.Received = true;
        call.Reply.IncludeUser();
        return new { socialPowerEventRewardResult = call.Grant(Prize).ToRewardResult() };
    }

    private static void Count(Call call)
    {
        if (call.Flag("friendsPower", orElse: false) && call.Calendar.Find(Code) is { } run)
        {
            Of(call, run).Mine++;
        }
    }
}
