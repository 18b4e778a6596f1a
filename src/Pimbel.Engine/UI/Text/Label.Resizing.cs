using SkiaSharp;

namespace Pimbel.Engine;

// Skia keeps each letter that it has drawn at each size. A label that grows or shrinks, as every window does when it pops in, would have
// its letters outlined afresh each frame, which is one to two milliseconds for a line of outlined text. Meanwhile it is drawn from a picture
// of itself, made at the next power of two of its scale, so that a pop makes four or five of them as it grows, and one as it shrinks. At rest
// it is drawn as letters again.
public partial class Label
{
    /// <summary>Room around the letters for what reaches past their advance, in font sizes.</summary>
    private const float Overhang = 0.3f;

    /// <summary>A larger picture costs more to make and draw than the letters would: a label as large as this is left to draw itself.</summary>
    private const int MostPicturePixels = 512 * 512;

    /// <summary>How many frames at rest a picture is kept, for a label whose scale changes in fits, as a bounce between holds.</summary>
    private const int FramesKeptAtRest = 30;

    /// <summary>The scale that a label readied unseen is taken to have been drawn at, so that it shows first as if resizing.</summary>
    private const float ReadiedScale = -1;

    /// <summary>A label larger than this on the screen letters itself as it is first drawn.</summary>
    private const int MostLetteredPixels = 1024 * 1024;

    private float drawnScale = float.NaN;
    private Resized? resized;

    /// <summary>The text whose letters were last outlined ahead, as it stood unseen.</summary>
    private TextBlock? lettered;

    // A frame may be drawn twice, as the bench does to compare it with bare Skia: the second drawing repeats the first one's choice.
    private long decidedFrame = -1;
    private float decidedScale;
    private int framesAtRest;

    /// <summary>How many pictures of itself the label has made.</summary>
    internal int PicturesMade { get; private set; }

    /// <summary>Whether the label was last drawn from a picture of itself.</summary>
    internal bool IsDrawnAsPicture { get; private set; }

    protected internal override bool ReadiesUnseen => true;

    /// <summary>
    /// A label that has never been drawn gets ready for its first showing. To grow from where it stands, as a window pops in from the
    /// scale at which it waits unseen, it makes the picture of itself that it would be drawn from; its first showing then counts as a
    /// change of scale, and finds the picture made. To show as it stands, it has Skia outline its letters at the size and place at
    /// which they will be drawn, which Skia keeps. Either way its letters are outlined in a frame that draws little else.
    /// </summary>
    protected internal override bool Ready(DrawContext context, Readying how)
    {
        if (!float.IsNaN(drawnScale) || Caret is not null || Selection is not null || Text.Length == 0)
            return true;

        var scale = ScaleOf(context.Canvas);
        if (scale <= 0)
            return true;
        var text = Block;
        if (how == Readying.ToGrow)
        {
            resized = Picture(text, LookOf(text, PictureScaleFor(scale)));
            drawnScale = ReadiedScale;
        }
        else if (how == Readying.AsItStands && lettered != text)
        {
            Letter(context.Canvas.TotalMatrix, text);
            lettered = text;
        }
        return true;
    }

    /// <summary>Draws the letters, under the canvas's matrix, into a surface of their own that covers them and is thrown away.</summary>
    private void Letter(SKMatrix matrix, TextBlock text)
    {
        var origin = TextOrigin;
        var margin = Margin(text);
        var size = text.Layout.Size with { Y = Math.Max(text.Layout.Size.Y, text.Layout.FontSize) };
        var covered = matrix.MapRect(SKRect.Create(origin.X - margin, origin.Y - margin, size.X + 2 * margin, size.Y + 2 * margin));
        var (left, top) = (MathF.Floor(covered.Left), MathF.Floor(covered.Top));
        var (width, height) = ((int)MathF.Ceiling(covered.Right - left), (int)MathF.Ceiling(covered.Bottom - top));
        if (width <= 0 || height <= 0 || (long)width * height > MostLetteredPixels)
            return;

        // Moved by whole pixels, each letter falls where it will on the screen, at the same fraction of a pixel.
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        if (surface is null)
            return;
        surface.Canvas.SetMatrix(SKMatrix.CreateTranslation(-left, -top).PreConcat(matrix));
        DrawLetters(surface.Canvas, text, origin, alpha: 1);
    }

