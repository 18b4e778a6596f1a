namespace Pimbel.Engine;

/// <summary>
/// A rectangle of the interface. By itself it draws nothing: it fades its children, and can be measured, anchored to and hit.
/// </summary>
public class Widget : Renderer
{
    /// <summary>A side that is left at zero comes from the content: a sprite's picture, a label's text.</summary>
    [Transient]
    public Vector2 Size
    {
        get => Measure();
        set => GivenSize = value;
    }

    [Transient]
    public float Width
    {
        get => Size.X;
        set => GivenSize = GivenSize with { X = AtLeastASliver(value) };
    }

    [Transient]
    public float Height
    {
        get => Size.Y;
        set => GivenSize = GivenSize with { Y = AtLeastASliver(value) };
    }

    public Pivot Pivot { get; set; } = Pivot.Center;

    /// <summary>Draws without colour, as for something locked or switched off.</summary>
    public bool Grey { get; set; }

    /// <summary>The rectangle in the object's own units.</summary>
    public Rect Frame
    {
        get
        {
            var size = Size;
            var corner = -size * Pivot.Fraction();
            return new Rect(corner.X, corner.Y, size.X, size.Y);
        }
    }

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public Vector2[] WorldCorners => UiBounds.CornersOf(Frame, Object);

    public override Rect? LocalBounds => Frame;

    /// <summary>The part of the frame to draw in, in fractions of it. A bar shortens its fill with this, leaving the size alone.</summary>
    internal Rect DrawnPart { get; set; } = new(0, 0, 1, 1);

    [Authored]
    protected internal Vector2 GivenSize { get; set; }

    protected Rect DrawnFrame
    {
        get
        {
            var frame = Frame;
            return Rect.Between(frame.Min + frame.Size * DrawnPart.Min, frame.Min + frame.Size * DrawnPart.Max);
        }
    }

    /// <summary>Greys, or gives their colour back to, all the widgets at and under an object.</summary>
    public static void SetGrey(SceneObject root, bool grey)
    {
        foreach (var widget in root.FindAllInChildren<Widget>())
            widget.Grey = grey;
    }

    protected internal override void Draw(DrawContext context) { }

    /// <summary>
    /// Reports what is wrong with the content. It runs at the end of a frame, so a value that is replaced at once is no fault.
    /// </summary>
    public virtual void Inspect() { }

    /// <summary>Starts to get ready what it will draw, at the end of a frame in which it was shown or changed.</summary>
    internal virtual void Prefetch() { }

    protected virtual Vector2 Measure() => GivenSize;

    protected override void OnEnabled() => WidgetInspection.Request(this);

    // A gauge whose width is set to zero must empty, not jump to its picture's size.
    private static float AtLeastASliver(float length) => Math.Max(length, 0.001f);
}
