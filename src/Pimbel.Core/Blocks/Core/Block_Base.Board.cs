namespace Pimbel;

// What the kinds that look beyond their own cell ask of the board.
public partial class Block_Base
{
    private bool isListening;

    protected bool HoldsRecount { get; private set; }

    /// <summary>Has <see cref="OnBlockUpdated"/> called after every change of the board.</summary>
    protected void ListenToBoard()
    {
        if (!IsOnBoard || isListening)
            return;
        isListening = true;
        Board.OnBlockUpdateEvent += HearOfUpdate;
    }

    protected void StopListeningToBoard()
    {
        if (isListening && BlockManager.IsInstanceExists)
            Board.OnBlockUpdateEvent -= HearOfUpdate;
        isListening = false;
    }

    protected virtual void OnBlockUpdated() { }

    /// <summary>
    /// Keeps the recounts from the stage. They overlook a block that is animating, and the stage would conclude that no move is left.
    /// </summary>
    protected void HoldRecount()
    {
        if (!HoldsRecount)
            Board.PendingEvent(true);
        HoldsRecount = true;
    }

    /// <summary>The last block to let go brings a fresh count.</summary>
    protected void ReleaseRecount()
    {
        if (!HoldsRecount)
            return;
        HoldsRecount = false;
        Board.PendingEvent(false);
    }

    /// <summary>An offset that leads off the board names the nearest cell on it, which may be the block's own.</summary>
    protected int CountAround(IEnumerable<Vector2> offsets, Func<IBlock?, bool> counts) =>
        offsets.Count(offset => counts(Board.GetBlockByPosition(BlockPosition + offset)));

    /// <summary>Whether every live block that is left is a <typeparamref name="T"/>.</summary>
    protected static bool OnlyLeft<T>() => Board.Any(block => block is not T) is null;

    // An earlier listener to the same change may have removed this block.
    private void HearOfUpdate()
    {
        if (isListening && !IsDestroyed)
            OnBlockUpdated();
    }
}
