namespace Pimbel.Server;

/// <summary>
/// A range of stages with its own maps, price and progress. Game keys, checksums, boosters and used items are the same
/// for every mode and are not its concern.
/// </summary>
public abstract class StageMode
{
    public abstract bool Owns(int stage);

    public abstract StageMap MapOf(Call call, int stage);

    public abstract bool IsOpen(Call call, int stage);

    /// <summary>0 for a stage never cleared.</summary>
    public abstract int BestGrade(Call call, int stage);

    /// <summary>Records a clear and adds the mode's own fields to "gameResult". The outcome's coins are paid afterwards.</summary>
    public abstract void RecordClear(Call call, StageOutcome outcome);

    /// <summary>
    /// Refuses a save whose own counts are more than the play can have given. The stage's bounds have passed already, and the
    /// allowance is what they found.
    /// </summary>
    public virtual void CheckReport(Call call, StageOutcome outcome, PlayAllowance allowance)
    {
    }

    /// <summary>Takes the price of a play, or refuses it.</summary>
    public virtual void ChargeEntry(Call call, StagePlay play) => play.PaidHeart = call.SpendHeart();

    internal static StageMode Of(Call call, int stage) =>
        call.Features.Modes.Find(mode => mode.Owns(stage)) ?? throw new Refusal(ErrorCode.UNAVAILABLE_STAGE);

    internal static StageMode OfOpen(Call call, int stage)
    {
        var mode = Of(call, stage);
        Refusal.Unless(mode.IsOpen(call, stage), ErrorCode.UNAVAILABLE_STAGE);
        return mode;
    }
}
