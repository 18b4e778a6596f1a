using SkiaSharp;

namespace Pimbel.Engine;

/// <summary>A picture in the scene, without the toolkit's anchors and layout.</summary>
public class SpriteRenderer : Renderer
{
    private const float ShineWidth = 0.45f;
    private const float ShineTilt = -0.4f;

    [ProcessWide]
    private static readonly SKPaint shinePaint = new()
    {
        BlendMode = SKBlendMode.SrcATop,
        Shader = SKShader.CreateLinearGradient(
            new SKPoint(-0.5f, 0), new SKPoint(0.5f, 0), [0x00FFFFFF, 0xD0FFFFFF, 0x00FFFFFF], SKShaderTileMode.Clamp),
    };

    public Picture? Picture { get; set; }

    /// <summary>Zero takes the picture's own size. A picture with a border keeps it.</summary>
    public Vector2 Size { get; set; }

    /// <summary>The point of the picture that lies on the object, in fractions from the bottom left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public float GreyAmount { get; set; }

    /// <summary>Paints over the picture's shape, as strongly as its alpha says.</summary>
    public Color FillColor { get; set; }

    public bool Additive { get; set; }

    /// <summary>Where a band of light is on its way across the picture; it shows between 0 and 1.</summary>
    public float Shine { get; set; }

    public override Rect? LocalBounds => Bounds;

    protected internal override bool ReadiesUnseen => true;

    private Rect Bounds
    {
        get
        {
            var size = Size == Vector2.Zero && Picture is not null ? Picture.Size : Size;
            return Rect.Between(-Pivot * size, (Vector2.One - Pivot) * size);
        }
    }

    protected internal override void Draw(DrawContext context)
    {
        if (Picture is null)
            return;

        var bounds = Bounds;
        if (FlipX || FlipY)
            context.SetLocalTransform(Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, bounds.Center));

        bool shining = Shine is > 0 and < 1;
        if (shining)
            context.Canvas.SaveLayer(DrawContext.ToCanvas(bounds), null);
        context.DrawSliced(Picture, bounds, new PictureStyle(Color, GreyAmount, FillColor, Additive));
        if (shining)
        {
            DrawShine(context, bounds);
            context.Canvas.Restore();
        }
    }

    protected internal override bool Ready(DrawContext context, Readying how) => ReadyPicturesFor(context, Picture);

    private void DrawShine(DrawContext context, Rect bounds)
    {
        float width = bounds.Width * ShineWidth;
        var center = bounds.Center with { X = float.Lerp(bounds.Left - width, bounds.Right + width, Shine) };
        context.SetLocalTransform(
            Matrix3x2.CreateScale(width, bounds.Height) * Matrix3x2.CreateRotation(ShineTilt) * Matrix3x2.CreateTranslation(center));
        context.Canvas.DrawRect(new SKRect(-0.5f, -1, 0.5f, 1), shinePaint);
    }
}
