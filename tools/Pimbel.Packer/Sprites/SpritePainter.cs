/*
 * Turns a sprite's XML into PNG bytes and into a short text of metrics; both take their pixel size
 * from PixelsOf, so the two agree. Paint moves the origin to the picture's middle and scales the
 * canvas so that one unit is one unit of the sprite's size. DrawLayer then works recursively: it
 * finds the layer's box, draws the layer's sources in it and passes that box to the child layers
 * as their room. A reference to another sprite comes back into DrawLayer with that sprite's own
 * size as the room.
 */
using SkiaSharp;

namespace Pimbel.Packer;

/// <summary>Paints a sprite's recipe. A sprite is a layer; a layer draws its own source and then the layers inside it.</summary>
internal sealed class SpritePainter(Workspace workspace, RecipeBook sprites, Func<XElement, string> readSvg)
{
    public const string MetricsExtension = "pic";

    /// <summary>The entry that gathers a bundle's side files; the engine reads it under this name.</summary>
    public const string IndexEntry = "pictures.index";

    private const float UsualSize = 96;
    private const float UsualResolution = 1.5f;
    private const int LongestSide = 4096;

    private static readonly string[] LayerAttributes =
    [
        "icon", "shape", "text", "svg", "sprite", "viewBox", "size", "inset", "stretch", "at", "scale", "rotate", "flip",
        "fill", "stroke", "lip", "gloss", "radius", "points", "inner", "font", "fontSize", "weight", .. Effects.Attributes,
    ];

    /// <summary>
    /// A sprite takes whatever a layer takes, because DrawLayer draws both; the three extra names
    /// concern the picture as a whole and are not in the list for a Layer.
    /// </summary>
    private static readonly string[] SpriteAttributes = ["name", "border", "res", .. LayerAttributes];

    private readonly IconSet icons = new(workspace);
    private readonly Lettering lettering = new(workspace);

    public static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>
    /// The side file that tells the engine the picture's scale, nine-slice border and size in pixels. With the size here, a window
    /// that opens need not read each of its pictures' headers.
    /// </summary>
    public string Metrics(XElement sprite)
    {
        float[] border = NineSlice.BorderOf(sprite);
        SKSize size = SizeOf(sprite);
        // Entries 0 and 2 are measured against the width, 1 and 3 against the height. A sum equal
        // to the side is refused too: 48 and 48 on a width of 96 leave a middle of zero.
        if (border[0] + border[2] >= size.Width || border[1] + border[3] >= size.Height)
            throw sprite.Mistake("'border' leaves no middle to stretch");
        SKSizeI pixels = PixelsOf(sprite);
        // The scale is taken from the rounded pixels, not from 'res': a width of 33 at 1.5 gives
        // 49.5, rounded to 50, so the scale is 50 / 33, about 1.515.
        return $"border={string.Join(',', border)}\nscale={pixels.Width / size.Width}\nsize={pixels.Width},{pixels.Height}\n";
    }

    public byte[] Paint(XElement sprite)
    {
        SKSize size = SizeOf(sprite);
        SKSizeI pixels = PixelsOf(sprite);
        using var bitmap = new SKBitmap(Format(pixels.Width, pixels.Height));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(pixels.Width / 2f, pixels.Height / 2f);
            // Each axis has its own factor because the sides are rounded separately; the sprite's
            // size thus covers the bitmap exactly, with no blank or cut edge.
            canvas.Scale(pixels.Width / size.Width, pixels.Height / size.Height);
            DrawLayer(canvas, sprite, size);
        }

