namespace Pimbel.Engine;

/// <summary>
/// Gives the widgets under it one place in the draw order and one alpha, and clips them once it has a clip size or a mask.
/// </summary>
public class Panel : DrawGroup
{
    /// <summary>Zero clips nothing.</summary>
    public Vector2 ClipSize { get; set; }

    public Vector2 ClipCenter { get; set; }

    /// <summary><see cref="ClipCenter"/> and <see cref="ClipSize"/> as one: the clip before any scrolling.</summary>
    [Transient]
    public Rect ClipRegion
    {
        get => Rect.Around(ClipCenter, ClipSize);
        set => (ClipCenter, ClipSize) = (value.Center, value.Size);
    }

    /// <summary>Scrolling moves the panel one way and this the other, so that the clip stays where it is on screen.</summary>
    public Vector2 ClipOffset
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ViewMoved?.Invoke();
            OnClipMoved?.Invoke(this);
        }
    }

    /// <summary>How far in from the edges the content fades out, on each axis.</summary>
    public Vector2 ClipSoftness { get; set; }

    /// <summary>Lets the content through only where this picture, stretched over the clip, is opaque.</summary>
    public Picture? ClipMask { get; set; }

    /// <summary>Called from inside every change of <see cref="ClipOffset"/>, so a list can recycle before it is measured again.</summary>
    public Action<Panel>? OnClipMoved { get; set; }

    /// <summary>What can be seen of the content now, in the panel's units. The screen's size when nothing is clipped.</summary>
    public Rect View => Rect.Around(ClipCenter + ClipOffset, ClipSize != Vector2.Zero ? ClipSize : ClipMask?.Size ?? UiRoot.Size);

    /// <inheritdoc cref="Widget.WorldCorners"/>
    public Vector2[] WorldCorners => UiBounds.CornersOf(View, Object);

    public override Rect? ClipBounds => ClipSize != Vector2.Zero || ClipMask != null ? View : null;

    protected internal override Vector2 ClipFade => ClipSoftness;

    protected internal override Picture? ClipPicture => ClipMask;

    /// <summary>The toolkit's own <see cref="OnClipMoved"/>, which a screen cannot overwrite.</summary>
    internal event Action? ViewMoved;
}
