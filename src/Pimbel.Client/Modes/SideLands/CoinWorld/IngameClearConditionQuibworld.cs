namespace Pimbel;

/// <summary>A coin stage cannot be lost to the clock: it ends with whatever has been gathered.</summary>
public sealed class IngameClearConditionQuibworld : IngameClearConditionBase
{
    protected override void TimeOut() => Stage.ClearAllBlocks();

    protected override void ProceedNextPhase() => QuibworldController.instance.NextPhase();
}
