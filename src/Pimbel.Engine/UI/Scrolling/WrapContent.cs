namespace Pimbel.Engine;

/// <summary>
/// Shows a list of any length with this object's few children, moving each round to the other end as it scrolls out of sight.
/// A row's real index is its position over <see cref="ItemSize"/>: 0, 1, 2… to the right, and 0, −1, −2… downwards.
/// </summary>
public class WrapContent : Component
{
    private readonly List<(SceneObject Row, int RealIndex)> rows = [];
    private ScrollView? view;

    public float ItemSize { get; set; } = 100;

    /// <summary>Unset, the list has no end on that side.</summary>
    public int? MinIndex { get; set; }

    /// <inheritdoc cref="MinIndex"/>
    public int? MaxIndex { get; set; }

    /// <summary>
    /// Fills a row: its object, its place among the children, its real index. In a list with fewer entries than rows,
    /// the spare rows get indices beyond the range, and should be hidden.
    /// </summary>
    public Action<SceneObject, int, int>? OnFillItem { get; set; }

    private bool IsHorizontal => view?.Movement == Axes.Horizontal;

    /// <summary>Puts the rows back at the first indices and fills them all. Call it after changing the children or the entries.</summary>
    public void ResetChildren()
    {
        Attach();
        rows.Clear();
        rows.AddRange(Object.Children.Select(child => (child, 0)));
        for (var i = 0; i < rows.Count; i++)
            Place(i, IsHorizontal ? i : -i);
    }

    /// <summary>Fills every row again where it stands.</summary>
    public void Refill()
    {
        for (var i = 0; i < rows.Count; i++)
            Place(i, rows[i].RealIndex);
    }

    /// <summary>Brings the rows round the middle of the view. Scrolling does this by itself.</summary>
    public void Wrap()
    {
        if (rows.Count != Object.Children.Count || view == null)
            ResetChildren();
        if (view == null || rows.Count == 0 || ItemSize <= 0)
            return;

        var lowest = LowestIndexToShow(view);
        for (var i = 0; i < rows.Count; i++)
        {
            var wanted = lowest + (int)Maths.Repeat(rows[i].RealIndex - lowest, rows.Count);
            if (wanted != rows[i].RealIndex)
                Place(i, wanted);
        }
    }

    /// <summary>Jumps to a real index, however far away, and shows it as near to the middle as the list's ends allow.</summary>
    public void ScrollTo(int realIndex)
    {
        Wrap();
        if (view == null)
            return;

        view.Stop();
        view.MoveRelative((view.Panel.View.Center - Vector2.Transform(PlaceOf(realIndex), Object.MatrixTo(view.Object))) * view.AxisMask);
        view.ContentChanged();
    }

    internal void JumpToStartOf(ScrollView list)
    {
        if (list != view)
            return;

        var start = list.ContentPivot.Fraction();
        if (((IsHorizontal ? start.X : start.Y) < 0.5f ? MinIndex : MaxIndex) is { } first)
            ScrollTo(first);
    }

    protected override void OnStarted()
    {
        Wrap();
        view?.ContentChanged();
    }

    protected override void OnDestroyed()
    {
        if (view is not null)
            view.Panel.ViewMoved -= WrapIfEnabled;
    }

    private void Attach()
    {
        if (view != null)
            return;

        view = Object.FindInParents<ScrollView>();
        if (view == null)
            Faults.Report($"{Object.Path} recycles rows but lies in no scroll view.");
        else
            view.Panel.ViewMoved += WrapIfEnabled;
    }

    private void WrapIfEnabled()
    {
        if (Enabled)
            Wrap();
    }

    private int LowestIndexToShow(ScrollView list)
    {
        var middle = Vector2.Transform(list.Panel.View.Center, list.Object.MatrixTo(Object));
        var lowest = Maths.RoundToInt((IsHorizontal ? middle.X : middle.Y) / ItemSize - (rows.Count - 1) / 2f);
        var floor = MinIndex ?? int.MinValue;
        var ceiling = MaxIndex - (rows.Count - 1) ?? int.MaxValue;

        // With more rows than entries, the end at which the list starts wins.
        return IsHorizontal ? Math.Max(floor, Math.Min(lowest, ceiling)) : Math.Min(ceiling, Math.Max(lowest, floor));
    }

    private Vector2 PlaceOf(int realIndex) => (IsHorizontal ? Vector2.UnitX : Vector2.UnitY) * realIndex * ItemSize;

    private void Place(int wrapIndex, int realIndex)
    {
        var row = rows[wrapIndex].Row;
        rows[wrapIndex] = (row, realIndex);
        row.LocalXY = PlaceOf(realIndex) + row.LocalXY * (IsHorizontal ? Vector2.UnitY : Vector2.UnitX);
        OnFillItem?.Invoke(row, wrapIndex, realIndex);
    }
}
