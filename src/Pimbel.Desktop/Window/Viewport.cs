namespace Pimbel.Desktop;

/// <summary>
/// The largest 9:16 area in the middle of a window. The game never sees another shape, so resizing cannot upset a layout.
/// </summary>
internal readonly record struct Viewport(int Left, int Top, int Width, int Height)
{
    private const float Aspect = 9f / 16;

    public static Viewport Within(int width, int height)
    {
        var fittedHeight = Math.Max(1, Math.Min(height, (int)MathF.Round(width / Aspect)));
        var fittedWidth = Math.Max(1, Math.Min(width, (int)MathF.Round(fittedHeight * Aspect)));
        return new Viewport((width - fittedWidth) / 2, (height - fittedHeight) / 2, fittedWidth, fittedHeight);
    }

    /// <summary>From the window's pixels, y down, to the game's, y up.</summary>
    public Vector2 ToScreen(Vector2 pixel) => new(pixel.X - Left, Top + Height - pixel.Y);

    public Vector2 ToWindow(Vector2 screen) => new(screen.X + Left, Top + Height - screen.Y);
}
