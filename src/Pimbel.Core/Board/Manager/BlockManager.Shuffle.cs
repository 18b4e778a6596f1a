/*
 * Deals blocks to new cells, or faces to other tiles, and works out how many matches result.
 * PerformShuffle is the timed route: it turns the board face down, calls ShuffleBlocks and turns
 * the board up again, so the jump happens out of sight. ShuffleBlocks wraps its targets in a
 * ShuffleTable, which lays each deal out on the real board rather than on a copy. The table notes
 * slots, faces and kinds when it is built, so it must be made before the first block moves, and it
 * serves one shuffle.
 */
namespace Pimbel;

// Rearranging the board until enough pairs can be matched.
public sealed partial class BlockManager
{
    private const int ShuffleRetries = 10;
    private const float GlideSeconds = 0.5f;
    private const float FaceDownPause = 0.3f;
    private const float FaceUpPause = 0.5f;

    /// <summary>
    /// A pair is drawn as a whole: the first two waves run back the way they came, the last two
    /// repeat their direction.
    /// </summary>
    [ProcessWide]
    private static readonly (FlipEffectType Down, FlipEffectType Up)[] shuffleWaves =
    [
        (FlipEffectType.CenterToBorder, FlipEffectType.BorderToCenter),
        (FlipEffectType.LeftToRight, FlipEffectType.RightToLeft),
        (FlipEffectType.UpToDown, FlipEffectType.UpToDown),
        (FlipEffectType.Step, FlipEffectType.Step),
    ];

    private readonly Shuffler shuffler = new();

    /// <summary>
    /// A shape shuffle deals the tiles' faces anew; the other kind moves the blocks. True when moving blocks have set off afterwards:
    /// they publish the count when they arrive.
    /// </summary>
    public bool ShuffleBlocks(int requiredMatchables, bool shapeShuffle, int shuffleCount)
    {
        remainPauseBlindCount = 1;
        var targets = All(shapeShuffle ? HasLooseFace : IsShuffleTarget);
        if (targets.Count == 0)
            return false;

        var table = new ShuffleTable(this, targets, shapeShuffle);
        int matchables = shuffler.Shuffle(table, PathGrid.OfBlocks(blockMap), table.Slots, table.Kinds, requiredMatchables, shuffleCount);
        // Only moved blocks can set off, so a shape shuffle skips this and publishes its count
        // below at once.
        if (!shapeShuffle && InvokeBlockMoving())
            return true;

        OnRecalculatedBlocks(recount.Remains, matchables);
        return false;
    }

    public void SwapBlock(IBlock b1, IBlock b2)
    {
        if (b1 == b2)
            return;

        // Both positions are read before either block is put down, since the first PutBlock may
        // change what the second would read.
        var (first, second) = (b1.BlockPosition, b2.BlockPosition);
        PutBlock(b1, second, spring: false);
        PutBlock(b2, first, spring: false);
    }

    /// <summary>The shuffle as the player sees it: the blocks jump while they lie face down.</summary>
    public IEnumerator PerformShuffle(bool isFree)
    {
        // With a last move 0.2 seconds ago, this leaves 0.3 seconds to wait. Zero or less means
        // that nothing is gliding.
        float stillGliding = lastMoveTime + GlideSeconds - GameTime.Now;
        if (stillGliding > 0)
            yield return Wait.Seconds(stillGliding);

        HideSelection(SelectionType.ByHint, trigger: true);
        HideSelection(SelectionType.ByAutoHint, trigger: true);

        var wave = Rng.Pick(shuffleWaves);
        Sound.PlaySound(SoundFileName.SE_SHUFFLE_ITEM);
        yield return Wait.Seconds(FlipBlocks(forward: true, wave.Down) + FaceDownPause);

        int wanted = isFree ? DrawWeighted((2, 0.6f), (3, 0.35f), (4, 0.05f)) : DrawWeighted((3, 0.1f), (4, 0.6f), (5, 0.3f));
        ShuffleBlocks(wanted, shapeShuffle: false, ShuffleRetries);

        Sound.PlaySound(SoundFileName.SE_SHUFFLE_ITEM);
        yield return Wait.Seconds(FlipBlocks(forward: false, wave.Up) + FaceUpPause);
    }

    private static bool IsShuffleTarget(IBlock block) => block is IBlockShuffle shuffled && shuffled.ShuffleAvailable();

    private static bool HasLooseFace(IBlock block) => IsPlainTile(block) || block is Block_Blink or Block_Question;

    /// <summary>Carries the shuffler's deals out on the board.</summary>
    private sealed class ShuffleTable(BlockManager board, List<IBlock> targets, bool dealsFaces) : IShuffleTable
    {
        /// <summary>
        /// The faces as they were before the first deal. Later deals read from here, because the
        /// tiles' own shapes have been overwritten by then.
        /// </summary>
        private readonly BlockGroupData.BlockShapeData?[] faces = [.. targets.Select(block => block.Shape)];

        public Cell[] Slots { get; } = [.. targets.Select(block => (Cell)block.BlockPosition)];

        /// <summary>A block's kind is the index of the first one like it.</summary>
        public int[] Kinds { get; } =
            [.. targets.Select(block => targets.FindIndex(other => other == block || Recount.AreSame(block, other)))];

        /// <summary>
        /// Each entry names the piece that belongs in that slot, and no piece may appear twice.
        /// Swapping starts from whatever the last deal left, and a filled slot is not disturbed
        /// again. With A, B, C on the board and the deal 2, 0, 1, slot 0 gives C, B, A, slot 1
        /// gives C, A, B, and slot 2 already holds B.
        /// </summary>
        public int CountMatchables(ReadOnlySpan<int> pieceInSlot)
        {
            for (int slot = 0; slot < pieceInSlot.Length; slot++)
            {
                int piece = pieceInSlot[slot];
                if (!dealsFaces)
                    board.SwapBlock(targets[piece], board[Slots[slot]]!);
                else if (targets[slot].Shape != faces[piece])
                    targets[slot].Shape = faces[piece];
            }

            board.RecalculateMatchable(out _, out int matchables);
            return matchables;
        }
    }
}