        using SKPixmap pixmap = bitmap.PeekPixels();
        using SKData png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up | SKPngEncoderFilterFlags.Sub, zLibLevel: 4))!;
        return png.ToArray();
    }

    /// <summary>
    /// A sprite without a size takes that of the sprite it refers to, followed from reference to
    /// reference, and 96 by 96 when the last one gives none.
    /// </summary>
    private SKSize SizeOf(XElement sprite) => sprite.Pair("size") is var (width, height) ? new SKSize(width, height)
        : sprites.ReferredBy(sprite) is { } other ? SizeOf(other)
        : new SKSize(UsualSize, UsualSize);

    private SKSizeI PixelsOf(XElement sprite)
    {
        SKSize size = SizeOf(sprite);
        float resolution = sprite.Positive("res", UsualResolution);
        var pixels = new SKSizeI((int)MathF.Round(size.Width * resolution), (int)MathF.Round(size.Height * resolution));
        // The limits are checked after rounding, so a side that rounds to 0 is refused. The usual
        // 96 at 1.5 gives 144.
        return pixels is { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide }
            ? pixels
            : throw sprite.Mistake($"the picture would be {pixels.Width} by {pixels.Height} pixels; a side is 1 to {LongestSide}");
    }

    private void DrawLayer(SKCanvas canvas, XElement layer, SKSize room)
    {
        bool isLayer = layer.Name == "Layer";
        layer.AllowOnly(isLayer ? LayerAttributes : SpriteAttributes);
        var effects = new Effects(layer);

        // A layer with a size of its own is drawn at that size; any other shrinks so that its effects stay in the picture.
        (float X, float Y)? own = isLayer ? layer.Pair("size") : null;
        // Only a Layer's size replaces the room. A sprite's size is already in the room that its
        // caller passes.
        SKSize frame = own is var (width, height) ? new SKSize(width, height) : room;
        (float X, float Y) inset = layer.Pair("inset") ?? (own is null ? (effects.Margin, effects.Margin) : (0, 0));
        // The inset comes off both sides. In a room of 96 by 96, a margin of 6 leaves 84 by 84; an
        // explicit 'inset' replaces the margin, and a layer with its own size starts from no
        // inset.
        var box = new SKSize(frame.Width - inset.X * 2, frame.Height - inset.Y * 2);

        // Takes its canvas as an argument because it is handed to effects.Apply as a callback.
        // Position comes first, so the layer's move, turn and scale carry its children along, and
        // the restore undoes them for the next sibling.
        void Draw(SKCanvas target)
        {
            using var restore = new SKAutoCanvasRestore(target);
            Position(target, layer);
            DrawSource(target, layer, box);
            DrawChildren(target, layer, frame, box);
        }

        // The root of the determinant's absolute value is the canvas's pixels per unit, whatever
        // the rotation or mirroring. At 1.5 turned by 90 degrees, both scales are 0 and the skews
        // are -1.5 and 1.5, giving the root of 2.25, again 1.5.
        SKMatrix matrix = canvas.TotalMatrix;
        if (effects.Any || layer.HasElements)
            effects.Apply(canvas, MathF.Sqrt(Math.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY)), Draw);
        else
            Draw(canvas);
    }

    /// <summary>As in the game, y goes up and angles turn anticlockwise.</summary>
    private static void Position(SKCanvas canvas, XElement layer)
    {
        (float x, float y) = layer.Pair("at") ?? (0, 0);
        (float across, float down) = layer.Pair("scale") ?? (1, 1);
        string flip = layer.Text("flip") ?? "";
        // Each call acts inside the one before, so the drawing is scaled, then turned, then moved.
        // 'at' is therefore in the parent's units: 10 and 5 move it 10 right and 5 up.
        canvas.Translate(x, -y);
        canvas.RotateDegrees(-layer.Number("rotate", 0));
        canvas.Scale(flip.Contains('x') ? -across : across, flip.Contains('y') ? -down : down);
    }

    /// <summary>
    /// The sources do not exclude each other. Those present are painted in this order, so text lies
    /// over an icon, and an icon over a shape.
    /// </summary>
    private void DrawSource(SKCanvas canvas, XElement layer, SKSize box)
    {
        if (layer.Text("shape") is { } shape)
        {
            using SKPath path = Shapes.Outline(layer, shape, box);
            Shapes.Paint(canvas, layer, path);
        }

        if (sprites.ReferredBy(layer) is { } other)
            DrawSprite(canvas, other, box, layer.Flag("stretch"));

        if (layer.Text("icon") is { } icon)
            SvgArt.Draw(canvas, layer, icons.Load(layer, icon), box);

        if (layer.Text("svg") is not null)
            SvgArt.Draw(canvas, layer, SvgArt.WithPalette(layer, SvgArt.Parse(layer, readSvg(layer))), box);

        if (layer.Text("text") is { } text)
        {
            using SKPath path = lettering.Outline(layer, text, box);
            Shapes.Paint(canvas, layer, path);
        }
    }

    private void DrawSprite(SKCanvas canvas, XElement sprite, SKSize box, bool stretch)
    {
        SKSize size = SizeOf(sprite);
        // Nine slices need both 'stretch' on the referring layer and a border on the sprite;
        // otherwise the whole sprite is fitted into the box.
        if (stretch && sprite.Text("border") is not null)
        {
            NineSlice.Draw(canvas, NineSlice.BorderOf(sprite), size, box, () => DrawLayer(canvas, sprite, size));
            return;
        }

        using var restore = new SKAutoCanvasRestore(canvas);
        // The source rectangle is centred on the origin because DrawLayer draws around the origin.
        canvas.Concat(Shapes.Fit(SKRect.Create(-size.Width / 2, -size.Height / 2, size.Width, size.Height), box, stretch));
        DrawLayer(canvas, sprite, size);
    }

    private void DrawChildren(SKCanvas canvas, XElement layer, SKSize frame, SKSize box)
    {
        var children = new Queue<XElement>(layer.Elements());
        while (children.TryDequeue(out XElement? child))
        {
            if (child.Name == "Layer")
            {
                // The child's room is this layer's box, not its frame, so insets add up: 96 with
                // an inset of 6 gives 84, and a child's inset of 4 then gives 76.
                DrawLayer(canvas, child, box);
                continue;
            }

            if (!SvgArt.IsSvg(child))
                throw child.Mistake($"expected <Layer> or an SVG element, not <{child.Name}>");

            XElement svg = child;
            if (child.Name.LocalName != "svg")
            {
                // Bare SVG elements that follow each other make one drawing.
                string view = layer.Text("viewBox") ?? $"0 0 {frame.Width} {frame.Height}";
                svg = new XElement("svg", new XAttribute("viewBox", view), new XElement(child));
                // A Layer or a whole <svg> ends the run, which keeps the painting order. For path,
                // circle, Layer, path, the first two share one drawing and the last is a second
                // one, above the Layer.
                while (children.TryPeek(out XElement? next) && SvgArt.IsSvg(next) && next.Name.LocalName != "svg")
                    svg.Add(new XElement(children.Dequeue()));
            }

            SvgArt.Draw(canvas, layer, SvgArt.WithPalette(child, svg), box);
        }
    }
}
