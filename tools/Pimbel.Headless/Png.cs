using SkiaSharp;

namespace Pimbel.Headless;

public static class Png
{
    // These pictures are looked at once, so speed counts for more than size.
    private const int Compression = 2;

    public static void Write(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var pixels = bitmap.PeekPixels();
        using var file = File.Create(path);
        pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, Compression));
    }
}
