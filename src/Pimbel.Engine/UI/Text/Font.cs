using System.Collections.Concurrent;
using SkiaSharp;

namespace Pimbel.Engine;

/// <summary>A typeface out of a ".ttf" asset.</summary>
public sealed class Font
{
    public const string Main = "Jua";

    /// <summary>Supplies the signs and accents that the main font lacks.</summary>
    public const string Fallback = "Fredoka";

    private const float MeasuringSize = 256;

    // Skia keeps its glyph images by typeface, so one that is opened again would start from nothing.
    [ProcessWide]
    private static readonly ConcurrentDictionary<(string Name, int Length), Font> opened = [];

    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly SKFont font;

    private Font(SKTypeface typeface) => font = new SKFont(typeface)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
        BaselineSnap = false,
    };

    public static Font Read(string name, byte[] bytes) => opened.GetOrAdd((name, bytes.Length), _ =>
    {
        using var data = SKData.CreateCopy(bytes);
        return new Font(SKTypeface.FromData(data) ?? throw new InvalidDataException("It is no font file."));
    });

    /// <summary>The shared Skia font at a size; good until the next call.</summary>
    internal SKFont At(float size)
    {
        font.Size = size;
        return font;
    }

    internal Glyph? Find(int code)
    {
        if (!glyphs.TryGetValue(code, out var glyph))
            glyphs[code] = glyph = Measure(code);
        return glyph.Id == 0 ? null : glyph;
    }

    private Glyph Measure(int code)
    {
        var id = font.GetGlyph(code);
        var width = At(MeasuringSize).MeasureText([id], out var ink);

        // Some fonts list characters that they have no drawing for.
        var isBlank = ink.IsEmpty && !(code <= char.MaxValue && char.IsWhiteSpace((char)code));
        return isBlank ? default : new Glyph(this, id, width / MeasuringSize);
    }
}

/// <summary>A character's drawing in a font, with its advance at font size 1.</summary>
internal readonly record struct Glyph(Font Font, ushort Id, float Width);

/// <summary>A font and the one that fills its gaps.</summary>
internal sealed class FontPair(string name)
{
    private readonly Font? first = Assets.Find<Font>(name);
    private readonly Font? second = Assets.Find<Font>(name == Font.Fallback ? Font.Main : Font.Fallback);

    public bool IsLoaded => first != null;

    public Glyph? Find(int code) => (LooksBetterInSecond(code) ? second?.Find(code) : null) ?? first?.Find(code) ?? second?.Find(code);

    public Glyph? FindOrStandIn(int code) => code == '\n' ? null : Find(code) ?? Find('?');

    public float WidthOf(int code) => FindOrStandIn(code)?.Width ?? 0;

    /// <summary><see cref="WidthOf"/> as a delegate, made once for the pair.</summary>
    public Func<int, float> Widths => field ??= WidthOf;

    // The main font's comma is so small that 5,000 reads as 5.000, and its apostrophe is so wide that it splits a word.
    private bool LooksBetterInSecond(int code) => name == Font.Main && code is (',' or '\'');
}
