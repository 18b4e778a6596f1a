namespace Pimbel.Server.StagePass;

/// <summary>How often the player has lost the stage that they are stuck on.</summary>
public sealed class LosingStreak : IPlayerSection
{
    public int Stage { get; set; }

    public int Failures { get; set; }
}

/// <summary>The active stage was skipped with a pass that the player used or bought; raised once, in that request.</summary>
public sealed record StagePassUsed(int Stage) : IGameEvent;

/// <summary>Skipping the next new stage, with a pass that the player owns or one that is offered when they are stuck.</summary>
public sealed class StagePassFeature : Feature
{
    private const int PassedGrade = 1;

    private static Rules Table => DataFiles.Load<Rules>("StagePass/rules.json");

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/game/stagePass", UseOwned);
        on.Get("/api/game/buyStagePass", Buy);
        on.Goods(GoodsKind.STAGE_PASS, (call, grant) =>
        {
            Skip(call);
            grant.Goods.Add(grant.Reward.ToGoods());
        });
        on.Reply<StageEnded>((call, ended) => CountFailure(call, ended.Outcome));
    }

    /// <summary>Counts the active stage as cleared, with one star and neither score nor prizes.</summary>
    private static void Skip(Call call)
    {
        var progress = call.Player.Progress;
        Refusal.Unless(!progress.HasFinishedWorld(), ErrorCode.UNAVAILABLE_STAGE);
        progress.RecordClear(progress.ActiveStage, PassedGrade, score: 0, call.Now);
    }

    private static void UseOwned(Call call)
    {
        Refusal.Unless(call.Int("stageNum") == call.Player.ActiveStage, ErrorCode.UNAVAILABLE_STAGE);
        call.Wallet.Spend(GoodsKind.ADHOC_STAGE_PASS_OWN);
        SkipUsing(call);
    }

    // The active stage moves on with the skip, so a request sent again is refused and pays nothing twice.
    private static void SkipUsing(Call call)
    {
        var stage = call.Player.ActiveStage;
        Skip(call);
        call.Raise(new StagePassUsed(stage));
    }

    private static void Buy(Call call)
    {
        var streak = call.Section<LosingStreak>();
        Refusal.Unless(streak.Stage == call.Player.ActiveStage && streak.Failures >= Table.OfferedEvery, ErrorCode.PRODUCT_NOT_AVAILABLE);
        call.BuyAndUse(Table.Offer);
        SkipUsing(call);
    }

    private static object? CountFailure(Call call, StageOutcome outcome)
    {
        if (outcome is not { IsOnMainMap: true, Cleared: false, OldGrade: 0 })
        {
            return null;
        }

        var streak = call.Section<LosingStreak>();
        (streak.Stage, streak.Failures) = (outcome.Stage, streak.Stage == outcome.Stage ? streak.Failures + 1 : 1);
        return streak.Failures % Table.OfferedEvery == 0 ? new { gameResult = new { stagePassProduct = Table.Offer.ToProduct() } } : null;
    }

    private sealed record Rules(int OfferedEvery, Offer Offer);
}
