using SkiaSharp;

namespace Pimbel.Engine;

/// <summary>How a picture is coloured.</summary>
/// <param name="Tint">Multiplies the picture.</param>
/// <param name="Grey">From 0 (full colour) to 1 (grey).</param>
/// <param name="Fill">Paints over the picture's shape, as strongly as its alpha says.</param>
/// <param name="Additive">Adds light in place of covering.</param>
public readonly record struct PictureStyle(Color Tint, float Grey = 0, Color Fill = default, bool Additive = false)
{
    public static implicit operator PictureStyle(Color tint) => new(tint);
}

/// <summary>
/// What a renderer draws with. The methods here take local units with y up; <see cref="Canvas"/> has the same units
/// with y down, which is how Skia draws text and images upright.
/// </summary>
public sealed class DrawContext
{
    /// <summary>
    /// A picture that covers this many times its own pixels is coloured before it is stretched. Without a GPU a colour filter costs
    /// about as much a pixel drawn as a pixel coloured, so even a picture coloured afresh at each draw gains from it.
    /// </summary>
    private const float GreatStretch = 1.5f;

    /// <summary>The same for a turned picture, which gains less from it: a filter adds a sixth to a turned pixel's cost.</summary>
    private const float TurnedStretch = 1.5f;

    /// <summary>A picture drawn wider or taller than this many screens is scaled as it is drawn, to spare the memory of a copy.</summary>
    private const int MostScreens = 2;

    // Blending two mip levels would make a full board seventeen times slower to draw without a GPU.
    public static SKSamplingOptions Sampling { get; } = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private static SKSamplingOptions SliceSampling { get; } = new(SKFilterMode.Linear);

    private static Matrix3x2 FlipY { get; } = Matrix3x2.CreateScale(1, -1);

    [ProcessWide]
    private static readonly SKPaint paint = new();

    /// <summary>A picture drawn turned and magnified this much each way is turned small first.</summary>
    private const float TurnedMagnified = 1.5f;

    private static SKSamplingOptions UprightSampling { get; } = new(SKFilterMode.Linear);

    [ProcessWide]
    private static readonly SKPaint turningPaint = new();

    [ProcessWide]
    private static SKSurface? turning;

    /// <summary>Whether a picture drawn turned and magnified is turned small first; off, it is turned at the size it is drawn.</summary>
    [field: ProcessWide]
    internal static bool TurnsSmall { get; set; } = true;

    [ProcessWide]
    private static int turningSide;

    /// <summary>Takes what a renderer draws straight onto the canvas while it gets ready; a pixel, so that it costs next to nothing.</summary>
    [ProcessWide]
    private static SKSurface? readyingSink;

    /// <summary>What a picture is drawn onto to get ready, a pixel of it where its middle falls, with nothing clipped.</summary>
    [ProcessWide]
    private static SKSurface? readyingPixel;

    private Matrix3x2 worldToCanvas;
    private SKCanvas? drawnOn;
    private bool leftUnready;
    private Matrix3x2 localToWorld;
    private bool hasGpu;
    private GRContext? gpu;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Whether <see cref="ReadyPictures"/> readies them in this frame, or leaves them all for a later one.</summary>
    internal bool ReadiesPictures { get; set; } = true;

    /// <summary>True while a renderer gets its pictures ready instead of drawing them (see <see cref="ReadyPictures"/>).</summary>
    public bool IsReadying => drawnOn is not null;

    /// <summary>The alpha of everything above the renderer. The methods here apply it; apply it yourself on <see cref="Canvas"/>.</summary>
    public float Alpha { get; internal set; } = 1;

    public static SKRect ToCanvas(Rect rect) => new(rect.Left, -rect.Top, rect.Right, -rect.Bottom);

    /// <summary>Draws what follows under <paramref name="transform"/> within the object, as a bone or a particle needs.</summary>
    public void SetLocalTransform(in Matrix3x2 transform) => SetWorldTransform(transform * localToWorld);

