namespace Pimbel;

// Finding room for blocks that appear or move during play. The outer ring is never used.
public sealed partial class BlockManager
{
    /// <summary>Two empty cells, or null.</summary>
    public BlockPosition[]? GetRandomEmptyBlockPositions() =>
        FirstTwo(BoardGrid.Interior.Where(cell => this[cell] == null).ToList().Shuffle());

    /// <summary>
    /// Two empty cells away from the cogs, or null. If it can be had, the player must clear tiles to join them; with
    /// <paramref name="forceMatchable"/> just such cells are avoided. Excluded cells count as empty.
    /// </summary>
    public BlockPosition[]? GetEmptyBlockPositions(bool forceMatchable, IReadOnlyCollection<BlockPosition>? exclude = null)
    {
        bool IsVacant(BlockPosition position) => this[position] == null || exclude?.Contains(position) == true;

        var (paths, obstacles) = (PathsWithout(exclude), PathGrid.OfObstacles(blockMap));
        bool TakesWork(Cell a, Cell b) => a != b && !paths.Joins(a, b) && obstacles.Joins(a, b);

        var cells = BoardGrid.Interior.Where(cell => IsVacant(cell.ToPosition()) && !NearCogs(cell.ToPosition())).ToList().Shuffle();
        int found = cells.FindIndex(cell => cells.Exists(other => TakesWork(cell, other)));
        if (found < 0)
            return FirstTwo(cells);

        var first = cells[found];
        var seconds = cells.FindAll(other => other != first && TakesWork(first, other) != forceMatchable);
        return FirstTwo(seconds.Count > 0 ? [first, Rng.Pick(seconds)] : cells);
    }

    /// <summary>Puts two hidden blocks in the grid. Showing them, their faces and the recount are left to the caller.</summary>
    public List<IBlock>? GenerateBlockPairs(BlockTypeSkill typeSkill, bool smartPosition) =>
        FindRoom(smartPosition)?.Select(position => GenerateAt(position, typeSkill)).OfType<IBlock>().ToList();

    /// <summary>As <see cref="GenerateBlockPairs"/>, for one block.</summary>
    public IBlock? GenerateBlock(BlockTypeSkill typeSkill, bool smartPosition) =>
        FindRoom(smartPosition) is [var position, _] ? GenerateAt(position, typeSkill) : null;

    private BlockPosition[]? FindRoom(bool smartPosition) =>
        smartPosition ? GetEmptyBlockPositions(forceMatchable: false) : GetRandomEmptyBlockPositions();

    private IBlock? GenerateAt(BlockPosition position, BlockTypeSkill typeSkill)
    {
        var block = this[position] = CreateBlockObject(position.x, position.y, typeSkill.type, blockNo: 0);
        block?.Skill = typeSkill.skillType;
        block?.SkillValue = typeSkill.skillValue;
        return block;
    }

    private static BlockPosition[]? FirstTwo(List<Cell> cells) => cells is [var a, var b, ..] ? [a.ToPosition(), b.ToPosition()] : null;
}
