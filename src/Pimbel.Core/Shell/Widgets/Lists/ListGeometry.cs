namespace Pimbel;

/// <summary>Where the entries of a recycling list lie. A line is a row of a vertical list and a column of a horizontal one.</summary>
/// <param name="View">The view before any scrolling.</param>
/// <param name="First">The centre of entry 0.</param>
public readonly record struct ListGeometry(Rect View, Vector2 First, Vector2 Pitch, int PerLine, bool IsHorizontal)
{
    public int LinesInView => Math.Max(1, Maths.RoundToInt(ViewLength / LinePitch));

    private Vector2 Forward => IsHorizontal ? Vector2.UnitX : -Vector2.UnitY;

    private float LinePitch => IsHorizontal ? Pitch.X : Pitch.Y;

    private float ViewLength => IsHorizontal ? View.Width : View.Height;

    /// <summary>As many entries to a line as fit across the panel, centred, starting at its first edge.</summary>
    public static ListGeometry Filling(Panel panel, Vector2 pitch, bool isHorizontal)
    {
        pitch = Vector2.Max(pitch, Vector2.One);
        var view = Rect.Around(panel.ClipCenter, panel.View.Size);
        int perLine = Math.Max(1, Maths.RoundToInt(isHorizontal ? view.Height / pitch.Y : view.Width / pitch.X));
        var first = isHorizontal
            ? new Vector2(view.Left + pitch.X / 2, view.Center.Y + pitch.Y * (perLine - 1) / 2)
            : new Vector2(view.Center.X - pitch.X * (perLine - 1) / 2, view.Top - pitch.Y / 2);
        return new ListGeometry(view, first, pitch, perLine, isHorizontal);
    }

    public Vector2 PlaceOf(int index)
    {
        var (line, within) = Math.DivRem(index, PerLine);
        return First + Pitch * (IsHorizontal ? new Vector2(line, -within) : new Vector2(within, -line));
    }

    public float LengthOf(int count) => LinePitch * LinesOf(count);

    public Rect BoundsOf(int count) => IsHorizontal
        ? View with { X = First.X - Pitch.X / 2, Width = LengthOf(count) }
        : View with { Y = First.Y + Pitch.Y / 2 - LengthOf(count), Height = LengthOf(count) };

    /// <summary>The entry that a pool of that size starts with when it is centred on the view.</summary>
    public int FirstPooled(Vector2 viewCenter, int poolSize, int count)
    {
        int pooledLines = poolSize / PerLine;
        float lineAtCenter = Vector2.Dot(viewCenter - First, Forward) / LinePitch;
        int line = Maths.RoundToInt(lineAtCenter - (pooledLines - 1) / 2f);
        return Math.Clamp(line, 0, Math.Max(0, LinesOf(count) - pooledLines)) * PerLine;
    }

    /// <summary>Where the view's centre goes to show an entry at its start or in its middle, short of running past an end.</summary>
    public Vector2 ViewCenterFor(int index, int count, bool atFront)
    {
        float travel = LinePitch * (Math.Max(0, index) / PerLine) - (atFront ? 0 : (ViewLength - LinePitch) / 2);
        return View.Center + Forward * Math.Clamp(travel, 0, Math.Max(0, LengthOf(count) - ViewLength));
    }

    private int LinesOf(int count) => (count + PerLine - 1) / PerLine;
}
