using SkiaSharp;

namespace Pimbel.Client.Tests;

public class ScreenEdgeGlowTests : FreshGame
{
    // A frame larger than the screen, as the stage's glow is, one just inside it, and one too small for the border, which is drawn whole.
    [Theory]
    [InlineData("740,1300")]
    [InlineData("500,700")]
    [InlineData("30,20")]
    public void TheGlowLooksAsItsSlicedPictureDoes(string size)
    {
        // A glow that fades from the edge to nothing 16 pixels in, well within its border: all that slicing stretches over the screen is clear.
        var glow = new Texture(48, 48) { Border = new Border(20, 20, 20, 20) };
        for (var x = 0; x < 48; x++)
        {
            for (var y = 0; y < 48; y++)
            {
                var depth = Math.Min(Math.Min(x, y), Math.Min(47 - x, 47 - y));
                glow.SetPixel(x, y, new Color(1, 0.8f, 0.2f, Math.Max(0, 1 - depth / 16f)));
            }
        }
        Assets.Supply<Picture>("test_glow", glow);

        var sliced = Capture($"""<Sprite sprite="test_glow" size="{size}" color="#FFFFFF80"/>""");
        var edge = Capture($"""<ScreenEdgeGlow sprite="test_glow" size="{size}" color="#FFFFFF80"/>""");

        var lit = 0;
        for (var i = 0; i < sliced.Length; i++)
        {
            Assert.True(Close(sliced[i], edge[i]), $"pixel {i % Screen.Width}, {i / Screen.Width}: {sliced[i]} against {edge[i]}");
            lit += sliced[i].Red > 0 ? 1 : 0;
        }
        Assert.True(lit > 100);
    }

    private static SKColor[] Capture(string child)
    {
        var root = Template.Parse($"""<Template name="Root" with="UiRoot">{child}</Template>""").Instantiate();
        GameLoop.Step();
        using var picture = SceneRenderer.Capture();
        root.Destroy();
        GameLoop.Step();
        return picture.Pixels;
    }

    // Slices drawn apart may round their seams a step differently.
    private static bool Close(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= 2 && Math.Abs(a.Green - b.Green) <= 2 && Math.Abs(a.Blue - b.Blue) <= 2;
}
