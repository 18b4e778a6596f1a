/*
 * Turns a picture's style into a Skia filter, or null where the style changes no colour. Filters
 * are shared through a dictionary that is emptied once full. A plain tint gets a cheaper modulate
 * filter, anything else a matrix.
 */
using SkiaSharp;

namespace Pimbel.Engine;

/// <summary>Tint, grey and fill as one colour matrix, made once for each combination.</summary>
[ProcessWide]
internal static class ColorFilters
{
    private const int MostKept = 2048;
    private const int GreySteps = 32;

    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);
    private static readonly Dictionary<(uint Tint, uint Fill, int Grey), SKColorFilter> filters = [];

    public static SKColorFilter? For(in PictureStyle style)
    {
        var tint = (style.Tint with { A = 1 }).ToSkia();
        var fill = style.Fill.A > 0 ? style.Fill.ToSkia() : default;
        // Grey is rounded down to a step, so 0.5 gives 16 and anything under 1/32 counts as none.
        var key = (Tint: (uint)tint, Fill: (uint)fill, Grey: (int)(Maths.Clamp01(style.Grey) * GreySteps));
        if (tint == SKColors.White && key.Fill == 0 && key.Grey == 0)
            return null;
        if (filters.TryGetValue(key, out var filter))
            return filter;

        if (filters.Count >= MostKept)
            filters.Clear();
        return filters[key] = key.Fill == 0 && key.Grey == 0
            ? SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate)
            : CreateMatrix(style.Tint, style.Fill, (float)key.Grey / GreySteps);
    }

    private static SKColorFilter CreateMatrix(Color tint, Color fill, float grey)
    {
        // Each row mixes its channel towards luminance, tints it, then leaves room for the fill.
        // Ungreyed, untinted red of 0.4 under a red fill of alpha 0.25 gives 0.4 * 0.75 + 0.25 =
        // 0.55.
        var r = Vector3.Lerp(Vector3.UnitX, Luminance, grey) * tint.R * (1 - fill.A);
        var g = Vector3.Lerp(Vector3.UnitY, Luminance, grey) * tint.G * (1 - fill.A);
        var b = Vector3.Lerp(Vector3.UnitZ, Luminance, grey) * tint.B * (1 - fill.A);
        return SKColorFilter.CreateColorMatrix(
        [
            r.X, r.Y, r.Z, 0, fill.R * fill.A,
            g.X, g.Y, g.Z, 0, fill.G * fill.A,
            b.X, b.Y, b.Z, 0, fill.B * fill.A,
            0, 0, 0, 1, 0,
        ]);
    }
}
