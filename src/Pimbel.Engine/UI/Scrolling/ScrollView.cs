namespace Pimbel.Engine;

/// <summary>
/// Scrolls the children of a clipping panel by moving the panel and shifting its clip the other way.
/// A drag or the wheel over anything inside it scrolls it. Disabled, it takes no input but can still be moved by code.
/// </summary>
public partial class ScrollView : Component
{
    private const float Slack = 0.5f;

    public Axes Movement { get; set; } = Axes.Vertical;

    /// <summary>Where the content starts, and where it rests when it is shorter than the view.</summary>
    public Pivot ContentPivot { get; set; } = Pivot.TopLeft;

    /// <summary>Room kept clear before and after the content, on top of the panel's soft edge.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>False lets the content be dragged away without end.</summary>
    public bool KeepsInBounds { get; set; } = true;

    /// <summary>Lets content that needs no scrolling be pulled all the same.</summary>
    public bool DragsWhenFits { get; set; }

    /// <summary>A bar along the axis of movement, hidden while the content fits.</summary>
    public ScrollBar? ScrollBar { get; set; }

    /// <summary>The panel's clip size, so that a template need not name the panel.</summary>
    [Transient]
    public Vector2 Size
    {
        get => Panel.ClipSize;
        set => Panel.ClipSize = value;
    }

    /// <summary>The panel's soft edge.</summary>
    [Transient]
    public Vector2 Softness
    {
        get => Panel.ClipSoftness;
        set => Panel.ClipSoftness = value;
    }

    /// <summary>The whole content, for a list that recycles its rows and so cannot be measured.</summary>
    public Rect? ContentBounds { get; set; }

    public Panel Panel => field ??= Object.EnsureComponent<Panel>();

    /// <summary>The rectangle round the content's widgets, in the panel's units.</summary>
    public virtual Rect Bounds => ContentBounds ?? UiBounds.OfChildren(Object) ?? Rect.Around(Room.PointAt(ContentPivot), Vector2.Zero);

    public bool CanScroll => Vector2.Dot(Vector2.Max(Bounds.Size - Room.Size, Vector2.Zero), AxisMask) > Slack;

    /// <summary>How far the view has gone on each axis: 0 at the left or top of the content, 1 at its right or bottom.</summary>
    [Transient]
    public Vector2 Progress
    {
        get
        {
            var (bounds, room) = (Bounds, Room);
            var spare = bounds.Size - room.Size;
            return new Vector2(Share(room.Left - bounds.Left, spare.X), Share(bounds.Top - room.Top, spare.Y));

            static float Share(float gone, float spare) => spare > Slack ? Maths.Clamp01(gone / spare) : 0;
        }
        set
        {
            Stop();
            var (bounds, room) = (Bounds, Room);
            var fraction = value with { Y = 1 - value.Y };
            MoveRelative((room.Min + room.Size * fraction - bounds.Min - bounds.Size * fraction) * AxisMask);
        }
    }

    internal Vector2 AxisMask => new((Movement & Axes.Horizontal) != 0 ? 1 : 0, (Movement & Axes.Vertical) != 0 ? 1 : 0);

    /// <summary>While there is one, it decides where the content comes to rest.</summary>
    internal CenterOnChild? Centering { get; set; }

    /// <summary>The part of the view that the content has to cover.</summary>
    private Rect Room => Rect.Around(Panel.View.Center, Panel.View.Size - 2 * (Panel.ClipSoftness + Padding));

    /// <summary>
    /// Moves the content by this many of its own units. The panel's <see cref="Panel.OnClipMoved"/> runs before this returns.
    /// </summary>
    public virtual void MoveRelative(Vector2 move)
    {
        Object.LocalXY += move * Object.LocalScale.XY();
        Panel.ClipOffset -= move;
    }

    /// <summary>Moves the content until the panel's object stands at this local position.</summary>
    public void MoveTo(Vector2 localPosition) => MoveRelative(MoveNeededFor(localPosition));

    /// <summary>Stops, and goes back to the start of the content.</summary>
    public virtual void ResetPosition()
    {
        // Recycled rows know nothing of the content beyond them, so they are brought to the start first.
        Object.FindInChildren<WrapContent>(includeInactive: false)?.JumpToStartOf(this);
        var start = ContentPivot.Fraction();
        Progress = start with { Y = 1 - start.Y };
    }

    /// <summary>Brings back content that has left a gap at an end, and tells whether there was one.</summary>
    public virtual bool RestrictToBounds(bool instant = true)
    {
        var back = WayBack();
        if (back.Length() < Slack)
            return false;

        Stop();
        MoveBy(back, instant);
        return true;
    }

    /// <summary>Brings something in the content as near to the middle of the view as the content's ends allow.</summary>
    public void ScrollTo(SceneObject item, bool instant = false)
    {
        var move = MoveToCenter(item);
        Stop();
        MoveBy(move + WayBack(after: move), instant);
    }

    internal Vector2 MoveToCenter(SceneObject item) => (Panel.View.Center - item.MatrixTo(Object).Translation) * AxisMask;

    internal void ContentChanged()
    {
        if (KeepsInBounds && !IsMoving && Object.FindInChildren<CenterOnChild>() is not { Enabled: true })
            RestrictToBounds();
    }

    protected override void OnCreated() => TouchArea.Ensure(Panel.Object);

    private Vector2 MoveNeededFor(Vector2 localPosition)
    {
        var scale = Object.LocalScale.XY();
        return scale.X * scale.Y == 0 ? Vector2.Zero : (localPosition - Object.LocalXY) / scale;
    }

    private void MoveBy(Vector2 move, bool instant)
    {
        if (instant)
            MoveRelative(move);
        else
            SpringBy(move, ReturnStrength);
    }

    /// <summary>The move that would close the gap at an end, were the content moved by <paramref name="after"/> first.</summary>
    private Vector2 WayBack(Vector2 after = default)
    {
        var (bounds, room) = (Bounds, Room);
        var toStart = room.Min - bounds.Min - after;
        var toEnd = room.Max - bounds.Max - after;
        var rest = ContentPivot.Fraction();
        return new Vector2(Along(toStart.X, toEnd.X, rest.X), Along(toStart.Y, toEnd.Y, rest.Y)) * AxisMask;

        static float Along(float toStart, float toEnd, float rest) =>
            toEnd > toStart ? float.Lerp(toStart, toEnd, rest) : Math.Clamp(0, toEnd, toStart);
    }

    private void UpdateScrollBar()
    {
        if (ScrollBar == null)
            return;

        var axis = Movement == Axes.Horizontal ? Vector2.UnitX : Vector2.UnitY;
        ScrollBar.SetActive(CanScroll);
        ScrollBar.Follow(this, Vector2.Dot(Progress, axis), Vector2.Dot(Room.Size, axis) / Math.Max(1, Vector2.Dot(Bounds.Size, axis)));
    }
}
