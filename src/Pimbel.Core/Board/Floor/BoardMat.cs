using SkiaSharp;

namespace Pimbel;

/// <summary>
/// A soft blanket under the board that follows the map's outline, so that a small board looks laid out on purpose and its shape
/// reads at a glance, even when half its tiles are gone. It is drawn once for each phase and then shown as a plain picture.
/// </summary>
public sealed class BoardMat : Component
{
    public const string ObjectName = "Mat";

    // Units past the tiles' edges, and the roundness of the outline.
    private const float Margin = 14;
    private const float CornerRadius = 22;
    private const float RimWidth = 5;
    private const float ShadowDrop = 8;

    private const float FadeSeconds = 0.3f;

    // Under the outer wall, which draws on the same layer.
    private const int Order = -10;

    [ProcessWide]
    private static readonly SKColor fill = new(0xFF, 0xF6, 0xE3, 0xB4);

    [ProcessWide]
    private static readonly SKColor rim = new(0xE9, 0xC8, 0x94, 0xFF);

    [ProcessWide]
    private static readonly SKColor shadow = new(0x5A, 0x34, 0x1E, 0x40);

    private SpriteRenderer? picture;

    /// <summary>Lays a new mat under the cells that <paramref name="holds"/> names, in place of the last one; none when it names none.</summary>
    public static void Lay(SceneObject floor, Func<Cell, bool> holds)
    {
        var mat = floor.Find(ObjectName)?.FindComponent<BoardMat>()
            ?? new SceneObject(ObjectName, floor).AddComponent<BoardMat>();
        mat.Show([.. BoardGrid.ReadingOrder.Where(holds)]);
    }

    private void Show(IReadOnlyList<Cell> cells)
    {
        picture ??= Object.AddComponent<SpriteRenderer>(renderer =>
            (renderer.SortingLayer, renderer.SortingOrder) = (SortingLayers.Default, Order));

        StopAllRoutines();
        if (cells.Count == 0)
        {
            picture.Picture = null;
            return;
        }

        var centres = cells.Select(cell => BlockManager.LocalPositionOf(cell.X, cell.Y)).ToArray();
        var size = new Vector2(BlockManager.blockSize.X, -BlockManager.blockSize.Y);
        if (!Object.ActiveInTree)
        {
            Place(Paint(centres, size));
            return;
        }

        // Joining the outlines and painting them takes a few milliseconds, too long for the frame that lays a new board: another thread
        // does it while the mat of the last board goes, and the new one fades in from nothing in the next frame.
        StartRoutine(Appear(Task.Run(() => Paint(centres, size))));
    }

    private IEnumerator Appear(Task<Painted> painting)
    {
        picture!.Alpha = 0;
        yield return null;

        // Only a machine too busy to give the other thread a frame's time waits here.
        Place(painting.Result);
        for (float shown = 0; shown < FadeSeconds; shown += GameTime.Delta)
        {
            picture.Alpha = shown / FadeSeconds;
            yield return null;
        }

        picture.Alpha = 1;
    }

    private void Place(Painted painted)
    {
        picture!.Picture = painted.Texture;

        // The canvas counts y downwards from the outline's top; the floor counts it upwards.
        Object.LocalXY = new Vector2(painted.Bounds.MidX, -painted.Bounds.MidY);
    }

    /// <summary>The mat of tiles at these centres, on a picture of its own; touches nothing but what it is given.</summary>
    private static Painted Paint(Vector2[] centres, Vector2 size)
    {
        using var outline = Outline(centres, size);
        var bounds = outline.Bounds;
        float pad = RimWidth + ShadowDrop;
        var texture = new Texture((int)MathF.Ceiling(bounds.Width + 2 * pad), (int)MathF.Ceiling(bounds.Height + 2 * pad));
        using (var canvas = texture.OpenCanvas())
        {
            canvas.Translate(pad - bounds.Left, pad - bounds.Top);
            Paint(canvas, outline);
        }

        return new Painted(texture, bounds);
    }

    /// <summary>The cells' union, each widened by the margin, with its corners rounded; in floor units with y downwards.</summary>
    private static SKPath Outline(Vector2[] centres, Vector2 size)
    {
        using var builder = new SKPath.OpBuilder();
        foreach (var centre in centres)
        {
            using var rect = new SKPathBuilder();
            rect.AddRect(SKRect.Create(centre.X - size.X / 2 - Margin, -centre.Y - size.Y / 2 - Margin, size.X + 2 * Margin, size.Y + 2 * Margin), SKPathDirection.Clockwise);
            using var tile = rect.Detach();
            builder.Add(tile, SKPathOp.Union);
        }

        var union = new SKPath();
        builder.Resolve(union);
        using var rounding = SKPathEffect.CreateCorner(CornerRadius);
        using var paint = new SKPaint { PathEffect = rounding };
        var rounded = paint.GetFillPath(union);
        union.Dispose();
        return rounded;
    }

    private static void Paint(SKCanvas canvas, SKPath outline)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = shadow };
        canvas.Save();
        canvas.Translate(0, ShadowDrop);
        canvas.DrawPath(outline, paint);
        canvas.Restore();

        paint.BlendMode = SKBlendMode.Clear;
        canvas.DrawPath(outline, paint);
        (paint.BlendMode, paint.Color) = (SKBlendMode.SrcOver, fill);
        canvas.DrawPath(outline, paint);

        (paint.Style, paint.StrokeWidth, paint.Color) = (SKPaintStyle.Stroke, RimWidth, rim);
        canvas.DrawPath(outline, paint);
    }

    private readonly record struct Painted(Texture Texture, SKRect Bounds);
}
