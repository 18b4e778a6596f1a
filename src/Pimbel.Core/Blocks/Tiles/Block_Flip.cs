namespace Pimbel;

/// <summary>A tile that turns over at every change of the board. It can be matched on its back too, from memory.</summary>
public sealed class Block_Flip : Block_Normal
{
    /// <summary>Whether it is meant to show its back.</summary>
    public bool isBack;

    /// <summary>The first change that it hears of is the building of the board.</summary>
    private bool isInitialize;

    public override void Initialize(Camera? mainCamera, BlockType blockType, int blockNo, BlockPosition position)
    {
        base.Initialize(mainCamera, blockType, blockNo, position);
        isInitialize = true;
        ListenToBoard();
    }

    /// <summary>Turns it to the side that <see cref="isBack"/> names. While missiles fly it waits for the board to ask again.</summary>
    public void FlipBlock()
    {
        DropSelection();
        if (!Object.ActiveInTree || MagicMissileController.instance.IsFiring)
            return;
        StopRoutine(nameof(TurnOver));
        StartRoutine(TurnOver());
    }

    public override void DestroySceneObject()
    {
        if (BlockManager.IsInstanceExists)
            Board.OnFlipTileLeaving(this);
        base.DestroySceneObject();
    }

    protected override void OnTurnedUp()
    {
        if (isBack)
            FlipBlock();
    }

    protected override void OnBlockUpdated()
    {
        if (isInitialize)
        {
            isInitialize = false;
            return;
        }

        isBack = !isBack;
        if (Board.RecalculateMatchable(simulated: false) > 0)
            FlipBlock();
        else if (isBack)
            OnChangeFrameSprite(BackStep);
    }

    private IEnumerator TurnOver()
    {
        // The other flip tiles recount first: they would not see a tile that is turning, and might find no move left.
        yield return null;

        isAnimating = true;
        HoldRecount();
        DropSelection();
        yield return PlayTurnSteps(toBack: isBack);
        isAnimating = isFlipped = false;
        ReleaseRecount();
    }
}
