using SkiaSharp;

namespace Pimbel.Engine;

/// <summary>
/// Where a picture has any pixel that is not clear, by cells of a few pixels. Without a GPU a clear pixel costs as much to draw as
/// any other, and a turned picture costs seven times a copied one: the rays behind a reward are clear between their arms and in
/// their corners, nearly half of them. Drawn large, such a picture is clipped to the screen's tiles that its shape can reach, which
/// leaves every pixel as it would be: those left out would have been drawn clear.
/// </summary>
internal sealed class Coverage
{
    /// <summary>The side of a cell, in the picture's pixels.</summary>
    private const int Cell = 4;

    /// <summary>The side of a tile of the screen, in pixels.</summary>
    private const int Tile = 16;

    /// <summary>A picture whose cells are fuller than this gains too little to be clipped.</summary>
    private const float MostFull = 0.85f;

    /// <summary>How far a drawn pixel reaches into the picture as it is sampled, in its pixels, drawn larger and smaller.</summary>
    private const float Reach = 2;

    private const float ReachShrunk = 4;

    /// <summary>Drawn smaller than this, a pixel is sampled from levels whose reach grows with the shrinking.</summary>
    private const float LeastScale = 0.5f;

    [ProcessWide]
    private static readonly SKRegion region = new();

    [ProcessWide]
    private static SKRectI[] runs = new SKRectI[256];

    // The cells filled up to each, from the top left: any rectangle's count is four reads.
    private readonly int[] filled;
    private readonly int columns;
    private readonly int rows;

    private Coverage(int[] filled, int columns, int rows)
    {
        this.filled = filled;
        this.columns = columns;
        this.rows = rows;
    }

    /// <summary>The coverage of an image's pixels, or null where it is nearly all covered, seen at its edges, or cannot be read.</summary>
    public static Coverage? Of(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.ColorType != SKColorType.Bgra8888 && pixmap.ColorType != SKColorType.Rgba8888)
            return null;

        int width = pixmap.Width, height = pixmap.Height;
        var bytes = pixmap.GetPixelSpan();
        int rowBytes = pixmap.RowBytes;
        // Most large pictures are opaque to their edges (a map's pieces, a window's back): they are known at once, and cost no cells.
        if (!HasClearEdges(bytes, width, height, rowBytes))
            return null;

        int columns = (width + Cell - 1) / Cell, rows = (height + Cell - 1) / Cell;
        var any = new bool[columns * rows];
        for (int y = 0; y < height; y++)
        {
            var line = bytes.Slice(y * rowBytes, width * 4);
            int cellRow = y / Cell * columns;
            for (int x = 0; x < width; x++)
            {
                if (line[x * 4 + 3] != 0)
                    any[cellRow + x / Cell] = true;
            }
        }

