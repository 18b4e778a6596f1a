/*
 * Reads a layer's effect attributes and applies them around a drawing that the caller supplies.
 * Apply draws into a scratch bitmap through a colour filter, outlines the pixels found there, and
 * lays the result on the canvas with blur, glow, shadow, alpha and blend mode. Recolouring
 * therefore leaves outline, glow and shadow alone, while alpha and blending act on all of them
 * together. Sizes are given in units and become pixels through pixelsPerUnit.
 */
using SkiaSharp;

namespace Pimbel.Packer;

/// <summary>What can be done to a layer once it is drawn: recolouring, outline, shadow, glow, blur and blending.</summary>
internal sealed class Effects(XElement layer)
{
    /// <summary>
    /// Any looks for these names, so an attribute counts as present whatever its value, even "0".
    /// </summary>
    public static readonly string[] Attributes =
        ["tint", "color", "hue", "saturation", "brightness", "alpha", "outline", "shadow", "glow", "blur", "blend"];

    private static readonly SKColor Cocoa = Palette.TryParse("cocoa")!.Value;

    private static readonly Dictionary<string, SKBlendMode> Blends = new()
    {
        ["over"] = SKBlendMode.SrcOver,
        ["inside"] = SKBlendMode.SrcATop,
        ["behind"] = SKBlendMode.DstOver,
        ["erase"] = SKBlendMode.DstOut,
        ["mask"] = SKBlendMode.DstIn,
        ["multiply"] = SKBlendMode.Multiply,
        ["add"] = SKBlendMode.Plus,
    };

    /// <summary>
    /// Outline, shadow, glow and blur are parsed on construction, so a malformed one fails there
    /// and not while drawing. Null means no such effect.
    /// </summary>
    private readonly (SKColor Colour, float Size)? outline = Edge(layer, "outline");
    private readonly (SKColor Colour, float Size)? shadow = Edge(layer, "shadow", Cocoa.WithAlpha(80));
    private readonly (SKColor Colour, float Size)? glow = Edge(layer, "glow", SKColors.White);
    private readonly float blur = layer.Number("blur", 0);

    public bool Any => Attributes.Any(name => layer.Text(name) is not null);

    /// <summary>How far the effects reach beyond what is drawn, in units.</summary>
    public float Margin =>
        (outline?.Size ?? 0) + Math.Max((shadow?.Size ?? 0) * 1.75f, glow?.Size ?? 0) + blur * 2 + (Edge(layer, "stroke")?.Size ?? 0) / 2;

    /// <summary>A size with an optional colour, in either order: "3", "white 4".</summary>
    public static (SKColor Colour, float Size)? Edge(XElement layer, string name, SKColor? usual = null) => layer.Words(name) switch
    {
        [] or ["0"] => null,
        [var size] => (usual ?? Cocoa, layer.ToNumber(name, size)),
        [var first, var colour] when Elements.TryNumber(first, out float size) => (Palette.Parse(layer, colour), size),
        [var colour, var size] => (Palette.Parse(layer, colour), layer.ToNumber(name, size)),
        _ => throw layer.Mistake($"'{name}' expects a size and perhaps a colour"),
    };

