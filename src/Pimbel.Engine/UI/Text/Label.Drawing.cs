/*
 * Paints a label, with the caret and selection of a text input. Draw first tries the scaled
 * picture; when that declines, it paints the selection, the letters and then the caret, so the
 * wash lies beneath the letters. DrawLetters also fills the off-screen surfaces of the resizing
 * code, hence its canvas, origin and alpha arguments. All labels share one static paint, so
 * settings left by one step carry into the next.
 */
using SkiaSharp;

namespace Pimbel.Engine;

public partial class Label
{
    private const float CaretWidth = 2;

    private static readonly SKColor SelectionColor = new(0x4D, 0xB2, 0xF0, 0x66);

    [ProcessWide]
    private static readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };

    /// <summary>The letter before which a text input shows its caret.</summary>
    internal int? Caret { get; set; }

    /// <summary>The letters that a text input has selected, from the first to before the last, shown on a wash of colour.</summary>
    internal (int Start, int End)? Selection { get; set; }

    /// <summary>The top left corner of the text in the canvas's terms, y down.</summary>
    private Vector2 TextOrigin
    {
        get
        {
            var frame = Frame;
            var fraction = Alignment.Fraction();
            var text = TextSize with { Y = Math.Max(TextSize.Y, ShownFontSize) };
            // The outline takes room on both sides; the spare is negative when the text overflows,
            // and the overflow is then shared out by the same fractions.
            var spare = frame.Size - text - new Vector2(2 * Outline, 0);
            // The frame's y points up and the canvas's down: with 20 to spare, a fraction of 1
            // leaves 0 above the text, and 0.25 leaves 15.
            return new Vector2(frame.Left + Outline + spare.X * fraction.X, -frame.Top + spare.Y * (1 - fraction.Y));
        }
    }

    protected internal override void Draw(DrawContext context)
    {
        var text = Block;
        var origin = TextOrigin;
        var alpha = Color.A * context.Alpha;
        // IsResizing comes first because it records this frame's scale, which must happen even
        // when a caret or selection rules the picture out.
        IsDrawnAsPicture = IsResizing(context.Canvas, out var pictureScale) && Caret is null && Selection is null &&
            DrawResized(context.Canvas, text, origin, alpha, pictureScale);
        if (IsDrawnAsPicture)
            return;

        ForgetResizedAtRest();
        if (Selection is { } selection)
            DrawSelection(context.Canvas, text, origin, selection, context.Alpha);
        DrawLetters(context.Canvas, text, origin, alpha);
        if (Caret is { } caret)
        {
            var top = origin + text.PlaceOf(caret);
            // Only the colour is set, as DrawLetters has left the paint on fill.
            paint.Color = Ink((Color with { A = 1 }).ToSkia(), context.Alpha);
            context.Canvas.DrawRect(top.X - CaretWidth / 2, top.Y, CaretWidth, text.Layout.FontSize, paint);
        }
    }

    private void DrawSelection(SKCanvas canvas, TextBlock text, Vector2 origin, (int Start, int End) selection, float alpha)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Ink(SelectionColor, alpha);
        for (var letter = selection.Start; letter < selection.End; letter++)
        {
            var (from, to) = (text.PlaceOf(letter), text.PlaceOf(letter + 1));
            // At a line's end the next gap lies on another row, so no width can be taken between
            // the two.
            if (to.Y == from.Y)
                canvas.DrawRect(origin.X + from.X, origin.Y + from.Y, to.X - from.X, text.Layout.FontSize, paint);
        }
    }

    /// <summary>The gap between letters that is nearest to a local point.</summary>
    internal int LetterNear(Vector2 point)
    {
        const float RowsFirst = 100;
        // PlaceOf gives the top of a gap, so half a letter's height is taken off to compare with
        // the row's middle.
        var target = new Vector2(point.X, -point.Y - ShownFontSize / 2) - TextOrigin;
        // One unit off in height weighs as much as 100 across, so the row decides first; the extra
        // index is the gap after the last letter.
        return Enumerable.Range(0, Block.Layout.Letters.Count + 1)
            .MinBy(index => Vector2.Dot(Vector2.Abs(Block.PlaceOf(index) - target), new Vector2(1, RowsFirst)));
    }

    private void DrawLetters(SKCanvas canvas, TextBlock text, Vector2 origin, float alpha)
    {
        var outline = OutlineWidth(text);

        // What lies behind the letters shows through them as they fade, so it has to fade faster.
        var backAlpha = alpha * alpha;
        if (Shadow != Vector2.Zero)
            DrawBehind(canvas, text, origin + Shadow with { Y = -Shadow.Y }, Ink(ShadowColor.ToSkia(), backAlpha), outline);
        if (outline > 0)
            DrawBehind(canvas, text, origin, Ink(OutlineColor.ToSkia(), backAlpha), outline);

        // The label's own alpha is already in the alpha that Draw passes, so it must not count
        // twice.
        var ownColor = (Color with { A = 1 }).ToSkia();
        paint.Style = SKPaintStyle.Fill;
        foreach (var (blob, color) in text.Runs)
        {
            paint.Color = Ink(color ?? ownColor, alpha);
            canvas.DrawText(blob, origin.X, origin.Y, paint);
        }
    }

    /// <summary>
    /// The outline thins with shrunken text, but to no less than half: 4 at size 40 becomes 3 at
    /// 30, and 2 at 10.
    /// </summary>
    private float OutlineWidth(TextBlock text) => Outline * Math.Max(0.5f, text.Layout.FontSize / FontSize);

    private static void DrawBehind(SKCanvas canvas, TextBlock text, Vector2 origin, SKColor color, float outline)
    {
        paint.Color = color;
        paint.Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        // A stroke is centred on the letter's edge, so half of its width falls outside.
        paint.StrokeWidth = 2 * outline;
        foreach (var (blob, _) in text.Runs)
            canvas.DrawText(blob, origin.X, origin.Y, paint);
    }

    private SKColor Ink(SKColor color, float alpha)
    {
        if (Grey)
        {
            var level = (byte)(0.299f * color.Red + 0.587f * color.Green + 0.114f * color.Blue);
            color = new SKColor(level, level, level, color.Alpha);
        }

        // Scales the colour's own alpha, so the selection's 0x66 (102) becomes 51 at half
        // strength.
        return color.WithAlpha((byte)(color.Alpha * Maths.Clamp01(alpha)));
    }
}
