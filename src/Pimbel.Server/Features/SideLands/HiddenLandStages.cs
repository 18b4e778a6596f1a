namespace Pimbel.Server.SideLands;

/// <summary>The lands of the hidden land, one stage each, open only in order and while the run has draws for them.</summary>
internal sealed class HiddenLandStages : StageMode
{
    private static HiddenLandRules Rules => HiddenLandRules.Current;

    public override bool Owns(int stage) => Rules.LandOf(stage) >= 0;

    public override StageMap MapOf(Call call, int stage) => StageLibrary.Named(Rules.Lands[Rules.LandOf(stage)].Map);

    public override bool IsOpen(Call call, int stage) =>
        HiddenLandFeature.Visit(call) is { } visit && HiddenLandFeature.IsPlayable(visit, Rules, Rules.LandOf(stage));

    public override int BestGrade(Call call, int stage) =>
        HiddenLandFeature.Visit(call)?.Cleared.Contains(Rules.Lands[Rules.LandOf(stage)].Id) == true ? 1 : 0;

    /// <summary>A play costs the land's resume tickets, never a heart.</summary>
    public override void ChargeEntry(Call call, StagePlay play) =>
        call.Wallet.Spend(GoodsKind.ALBA_LAND_RESUME, Rules.Lands[Rules.LandOf(play.Stage)].ResumeAmount);

    public override void RecordClear(Call call, StageOutcome outcome) => HiddenLandFeature.Clear(call, Rules.LandOf(outcome.Stage));
}
