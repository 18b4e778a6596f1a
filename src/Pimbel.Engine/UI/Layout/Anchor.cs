namespace Pimbel.Engine;

[Flags]
public enum Axes
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}

/// <summary>
/// Keeps its object at a side of a widget, of a clipping panel or of the screen, and can stretch the object's widget over it.
/// </summary>
public class Anchor : Component
{
    /// <summary>Unset, the nearest widget or clipping panel above the object, and the screen when there is none.</summary>
    public SceneObject? Target { get; set; }

    public Pivot Side { get; set; } = Pivot.Center;

    public Vector2 Offset { get; set; }

    /// <summary>The axes on which the object is moved.</summary>
    public Axes Moves { get; set; } = Axes.Both;

    /// <summary>The axes on which the object's widget covers the target, with <see cref="Margin"/> to spare on both sides.</summary>
    public Axes Stretch { get; set; }

    /// <summary>Negative reaches beyond the target.</summary>
    public Vector2 Margin { get; set; }

    /// <summary>Acts only when it is enabled, which leaves the object free for a tween.</summary>
    public bool Once { get; set; }

    public void Apply()
    {
        if (Object.Parent is not { } parent || (Target ?? FramedAncestor()) is not { IsDestroyed: false } target)
            return;

        var matrix = target.MatrixTo(parent);
        if (matrix == default)
            return;

        var frame = (FrameOf(target) ?? default).Transformed(matrix);
        var place = Pick(Moves, frame.PointAt(Side) + Offset, Object.LocalXY);
        if (Stretch != Axes.None && FindComponent<Widget>() is { } widget)
        {
            var covered = Rect.Around(frame.Center, frame.Size - 2 * Margin);
            widget.Size = Pick(Stretch, covered.Size, widget.GivenSize);
            place = Pick(Stretch, covered.PointAt(widget.Pivot) + Offset, place);
        }

        Object.LocalXY = place;
    }

    protected override void OnEnabled() => Apply();

    protected override void OnStarted() => Apply();

    protected override void OnLateUpdate()
    {
        if (!Once)
            Apply();
    }

    private static Vector2 Pick(Axes axes, Vector2 on, Vector2 off) =>
        new((axes & Axes.Horizontal) != 0 ? on.X : off.X, (axes & Axes.Vertical) != 0 ? on.Y : off.Y);

    private static Rect? FrameOf(SceneObject target) =>
        target.FindComponent<Widget>()?.Frame
        ?? target.FindComponent<Panel>()?.ClipBounds
        ?? (target.FindComponent<UiRoot>() != null ? Rect.Around(Vector2.Zero, UiRoot.Size) : null);

    private SceneObject? FramedAncestor()
    {
        var ancestor = Object.Parent;
        while (ancestor is not null && FrameOf(ancestor) == null)
            ancestor = ancestor.Parent;
        return ancestor;
    }
}
