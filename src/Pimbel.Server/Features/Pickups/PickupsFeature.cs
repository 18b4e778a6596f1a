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

    private static Rules Table => DataFiles.Load<Rules>("Pickups/rules.json");

    public override void Register(FeatureSetup on)
    {
        on.Reply<StageStarted>(Promise);
        on.Reply<StageCleared>((call, cleared) => Pay(call, cleared.Outcome));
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
                gainRandomMoppleBall = Roll(BallClam, Table.BallClam),
            },
        };

        bool Roll(string name, Pickup pickup) =>
            play.Stage >= pickup.FromStage && Loadout.Roll(call, pickup.Percent) && play.Promises.TryAdd(name, pickup.Holds.ToString());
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

    private sealed record Pickup(int FromStage, double Percent, Reward Holds);

    private sealed record Rules(Pickup StarPouch, Pickup BallClam);
}