        var filled = new int[(columns + 1) * (rows + 1)];
        int count = 0;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                int here = any[r * columns + c] ? 1 : 0;
                count += here;
                filled[(r + 1) * (columns + 1) + c + 1] =
                    here + filled[r * (columns + 1) + c + 1] + filled[(r + 1) * (columns + 1) + c] - filled[r * (columns + 1) + c];
            }
        }
        return count > MostFull * columns * rows ? null : new Coverage(filled, columns, rows);
    }

    /// <summary>
    /// Whether the outermost pixels are clear, or as good as clear. Under a clip that is not a rectangle, Skia rounds a turned
    /// picture's own edges a little differently, so only such a picture looks the same clipped or not: a glow's edges are at most
    /// 1 in 255 opaque and the rays' tips 2, which leaves a pixel there at most one step of 255 apart, which nobody could see.
    /// </summary>
    private static bool HasClearEdges(ReadOnlySpan<byte> bytes, int width, int height, int rowBytes)
    {
        const int EdgePixels = 2;
        const byte MostAlpha = 2;
        for (int y = 0; y < height; y++)
        {
            bool edgeRow = y < EdgePixels || y >= height - EdgePixels;
            for (int x = 0; x < width; x++)
            {
                if (!edgeRow && x == EdgePixels)
                    x = Math.Max(x, width - EdgePixels);
                if (bytes[y * rowBytes + x * 4 + 3] > MostAlpha)
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Clips the canvas to the tiles of the screen that the picture can reach when drawn into <paramref name="into"/> (the canvas's
    /// units) under its matrix; the caller restores it. False, with the canvas as it was, where clipping would gain nothing; true
    /// with <paramref name="nothing"/> set where no pixel of it would show.
    /// </summary>
    public bool ClipTo(SKCanvas canvas, SKRect into, SKSizeI pixels, out bool nothing)
    {
        nothing = false;
        var toCanvas = SKMatrix.CreateScaleTranslation(into.Width / pixels.Width, into.Height / pixels.Height, into.Left, into.Top);
        var toDevice = canvas.TotalMatrix.PreConcat(toCanvas);
        if (toDevice.Persp0 != 0 || toDevice.Persp1 != 0 || !toDevice.TryInvert(out var toPicture))
            return false;
        float scale = MathF.Sqrt(MathF.Abs(toDevice.ScaleX * toDevice.ScaleY - toDevice.SkewX * toDevice.SkewY));
        if (scale < LeastScale)
            return false;
        float reach = scale < 1 ? ReachShrunk : Reach;

        var drawn = toDevice.MapRect(SKRect.Create(pixels.Width, pixels.Height));
        var bounds = canvas.DeviceClipBounds;
        int left = Math.Max(bounds.Left, (int)MathF.Floor(drawn.Left)), top = Math.Max(bounds.Top, (int)MathF.Floor(drawn.Top));
        int right = Math.Min(bounds.Right, (int)MathF.Ceiling(drawn.Right));
        int bottom = Math.Min(bounds.Bottom, (int)MathF.Ceiling(drawn.Bottom));
        if (left >= right || top >= bottom)
            return false;

        // A tile's corners, mapped into the picture, bound what it samples: the tile is a parallelogram there.
        var across = new SKPoint(toPicture.ScaleX * Tile, toPicture.SkewY * Tile);
        var down = new SKPoint(toPicture.SkewX * Tile, toPicture.ScaleY * Tile);
        float spanX = MathF.Abs(across.X) + MathF.Abs(down.X), spanY = MathF.Abs(across.Y) + MathF.Abs(down.Y);
        float offsetX = MathF.Min(0, across.X) + MathF.Min(0, down.X), offsetY = MathF.Min(0, across.Y) + MathF.Min(0, down.Y);

        int count = 0;
        bool skipped = false;
        for (int y = top; y < bottom; y += Tile)
        {
            int runStart = -1;
            for (int x = left; x < right; x += Tile)
            {
                var corner = toPicture.MapPoint(x, y);
                float u = corner.X + offsetX, v = corner.Y + offsetY;
                bool reaches = Reaches(u - reach, v - reach, u + spanX + reach, v + spanY + reach);
                if (reaches && runStart < 0)
                    runStart = x;
                if (!reaches)
                {
                    skipped = true;
                    if (runStart >= 0)
                        Add(ref count, new SKRectI(runStart, y, x, Math.Min(bottom, y + Tile)));
                    runStart = -1;
                }
            }
            if (runStart >= 0)
                Add(ref count, new SKRectI(runStart, y, right, Math.Min(bottom, y + Tile)));
        }

        if (!skipped)
            return false;
        nothing = count == 0;
        if (!nothing)
        {
            region.SetRects(runs.AsSpan(0, count));
            canvas.Save();
            canvas.ClipRegion(region);
        }
        return true;
    }

    private static void Add(ref int count, SKRectI run)
    {
        if (count == runs.Length)
            Array.Resize(ref runs, count * 2);
        runs[count++] = run;
    }

    /// <summary>Whether any cell that the rectangle, in the picture's pixels, touches has a pixel that is not clear.</summary>
    private bool Reaches(float left, float top, float right, float bottom)
    {
        int c0 = Math.Max(0, (int)MathF.Floor(left / Cell)), r0 = Math.Max(0, (int)MathF.Floor(top / Cell));
        int c1 = Math.Min(columns - 1, (int)MathF.Floor(right / Cell)), r1 = Math.Min(rows - 1, (int)MathF.Floor(bottom / Cell));
        if (c0 > c1 || r0 > r1)
            return false;
        int stride = columns + 1;
        return filled[(r1 + 1) * stride + c1 + 1] - filled[r0 * stride + c1 + 1] - filled[(r1 + 1) * stride + c0] + filled[r0 * stride + c0] > 0;
    }
}
