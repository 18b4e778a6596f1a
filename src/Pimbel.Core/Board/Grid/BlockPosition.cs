namespace Pimbel;

/// <summary>A cell. Its coordinates are clamped, so it always lies on the board.</summary>
public sealed record BlockPosition
{
    public BlockPosition(int x, int y)
    {
        this.x = Math.Clamp(x, 0, BoardGrid.Columns - 1);
        this.y = Math.Clamp(y, 0, BoardGrid.Rows - 1);
    }

    public int x { get; }

    public int y { get; }

    public static BlockPosition operator +(BlockPosition a, BlockPosition b) => new(a.x + b.x, a.y + b.y);

    /// <summary>The offset is cut to whole cells.</summary>
    public static BlockPosition operator +(BlockPosition a, Vector2 offset) => new(a.x + (int)offset.X, a.y + (int)offset.Y);

    public override string ToString() => $"Pos({x}x{y})";
}
