namespace Pimbel.Engine;

/// <summary>The surface that is drawn on, in pixels. Screen points have their origin at the bottom left, y up.</summary>
public static class Screen
{
    /// <summary>One world unit is this many interface units, so a camera of size 1 sees 1280 of them from top to bottom.</summary>
    public const float UnitsPerWorldUnit = 640;

    public static int Width { get; private set; } = 720;

    public static int Height { get; private set; } = 1280;

    public static Vector2 Size => new(Width, Height);

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
}
