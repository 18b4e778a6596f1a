/*
 * Adds an outline to a bitmap in place. Cover first works out, from the untouched pixels, how
 * strongly the outline covers each pixel; Surround then blends the colour in beneath what is
 * there. Pixels are taken as four bytes, red, green, blue and alpha, with colour already
 * multiplied by alpha and no padding between rows. The radius is in pixels.
 */
using SkiaSharp;

namespace Pimbel.Packer;

/// <summary>Puts a round, smooth outline behind a picture. Skia's own dilation is square.</summary>
internal static class Outliner
{
    // Fainter pixels are haze rather than shape, and get no outline.
    private const byte Solid = 48;

    public static void Surround(SKBitmap picture, SKColor colour, float radius)
    {
        Span<byte> pixels = picture.GetPixelSpan();
        // This has to finish before the loop below, which changes the alpha that the cover is
        // worked out from.
        float[] cover = Cover(pixels, picture.Width, picture.Height, radius);
        for (int index = 0; index < cover.Length; index++)
        {
            Span<byte> pixel = pixels.Slice(index * 4, 4);
            // The outline shows only through what the picture leaves open. At alpha 128, full
            // cover and an opaque colour give 127 / 255, so about 127 is added and the sum stays
            // within a byte.
            float showing = cover[index] * colour.Alpha / 255 * (255 - pixel[3]) / 255;
            pixel[0] += (byte)(colour.Red * showing);
            pixel[1] += (byte)(colour.Green * showing);
            pixel[2] += (byte)(colour.Blue * showing);
            pixel[3] += (byte)(255 * showing);
        }

        picture.NotifyPixelsChanged();
    }

    /// <summary>Stamps a disc on every pixel of the edge; a partly covered pixel stamps a smaller one.</summary>
    private static float[] Cover(ReadOnlySpan<byte> pixels, int width, int height, float radius)
    {
        var cover = new float[width * height];
        // A disc fades out at most one pixel beyond the radius, and the extra 2 makes up for the
        // fraction lost in the cast.
        int reach = (int)radius + 2;
        for (int index = 0; index < cover.Length; index++)
        {
            byte alpha = pixels[index * 4 + 3];
            if (alpha < Solid)
                continue;

            cover[index] = 1;
            (int y, int x) = Math.DivRem(index, width);
            // Pixels with four opaque neighbours are skipped, as the edge around them does the
            // stamping. That saves the costly inner loops for most of a large solid shape.
            if (IsDeepInside(pixels, x, y, width, height))
                continue;

            for (int row = Math.Max(0, y - reach); row <= Math.Min(height - 1, y + reach); row++)
            {
                for (int column = Math.Max(0, x - reach); column <= Math.Min(width - 1, x + reach); column++)
                {
                    float distance = MathF.Sqrt((row - y) * (row - y) + (column - x) * (column - x));
                    ref float cell = ref cover[row * width + column];
                    // With radius 3, an opaque pixel covers fully up to distance 3, half at 3.5
                    // and nothing from 4 on, which smooths the rim. Where discs overlap, the
                    // strongest cover wins rather than the sum.
                    cell = Math.Max(cell, Math.Min(1, radius + alpha / 255f - distance));
                }
            }
        }

        return cover;
    }

    private static bool IsDeepInside(ReadOnlySpan<byte> pixels, int x, int y, int width, int height)
    {
        // Pixels on the picture's border count as edge, which also keeps the neighbour lookups
        // below within the span.
        if (x == 0 || y == 0 || x == width - 1 || y == height - 1)
            return false;

        int alpha = (y * width + x) * 4 + 3;
        // The four bytes combined by AND give 255 only if each of them is 255.
        return (pixels[alpha - 4] & pixels[alpha + 4] & pixels[alpha - width * 4] & pixels[alpha + width * 4]) == byte.MaxValue;
    }
}
