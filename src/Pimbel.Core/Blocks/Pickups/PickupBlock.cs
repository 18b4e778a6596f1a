namespace Pimbel;

/// <summary>A prize on the board, won by matching two of a kind.</summary>
public abstract class PickupBlock : Block_Frame, IBlockShuffle, IBlockHammer
{
    public bool ShuffleAvailable() => true;

    public bool CanDestroyByHammer() => true;

    protected override void OnRemoved(Template? effectTemplate, IBlock?[]? blocks)
    {
        OnCollected();
        base.OnRemoved(effectTemplate, blocks);
    }

    protected virtual void OnCollected() => Collect();
}
