/*
 * Builds one path from a line of text by placing glyph outlines side by side at a design size of
 * 100, then thickening them and scaling the whole. Each letter comes from the preferred font, or
 * from the other if the first lacks it. The fonts load on first use and are kept for the life of
 * the object. The caller owns the path that is returned.
 */
using SkiaSharp;

namespace Pimbel.Packer;

/// <summary>Turns a line of text into a shape, in the game's type.</summary>
internal sealed class Lettering(Workspace workspace)
{
    /// <summary>
    /// Glyphs are laid out at this size, which makes 'weight' a percentage of the type size.
    /// </summary>
    private const float DesignSize = 100;
    private const float CapitalHeight = 0.68f;

    private readonly Lazy<SKTypeface> jua = new(() => Load(workspace, "jua/400Regular/Jua_400Regular.ttf"));
    private readonly Lazy<SKTypeface> fredoka = new(() => Load(workspace, "fredoka/600SemiBold/Fredoka_600SemiBold.ttf"));

    public SKTypeface Plain => fredoka.Value;

    /// <summary>The text fills the box, unless 'fontSize' fixes its size and baseline, as a family of digits wants.</summary>
    public SKPath Outline(XElement layer, string text, SKSize box)
    {
        // The second font is the fallback for single letters, so one line may mix both.
        SKTypeface[] faces = layer.Text("font") == "Fredoka" ? [fredoka.Value, jua.Value] : [jua.Value, fredoka.Value];
        using var line = new SKPathBuilder();
        float pen = 0;
        // Runes keep a character made of two UTF-16 units in one piece.
        foreach (string letter in text.EnumerateRunes().Select(rune => rune.ToString()))
        {
            using SKFont font = FontFor(letter, faces) ?? throw layer.Mistake($"neither font has '{letter}'");
            using SKPath glyph = font.GetTextPath(letter, new SKPoint(pen, 0));
            line.AddPath(glyph);
            // The stroke adds half the weight to either side of a letter, so the pen moves on by a
            // whole weight to keep the gaps as they were.
            pen += font.MeasureText(letter) + layer.Number("weight", 0);
        }

        using SKPath plain = line.Detach();
        SKPath path = Thickened(plain, layer.Number("weight", 0));
        // A 'fontSize' of 50 gives a scale of 0.5 and puts the baseline 100 * 0.68 / 2 * 0.5 = 17
        // below the origin, whatever the glyphs' own heights. Without it the scale is 0 and the
        // box decides.
        float scale = layer.Number("fontSize", 0) / DesignSize;
        path.Transform(scale > 0
            ? SKMatrix.CreateScaleTranslation(scale, scale, -path.TightBounds.MidX * scale, DesignSize * CapitalHeight / 2 * scale)
            : Shapes.Fit(path.TightBounds, box, layer.Flag("stretch")));
        return path;
    }

    /// <summary>Fattens the strokes by a percentage of the type size, and joins the letters that then touch.</summary>
    private static SKPath Thickened(SKPath letters, float weight)
    {
        // Returns a copy, because the caller disposes the path that it passed in and keeps the
        // result.
        if (weight <= 0)
            return new SKPath(letters);

        using var pen = new SKPaint { IsStroke = true, StrokeWidth = weight, StrokeJoin = SKStrokeJoin.Round };
        using SKPath rim = pen.GetFillPath(letters);
        // If Skia cannot unite the two paths, the letters stay at their plain weight.
        return letters.Op(rim, SKPathOp.Union) ?? new SKPath(letters);
    }

    private static SKFont? FontFor(string letter, SKTypeface[] faces)
    {
        foreach (SKTypeface face in faces)
        {
            // Hinting would bend the outlines to the pixel grid at size 100, although they are
            // scaled afterwards.
            var font = new SKFont(face, DesignSize) { Hinting = SKFontHinting.None, Subpixel = true };
            if (font.ContainsGlyphs(letter))
                return font;
            // A font that lacks the letter is released here; the one returned is the caller's to
            // dispose.
            font.Dispose();
        }

        return null;
    }

    private static SKTypeface Load(Workspace workspace, string file) =>
        SKTypeface.FromFile(Path.Combine(workspace.Packages, "@expo-google-fonts", file));
}
