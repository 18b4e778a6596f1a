using SkiaSharp;

namespace Pimbel.Engine;

/// <summary>Draws the scene as it stands. Drawing changes nothing, so a frame may be drawn twice or not at all.</summary>
public static class SceneRenderer
{
    private static readonly DrawList list = new();
    private static readonly DrawContext context = new();

    // Until it is told to look at the processor, Skia keeps to its oldest instructions, and tints and turns at under half the speed.
    static SceneRenderer() => SKGraphics.Init();

    /// <summary>The frame last drawn; one long ago where frames are drawn only now and then, as by a test's captures.</summary>
    public static long DrawnFrame { get; private set; } = -1;

    /// <summary>Draws every camera and then the overlays onto a canvas of the <see cref="Screen"/>'s size.</summary>
    public static void Draw(SKCanvas canvas)
    {
        DrawnFrame = GameTime.Frame;
        Resampled.NextFrame();
        canvas.Clear(SKColors.Black);
        bool first = true;
        for (int i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i].Target is null)
            {
                Draw(canvas, Camera.All[i].View, Screen.Height, first);
                first = false;
            }
            else
            {
                DrawIntoTarget(Camera.All[i]);
            }
        }
        if (Camera.Main is null)
            Draw(canvas, CameraView.Default, Screen.Height, first);

        int saved = canvas.Save();
        context.Begin(canvas, Matrix3x2.Identity, Screen.Height);
        Overlay.DrawAll(context);
        canvas.RestoreToCount(saved);
    }

    /// <summary>The screen as a bitmap, with no display needed.</summary>
    public static SKBitmap Capture()
    {
        var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        Draw(canvas);
        return bitmap;
    }

    public static void DrawIntoTarget(Camera camera)
    {
        if (camera.Target is not { } target)
            return;
        using var canvas = target.OpenCanvas();
        canvas.Clear();
        Draw(canvas, camera.View, target.PixelSize.Y, mayUseSnapshot: false);
    }

    /// <summary>The renderers that would be drawn, back to front.</summary>
    public static List<Renderer> VisibleRenderers() =>
        [.. Camera.ScreenViews().SelectMany(view => list.Gather<Renderer>(view).ToArray().Where(item => IsInSight(item, view.World)))
            .Select(item => (Renderer)item.Component)];

    /// <param name="mayUseSnapshot">Whether the view is the first drawn on the canvas, which a snapshot under a cover may stand for.</param>
    private static void Draw(SKCanvas canvas, in CameraView view, float surfaceHeight, bool mayUseSnapshot)
    {
        var items = list.Gather<Renderer>(view);
        int from = mayUseSnapshot ? CoverSnapshot.DrawKept(canvas, items, view, surfaceHeight) : 0;
        if (from == 0)
            DrawItems(canvas, items, view, surfaceHeight);
        else
            DrawItems(canvas, items[from..], view, surfaceHeight, withBackground: false);
        ReadyUnseen(canvas, view, surfaceHeight);
    }

    /// <summary>
    /// Lets what an invisible group hides get ready where it stands, drawing nothing. A frame spends on it what the
    /// <see cref="ReadyingBudget"/> allows: in play at most a few milliseconds, and only what its step and drawing have left of its
    /// share, since the frame that builds a window is often its heaviest. What is left waits for the next frame, or is done as it is
    /// first drawn.
    /// </summary>
    private static void ReadyUnseen(SKCanvas canvas, in CameraView view, float surfaceHeight)
    {
        if (list.Unseen.Count == 0)
            return;

        int saved = canvas.Save();
        context.Begin(canvas, view.WorldToPixels, surfaceHeight);
        var unseen = list.Unseen;
        foreach (var (_, group) in unseen)
            group.BeginReadying();

        var budget = ReadyingBudget.Current;
        budget.Begin();
        for (int i = 0; i < unseen.Count; i++)
        {
            var (renderer, group) = unseen[i];
            if (!budget.Allows(i))
            {
                for (; i < unseen.Count; i++)
                    unseen[i].Group.HidesUnready = true;
                break;
            }
            context.MoveTo(renderer.Object);
            context.ReadiesPictures = group.ReadiesPictures;
            try
            {
                if (!renderer.Ready(context, group.ReadiesUnseen))
                    group.HidesUnready = true;
            }
            catch (Exception exception)
            {
                Faults.Report(exception);
            }
        }
        canvas.RestoreToCount(saved);
        unseen.Clear();
    }

    /// <summary>Draws some of a view's items, in order, within the view.</summary>
    internal static void DrawItems(SKCanvas canvas, ReadOnlySpan<DrawList.Item> items, in CameraView view, float surfaceHeight,
        bool withBackground = true)
    {
        int saved = canvas.Save();
        canvas.ClipRect(DrawContext.ToCanvas(view.Pixels with { Y = view.Pixels.Y - surfaceHeight }));
        if (withBackground && view.Camera is { Background.A: > 0 } camera)
            canvas.DrawColor(camera.Background.ToSkia(), SKBlendMode.SrcOver);

        context.Begin(canvas, view.WorldToPixels, surfaceHeight);
        var world = view.World;
        int clip = DrawList.NoClip;
        foreach (ref readonly var item in items)
        {
            if (!IsInSight(item, world))
                continue;
            SwitchClip(ref clip, item.Clip);
            DrawItem(item);
        }
        SwitchClip(ref clip, DrawList.NoClip);
        canvas.RestoreToCount(saved);
    }

    private static bool IsInSight(in DrawList.Item item, Rect world)
    {
        if (((Renderer)item.Component).LocalBounds is not { } local)
            return true;
        var bounds = local.Transformed(item.Component.Object.LocalToWorld);
        return bounds.Overlaps(world) && (item.Clip == DrawList.NoClip || bounds.Overlaps(list.ClipAt(item.Clip).WorldBounds));
    }

    private static void DrawItem(in DrawList.Item item)
    {
        context.Alpha = item.Alpha;
        context.MoveTo(item.Component.Object);
        try
        {
            ((Renderer)item.Component).Draw(context);
        }
        catch (Exception exception)
        {
            Faults.Report(exception);
        }
    }

    // An inner clip always has a higher index than the clips around it, so the two chains meet at what they share.
    private static void SwitchClip(ref int current, int wanted)
    {
        while (current != wanted)
        {
            if (current > wanted)
            {
                Clipping.End(context, list.ClipAt(current));
                current = list.ClipAt(current).Outer;
            }
            else
            {
                SwitchClip(ref current, list.ClipAt(wanted).Outer);
                Clipping.Begin(context, list.ClipAt(wanted));
                current = wanted;
            }
        }
    }
}
