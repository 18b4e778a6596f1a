/*
 * Packs finished screenshots into white pages of five columns by two rows and saves these as
 * numbered PNGs. Write clears the old sheets, cuts the list into pages of ten and hands each to
 * WriteSheet, which sizes a bitmap to its pictures and has DrawCell place each one beneath its
 * file name. The pictures are read back from disk by path, so they must have been saved before
 * Write is called.
 */
using System.IO.Compression;
using SkiaSharp;

namespace Pimbel.Headless.Dev;

/// <summary>Many screens in one picture, each large enough to read.</summary>
internal static class ContactSheets
{
    private const int Columns = 5;
    private const int Rows = 2;
    private const int PictureWidth = 360;
    private const int PictureHeight = 640;
    private const int Gap = 8;
    private const int CaptionHeight = 28;
    private const int CaptionSize = 20;

    private static SKTypeface CaptionFace => field ??= ReadCaptionFace();

    /// <summary>Writes sheet-01.png and so on, in place of the last run's, and gives their paths.</summary>
    public static List<string> Write(IReadOnlyList<string> pictures, string folder)
    {
        // The folder must exist, or GetFiles throws. Old sheets go even when too few pictures
        // follow for a new one, so that none is left showing another run.
        foreach (var stale in new DirectoryInfo(folder).GetFiles("sheet-??.png"))
            stale.Delete();
        if (pictures.Count < 2)
            return [];

        var pages = pictures.Chunk(Columns * Rows);
        return [.. pages.Select((page, index) => WriteSheet(page, Path.Combine(folder, $"sheet-{index + 1:00}.png")))];
    }

    // A build machine may have no fonts of its own.
    private static SKTypeface ReadCaptionFace()
    {
        using var bundle = ZipFile.OpenRead(PimbelApp.BuiltInBundlePath);
        using var font = bundle.GetEntry("Fredoka.ttf")!.Open();
        return SKTypeface.FromData(SKData.Create(font));
    }

    private static string WriteSheet(string[] pictures, string path)
    {
        const int cellWidth = PictureWidth + Gap;
        const int cellHeight = PictureHeight + CaptionHeight + Gap;
        // Rounds up: 7 pictures give (7 + 4) / 5 = 2 rows, and 5 give 9 / 5 = 1.
        var rows = (pictures.Length + Columns - 1) / Columns;

        // A page with fewer pictures than columns is narrowed to fit: 3 pictures take 3 * 368 + 8
        // = 1112 pixels.
        using var sheet = new SKBitmap(Math.Min(Columns, pictures.Length) * cellWidth + Gap, rows * cellHeight + Gap);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.White);
        foreach (var (index, picture) in pictures.Index())
        {
            var (row, column) = Math.DivRem(index, Columns);
            DrawCell(canvas, picture, new SKPoint(Gap + column * cellWidth, Gap + row * cellHeight));
        }

        Png.Write(sheet, path);
        return path;
    }

    private static void DrawCell(SKCanvas canvas, string picture, SKPoint corner)
    {
        using var image = SKImage.FromEncodedData(picture);
        var box = SKRect.Create(corner.X, corner.Y + CaptionHeight, PictureWidth, PictureHeight);
        canvas.DrawImage(image, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));

        var caption = Path.GetFileNameWithoutExtension(picture);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        using var font = new SKFont(CaptionFace, CaptionSize);
        // A caption wider than its picture is squeezed to fit: one of 450 gets 360 / 450 = 0.8.
        // Shorter ones keep their natural width.
        font.ScaleX = Math.Min(1, PictureWidth / font.MeasureText(caption));
        canvas.DrawText(caption, box.MidX, box.Top - Gap, SKTextAlign.Center, font, ink);
    }
}
