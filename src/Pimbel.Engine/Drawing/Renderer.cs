namespace Pimbel.Engine;

/// <summary>Something that draws, in its object's local units.</summary>
public abstract class Renderer : Visual
{
    public virtual Color Color { get; set; } = Color.White;

    [Transient]
    public override float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>What the drawing stays within, so that it can be skipped when out of sight; null when unknown.</summary>
    public virtual Rect? LocalBounds => null;

    /// <summary>Whether the objects under this one fade with it.</summary>
    protected internal virtual bool PassesAlphaDown => true;

    private protected override int InheritedDepth => Above is Renderer above ? above.Depth : 0;

    /// <summary>Whether <see cref="Ready"/> does anything, for the renderers that an invisible group readies.</summary>
    protected internal virtual bool ReadiesUnseen => false;

    /// <summary>
    /// Called in place of <see cref="Draw"/> while an invisible group readies what it hides: it does ahead what the first drawing
    /// would, drawing nothing. The canvas stands where the renderer would be drawn. False when something is left for a later
    /// frame, as a picture still being decoded.
    /// </summary>
    protected internal virtual bool Ready(DrawContext context, Readying how) => true;

    /// <summary>What the renderer last got its pictures ready for, unseen, which needs it no more.</summary>
    private object? readiedFor;

    /// <summary>
    /// A <see cref="Ready"/> for a renderer whose drawing is decided by what it <paramref name="shows"/>, a picture or a figure: its
    /// pictures are got ready once for each thing shown. False while a picture is still being decoded.
    /// </summary>
    private protected bool ReadyPicturesFor(DrawContext context, object? shows)
    {
        if (shows is null || shows == readiedFor)
            return true;
        if (!context.ReadyPictures(this))
            return false;
        readiedFor = shows;
        return true;
    }

    /// <summary>Draws with <see cref="Color"/>; the context applies the alpha of everything above.</summary>
    protected internal abstract void Draw(DrawContext context);
}
