namespace Pimbel;

public abstract partial class Block_Moving
{
    private const float ReelSeconds = 0.4f;
    private const float JumpSeconds = 0.3f;
    private const float RestSeconds = 0.1f;

    /// <summary>Moves the pair to two empty cells: apart if that leaves the player a move, else within reach of each other.</summary>
    public void MoveWith(IBlock? partner, bool withSpin, bool spring)
    {
        if (partner is null || IsDestroyed)
            return;

        if (!JumpWith(partner, forceMatchable: false, spring))
            JumpWith(partner, forceMatchable: true, spring);
        if (!withSpin || !Board.SpinBlocks())
            Board.RecalculateMatchable(simulated: false);
    }

    /// <summary>Tells whether the board has a move afterwards.</summary>
    private bool JumpWith(IBlock partner, bool forceMatchable, bool spring)
    {
        // Forced, because one of the two may land where the other has just stood.
        if (Board.GetEmptyBlockPositions(forceMatchable, [BlockPosition, partner.BlockPosition]) is [var first, var second])
            Board.MoveBlocks([first, second], [this, partner], spring, force: true);
        else
            DebugLogger.LogError("Block_Moving:MoveWith():no empty positions!");

        Board.RecalculateMatchable(out _, out int matchables);
        return matchables > 0;
    }

    private IEnumerator MoveBlock()
    {
        var partner = KilledWith;
        isAnimating = true;
        HoldRecount();
        Revive();
        BlockSelectionBox?.Object.Destroy();
        DeselectBlock();
        yield return Wait.Seconds(ReelSeconds);

        // The pair must count while the new cells are chosen. A partner that the match has finished off stays down.
        isAnimating = false;
        if (partner is { IsDead: false, SceneObject: not null })
            MoveWith(partner, JumpTurnsCogs, spring: true);
        ReleaseRecount();
        yield return Wait.Seconds(JumpSeconds);

        StartTweener();
        yield return Wait.Seconds(RestSeconds);
        Board.StartHintAgain();
    }
}
