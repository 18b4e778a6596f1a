/*
 * Hides unlike blocks under zipper covers, two covers to a colour, as the current phase asks.
 * CreateZipperBlocks draws both targets through GetZipperTargetBlock before CreateZipperBlock
 * covers either, so a lone target is never zipped. The category cursor is passed by reference, so
 * the turn carries on from one draw to the next.
 */
using static Pimbel.Block_Cover_Zipper;

namespace Pimbel;

// Zippers: two of one colour hide two different blocks until they are matched.
public sealed partial class BlockManager
{
    private const int ZipperColors = 5;

    public void CreateZipperBlocks()
    {
        if (Map.GetCurrentPhaseData() is not { } phase)
            return;

        var categories = ZipperCategoriesOf(phase.zipperBlockType);
        int start = 0;
        int pairsMade = 0;
        for (int attempt = 0; attempt < phase.zipperBlocks; attempt++)
        {
            // A covered block has left the grid, so it cannot be chosen twice.
            if (GetZipperTargetBlock(ref start, block => !block.IsDead, categories) is not { } first)
                continue;

            // The first target is still in the grid during this draw, so it must be ruled out by
            // reference.
            bool Differs(IBlock block) => block != first && !block.IsDead && !block.IsSame(first) && !first.IsSame(block);
            // A failed draw uses up its attempt, so fewer pairs than zipperBlocks may result.
            if (GetZipperTargetBlock(ref start, Differs, categories) is not { } second)
                continue;

            // Counts pairs made, not attempts, so failures skip no colour; the sixth pair takes
            // colour 0 again.
            int color = pairsMade++ % ZipperColors;
            CreateZipperBlock(color, first);
            CreateZipperBlock(color, second);
        }
    }

    /// <summary>Takes the categories in turn, so that no one of them gets all the zippers.</summary>
    private IBlock? GetZipperTargetBlock(ref int start, Predicate<IBlock> basePredicate, Predicate<IBlock>[] categories)
    {
        for (int offset = 0; offset < categories.Length; offset++)
        {
            int index = (start + offset) % categories.Length;
            if (GetRandomBlock(block => basePredicate(block) && categories[index](block)) is not { } target)
                continue;

            // With three categories and start 2, a hit at index 2 moves start to 0; if that one
            // has no target, index 0 is tried and start becomes 1.
            start = (index + 1) % categories.Length;
            return target;
        }

        return null;
    }

    private void CreateZipperBlock(int colorIndex, IBlock block)
    {
        var position = block.BlockPosition;
        if (CreateBlockObject(position.x, position.y, BlockType.ZipperBlockCover, colorIndex) is not Block_Cover_Zipper zipper)
            return;

        zipper.CoverBlock(colorIndex, block);
        Reveal(zipper);
        this[position] = zipper;
    }

    /// <summary>
    /// An unlisted type gives no categories, so the search loop never runs and no zipper is made.
    /// </summary>
    private static Predicate<IBlock>[] ZipperCategoriesOf(ZipperBlockType type) => type switch
    {
        ZipperBlockType.ATYPE => [IsPlainTile],
        ZipperBlockType.BTYPE => [IsLive<Block_Blink>, IsLive<Block_Question>],
        ZipperBlockType.CTYPE => [IsPlainTile, IsLive<Block_Blink>, IsLive<Block_Question>],
        ZipperBlockType.DTYPE => [IsPlainTile, IsLive<Block_Blink>, IsLive<Block_Question>, IsLive<Block_Destiny>],
        _ => [],
    };
}
