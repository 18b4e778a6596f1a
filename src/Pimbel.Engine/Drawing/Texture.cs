using SkiaSharp;

namespace Pimbel.Engine;

/// <summary>A picture that code or a camera draws into. Pixel (0, 0) is at the bottom left.</summary>
public sealed class Texture(int width, int height) : Picture("Texture", new Vector2(width, height), read: null)
{
    private readonly SKBitmap pixels = Blank(width, height);
    private SKImage? snapshot;

    public override SKImage Image => snapshot ??= SKImage.FromBitmap(pixels);

    public Color GetPixel(int x, int y)
    {
        var pixel = pixels.GetPixel(x, height - 1 - y);
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    public void SetPixel(int x, int y, Color color)
    {
        pixels.SetPixel(x, height - 1 - y, color.ToSkia());
        Invalidate();
    }

    public void Fill(Color color)
    {
        pixels.Erase(color.ToSkia());
        Invalidate();
    }

    /// <summary>A canvas over the pixels, for the caller to dispose.</summary>
    public SKCanvas OpenCanvas()
    {
        Invalidate();
        return new SKCanvas(pixels);
    }

    private static SKBitmap Blank(int width, int height)
    {
        var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    private void Invalidate()
    {
        snapshot?.Dispose();
        snapshot = null;
    }
}
