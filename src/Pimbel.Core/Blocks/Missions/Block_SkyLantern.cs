namespace Pimbel;

/// <summary>A lantern that rises through the free cells above it, and is saved when it leaves by the top.</summary>
public sealed class Block_SkyLantern : Block_Frame, IBlockMission
{
    private const float SecondsPerRow = 1.1f;
    private const float LeavingSeconds = 1;

    /// <summary>How many rows above the board it vanishes.</summary>
    private const int LeavingRows = 2;

    private Skeleton spine = null!;
    private int targetDepth;
    private bool moving;

    private bool missionCountable = true;

    public bool MissionCountable => missionCountable;

    public override bool IsDead => false;

    public override bool IsPressable => false;

    public override bool IsInvisible => true;

    protected override bool Turns => false;

    /// <summary>A picture of the lantern, for a window.</summary>
    public static SceneObject? GetBlockInstance(SceneObject? parent, int number) =>
        CreatePicture<Block_SkyLantern>("Block_SkyLantern", parent, BlockType.SkyLantern, number)?.Object;

    public override void Initialize(Camera? mainCamera, BlockType blockType, int blockNo, BlockPosition position)
    {
        base.Initialize(mainCamera, blockType, blockNo, position);
        ListenToBoard();
    }

    public override void MoveTo(Vector2 position, BlockPosition blockPosition, bool spring)
    {
        float rowHeight = BlockManager.LocalPositionOf(0, 0).Y - BlockManager.LocalPositionOf(0, 1).Y;
        float rows = Math.Max(1, Math.Abs(position.Y - LocalPosition.Y) / rowHeight);
        BlockPosition = blockPosition;
        if (blockPosition.y == 0)
        {
            missionCountable = false;
            StopListeningToBoard();
            Fly(position + new Vector2(0, LeavingRows * rowHeight), LeavingSeconds);
        }
        else
        {
            Fly(position, rows * SecondsPerRow);
        }
        Board.RecalculateMatchable(simulated: false);
    }

    protected override void GetObjectReference()
    {
        base.GetObjectReference();
        spine = Get<Skeleton>("frame/spine");
    }

    // In flight it keeps the depth of the row it left, which is above everything that it passes.
    protected override void SetDepth(int baseDepth)
    {
        targetDepth = baseDepth;
        if (!moving)
            base.SetDepth(baseDepth);
    }

    protected override void OnBlockUpdated()
    {
        if (CheckBlocks() is { } cell)
            Board.MoveBlocks([cell], [this], spring: true, force: false);
    }

    /// <summary>The highest cell that it can rise to; null when it cannot rise.</summary>
    private BlockPosition? CheckBlocks()
    {
        int row = BlockPosition.y;
        while (row > 0 && Board.GetBlockByPosition(new BlockPosition(BlockPosition.x, row - 1)) is null)
            row--;
        return row < BlockPosition.y ? new BlockPosition(BlockPosition.x, row) : null;
    }

    private void Fly(Vector2 to, float seconds)
    {
        moving = true;
        spine.Play("up");
        spine.Queue("idle", loop: true);
        var flight = PositionTween.Begin(Object, seconds, to.WithZ());
        flight.Ease = Ease.InOut;
        flight.Finished = Land;
    }

    private void Land()
    {
        moving = false;
        SetDepth(targetDepth);
        if (!missionCountable)
            Board.RemoveBlocks(effect: false, recalculate: false, [this]);
    }
}
