/*
 * Clips a group's drawing to its bounds in a pair of calls, with the group's content drawn in
 * between. Begin saves the canvas, sets the clip and, for a mask or fade, opens a layer; End trims
 * that layer and restores once for each save. Both decide by NeedsLayer, so the group's mask and
 * fade must not switch between needing a layer and not in between.
 */
using SkiaSharp;

namespace Pimbel.Engine;

/// <summary>A hard edge is a plain clip. A mask or a fading edge is drawn on a layer and cut out afterwards.</summary>
[ProcessWide]
internal static class Clipping
{
    private static readonly SKPaint keep = new() { BlendMode = SKBlendMode.DstIn };

    /// <summary>
    /// Erases fully at x = 0 and not at all at x = 1; the clamp keeps everything before 0 fully
    /// erased.
    /// </summary>
    private static readonly SKPaint erase = new()
    {
        BlendMode = SKBlendMode.DstOut,
        Shader = SKShader.CreateLinearGradient(default, new SKPoint(1, 0), [SKColors.Black, SKColors.Empty], SKShaderTileMode.Clamp),
    };

    public static void Begin(DrawContext context, in DrawList.Clip clip)
    {
        context.Canvas.Save();
        context.MoveTo(clip.Group.Object);
        context.Canvas.ClipRect(DrawContext.ToCanvas(clip.Bounds));
        if (NeedsLayer(clip.Group))
            context.Canvas.SaveLayer();
    }

    public static void End(DrawContext context, in DrawList.Clip clip)
    {
        if (NeedsLayer(clip.Group))
        {
            // Drawing the content may have left another transform, and the bounds are in the
            // group's own space.
            context.MoveTo(clip.Group.Object);
            if (clip.Group.ClipPicture is { } mask)
                CutOut(context.Canvas, mask, DrawContext.ToCanvas(clip.Bounds));
            else
                FadeEdges(context, clip.Bounds, clip.Group.ClipFade);
            context.Canvas.Restore();
        }
        context.Canvas.Restore();
    }

    private static bool NeedsLayer(DrawGroup group) => group.ClipPicture is not null || group.ClipFade != Vector2.Zero;

    // The clip and the mask may round to different pixels, so the mask reaches a little further, or a line would be left uncut.
    private static void CutOut(SKCanvas canvas, Picture mask, SKRect bounds)
    {
        float pixels = canvas.TotalMatrix.MapRadius(1);
        // At 2 pixels per unit this is 0.3 units, or 0.6 of a pixel on each side.
        float overlap = pixels > 0 ? 0.6f / pixels : 0;
        canvas.DrawImage(mask.Image, SKRect.Inflate(bounds, overlap, overlap), DrawContext.Sampling, keep);
    }

    private static void FadeEdges(DrawContext context, Rect bounds, Vector2 fade)
    {
        FadeEdge(context, bounds.Min, inwards: new(fade.X, 0), along: new(0, bounds.Height));
        FadeEdge(context, bounds.Max, inwards: new(-fade.X, 0), along: new(0, -bounds.Height));
        FadeEdge(context, bounds.Min, inwards: new(0, fade.Y), along: new(bounds.Width, 0));
        FadeEdge(context, bounds.Max, inwards: new(0, -fade.Y), along: new(-bounds.Width, 0));
    }

    /// <summary>
    /// Maps the unit square onto the strip along one edge: x runs inwards over the fade's width, y
    /// along the edge. With a fade of 10, content 5 units in keeps half its opacity.
    /// </summary>
    private static void FadeEdge(DrawContext context, Vector2 corner, Vector2 inwards, Vector2 along)
    {
        if (inwards == Vector2.Zero)
            return;
        context.SetLocalTransform(new Matrix3x2(inwards.X, inwards.Y, along.X, along.Y, corner.X, corner.Y));
        context.Canvas.DrawRect(DrawContext.ToCanvas(new Rect(-1, 0, 2, 1)), erase);
    }
}
