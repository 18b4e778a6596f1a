/*
 * Runs the world map's stages on the player's own progress: which numbers it owns, which map is
 * played, which stages are open and what a clear brings. RecordClear writes the progress first,
 * because the world, gate and ranking values of its reply are read afterwards.
 */
namespace Pimbel.Server;

/// <summary>The stages of the world map.</summary>
public sealed class MainMapMode : StageMode
{
    public static MainMapMode Instance { get; } = new();

    public override bool Owns(int stage) => stage is >= 1 and <= Worlds.LastStage;

    /// <summary>
    /// A map named in the player's StandIns takes precedence over the stage's usual one.
    /// </summary>
    public override StageMap MapOf(Call call, int stage) =>
        call.Player.Progress.StandIns.TryGetValue(stage, out var name) ? StageLibrary.Named(name) : StageLibrary.OnMainMap(stage);

    public override bool IsOpen(Call call, int stage) => stage <= call.Player.ActiveStage;

    public override int BestGrade(Call call, int stage) => call.Player.Progress.GradeOf(stage);

    public override void RecordClear(Call call, StageOutcome outcome)
    {
        var progress = call.Player.Progress;
        progress.RecordClear(outcome.Stage, outcome.Grade, outcome.Score, call.Now);
        call.Grant(outcome.NewGrades.Select(outcome.Map.BossRewardFor).OfType<Reward>());

        // Going on costs nothing; only failing and replaying use hearts up.
        if (outcome.IsFirstClear && outcome.Play.PaidHeart)
        {
            call.Wallet.Add(GoodsKind.HEART, 1);
        }

        // Must hold exactly one row without a friend, the player's own, or Single below throws.
        var ranking = StageRanking.Of(call, outcome.Stage);
        call.Reply.Add(new
        {
            gameResult = new
            {
                nextStageOpen = outcome.IsFirstClear && !progress.HasFinishedWorld(),
                gateOpenAvailable = outcome.IsFirstClear && progress.IsAtGate(),
                friendRankings = ranking.Select(row => row.ToRanking(call)),
                bestRanking = ranking.Single(row => row.Friend is null).ToRanking(call),
            },
        });
    }
}
