using SkiaSharp;

namespace Pimbel.Engine;

/// <summary>A laid-out text as Skia blobs, one for each colour, with the block's top left corner at the origin and y down.</summary>
internal sealed class TextBlock(TextLayout layout, FontPair fonts, float alignment) : IDisposable
{
    /// <summary>How far below the top of its line a letter stands, in font sizes; it puts capitals and Hangul in the middle.</summary>
    private const float Baseline = 0.83f;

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

    private (SKTextBlob, SKColor?)[] BuildRuns()
    {
        using var builder = new SKTextBlobBuilder();
        List<(SKTextBlob, SKColor?)> built = [];
        foreach (var ofColor in PlaceGlyphs().GroupBy(placed => placed.Color))
        {
            foreach (var ofFont in ofColor.GroupBy(placed => placed.Glyph.Font))
            {
                var ids = ofFont.Select(placed => placed.Glyph.Id).ToArray();
                builder.AddPositionedRun(ids, ofFont.Key.At(layout.FontSize), ofFont.Select(placed => placed.At).ToArray());
            }

            if (builder.Build() is { } blob)
                built.Add((blob, ofColor.Key));
        }

        return [.. built];
    }

    private IEnumerable<(Glyph Glyph, SKColor? Color, SKPoint At)> PlaceGlyphs()
    {
        for (var row = 0; row < layout.Lines.Count; row++)
        {
            var pen = StartOf(row);
            for (var i = layout.Lines[row].Start; i < layout.Lines[row].End; i++)
            {
                var letter = layout.Letters[i];
                if (fonts.FindOrStandIn(letter.Code) is { } glyph)
                    yield return (glyph, letter.Color, new SKPoint(pen.X, pen.Y + Baseline * layout.FontSize));
                pen.X += layout.AdvanceOf(letter.Code);
            }
        }
    }
}
