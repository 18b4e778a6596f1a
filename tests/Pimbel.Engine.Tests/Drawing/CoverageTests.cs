using SkiaSharp;

namespace Pimbel.Engine.Tests;

public class CoverageTests : FreshGame
{
    private const int FramesToLearn = 6;

    public CoverageTests()
    {
        // 150 pixels to the unit.
        Screen.Resize(300, 300);
        var ground = new Texture(4, 4);
        ground.Fill(new Color(0.2f, 0.6f, 0.3f));
        Assets.Supply<Picture>("ground", ground);
    }

    // Once the picture's clear cells are known, a large turned picture is clipped to the tiles that it can reach: every pixel must
    // come out as it did when it was drawn whole, at the edges of its arms too, grown, shrunk, mirrored and tinted.
    [Theory]
    [InlineData(128, "1.6,1.6", 30f, false, "#FFFFFF")]
    [InlineData(128, "1.9,1.2", 63f, true, "#FFCC66 0.6")]
    [InlineData(320, "1.6,1.6", 12f, false, "#FFFFFF 0.8")]
    [InlineData(128, "1.6,1.6", 90f, false, "#FFFFFF")]
    public void ALargePictureWithClearPartsDrawsTheSamePixelsOnceItsCoverageIsKnown(
        int side, string size, float turn, bool mirrored, string color)
    {
        Assets.Supply("cross", Picture.FromEncoded("cross", Cross(side))!);
        Assert.Equal(0, DrawnWholeAgainstClipped("cross", size, turn, mirrored, color));
    }

    // Skia rounds a turned picture's own edges a little differently under a clip, so one that is not clear there is drawn whole.
    [Fact]
    public void OnlyAPictureWithEnoughClearCellsAndClearEdgesIsClipped()
    {
        using var full = Picture.FromEncoded("full", Square(64))!.Image;
        using var cross = Picture.FromEncoded("cross", Cross(64))!.Image;
        using var reaching = Picture.FromEncoded("reaching", Cross(64, margin: 0))!.Image;

        Assert.Null(Coverage.Of(full));
        Assert.NotNull(Coverage.Of(cross));
        Assert.Null(Coverage.Of(reaching));
    }

    // The rays' tips reach their edges 2 in 255 opaque: they are clipped, and come out at most one step of 255 from drawn whole.
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void APictureWhoseEdgesAreAsGoodAsClearIsClippedWithinAStepOf255(byte edgeAlpha, bool clipped)
    {
        var faint = Picture.FromEncoded("faint", Cross(128, edgeAlpha: edgeAlpha))!;
        Assert.Equal(clipped, Coverage.Of(faint.Image) is not null);
        if (!clipped)
            return;

        Assets.Supply("faint", faint);
        Assert.InRange(DrawnWholeAgainstClipped("faint", "1.6,1.6", 30), 0, 1);
    }

    /// <summary>
    /// Draws the picture over the ground as it is drawn whole, and again once its coverage is known: how far apart the two come
    /// out anywhere, in steps of 255.
    /// </summary>
    private static int DrawnWholeAgainstClipped(string picture, string size, float turn, bool mirrored = false, string color = "#FFFFFF")
    {
        Template.Parse("""<Template with="SpriteRenderer" picture="ground" size="3,3"/>""").Instantiate();
        var sprite = Template.Parse(
            $"""<Template with="SpriteRenderer" picture="{picture}" size="{size}" color="{color}" flipX="{(mirrored ? "true" : "false")}"/>""")
            .Instantiate<SpriteRenderer>();
        sprite.Object.LocalRotation = turn;

        using var whole = SceneRenderer.Capture();
        for (int frame = 1; frame < FramesToLearn; frame++)
            SceneRenderer.Capture().Dispose();
        using var clipped = SceneRenderer.Capture();
        Assert.NotEqual(whole.GetPixel(150, 150), whole.GetPixel(5, 5));

        var furthest = 0;
        for (int y = 0; y < 300; y++)
        {
            for (int x = 0; x < 300; x++)
            {
                SKColor a = whole.GetPixel(x, y), b = clipped.GetPixel(x, y);
                furthest = Math.Max(furthest, Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))));
            }
        }
        return furthest;
    }

    /// <summary>
    /// A square PNG, clear but for a red cross through its middle, a quarter of the side wide, its arms short of the edges, and
    /// faint to the edges at <paramref name="edgeAlpha"/>, if that is given.
    /// </summary>
    private static byte[] Cross(int side, int margin = 10, byte edgeAlpha = 0)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = new SKColor(230, 40, 40), IsAntialias = true })
        using (var tips = new SKPaint { Color = new SKColor(230, 40, 40, edgeAlpha) })
        {
            canvas.DrawRect(side * 3 / 8f, margin, side / 4f, side - 2 * margin, paint);
            canvas.DrawRect(margin, side * 3 / 8f, side - 2 * margin, side / 4f, paint);
            if (edgeAlpha > 0)
            {
                canvas.DrawRect(side * 3 / 8f, 0, side / 4f, margin, tips);
                canvas.DrawRect(side * 3 / 8f, side - margin, side / 4f, margin, tips);
            }
        }
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }

    private static byte[] Square(int side)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(SKColors.Orange);
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }
}