    /// <summary>Draws what follows under <paramref name="toWorld"/>, wherever the object is.</summary>
    public void SetWorldTransform(in Matrix3x2 toWorld)
    {
        var m = FlipY * toWorld * worldToCanvas;
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>The shared paint, set up for <paramref name="style"/>; good until the next call.</summary>
    public SKPaint PaintFor(in PictureStyle style)
    {
        paint.Color = new Color(1, 1, 1, style.Tint.A * Alpha).ToSkia();
        paint.ColorFilter = ColorFilters.For(style);
        paint.BlendMode = style.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        return paint;
    }

    public void FillRect(Rect rect, Color color) => Canvas.DrawRect(ToCanvas(rect), PaintFor(color));

    public void DrawPicture(Picture picture, Rect into, in PictureStyle style)
    {
        if (IsReadying)
        {
            Ready(picture, into, style, sliced: false);
            return;
        }
        if (DrawResampled(picture, into, sliced: false, style))
            return;

        var image = ImageFor(picture, into, style);
        var rect = ToCanvas(into);
        bool clipped = false;
        Coverage? coverage = null;
        if (!hasGpu && IsLarge(into) && (coverage = picture.CoverageWhenDrawnLarge()) is not null)
        {
            clipped = coverage.ClipTo(Canvas, rect, new SKSizeI(image.Width, image.Height), out bool nothing);
            if (nothing)
                return;
        }
        if (!hasGpu && TurnsSmall && IsLarge(into) && TurnedLarge(image, rect) is { } turned)
            DrawTurnedSmall(image, rect, turned, clipped ? coverage : null);
        else
            Canvas.DrawImage(image, rect, Sampling, paint);
        if (clipped)
            Canvas.Restore();
    }

    /// <summary>
    /// For a picture drawn turned and at least <see cref="TurnedMagnified"/> times its own pixels each way, the canvas's scale that
    /// leaves it at its own resolution; null for any other.
    /// </summary>
    private float? TurnedLarge(SKImage image, SKRect rect)
    {
        var m = Canvas.TotalMatrix;
        if ((m.SkewX == 0 && m.SkewY == 0) || m.Persp0 != 0 || m.Persp1 != 0)
            return null;
        float alongX = rect.Width / image.Width * MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY);
        float alongY = rect.Height / image.Height * MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY);
        float least = MathF.Min(MathF.Abs(alongX), MathF.Abs(alongY));
        return least >= TurnedMagnified ? least : null;
    }

    /// <summary>
    /// Without a GPU a turned pixel costs three or four times an upright one. A picture drawn turned and much larger than its own
    /// pixels is turned at its own resolution into a small surface, a few turned pixels, which is then drawn upright and scaled by
    /// <paramref name="magnified"/>, many cheap ones. Its colouring is drawn into the surface, its alpha and blending as it is drawn.
    /// </summary>
    private void DrawTurnedSmall(SKImage image, SKRect rect, float magnified, Coverage? coverage)
    {
        var matrix = Canvas.TotalMatrix;
        var small = SKMatrix.CreateScale(1 / magnified, 1 / magnified).PreConcat(matrix);
        var bounds = small.MapRect(rect);
        float left = MathF.Floor(bounds.Left) - 1, top = MathF.Floor(bounds.Top) - 1;
        int width = (int)MathF.Ceiling(bounds.Right - left) + 1, height = (int)MathF.Ceiling(bounds.Bottom - top) + 1;

        // Kept from draw to draw, a little larger than needed, as the turned picture's box grows and shrinks with the turn.
        if (turning is null || turningSide < width || turningSide < height)
        {
            turning?.Dispose();
            turningSide = Math.Max(width, height) + 32;
            turning = SKSurface.Create(new SKImageInfo(turningSide, turningSide, SKColorType.Bgra8888, SKAlphaType.Premul));
        }

        var canvas = turning.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.SetMatrix(SKMatrix.CreateTranslation(-left, -top).PreConcat(small));
        turningPaint.ColorFilter = paint.ColorFilter;
        // The surface is clipped as the screen is, to where the picture's shape reaches.
        bool clipped = coverage?.ClipTo(canvas, rect, new SKSizeI(image.Width, image.Height), out _) == true;
        canvas.DrawImage(image, rect, Sampling, turningPaint);
        if (clipped)
            canvas.Restore();

        using var turned = turning.Snapshot();
        Canvas.SetMatrix(new SKMatrix(magnified, 0, left * magnified, 0, magnified, top * magnified, 0, 0, 1));
        var colorFilter = paint.ColorFilter;
        paint.ColorFilter = null;
        Canvas.DrawImage(
            turned, new SKRect(0, 0, width, height), new SKRect(0, 0, width, height), UprightSampling, paint);
        paint.ColorFilter = colorFilter;
        Canvas.SetMatrix(matrix);
    }

    /// <summary>Whether the rectangle covers enough of the screen for its clear pixels to count.</summary>
    private bool IsLarge(Rect into)
    {
        var matrix = Canvas.TotalMatrix;
        return Math.Abs(into.Width * into.Height * (matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY)) >= Resampled.LeastPixels;
    }

    /// <summary>Draws the <paramref name="part"/> of the picture, given in fractions of it from the bottom left.</summary>
    public void DrawPicture(Picture picture, Rect part, Rect into, in PictureStyle style)
    {
        if (IsReadying)
        {
            ReadyPixels(picture);
            return;
        }
        var size = picture.PixelSize;
        var source = new SKRect(part.Left * size.X, (1 - part.Top) * size.Y, part.Right * size.X, (1 - part.Bottom) * size.Y);
        Canvas.DrawImage(ImageOf(picture), source, ToCanvas(into), SliceSampling, PaintFor(style));
    }

    /// <summary>Stretches the middle and keeps the border; in a rectangle too small for it, the border shrinks in proportion.</summary>
    public void DrawSliced(Picture picture, Rect into, in PictureStyle style)
    {
        if (picture.Border == default)
        {
            DrawPicture(picture, into, style);
            return;
        }
        if (into.Width <= 0 || into.Height <= 0)
            return;
        if (IsReadying)
        {
            Ready(picture, into, style, sliced: true);
            return;
        }

        if (!DrawResampled(picture, into, sliced: true, style))
            Draw(Canvas, ImageFor(picture, into, style), picture, into, sliced: true, paint);
    }

    /// <summary>Draws the picture's image into the rectangle, as nine slices or whole.</summary>
    internal static void Draw(SKCanvas canvas, SKImage image, Picture picture, Rect into, bool sliced, SKPaint paint)
    {
        if (!sliced)
        {
            canvas.DrawImage(image, ToCanvas(into), Sampling, paint);
            return;
        }

        var (left, top, right, bottom) = picture.Border;
        float density = picture.PixelsPerUnit;
        var pixels = picture.PixelSize;
        var middle = SKRectI.Round(new SKRect(left * density, top * density, pixels.X - right * density, pixels.Y - bottom * density));
        float shrink = Math.Min(1, Math.Min(into.Width / (left + right), into.Height / (top + bottom)));
        float scale = shrink / density;

        canvas.Save();
        canvas.Scale(scale);
        var target = ToCanvas(Rect.Between(into.Min / scale, into.Max / scale));
        canvas.DrawImageNinePatch(image, middle, target, SKFilterMode.Linear, paint);
        canvas.Restore();
    }

    /// <summary>
    /// Has the renderer do ahead, where it stands, what drawing its pictures for the first time would: a picture drawn smaller than
    /// half its size has Skia make its smaller copies (about a millisecond for a million pixels), one drawn large and coloured is
    /// coloured, one read ahead is waited for. Nothing is drawn: all that the renderer draws goes onto a pixel of its own. False
    /// while a picture is still being decoded, for the renderer to try again in a later frame.
    /// </summary>
    internal bool ReadyPictures(Renderer renderer)
    {
        // A GPU makes a picture's smaller copies as the picture moves there.
        if (hasGpu || IsReadying)
            return true;
        if (!ReadiesPictures)
            return false;

        readyingSink ??= SKSurface.Create(new SKImageInfo(1, 1));
        readyingPixel ??= SKSurface.Create(new SKImageInfo(1, 1));
        var sink = readyingSink.Canvas;
        int saved = sink.Save();
        sink.SetMatrix(Canvas.TotalMatrix);
        (drawnOn, Canvas, leftUnready) = (Canvas, sink, false);
        try
        {
            renderer.Draw(this);
        }
        finally
        {
            sink.RestoreToCount(saved);
            (Canvas, drawnOn) = (drawnOn, null);
        }
        return !leftUnready;
    }

    private void Ready(Picture picture, Rect into, in PictureStyle style, bool sliced)
    {
        if (!ReadyPixels(picture))
            return;

        // Slices are drawn without smaller copies.
        var image = ImageFor(picture, into, style);
        if (sliced)
            return;

        var matrix = Canvas.TotalMatrix;
        var rect = ToCanvas(into);
        var middle = matrix.MapPoint(rect.MidX, rect.MidY);
        var pixel = readyingPixel!.Canvas;
        pixel.SetMatrix(SKMatrix.CreateTranslation(0.5f - middle.X, 0.5f - middle.Y).PreConcat(matrix));
        pixel.DrawImage(image, rect, Sampling, paint);
    }

    /// <summary>Whether the picture's pixels are there to draw; one not read ahead begins to be.</summary>
    private bool ReadyPixels(Picture picture)
    {
        if (!picture.HoldsPixels)
            picture.Prefetch();
        if (!picture.IsBeingDecoded)
            return true;
        leftUnready = true;
        return false;
    }

    internal void Begin(SKCanvas canvas, in Matrix3x2 worldToPixels, float surfaceHeight)
    {
        Canvas = canvas;
        gpu = canvas.Context as GRContext;
        hasGpu = canvas.Context is not null;
        worldToCanvas = worldToPixels * FlipY * Matrix3x2.CreateTranslation(0, surfaceHeight);

        // A host may have moved the canvas's origin, to centre the picture in its window.
        worldToCanvas *= Matrix3x2.CreateTranslation(canvas.TotalMatrix.TransX, canvas.TotalMatrix.TransY);
    }

    internal void MoveTo(SceneObject node)
    {
        localToWorld = node.LocalToWorld;
        SetWorldTransform(localToWorld);
    }

    /// <summary>Sets the shared paint up, and gives the image to draw with it.</summary>
    private SKImage ImageFor(Picture picture, Rect into, in PictureStyle style)
    {
        PaintFor(style);
        if (hasGpu || style.Additive || ColorFilters.For(style) is not { } filter)
            return ImageOf(picture);

        // Without a GPU, an upright picture that needs no colouring is drawn three times as fast, which counts for a screen-wide glow,
        // and a turned one a third faster, which counts for the rays that turn behind a reward.
        var matrix = Canvas.TotalMatrix;
        bool turned = matrix.SkewX != 0 || matrix.SkewY != 0;
        float covered = Math.Abs(into.Width * into.Height * (matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY));
        if (covered < (turned ? TurnedStretch : GreatStretch) * picture.PixelSize.X * picture.PixelSize.Y)
            return picture.Image;

        paint.ColorFilter = null;
        return picture.ColoredBy(filter);
    }

    /// <summary>
    /// Without a GPU, draws a large picture that is scaled but upright from a copy at the size it is drawn, to whole pixels, once
    /// there is one. False when the picture is to be drawn as it is.
    /// </summary>
    private bool DrawResampled(Picture picture, Rect into, bool sliced, in PictureStyle style)
    {
        if (hasGpu || !picture.CanBeResampled)
            return false;
        var matrix = Canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0)
            return false;

        var size = new Resampled.Size(matrix.ScaleX, matrix.ScaleY, into.Width, into.Height, sliced, ColorFilters.For(style));
        var pixels = size.Pixels;
        if (pixels.Width * pixels.Height < Resampled.LeastPixels || pixels.Width > MostScreens * Screen.Width ||
            pixels.Height > MostScreens * Screen.Height)
            return false;

        // Drawn pixel for pixel already, a copy would be the same pixels again.
        if (!sliced && matrix.ScaleX > 0 && matrix.ScaleY > 0 && pixels.Width == (int)picture.PixelSize.X &&
            pixels.Height == (int)picture.PixelSize.Y)
            return false;
        if (picture.ResampledFor(size) is not { } copy)
            return false;

        var corner = size.Corner(into);
        PaintFor(style);
        paint.ColorFilter = null;
        Canvas.SetMatrix(SKMatrix.CreateTranslation(MathF.Round(corner.X + matrix.TransX), MathF.Round(corner.Y + matrix.TransY)));
        Canvas.DrawImage(copy, 0, 0, SKSamplingOptions.Default, paint);
        Canvas.SetMatrix(matrix);
        return true;
    }

    private SKImage ImageOf(Picture picture) => gpu is null ? picture.Image : picture.ImageOn(gpu);
}

