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

    protected override Vector2[] Arrange(List<SceneObject> children)
    {
        var columns = Columns > 0 ? Math.Min(Columns, children.Count) : children.Count;
        var bounds = children.ConvertAll(child => UiBounds.Find(child, Object) ?? Rect.Around(child.LocalXY, Vector2.Zero));
        var widths = Enumerable.Range(0, columns)
            .Select(column => bounds.Where((_, i) => i % columns == column).Max(b => b.Width))
            .ToList();
        var heights = bounds.Chunk(columns).Select(row => row.Max(b => b.Height)).ToList();

        var whole = new Vector2(widths.Sum() + Gap.X * (columns - 1), heights.Sum() + Gap.Y * (heights.Count - 1));
        var topLeft = whole * (Pivot.TopLeft.Fraction() - Pivot.Fraction());
        var places = new Vector2[children.Count];
        var pen = topLeft;
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var cell = new Rect(pen.X, pen.Y - heights[row], widths[column], heights[row]);
            places[i] = children[i].LocalXY + cell.PointAt(CellAlign) - bounds[i].PointAt(CellAlign);
            pen = column < columns - 1 ? pen with { X = cell.Right + Gap.X } : new Vector2(topLeft.X, cell.Bottom - Gap.Y);
        }

        return places;
    }
}
