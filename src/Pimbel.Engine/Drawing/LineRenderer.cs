using SkiaSharp;

namespace Pimbel.Engine;

public enum LineSpace
{
    Local,
    World,
    Screen,
}

/// <summary>A line through points, plain with round joins or covered by a picture. Widths are in the object's local units.</summary>
public class LineRenderer : Renderer
{
    [ProcessWide]
    private static readonly SKPaint stroke = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };

    public List<Vector2> Points { get; set; } = [];

    public LineSpace Space { get; set; }

    public float Width { get; set; } = 8;

    /// <summary>The width at the last point, as a share of <see cref="Width"/>.</summary>
    public float Taper { get; set; } = 1;

    /// <summary>Laid along each segment, its height across the line.</summary>
    public Picture? Picture { get; set; }

    /// <summary>The length of one repeat of the picture, in line widths; zero stretches it over each segment.</summary>
    public float TextureScale { get; set; }

    /// <summary>Runs each textured segment half a width past its ends, so that corners are filled.</summary>
    public bool FillJoins { get; set; } = true;

    /// <summary>Rounds the ends of each textured segment, as a plain one's are.</summary>
    public bool RoundEnds { get; set; }

    public bool Additive { get; set; }

    protected internal override void Draw(DrawContext context)
    {
        float travelled = 0;
        for (int i = 1; i < Points.Count; i++)
        {
            float width = Width * float.Lerp(1, Taper, (i - 0.5f) / (Points.Count - 1));
            var (from, to) = (ToLocal(Points[i - 1]), ToLocal(Points[i]));
            if (Picture is null)
                DrawPlain(context, from, to, width);
            else
                DrawTextured(context, Picture, from, to, width, travelled);
            travelled += Vector2.Distance(from, to);
        }
    }

    private Vector2 ToLocal(Vector2 point) => Space switch
    {
        LineSpace.Local => point,
        LineSpace.World => Object.ToLocal(point),
        _ => Object.ToLocal(Camera.WorldPointAt(point)),
    };

    private void DrawPlain(DrawContext context, Vector2 from, Vector2 to, float width)
    {
        stroke.Color = (Color with { A = Color.A * context.Alpha }).ToSkia();
        stroke.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        stroke.StrokeWidth = width;
        context.Canvas.DrawLine(from.X, -from.Y, to.X, -to.Y, stroke);
    }

    private void DrawTextured(DrawContext context, Picture picture, Vector2 from, Vector2 to, float width, float travelled)
    {
        var style = new PictureStyle(Color, Additive: Additive);
        float overhang = FillJoins ? width / 2 : 0;
        var strip = new Rect(-overhang, -width / 2, Vector2.Distance(from, to) + 2 * overhang, width);
        context.SetLocalTransform(Matrix3x2.CreateRotation(MathF.Atan2(to.Y - from.Y, to.X - from.X)) * Matrix3x2.CreateTranslation(from));

        if (!RoundEnds)
        {
            DrawStrip(context, picture, strip, style, travelled);
            return;
        }

        using var outline = new SKRoundRect(DrawContext.ToCanvas(strip), width / 2);
        context.Canvas.Save();
        context.Canvas.ClipRoundRect(outline, antialias: true);
        DrawStrip(context, picture, strip, style, travelled);
        context.Canvas.Restore();
    }

    private void DrawStrip(DrawContext context, Picture picture, Rect strip, PictureStyle style, float travelled)
    {
        float repeat = TextureScale * strip.Height;
        if (repeat < 1)
        {
            context.DrawSliced(picture, strip, style);
            return;
        }

        // The pattern goes on from where the segment before left it.
        for (float x = strip.Left - travelled % repeat; x < strip.Right; x += repeat)
        {
            var (left, right) = (Math.Max(x, strip.Left), Math.Min(x + repeat, strip.Right));
            var part = new Rect((left - x) / repeat, 0, (right - left) / repeat, 1);
            context.DrawPicture(picture, part, strip with { X = left, Width = right - left }, style);
        }
    }
}

/// <summary>A line through the places where its object has lately been.</summary>
public sealed class TrailRenderer : LineRenderer
{
    private readonly List<float> laidAt = [];

    public TrailRenderer()
    {
        Space = LineSpace.World;
        Taper = 0;
    }

    /// <summary>How long a point lasts, in game seconds.</summary>
    public float Lifetime { get; set; } = 0.25f;

    public bool Emitting { get; set; } = true;

    public void Clear()
    {
        Points.Clear();
        laidAt.Clear();
    }

    protected override void OnEnabled() => Clear();

    protected override void OnLateUpdate()
    {
        var here = Object.Position.XY();
        if (Emitting && (Points.Count == 0 || Points[0] != here))
        {
            Points.Insert(0, here);
            laidAt.Insert(0, GameTime.Now);
        }
        while (laidAt.Count > 0 && GameTime.Now - laidAt[^1] > Lifetime)
        {
            Points.RemoveAt(Points.Count - 1);
            laidAt.RemoveAt(laidAt.Count - 1);
        }
    }
}
