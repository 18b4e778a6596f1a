namespace Pimbel.Engine;

/// <summary>How what an invisible group hides is got ready for the frame that first shows it.</summary>
public enum Readying
{
    None,

    /// <summary>For showing as it stands: a label has Skia outline its letters at the size at which it stands.</summary>
    AsItStands,

    /// <summary>For growing from where it stands, as a window pops in: a label makes the picture of itself that it grows from.</summary>
    ToGrow,
}

/// <summary>Sorts, fades and clips everything under it as one.</summary>
public class DrawGroup : Visual
{
    public override float Alpha { get; set; } = 1;

    /// <summary>
    /// While the group is invisible, what under it can be got ready to draw is, where it stands: a window that is about to show
    /// letters its labels in the frames in which it waits unseen, rather than all in the one that first shows them.
    /// </summary>
    public Readying ReadiesUnseen
    {
        get;
        set
        {
            field = value;
            readyingSince = GameTime.Frame;
        }
    }

    /// <summary>The frame in which <see cref="ReadiesUnseen"/> was last set.</summary>
    private long readyingSince;

    /// <summary>Whether the last frame that readied what the group hides left some of it for a later one, for want of time or of pixels.</summary>
    internal bool HidesUnready { get; set; }

    /// <summary>The last frame drawn that readied what the group hides.</summary>
    internal long ReadiedInFrame { get; private set; } = -1;

    /// <summary>
    /// Whether pictures are readied in this frame as well as labels. The first frame that readies what the group hides is most often
    /// the one that built it, so it letters labels alone, and pictures wait for the frames after it.
    /// </summary>
    internal bool ReadiesPictures { get; private set; }

    /// <summary>The last frame drawn that readied pictures as well as labels.</summary>
    private long picturesReadiedInFrame = -1;

    /// <summary>Begins a frame's readying, once in a frame however often it is drawn.</summary>
    internal void BeginReadying()
    {
        if (ReadiedInFrame == GameTime.Frame)
            return;
        ReadiesPictures = ReadiedInFrame >= readyingSince;
        (HidesUnready, ReadiedInFrame) = (false, GameTime.Frame);
        if (ReadiesPictures)
            picturesReadiedInFrame = GameTime.Frame;
    }

    /// <summary>
    /// Whether what the group hides is still getting ready, where frames are being drawn: no frame since <see cref="ReadiesUnseen"/>
    /// was last set has readied it, or the last one left some of it for a later one. A window waits unseen while it is, for a few
    /// frames at most.
    /// </summary>
    public bool IsGettingReady =>
        SceneRenderer.DrawnFrame >= GameTime.Frame - 1 && (ReadiedInFrame < readyingSince || HidesUnready);

    /// <summary>
    /// Whether what the group hides is still to be got ready for what was put under it in <paramref name="frame"/>, where frames are
    /// being drawn: it is getting ready, or no frame drawn since has readied its pictures, which the first frame of readying leaves for
    /// the next. Where frames are drawn only now and then, as by a test's captures, nothing waits for one.
    /// </summary>
    public bool IsGettingReadySince(long frame) =>
        IsGettingReady || (SceneRenderer.DrawnFrame >= GameTime.Frame - 1 && picturesReadiedInFrame < frame);

    /// <summary>Asks <see cref="IsGettingReadySince"/> of this frame, whenever it is called.</summary>
    public Func<bool> GettingReadyFromNow()
    {
        var frame = GameTime.Frame;
        return () => IsGettingReadySince(frame);
    }

    /// <summary>The local rectangle outside which nothing is drawn or hit; null clips nothing.</summary>
    public virtual Rect? ClipBounds => null;

    /// <summary>The width of the fading edge on each axis.</summary>
    protected internal virtual Vector2 ClipFade => Vector2.Zero;

    /// <summary>A picture, stretched over <see cref="ClipBounds"/>, whose alpha lets the drawing through.</summary>
    protected internal virtual Picture? ClipPicture => null;

    private protected override int InheritedDepth => Object.Parent?.FindInParents<DrawGroup>()?.Depth ?? 0;
}

/// <summary>Shows what is under it only where a picture is opaque.</summary>
public sealed class SpriteMask : DrawGroup
{
    public Picture? Picture { get; set; }

    /// <summary>Zero takes the picture's own size.</summary>
    public Vector2 Size { get; set; }

    public override Rect? ClipBounds => Picture is null ? null : Rect.Around(Vector2.Zero, Size == Vector2.Zero ? Picture.Size : Size);

    protected internal override Picture? ClipPicture => Picture;
}
