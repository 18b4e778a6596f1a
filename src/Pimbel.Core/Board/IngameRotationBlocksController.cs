/*
 * Reads from each phase's data which rows slide left or right, or whether the board moves
 * vertically, and applies that when blocks are removed. A removal event leads through RotateBlocks
 * to Shift, which runs as a board animation; its callback then recounts the matches. Initialize
 * subscribes to the board, and NextPhase must run again for each phase, since it replaces the row
 * list.
 */
namespace Pimbel;

/// <summary>Shifts the rows of a moving-rows stage after every removal.</summary>
public sealed class IngameRotationBlocksController : SceneSingleton<IngameRotationBlocksController>
{
    private const float BurstPause = 0.35f;
    private const float GlidePause = 0.2f;

    private readonly List<BlockRotateData> data = [];
    private BlockManager? board;
    private bool moveVertical;

    /// <summary>A shift is waiting or running.</summary>
    private bool reserved;

    private enum Direction
    {
        Left = 0,
        Right = 1,
    }

    public void Initialize()
    {
        NextPhase();
        board = BlockManager.instance;
        board.OnBlockRemovedEvent += OnBlockRemoved;
    }

    public void NextPhase()
    {
        var phase = MapData.instance.GetCurrentPhaseData();
        moveVertical = phase?.moveBlockRow == true;
        data.Clear();
        // Entry 0 is the first row inside the ring: code 2 at index 3 sends row 4 right, and code
        // 0 leaves a row still.
        foreach (var (index, code) in (phase?.justifyBlocks ?? []).Index())
        {
            if (code != 0)
                data.Add(new BlockRotateData(BoardGrid.FirstInner + index, code == 1 ? Direction.Left : Direction.Right));
        }
    }

    protected override void OnDisabled() => board?.OnBlockRemovedEvent -= OnBlockRemoved;

    private void OnBlockRemoved(BlockKilledBy by, IBlock?[] blocks, bool recalculate)
    {
        // Of a volley of missiles, only the last asks for a recount.
        if (by != BlockKilledBy.Missile || recalculate)
            RotateBlocks();
    }

    private void RotateBlocks()
    {
        // Removals that come while a shift is pending start no second one.
        if (reserved || (data.Count == 0 && !moveVertical))
            return;

        reserved = true;
        BoardController.instance.PlayAnimation(Shift(), BoardController.BoardStatus.Playing, () =>
        {
            // The tiles have moved, so matches are recounted before the next shift may be booked.
            BlockManager.instance.RecalculateMatchable(simulated: false);
            reserved = false;
        });
    }

    private IEnumerator Shift()
    {
        yield return Wait.Seconds(BurstPause);
        // Count runs PackRow on every listed row, where Any would stop at the first that moved.
        // Listed rows take precedence over the vertical move.
        bool moved = data.Count > 0 ? data.Count(PackRow) > 0 : moveVertical && BlockManager.instance.RotateBlocksVertical();
        if (moved)
            yield return Wait.Seconds(GlidePause);
    }

    private static bool PackRow(BlockRotateData shift) =>
        shift.dir == Direction.Left
            ? BlockManager.instance.RotateBlocksLeft(shift.row)
            : BlockManager.instance.RotateBlocksRight(shift.row);

    private sealed record BlockRotateData(int row, Direction dir);
}
