namespace Pimbel;

// Moving blocks between cells: cogs, row shifts and the blocks that wander. The grid changes at once, and the blocks glide after it.
public sealed partial class BlockManager
{
    private int spinBlockCount;
    private float lastMoveTime = float.NegativeInfinity;

    /// <summary>Turns the cogs after a removal. True when they have taken over, and will recount when they stop.</summary>
    public bool SpinBlocks()
    {
        if (RecalculateMatchable(simulated: true) == 0)
            return false;

        // Listed first, since a cog that turns moves its neighbours, other cogs among them.
        Occupants.OfType<Block_Cogs>().ToList().ForEach(cog => cog.Spin());
        if (spinBlockCount > 0 && hintItemCount > 0)
            OweHint();
        return spinBlockCount > 0;
    }

    public int GetSpinBlockCount() => CountBlocks(block => block is Block_Cogs);

    public bool NearCogs(BlockPosition position) =>
        BoardGrid.Area(new Cell(-1, -1), 3, 3).Any(step => step != default && this[position + new Vector2(step.X, step.Y)] is Block_Cogs);

    /// <summary>Moves each block to the position with its index. Blocks can trade places only when it is forced.</summary>
    public void MoveBlocks(IReadOnlyList<BlockPosition>? positions, IReadOnlyList<IBlock?>? blocks, bool spring, bool force)
    {
        if (positions is not { Count: > 0 } || positions.Count != blocks?.Count)
            return;

        lastMoveTime = GameTime.Now;
        foreach (var (target, block) in positions.Zip(blocks))
        {
            if (block?.BlockSelectionBox is { IsDestroyed: false } box)
                HideSelection(box.SelectionType);

            var source = block?.BlockPosition ?? target;
            if (!force && (this[source] != block || this[target] != null))
            {
                DebugLogger.LogError("BlockManager.MoveBlocks(): try to move to position not empty!!");
                continue;
            }

            if (this[source] == block)
                this[source] = null;
            PutBlock(block, target, spring);
        }
    }

    /// <summary>Packs a row's blocks against its left end. False when none had to move.</summary>
    public bool RotateBlocksLeft(int row) => PackRow(BoardGrid.Interior.Where(cell => cell.Y == row));

    public bool RotateBlocksRight(int row) => PackRow(BoardGrid.Interior.Where(cell => cell.Y == row).Reverse());

    /// <summary>Moves every inner row up by one. The top one comes round to the bottom.</summary>
    public bool RotateBlocksVertical()
    {
        const int top = BoardGrid.FirstInner;
        const int bottom = BoardGrid.LastInnerRow;

        var cells = BoardGrid.ReadingOrder.Where(cell => cell.Y is >= top and <= bottom && this[cell] != null).ToList();
        var targets = cells.ConvertAll(cell => new BlockPosition(cell.X, cell.Y == top ? bottom : cell.Y - 1));
        MoveBlocks(targets, cells.ConvertAll(cell => this[cell]), spring: true, force: true);
        return cells.Count > 0;
    }

    /// <summary>Sends the monsters, pots and spiders off to new cells, in pairs. False when there are none.</summary>
    public bool InvokeBlockMoving()
    {
        var handled = new HashSet<IBlock>();
        while (Any(block => block is Block_Moving && !handled.Contains(block)) is Block_Moving wanderer)
        {
            handled.Add(wanderer);
            if (GetRandomSameBlock(wanderer) is not { } partner)
                continue;

            handled.Add(partner);
            wanderer.MoveWith(partner, withSpin: false, spring: true);
        }

        return handled.Count > 0;
    }

    /// <summary>Packs towards the first cell. Dead and webbed blocks stay where they are, and the others pass them.</summary>
    private bool PackRow(IEnumerable<Cell> row)
    {
        var gaps = new Queue<Cell>();
        var (targets, blocks) = (new List<BlockPosition>(), new List<IBlock?>());
        foreach (var cell in row)
        {
            if (this[cell] is not { } block)
            {
                gaps.Enqueue(cell);
            }
            else if (IsInPlay(block) && gaps.TryDequeue(out var gap))
            {
                targets.Add(gap.ToPosition());
                blocks.Add(block);
                gaps.Enqueue(cell);
            }
        }

        MoveBlocks(targets, blocks, spring: true, force: false);
        return blocks.Count > 0;
    }

    private void PutBlock(IBlock? block, BlockPosition position, bool spring)
    {
        this[position] = block;
        if (block == null)
            return;

        // A wall has nothing to move, but it too must know its cell.
        block.BlockPosition = position;
        block.MoveTo(LocalPositionOf(position.x, position.y), position, spring);
        block.Depth = DepthOf(position.x, position.y);
    }
}