    /// <summary>Draws through a scratch picture as large as the sprite, and lays the finished layer on the canvas.</summary>
    public void Apply(SKCanvas canvas, float pixelsPerUnit, Action<SKCanvas> draw)
    {
        // The bitmap starts at the canvas's device origin and reaches the far corner of its clip,
        // so a pixel has the same position in both.
        using var scratch = new SKBitmap(SpritePainter.Format(canvas.DeviceClipBounds.Right, canvas.DeviceClipBounds.Bottom));
        using (var inner = new SKCanvas(scratch))
        {
            using var recolour = new SKPaint { ColorFilter = Recolouring() };
            inner.Clear();
            // The colour filter works when this layer is restored, on the finished drawing as a
            // whole. Parts that overlap inside it are thus recoloured once.
            inner.SaveLayer(recolour);
            inner.SetMatrix(canvas.TotalMatrix);
            draw(inner);
            inner.Restore();
        }

        // The outline is written into the bitmap's own pixels, so it has to be done before the
        // image is made from them.
        if (outline is var (colour, width))
            Outliner.Surround(scratch, colour, width * pixelsPerUnit);

        using SKImage image = SKImage.FromBitmap(scratch);
        using var paint = new SKPaint { ImageFilter = Softening(pixelsPerUnit) };
        // Blend mode and alpha belong to the layer below, not to the image's paint, so they take
        // in the picture together with its filtered glow and shadow.
        using var blend = new SKPaint { BlendMode = layer.Choose("blend", layer.Text("blend") ?? "over", Blends) };
        blend.ColorF = new SKColorF(1, 1, 1, layer.Number("alpha", 1));

        using var restore = new SKAutoCanvasRestore(canvas);
        // The scratch picture was already drawn with the canvas's matrix. Without the reset that
        // matrix would apply twice.
        canvas.ResetMatrix();
        canvas.SaveLayer(blend);
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
    }

    /// <summary>
    /// Each filter takes the one before as its input: blur first, then glow, then shadow. The
    /// shadow thus falls from the blurred and glowing picture. Null stands for the plain picture.
    /// </summary>
    private SKImageFilter? Softening(float scale)
    {
        SKImageFilter? filter = blur > 0 ? SKImageFilter.CreateBlur(blur * scale, blur * scale) : null;
        if (glow is var (light, reach))
            filter = SKImageFilter.CreateDropShadow(0, 0, reach * scale / 2.5f, reach * scale / 2.5f, light, filter);
        // A shadow of 6 at 2 pixels per unit falls 12 pixels with a blur sigma of 4. Margin allows
        // 1.75 times the size, which is the fall plus 2.25 sigma.
        if (shadow is var (shade, drop))
            filter = SKImageFilter.CreateDropShadow(0, drop * scale, drop * scale / 3, drop * scale / 3, shade, filter);
        return filter;
    }

    /// <summary>
    /// Chains the filters in the order of the list: grading, then tint, which multiplies, then
    /// colour, which paints over but keeps the alpha. CreateCompose takes the outer filter first,
    /// hence the swapped arguments.
    /// </summary>
    private SKColorFilter? Recolouring()
    {
        var steps = new List<SKColorFilter>();
        if (layer.Text("hue") is not null || layer.Text("saturation") is not null || layer.Text("brightness") is not null)
            steps.Add(Grading(layer.Number("hue", 0), layer.Number("saturation", 1), layer.Number("brightness", 1)));
        if (layer.Text("tint") is { } tint)
            steps.Add(SKColorFilter.CreateBlendMode(Palette.Parse(layer, tint), SKBlendMode.Modulate));
        if (layer.Text("color") is { } colour)
            steps.Add(SKColorFilter.CreateBlendMode(Palette.Parse(layer, colour), SKBlendMode.SrcATop));
        return steps.Count == 0 ? null : steps.Aggregate((first, then) => SKColorFilter.CreateCompose(then, first));
    }

    /// <summary>Turns the colour wheel about the axis of equal brightness.</summary>
    private static SKColorFilter Grading(float degrees, float saturation, float brightness)
    {
        float[] luma = [0.213f, 0.715f, 0.072f];
        float[] turn = [-0.213f, -0.715f, 0.928f, 0.143f, 0.140f, -0.283f, -0.787f, 0.715f, 0.072f];
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(degrees));

        var matrix = new float[20];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                // Chroma is what a channel has beyond its luma, turned by the hue angle. Each row
                // of the turn table adds up to 0, so greys stay grey. With 0 degrees and both
                // factors at 1, the matrix changes nothing; with saturation 0, all three rows
                // equal luma and the picture goes grey.
                float chroma = cos * ((row == column ? 1 : 0) - luma[column]) + sin * turn[row * 3 + column];
                matrix[row * 5 + column] = brightness * (luma[column] + saturation * chroma);
            }
        }

        // Passes alpha through unchanged: fourth row, fourth column, at 3 * 5 + 3.
        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
