/*
 * Makes paths for named shapes or SVG data and paints them with fill, lip, gloss and stroke.
 * Outline yields a path centred on the origin, and Paint draws any such path, so other outlines
 * can take the same finish. The order in Paint is fixed: body, then lip, then gloss, then stroke
 * on top. Fit is the shared step that scales bounds to a box.
 */
using SkiaSharp;

namespace Pimbel.Packer;

/// <summary>The kit's shapes, centred on the origin, and the toy-like finish that any of them can take.</summary>
internal static class Shapes
{
    /// <summary>
    /// The coordinates of these outlines are free to choose, since Fitted measures each path and
    /// scales it to the box.
    /// </summary>
    private const string Heart = "M50 92C44 92 2 64 2 33C2 15 15 4 29 4C38 4 46 9 50 17C54 9 62 4 71 4C85 4 98 15 98 33C98 64 56 92 50 92Z";
    private const string Shield = "M50 0C62 8 78 12 94 12V50C94 78 72 96 50 106C28 96 6 78 6 50V12C22 12 38 8 50 0Z";
    private const string Drop = "M40 0C52 22 80 44 80 68A40 40 0 0 1 0 68C0 44 28 22 40 0Z";
    private const string Sparkle = "M50 0Q56 44 100 50Q56 56 50 100Q44 56 0 50Q44 44 50 0Z";
    private const string Cloud = "M24 62A22 22 0 0 1 21 19A27 27 0 0 1 70 17A23 23 0 0 1 78 62Z";

    /// <summary>
    /// Each entry makes a path for a box from the layer's attributes. The circle is stretched
    /// regardless, so it becomes an ellipse in an oblong box. A star has two corners for each
    /// point, a polygon has one.
    /// </summary>
    private static readonly Dictionary<string, Func<XElement, SKSize, SKPath>> Named = new()
    {
        ["rect"] = (layer, box) => Rounded(box, layer.Number("radius", 0)),
        ["rounded"] = (layer, box) => Rounded(box, layer.Number("radius", 16)),
        ["pill"] = (_, box) => Rounded(box, Math.Min(box.Width, box.Height) / 2),
        ["circle"] = (_, box) => Fitted("M0 1A1 1 0 0 1 2 1A1 1 0 0 1 0 1Z", box, stretch: true),
        ["star"] = (layer, box) => Spiked(layer, box, (int)layer.Positive("points", 5) * 2, layer.Positive("inner", 0.52f)),
        ["burst"] = (layer, box) => Spiked(layer, box, (int)layer.Positive("points", 12) * 2, layer.Positive("inner", 0.8f)),
        ["polygon"] = (layer, box) => Spiked(layer, box, (int)layer.Positive("points", 6), 1),
        ["heart"] = (layer, box) => Fitted(Heart, box, layer.Flag("stretch")),
        ["shield"] = (layer, box) => Fitted(Shield, box, layer.Flag("stretch")),
        ["drop"] = (layer, box) => Fitted(Drop, box, layer.Flag("stretch")),
        ["sparkle"] = (layer, box) => Fitted(Sparkle, box, layer.Flag("stretch")),
        ["cloud"] = (layer, box) => Fitted(Cloud, box, layer.Flag("stretch")),
    };

    /// <summary>A shape by name, or SVG path data fitted to the box.</summary>
    public static SKPath Outline(XElement layer, string shape, SKSize box)
    {
        // A capital M marks path data; the names in the table are all lower-case, so the two
        // cannot clash.
        if (!shape.StartsWith('M'))
            return layer.Choose("shape", shape, Named)(layer, box);

        using SKPath check = SKPath.ParseSvgPathData(shape) ?? throw layer.Mistake($"'{shape}' is not SVG path data");
        return Fitted(shape, box, layer.Flag("stretch"));
    }

    /// <summary>Maps the bounds onto a box that is centred on the origin.</summary>
    public static SKMatrix Fit(SKRect bounds, SKSize box, bool stretch)
    {
        // Bounds need a width and a height above zero. Bounds of 100 by 50 in a box of 200 by 200
        // give factors 2 and 4; without stretching both become 2, and the result is 200 by 100 in
        // the middle.
        float x = box.Width / bounds.Width;
        float y = box.Height / bounds.Height;
        if (!stretch)
            x = y = Math.Min(x, y);
        return SKMatrix.CreateScaleTranslation(x, y, -bounds.MidX * x, -bounds.MidY * y);
    }

    public static void Paint(SKCanvas canvas, XElement layer, SKPath path)
    {
        // A fill of "none" skips lip and gloss as well, so the stroke alone remains.
        if (layer.Text("fill") != "none")
            PaintBody(canvas, layer, path, Fill.Parse(layer, layer.Text("fill") ?? "white"));

        if (Effects.Edge(layer, "stroke") is var (colour, width))
        {
            // The stroke is centred on the path, so half its width lies outside. Effects.Margin
            // counts that half.
            using var pen = new SKPaint { IsAntialias = true, IsStroke = true, Color = colour, StrokeWidth = width };
            pen.StrokeJoin = SKStrokeJoin.Round;
            pen.StrokeCap = SKStrokeCap.Round;
            canvas.DrawPath(path, pen);
        }
    }

