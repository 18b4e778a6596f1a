using SkiaSharp;

namespace Pimbel.Engine.Tests;

public class TurnedSmallTests : FreshGame
{
    public TurnedSmallTests()
    {
        // 150 pixels to the unit.
        Screen.Resize(300, 300);
        var ground = new Texture(4, 4);
        ground.Fill(new Color(0.2f, 0.3f, 0.6f));
        Assets.Supply<Picture>("ground", ground);
        Assets.Supply("rays", Picture.FromEncoded("rays", SoftRays(96))!);
    }

    // Turned small and then scaled upright, a soft picture drawn turned and magnified must look as it does turned at the size it is
    // drawn: grown, stretched, mirrored, tinted, faded and additive.
    [Theory]
    [InlineData("1.8,1.8", 20f, false, "#FFFFFF", false)]
    [InlineData("1.9,1.3", 63f, true, "#FFCC66 0.6", false)]
    [InlineData("1.8,1.8", 137f, false, "#FFEE99 0.8", true)]
    [InlineData("1.3,1.3", 45f, false, "#FFFFFF", false)]
    public void ATurnedMagnifiedPictureLooksAsItDidTurnedWhole(string size, float turn, bool mirrored, string color, bool additive)
    {
        Template.Parse("""<Template with="SpriteRenderer" picture="ground" size="3,3"/>""").Instantiate();
        var sprite = Template.Parse(
            $"""<Template with="SpriteRenderer" picture="rays" size="{size}" color="{color}" flipX="{(mirrored ? "true" : "false")}" additive="{(additive ? "true" : "false")}"/>""")
            .Instantiate<SpriteRenderer>();
        sprite.Object.LocalRotation = turn;

        DrawContext.TurnsSmall = false;
        using var whole = SceneRenderer.Capture();
        DrawContext.TurnsSmall = true;
        using var small = SceneRenderer.Capture();

        int worst = 0;
        long total = 0;
        for (int y = 0; y < 300; y++)
        {
            for (int x = 0; x < 300; x++)
            {
                var (a, b) = (whole.GetPixel(x, y), small.GetPixel(x, y));
                int step = Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
                worst = Math.Max(worst, step);
                total += step;
            }
        }
        // Sampled twice, it differs a little, so the new way was taken; never by more than a few steps of 255.
        Assert.InRange(worst, 1, 12);
        Assert.InRange(total / (300.0 * 300), 0, 1);
        Assert.NotEqual(whole.GetPixel(150, 150), whole.GetPixel(3, 3));
    }

    /// <summary>A square PNG of six soft white arms about a glowing middle, clear at its edges.</summary>
    private static byte[] SoftRays(int side)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(SKColors.Transparent);
        float middle = side / 2f;
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f) })
        {
            for (int arm = 0; arm < 6; arm++)
            {
                canvas.Save();
                canvas.RotateDegrees(arm * 60, middle, middle);
                canvas.DrawRect(middle - side / 16f, 4, side / 8f, middle - 4, paint);
                canvas.Restore();
            }
            using var glow = SKShader.CreateRadialGradient(
                new SKPoint(middle, middle), side / 4f, [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            using var soft = new SKPaint { Shader = glow };
            canvas.DrawCircle(middle, middle, side / 4f, soft);
        }
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }
}