    private float Margin(TextBlock text) =>
        2 * OutlineWidth(text) + Math.Max(Math.Abs(Shadow.X), Math.Abs(Shadow.Y)) + Overhang * text.Layout.FontSize;

    private static float ScaleOf(SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        return MathF.Sqrt(MathF.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY));
    }

    private static float PictureScaleFor(float scale) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale)));

    private Look LookOf(TextBlock text, float pictureScale) =>
        new(text, Color with { A = 1 }, OutlineColor, ShadowColor, Shadow, Outline, Grey, pictureScale);

    /// <summary>Whether the label is drawn at another scale than in the last frame, and the scale for its picture if it is.</summary>
    private bool IsResizing(SKCanvas canvas, out float pictureScale)
    {
        if (decidedFrame != GameTime.Frame)
        {
            var scale = ScaleOf(canvas);
            var resizing = scale != drawnScale && !float.IsNaN(drawnScale) && scale > 0;
            drawnScale = scale;
            decidedFrame = GameTime.Frame;
            decidedScale = resizing ? PictureScaleFor(scale) : 0;
            framesAtRest = resizing ? 0 : framesAtRest + 1;
        }

        pictureScale = decidedScale;
        return decidedScale > 0;
    }

    /// <summary>Lets the picture go once the label has stood still for a while.</summary>
    private void ForgetResizedAtRest()
    {
        if (framesAtRest > FramesKeptAtRest)
            ForgetResized();
    }

    /// <summary>Draws the label from a picture of itself; false when it is too large for one.</summary>
    private bool DrawResized(SKCanvas canvas, TextBlock text, Vector2 origin, float alpha, float pictureScale)
    {
        var look = LookOf(text, pictureScale);
        if (resized?.Look != look && !ServesShrinking(resized, look))
        {
            ForgetResized();
            resized = Picture(text, look);
        }
        if (resized is not { } picture)
            return false;

        paint.Style = SKPaintStyle.Fill;
        paint.Color = SKColors.White.WithAlpha((byte)(255 * Maths.Clamp01(alpha)));
        var size = new SKSize(picture.Image.Width / picture.Look.Scale, picture.Image.Height / picture.Look.Scale);
        canvas.DrawImage(picture.Image, SKRect.Create(origin.X + picture.Corner.X, origin.Y + picture.Corner.Y, size.Width, size.Height),
            DrawContext.Sampling, paint);
        return true;
    }

    /// <summary>
    /// A label that pops in from larger, as a number that lands, is drawn from the picture made at its largest scale, scaled down, rather than
    /// lettered again at each power of two that it passes.
    /// </summary>
    private static bool ServesShrinking(Resized? kept, Look look) =>
        kept is { } picture && picture.Look.Scale > look.Scale && picture.Look with { Scale = look.Scale } == look;

    /// <summary>The letters at full strength, with their top left corner where the picture's is, relative to the text's.</summary>
    private Resized? Picture(TextBlock text, Look look)
    {
        var margin = Margin(text);
        var size = text.Layout.Size with { Y = Math.Max(text.Layout.Size.Y, text.Layout.FontSize) };
        var (width, height) = ((int)MathF.Ceiling((size.X + 2 * margin) * look.Scale), (int)MathF.Ceiling((size.Y + 2 * margin) * look.Scale));
        if (width <= 0 || height <= 0 || (long)width * height > MostPicturePixels)
            return null;

        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        if (surface is null)
            return null;
        PicturesMade++;
        surface.Canvas.Clear();
        surface.Canvas.Scale(look.Scale);
        DrawLetters(surface.Canvas, text, new Vector2(margin), alpha: 1);
        return new Resized(look, surface.Snapshot(), new Vector2(-margin));
    }

    private void ForgetResized()
    {
        resized?.Image.Dispose();
        resized = null;
    }

    /// <summary>What a picture of the label shows.</summary>
    private readonly record struct Look(
        TextBlock Text, Color Color, Color OutlineColor, Color ShadowColor, Vector2 Shadow, float Outline, bool Grey, float Scale);

    private sealed record Resized(Look Look, SKImage Image, Vector2 Corner);
}
