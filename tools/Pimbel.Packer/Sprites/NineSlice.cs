/*
 * Cuts the natural size and the target box into the same three by three cells and draws the sprite
 * once for each pair, clipped to the target cell and scaled from the one to the other. Both grids
 * are centred on the origin, so the drawSprite action must draw the whole sprite centred there at
 * its natural size.
 */
using SkiaSharp;

namespace Pimbel.Packer;

/// <summary>Stretches a sprite inside another as the game would: the corners keep their size.</summary>
internal static class NineSlice
{
    /// <summary>Left, top, right and bottom, in units.</summary>
    public static float[] BorderOf(XElement sprite) => sprite.Numbers("border") switch
    {
        [] => [0, 0, 0, 0],
        [var all] => [all, all, all, all],
        [var sides, var ends] => [sides, ends, sides, ends],
        [_, _, _, _] each => each,
        _ => throw sprite.Mistake("'border' expects one, two or four numbers (left, top, right, bottom)"),
    };

    public static void Draw(SKCanvas canvas, float[] border, SKSize natural, SKSize box, Action drawSprite)
    {
        foreach ((SKRect from, SKRect to) in Cells(natural, border).Zip(Cells(box, border)))
        {
            // An empty cell has nothing to show, and Fit would divide by its zero width or height.
            if (from.Width <= 0 || from.Height <= 0 || to.Width <= 0 || to.Height <= 0)
                continue;

            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipRect(to);
            canvas.Translate(to.MidX, to.MidY);
            // Fit brings the source cell to the origin at the target's size; the translation
            // before it then carries that to the target's place.
            canvas.Concat(Shapes.Fit(from, to.Size, stretch: true));
            drawSprite();
        }
    }

    /// <summary>
    /// Rows run outside and columns inside for both sizes, which is what lets Zip pair matching
    /// cells.
    /// </summary>
    private static IEnumerable<SKRect> Cells(SKSize size, float[] border) =>
        from rows in Spans(size.Height, border[1], border[3])
        from columns in Spans(size.Width, border[0], border[2])
        select new SKRect(columns.Start, rows.Start, columns.End, rows.End);

    private static (float Start, float End)[] Spans(float length, float first, float last)
    {
        float half = length / 2;
        // Borders too large for the length shrink in proportion: 20 and 40 in a length of 30
        // become 10 and 20, and the middle is empty. With no borders the division gives infinity,
        // so the factor stays 1.
        float squeeze = Math.Min(1, length / (first + last));
        (float near, float far) = (first * squeeze - half, half - last * squeeze);
        return [(-half, near), (near, far), (far, half)];
    }
}
