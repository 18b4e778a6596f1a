namespace Pimbel.Engine;

/// <summary>Puts children of any size edge to edge: each column is as wide as its widest child, each row as high as its highest.</summary>
public class Table : ChildLayout
{
    /// <summary>Zero puts all children in one row.</summary>
    public int Columns { get; set; }

    /// <summary>The space between columns, and between rows.</summary>
    public Vector2 Gap { get; set; }

    /// <summary>Where a child sits in a cell that is larger than it.</summary>
    public Pivot CellAlign { get; set; } = Pivot.Center;

    // Plain loops: LINQ over rectangles would be compiled in the frame of the first table that lays out.
    protected override Vector2[] Arrange(List<SceneObject> children)
    {
        var count = children.Count;
        var columns = Columns > 0 ? Math.Min(Columns, count) : count;
        var rows = (count + columns - 1) / columns;
        var bounds = new Rect[count];
        var widths = new float[columns];
        var heights = new float[rows];
        for (var i = 0; i < count; i++)
        {
            var child = children[i];
            bounds[i] = UiBounds.Find(child, Object) ?? Rect.Around(child.LocalXY, Vector2.Zero);
            var (row, column) = Math.DivRem(i, columns);
            widths[column] = i < columns ? bounds[i].Width : Math.Max(widths[column], bounds[i].Width);
            heights[row] = column == 0 ? bounds[i].Height : Math.Max(heights[row], bounds[i].Height);
        }

        var whole = new Vector2(Total(widths) + Gap.X * (columns - 1), Total(heights) + Gap.Y * (rows - 1));
        var topLeft = whole * (Pivot.TopLeft.Fraction() - Pivot.Fraction());
        var places = new Vector2[count];
        var pen = topLeft;
        for (var i = 0; i < count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var cell = new Rect(pen.X, pen.Y - heights[row], widths[column], heights[row]);
            places[i] = children[i].LocalXY + cell.PointAt(CellAlign) - bounds[i].PointAt(CellAlign);
            pen = column < columns - 1 ? pen with { X = cell.Right + Gap.X } : new Vector2(topLeft.X, cell.Bottom - Gap.Y);
        }

        return places;
    }

    // Summed as Enumerable.Sum does, in double, so that places come out to the same bit.
    private static float Total(float[] lengths)
    {
        double total = 0;
        foreach (var length in lengths)
            total += length;
        return (float)total;
    }
}
