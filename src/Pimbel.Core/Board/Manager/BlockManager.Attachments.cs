namespace Pimbel;

// Objects that are fixed to a block.
public sealed partial class BlockManager
{
    /// <summary>The top left cell of an area inside the ring that is full of suitable blocks and hides no piece yet.</summary>
    public BlockPosition? GetRandomBlockPositionBySizeForAttachment(Predicate<IBlock> predicate, int width, int height)
    {
        if (width <= 0 || height <= 0)
            return null;

        bool Suits(Cell cell) => cell.X <= BoardGrid.LastInnerColumn && cell.Y <= BoardGrid.LastInnerRow
            && this[cell] is { } block && predicate(block) && !PartsCover(cell.ToPosition());

        var corners = BoardGrid.Interior.Where(cell => BoardGrid.Area(cell, width, height).All(Suits));
        return PickFrom([.. corners.Select(cell => cell.ToPosition())]);
    }

    /// <summary>The attachment's template has its class's name.</summary>
    public bool AttachByPosition<T>(BlockPosition position) where T : class, IBlockAttachment =>
        this[position] is { } block
        && CanCarry<T>(block)
        && CreateFrom<T>(ASSET_BUNDLES.INGAME_NORMAL, typeof(T).Name, block.SceneObject) is { } attachment
        && block.AddBlockAttachment(attachment);

    /// <summary>Returns how many found a tile.</summary>
    public int AttachToRandomBlock<T>(int count) where T : class, IBlockAttachment =>
        All(block => IsLivePlainTile(block) && block.IsPressable && CanCarry<T>(block)).Shuffle()
            .Take(count)
            .Count(block => AttachByPosition<T>(block.BlockPosition));

    private static bool CanCarry<T>(IBlock block) where T : class, IBlockAttachment =>
        block.SceneObject != null && !block.HasBlockAttachment<T>();
}
