using Pimbel.Server.Mopples;

namespace Pimbel.Server.Pickups;

/// <summary>
/// The star pouch and the ball clam. The save does not say whether a pouch or a clam was collected, so what the start put on the board
/// is paid for a clear, and nothing that it did not put there.
/// </summary>
public sealed class PickupsFeature : Feature
{
    private const string StarPouch = "starPouch";
    private const string BallClam = "ballClam";

    /// <summary>While it runs, clams hold balls more often, and the world reply says so.</summary>
    private const string BallRateUpEvent = "mopple-ball-rate-up";

    private static Rules Table => DataFiles.Load<Rules>("Pickups/rules.json");

    public override void Register(FeatureSetup on)
    {
        on.Reply<StageStarted>(Promise);
        on.Reply<StageCleared>((call, cleared) => Pay(call, cleared.Outcome));
        on.Reply<LobbyOpened>((call, _) => call.Calendar.Find(BallRateUpEvent) is { } run ? new { moppleBallEvent = run.ToEvent() } : null);
        on.Preset(BallRateUpEvent, Preset.Stage14.WithEvent(BallRateUpEvent));
    }

    private static object? Promise(Call call, StageStarted started)
    {
        // Replaying an easy stage finds nothing.
        var play = started.Play;
        if (started is not { Mode: MainMapMode, Map.Kind: not StageKind.BOSS } || started.Mode.BestGrade(call, play.Stage) > 0)
        {
            return null;
        }

        return new
        {
            gameStartResult = new
            {
                gainRandomBoxStar = Roll(StarPouch, Table.StarPouch),
                gainRandomMoppleBall = Roll(BallClam, Table.BallClam, BallRateUpEvent),
            },
        };

        bool Roll(string name, Pickup pickup, string? rateUp = null) =>
            play.Stage >= pickup.FromStage
            && Loadout.Roll(call, pickup.Percent + (rateUp is not null && call.Calendar.IsRunning(rateUp) ? pickup.RateUpPercent : 0))
            && play.Promises.TryAdd(name, pickup.Holds.ToString());
    }

    private static object Pay(Call call, StageOutcome outcome)
    {
        // No start lays heart tiles, so a heart pair reported is one that no board held.
        Refusal.Unless(outcome.Report.HeartPairs == 0, ErrorCode.PARAMETER_CHECKSUM_FAILED);
        return new
        {
            gameResult = new
            {
                treasureRewards = Redeem(StarPouch)?.Goods,
                randomMoppleBallResult = Redeem(BallClam)?.ToRewardResult(),
            },
        };

        Grant? Redeem(string name) => outcome.Play.Promises.TryGetValue(name, out var reward) ? call.Grant(Reward.Parse(reward)) : null;
    }

    private sealed record Pickup(int FromStage, double Percent, Reward Holds, double RateUpPercent = 0);

    private sealed record Rules(Pickup StarPouch, Pickup BallClam);
}
