using SkiaSharp;

namespace Pimbel.Engine;

/// <summary>A laid-out text as Skia blobs, one for each colour, with the block's top left corner at the origin and y down.</summary>
internal sealed class TextBlock(TextLayout layout, FontPair fonts, float alignment) : IDisposable
{
    /// <summary>How far below the top of its line a letter stands, in font sizes; it puts capitals and Hangul in the middle.</summary>
    private const float Baseline = 0.83f;

    private const int MostOnStack = 512;

    private (SKTextBlob Blob, SKColor? Color)[]? runs;

    public TextLayout Layout => layout;

    public FontPair Fonts => fonts;

    public (SKTextBlob Blob, SKColor? Color)[] Runs => runs ??= BuildRuns();

    /// <summary>The top of the gap before a letter.</summary>
    public Vector2 PlaceOf(int letterIndex)
    {
        var row = Math.Max(0, layout.Lines.FindLastIndex(line => line.Start <= letterIndex));
        var place = StartOf(row);
        for (var i = layout.Lines[row].Start; i < Math.Min(letterIndex, layout.Lines[row].End); i++)
            place.X += layout.AdvanceOf(layout.Letters[i].Code);
        return place;
    }

    public void Dispose()
    {
        foreach (var (blob, _) in runs ?? [])
            blob.Dispose();
        runs = null;
    }

    private Vector2 StartOf(int row) => new((layout.Size.X - layout.Lines[row].Width) * alignment, row * layout.LinePitch);

    /// <summary>
    /// A blob for each colour, in the order the colours first appear, with a run for each font in the order it first appears within
    /// that colour. Labels change as lists scroll, so this is written with buffers of the thread's own and no LINQ over the glyphs.
    /// </summary>
    private (SKTextBlob, SKColor?)[] BuildRuns()
    {
        var placed = PlaceGlyphs();
        Span<bool> grouped = placed.Count <= MostOnStack ? stackalloc bool[placed.Count] : new bool[placed.Count];
        List<(SKTextBlob, SKColor?)> built = [];
        using var builder = new SKTextBlobBuilder();
        for (var first = 0; first < placed.Count; first++)
        {
            if (grouped[first])
                continue;

            var color = placed[first].Color;
            for (var fontFirst = first; fontFirst < placed.Count; fontFirst++)
            {
                if (grouped[fontFirst] || placed[fontFirst].Color != color)
                    continue;

                var font = placed[fontFirst].Glyph.Font;
                var (ids, at) = (GlyphIds, Places);
                (ids.Count, at.Count) = (0, 0);
                for (var i = fontFirst; i < placed.Count; i++)
                {
                    if (grouped[i] || placed[i].Color != color || placed[i].Glyph.Font != font)
                        continue;
                    grouped[i] = true;
                    ids.Add(placed[i].Glyph.Id);
                    at.Add(placed[i].At);
                }

                builder.AddPositionedRun(ids.Span, font.At(layout.FontSize), at.Span);
            }

            if (builder.Build() is { } blob)
                built.Add((blob, color));
        }

        return [.. built];
    }

    [ThreadStatic]
    private static List<(Glyph Glyph, SKColor? Color, SKPoint At)>? placedBuffer;

    [ThreadStatic]
    private static Buffer<ushort>? glyphIds;

    [ThreadStatic]
    private static Buffer<SKPoint>? places;

    private static Buffer<ushort> GlyphIds => glyphIds ??= new();

    private static Buffer<SKPoint> Places => places ??= new();

    /// <summary>The glyphs in reading order, in a buffer that the next call fills again.</summary>
    private List<(Glyph Glyph, SKColor? Color, SKPoint At)> PlaceGlyphs()
    {
        var placed = placedBuffer ??= [];
        placed.Clear();
        for (var row = 0; row < layout.Lines.Count; row++)
        {
            var pen = StartOf(row);
            for (var i = layout.Lines[row].Start; i < layout.Lines[row].End; i++)
            {
                var letter = layout.Letters[i];
                if (fonts.FindOrStandIn(letter.Code) is { } glyph)
                    placed.Add((glyph, letter.Color, new SKPoint(pen.X, pen.Y + Baseline * layout.FontSize)));
                pen.X += layout.AdvanceOf(letter.Code);
            }
        }

        return placed;
    }

    /// <summary>A growing array whose filled part is handed to Skia as it stands.</summary>
    private sealed class Buffer<T>
    {
        private T[] items = new T[64];

        public int Count { get; set; }

        public ReadOnlySpan<T> Span => items.AsSpan(0, Count);

        public void Add(T item)
        {
            if (Count == items.Length)
                Array.Resize(ref items, items.Length * 2);
            items[Count++] = item;
        }
    }
}
