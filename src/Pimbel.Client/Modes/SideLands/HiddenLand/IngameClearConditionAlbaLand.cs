namespace Pimbel;

/// <summary>A phase of the hidden land also ends when every buried piece has been found.</summary>
public sealed class IngameClearConditionAlbaLand : IngameClearConditionBase
{
    protected override void RegistEventHandler()
    {
        base.RegistEventHandler();
        BlockManager.instance.OnRecalculatedAttachedEvent += OnRecalculatedAttached;
    }

    private void OnRecalculatedAttached(Dictionary<Type, int>? amounts)
    {
        if (amounts is not null && Stage.IsPlaying && HiddenPieces.RemainingOn(BlockManager.instance) < 1)
            NextPhaseOrClear();
    }
}
