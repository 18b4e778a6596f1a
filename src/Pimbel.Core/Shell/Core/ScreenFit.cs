namespace Pimbel;

/// <summary>Where the reference layout lies on a screen of another shape.</summary>
public static class ScreenFit
{
    private const float ReferenceAspect = Constant.SCREEN_WIDTH / Constant.SCREEN_HEIGHT;
    private const float TabletAspect = 0.75f;
    private const float TabletMargin = 0.06f;

    /// <summary>The two strips of the screen that the layout leaves over, in pixels.</summary>
    public static Rect[] Bars(Vector2 screen)
    {
        if (IsTall(screen))
        {
            var height = TallBarHeight(screen);
            return [new(0, 0, screen.X, height), new(0, screen.Y - height, screen.X, height)];
        }

        var width = (screen.X - screen.Y * ReferenceAspect) / 2;
        return [new(0, 0, width, screen.Y), new(screen.X - width, 0, width, screen.Y)];
    }

    /// <summary>The part of the screen that the cameras draw on, in fractions of it.</summary>
    public static Rect Viewport(Vector2 screen, bool isAndroid)
    {
        if (screen.X / screen.Y >= TabletAspect && !isAndroid)
            return new Rect(TabletMargin, 0, 1 - 2 * TabletMargin, 1);

        // Whenever there are bars above and below, the picture must lie between them, or they would hide its edges.
        var bar = IsTall(screen) ? TallBarHeight(screen) / screen.Y : 0;
        return new Rect(0, bar, 1, 1 - 2 * bar);
    }

    private static bool IsTall(Vector2 screen) => screen.X / screen.Y <= ReferenceAspect;

    private static float TallBarHeight(Vector2 screen) => (screen.Y - screen.X / ReferenceAspect) / 2;
}
