namespace Pimbel;

/// <summary>The dark bars beside, or above and below, the layout.</summary>
public sealed class Letterbox : Overlay
{
    public Rect[] ratioDimRects = [];

    // Behind the scene fade.
    protected override int OverlayDepth => 10;

    private static Color BarColor => new(0.05f, 0.05f, 0);

    protected override void Draw(DrawContext context)
    {
        foreach (var bar in ratioDimRects)
            context.FillRect(bar, BarColor);
    }
}
