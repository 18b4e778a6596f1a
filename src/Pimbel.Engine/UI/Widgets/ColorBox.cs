using SkiaSharp;

namespace Pimbel.Engine;

/// <summary>A rectangle of plain colour, for dims, rules and highlights that need no picture.</summary>
public sealed class ColorBox : Widget
{
    [ProcessWide]
    private static readonly SKPaint paint = new() { IsAntialias = true };

    public float CornerRadius { get; set; }

    protected internal override void Draw(DrawContext context)
    {
        paint.Color = (Color with { A = Color.A * context.Alpha }).ToSkia();
        context.Canvas.DrawRoundRect(DrawContext.ToCanvas(DrawnFrame), CornerRadius, CornerRadius, paint);
    }
}
