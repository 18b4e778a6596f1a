namespace Pimbel.Engine;

public enum Arrangement
{
    /// <summary>Left to right, then the next row down.</summary>
    Horizontal,

    /// <summary>Top to bottom, then the next column.</summary>
    Vertical,
}

/// <summary>
/// Puts children on an even pitch. It goes by their positions, so with the top left pivot the first child stands at the origin.
/// </summary>
public class Grid : ChildLayout
{
    public Vector2 CellSize { get; set; } = new(200, 200);

    [Transient]
    public float CellWidth
    {
        get => CellSize.X;
        set => CellSize = CellSize with { X = value };
    }

    [Transient]
    public float CellHeight
    {
        get => CellSize.Y;
        set => CellSize = CellSize with { Y = value };
    }

    public Arrangement Arrangement { get; set; }

    /// <summary>The cells in a row, or in a column when vertical; zero for one line of any length.</summary>
    public int MaxPerLine { get; set; }

    /// <summary>Puts a last line that is not full in the middle of the others.</summary>
    public bool CentersLastLine { get; set; }

    protected override Vector2[] Arrange(List<SceneObject> children)
    {
        var count = children.Count;
        var perLine = MaxPerLine > 0 ? Math.Min(MaxPerLine, count) : count;
        var lastLine = (count - 1) / perLine;
        var indent = CentersLastLine ? (perLine * (lastLine + 1) - count) / 2f : 0;

        var lastCell = PlaceOf(perLine - 1, lastLine);
        var origin = lastCell * new Vector2(Pivot.Fraction().X, 1 - Pivot.Fraction().Y);
        return [.. children.Select((_, i) => PlaceOf(i % perLine + (i / perLine == lastLine ? indent : 0), i / perLine) - origin)];
    }

    private Vector2 PlaceOf(float along, int line) =>
        CellSize * (Arrangement == Arrangement.Horizontal ? new Vector2(along, -line) : new Vector2(line, -along));
}
