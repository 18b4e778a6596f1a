using SkiaSharp;

namespace Pimbel.Engine;

public enum PictureMode
{
    /// <summary>Fills the frame. A picture with a border is cut in nine, so that its corners keep their shape.</summary>
    Sliced,

    /// <summary>Fills the frame, border and all.</summary>
    Simple,

    /// <summary>As large as the frame allows without changing shape.</summary>
    Fit,

    /// <summary>Repeats at its natural size from the bottom left.</summary>
    Tiled,
}

public enum FillDirection
{
    None,

    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>What sprites and textures share: how a picture is put into a frame.</summary>
public abstract class PictureWidget : Widget
{
    private SKImage? repeatedImage;
    private SKShader? repeating;
    private (SKRect Frame, float Sweep, SKPath? Path) wedge;

    public PictureMode Mode { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Adds light in place of covering what is behind.</summary>
    public bool Additive { get; set; }

    /// <summary>Paints over the picture's shape, as strongly as its alpha says; a clear colour leaves the picture as drawn.</summary>
    public Color FillColor { get; set; }

    /// <summary>Shows only <see cref="FillAmount"/> of the picture.</summary>
    public FillDirection Fill { get; set; }

    public float FillAmount { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    /// <summary>Fills from the other end, or anticlockwise.</summary>
    public bool FillInverted { get; set; }

    /// <summary>How much colour <see cref="Widget.Grey"/> takes out: all of it, or less where a greyed picture must still read as itself.</summary>
    public float GreyAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The smallest size at which a sliced picture's corners still fit.</summary>
    public Vector2 MinSize =>
        Mode == PictureMode.Sliced && ShownPicture?.Border is { } border
            ? new Vector2(border.Left + border.Right, border.Top + border.Bottom)
            : Vector2.Zero;

    private protected abstract Picture? ShownPicture { get; }

    /// <summary>Takes the size of the present picture. Nothing changes while there is none.</summary>
    public void UseNaturalSize()
    {
        if (ShownPicture is { } picture)
            Size = picture.Size;
    }

    // A window is built out of sight, and the map ahead of the view.
    internal override void Prefetch() => ShownPicture?.Prefetch();

    protected internal override bool ReadiesUnseen => true;

    protected internal override bool Ready(DrawContext context, Readying how) => ReadyPicturesFor(context, ShownPicture);

    protected internal override void Draw(DrawContext context)
    {
        var frame = DrawnFrame;
        if (ShownPicture is not { } picture || frame.Width <= 0 || frame.Height <= 0 || (Fill != FillDirection.None && FillAmount == 0))
            return;

        var canvas = context.Canvas;
        var saved = canvas.Save();
        if (Fill != FillDirection.None && FillAmount < 1)
            ClipToFill(canvas, frame);
        if (FlipX || FlipY)
            canvas.Scale(FlipX ? -1 : 1, FlipY ? -1 : 1, frame.Center.X, -frame.Center.Y);
        DrawPicture(context, picture, frame, new PictureStyle(Color, Grey ? GreyAmount : 0, FillColor, Additive));
        canvas.RestoreToCount(saved);
    }

    // With one side given, the other keeps the picture's shape, or its natural length if it is made to be stretched.
    protected override Vector2 Measure()
    {
        var given = GivenSize;
        if ((given.X != 0 && given.Y != 0) || ShownPicture is not { } picture)
            return given;

        var natural = picture.Size;
        var keepsShape = given != Vector2.Zero && MinSize == Vector2.Zero && Mode != PictureMode.Tiled;
        var scale = keepsShape ? Math.Max(given.X / natural.X, given.Y / natural.Y) : 1;
        return new Vector2(given.X != 0 ? given.X : natural.X * scale, given.Y != 0 ? given.Y : natural.Y * scale);
    }

    private protected virtual void DrawPicture(DrawContext context, Picture picture, Rect frame, in PictureStyle style)
    {
        switch (Mode)
        {
            case PictureMode.Sliced:
                context.DrawSliced(picture, frame, style);
                break;
            case PictureMode.Simple:
                context.DrawPicture(picture, frame, style);
                break;
            case PictureMode.Fit:
                var scale = Math.Min(frame.Width / picture.Size.X, frame.Height / picture.Size.Y);
                context.DrawPicture(picture, Rect.Around(frame.Center, picture.Size * scale), style);
                break;
            case PictureMode.Tiled:
                DrawRepeating(context, picture, Rect.Between(Vector2.Zero, frame.Size / picture.Size), frame, style);
                break;
        }
    }

    /// <summary>Draws <paramref name="part"/>, in fractions of the picture, of an endless sheet of copies of it.</summary>
    private protected void DrawRepeating(DrawContext context, Picture picture, Rect part, Rect frame, in PictureStyle style)
    {
        if (part.Width == 0 || part.Height == 0)
            return;
        if (repeatedImage != picture.Image)
        {
            repeating?.Dispose();
            repeatedImage = picture.Image;
            repeating = repeatedImage.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, DrawContext.Sampling);
        }

        var source = DrawContext.ToCanvas(Rect.Between(part.Min * picture.PixelSize, part.Max * picture.PixelSize));
        context.Canvas.Translate(frame.Left, -frame.Top);
        context.Canvas.Scale(frame.Width / source.Width, frame.Height / source.Height);
        context.Canvas.Translate(-source.Left, -source.Top);

        var paint = context.PaintFor(style);
        paint.Shader = repeating;
        context.Canvas.DrawRect(source, paint);
        paint.Shader = null;
    }

    private void ClipToFill(SKCanvas canvas, Rect frame)
    {
        if (Fill == FillDirection.Radial)
        {
            canvas.ClipPath(WedgeOver(DrawContext.ToCanvas(frame)), antialias: true);
            return;
        }

        var size = frame.Size * (Fill == FillDirection.Horizontal ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount));
        var corner = FillInverted ? frame.Max - size : frame.Min;
        canvas.ClipRect(DrawContext.ToCanvas(Rect.Between(corner, corner + size)));
    }

    private SKPath WedgeOver(SKRect frame)
    {
        const float Top = -90;
        var sweep = FillAmount * (FillInverted ? -360 : 360);
        if (wedge.Path != null && wedge.Frame == frame && wedge.Sweep == sweep)
            return wedge.Path;

        using var builder = new SKPathBuilder();
        builder.MoveTo(frame.MidX, frame.MidY);
        builder.ArcTo(SKRect.Inflate(frame, frame.Width, frame.Height), Top, sweep, forceMoveTo: false);
        builder.Close();
        wedge.Path?.Dispose();
        wedge = (frame, sweep, builder.Detach());
        return wedge.Path;
    }
}