    private static void PaintBody(SKCanvas canvas, XElement layer, SKPath path, Fill fill)
    {
        SKRect bounds = path.TightBounds;
        using SKShader shader = fill.Shader(bounds);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        // The separate layer holds nothing but this shape, so the SrcATop steps below stay inside
        // it instead of colouring what is already on the canvas.
        canvas.SaveLayer();
        canvas.DrawPath(path, paint);

        // The lip is the part that the shape would uncover if it were lifted.
        if (Effects.Edge(layer, "lip", Palette.Darker(fill.Colours[^1], 0.22f)) is var (shade, depth))
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            // The path is moved up by the depth and cut out of the clip, then the rest is
            // coloured. On a rectangle 100 high with a lip of 8, the bottom 8 units take the
            // shade. Leaving the block undoes the move and the clip before the gloss is painted.
            canvas.Translate(0, -depth);
            canvas.ClipPath(path, SKClipOperation.Difference, antialias: true);
            canvas.DrawColor(shade, SKBlendMode.SrcATop);
        }

        if (layer.Number("gloss", 0) is > 0 and var gloss)
            PaintGloss(canvas, path, bounds, gloss);
        canvas.Restore();
    }

    /// <summary>
    /// Lays a fading white band over the top 46 percent of the shape, kept clear of its edge. For
    /// bounds of 100 by 50 the inset is 3.5 and the band is 23 high.
    /// </summary>
    private static void PaintGloss(SKCanvas canvas, SKPath path, SKRect bounds, float strength)
    {
        float inset = Math.Min(bounds.Width, bounds.Height) * 0.07f;
        byte alpha = (byte)(255 * Math.Min(1, strength));
        // The band fades to a quarter of its alpha: a strength of 0.5 runs from 127 to 31.
        SKColor[] fade = [SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha((byte)(alpha / 4))];
        var upper = new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.Top + bounds.Height * 0.46f);
        using SKShader shader = new Fill("down", fade).Shader(upper);
        using var shine = new SKPaint { IsAntialias = true, Shader = shader };
        // This pen erases. It is twice the inset wide because only its inner half falls within the
        // shape.
        using var rim = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = inset * 2, BlendMode = SKBlendMode.DstOut };
        using var atop = new SKPaint { BlendMode = SKBlendMode.SrcATop };

        // Shine and erasing happen in a layer of their own, or the rim would cut into the body. On
        // restore, SrcATop drops whatever shine lies outside the shape.
        canvas.SaveLayer(atop);
        canvas.DrawRoundRect(SKRect.Inflate(upper, -inset, 0), upper.Height / 2.5f, upper.Height / 2.5f, shine);
        canvas.DrawPath(path, rim);
        canvas.Restore();
    }

    private static SKPath Rounded(SKSize box, float radius)
    {
        using var builder = new SKPathBuilder();
        // Centred on the origin, as Fitted does for the other shapes.
        builder.AddRoundRect(SKRect.Create(-box.Width / 2, -box.Height / 2, box.Width, box.Height), radius, radius);
        return builder.Detach();
    }

    private static SKPath Fitted(string data, SKSize box, bool stretch)
    {
        SKPath path = SKPath.ParseSvgPathData(data);
        path.Transform(Fit(path.TightBounds, box, stretch));
        return path;
    }

    /// <summary>Corners on a circle, every other one drawn in, each rounded by 'radius'.</summary>
    private static SKPath Spiked(XElement layer, SKSize box, int corners, float inner)
    {
        // Counts corners, not points: a star with one point has two corners and is refused.
        if (corners < 3)
            throw layer.Mistake("'points' is too few to make a shape");

        float reach = Math.Min(box.Width, box.Height) / 2;
        float radius = layer.Number("radius", reach * 0.2f);

        SKPoint Corner(int index)
        {
            // Even corners lie on the full circle and odd ones on the inner. Index 0 is at the top
            // and the rest follow clockwise, as y grows downwards. Index -1 and an index equal to
            // the number of corners also work, so the ends need no special case.
            float length = index % 2 == 0 ? reach : reach * inner;
            (float sin, float cos) = MathF.SinCos(MathF.Tau * index / corners);
            return new SKPoint(sin * length, -cos * length);
        }

        string Towards(int from, int to)
        {
            (SKPoint a, SKPoint b) = (Corner(from), Corner(to));
            // The share of the side that the rounding takes up. It stops at one half so that the
            // curves at both ends cannot overlap: a radius of 10 on a side of 15 gives 0.5, not
            // 0.67. The corners drawn in get a smaller radius, unless the shape is a polygon.
            float share = Math.Min(0.5f, (from % 2 == 0 || inner == 1 ? radius : radius / 2.5f) / SKPoint.Distance(a, b));
            return $"{float.Lerp(a.X, b.X, share):F3} {float.Lerp(a.Y, b.Y, share):F3}";
        }

        // Each bend starts on the side before the corner and curves to the side after it, with the
        // corner as control point. The L between the bends draws the straight part of each side.
        IEnumerable<string> bends = Enumerable.Range(0, corners)
            .Select(index => $"{Towards(index, index - 1)}Q{Corner(index).X:F3} {Corner(index).Y:F3} {Towards(index, index + 1)}");
        // Rounding pulls the tips in, so the path is fitted again to reach the edges of the box.
        return Fitted($"M{string.Join('L', bends)}Z", box, layer.Flag("stretch"));
    }
}
