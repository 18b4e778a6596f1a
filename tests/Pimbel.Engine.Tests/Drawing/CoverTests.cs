using SkiaSharp;

namespace Pimbel.Engine.Tests;

public class CoverTests : FreshGame
{
    private readonly SceneObject below;
    private readonly SpriteRenderer red;
    private readonly SpriteRenderer dim;
    private readonly SpriteRenderer green;

    public CoverTests()
    {
        // 50 pixels to the unit. Red lies under a dim on the left, and green over it on the right.
        Screen.Resize(100, 100);
        var white = new Texture(4, 4);
        white.Fill(Color.White);
        Assets.Supply<Picture>("white", white);

        below = new SceneObject("Below");
        red = Sprite("#FF0000", "1,1", below);
        red.Object.Position = new Vector3(-0.5f, 0, 0);
        dim = Sprite("#000000 0.8", "4,4", null, "Cover");
        green = Sprite("#00FF00", "0.5,0.5", null);
        green.Object.Position = new Vector3(0.5f, 0, 0);
    }

    [Fact]
    public void WhatLiesUnderACoverIsDrawnOnceAndLooksAsItDidDrawnAnew()
    {
        using var drawn = SceneRenderer.Capture();
        Assert.False(CoverSnapshot.IsKept);

        SceneRenderer.Capture().Dispose();
        Assert.True(CoverSnapshot.IsKept);
        using var fromSnapshot = SceneRenderer.Capture();
        Assert.Equal(drawn.Pixels, fromSnapshot.Pixels);

        // Over the cover, things move as ever; under it, what moves stays where it was.
        red.Object.Position = new Vector3(0.5f, 0.5f, 0);
        green.Object.Position = new Vector3(-0.5f, 0.6f, 0);
        using var moved = SceneRenderer.Capture();
        Assert.Equal(drawn.GetPixel(25, 50), moved.GetPixel(25, 50));
        Assert.True(moved.GetPixel(25, 20).Green > 200, $"{moved.GetPixel(25, 20)} where green moved to.");
        Assert.True(CoverSnapshot.IsKept);
    }

    [Fact]
    public void WhatComesOrGoesUnderACoverIsDrawnAgainAtOnce()
    {
        Steady();
        red.SetActive(false);
        using var gone = SceneRenderer.Capture();
        Assert.Equal(SKColors.Black, gone.GetPixel(25, 50));
        Assert.False(CoverSnapshot.IsKept);

        Sprite("#0000FF", "1,1", below).Object.Position = new Vector3(0, 0.5f, 0);
        Steady();
        using var come = SceneRenderer.Capture();
        Assert.True(come.GetPixel(50, 25).Blue > 30, $"{come.GetPixel(50, 25)} where a dimmed blue came.");
    }

    [Fact]
    public void WhatLiesBelowWhereThingsComeAndGoIsKeptApart()
    {
        Steady();
        var blue = Sprite("#0000FF", "1,1", below);
        blue.Object.Position = new Vector3(0, 0.5f, 0);
        using var come = SceneRenderer.Capture();
        Assert.True(come.GetPixel(50, 25).Blue > 30, $"{come.GetPixel(50, 25)} where a dimmed blue came.");
        Assert.False(CoverSnapshot.IsBaseKept);

        // The next snapshot keeps red, which lies below blue, apart; when blue goes, only what lies above red is drawn again.
        Steady();
        Assert.True(CoverSnapshot.IsBaseKept);
        blue.SetActive(false);
        using var gone = SceneRenderer.Capture();
        Assert.False(CoverSnapshot.IsKept);
        Assert.True(CoverSnapshot.IsBaseKept);
        Assert.Equal(SKColors.Black, gone.GetPixel(50, 25));

        CoverSnapshot.Forget();
        using var drawn = SceneRenderer.Capture();
        Assert.Equal(drawn.Pixels, gone.Pixels);

        // Something that comes lower down than the base ends it.
        Steady();
        red.SetActive(false);
        SceneRenderer.Capture().Dispose();
        Assert.False(CoverSnapshot.IsBaseKept);
    }

    [Fact]
    public void ACoverThatFadesOrGoesKeepsNoSnapshot()
    {
        for (int frame = 1; frame <= 5; frame++)
        {
            dim.Color = Color.Black with { A = frame * 0.1f };
            SceneRenderer.Capture().Dispose();
            Assert.False(CoverSnapshot.IsKept);
        }

        Steady();
        dim.Color = Color.Black with { A = 0.7f };
        using var fading = SceneRenderer.Capture();
        Assert.False(CoverSnapshot.IsKept);
        Assert.InRange(fading.GetPixel(25, 50).Red, 74, 80);

        Steady();
        dim.SetActive(false);
        using var uncovered = SceneRenderer.Capture();
        Assert.False(CoverSnapshot.IsKept);
        Assert.Equal(new SKColor(255, 0, 0), uncovered.GetPixel(25, 50));
    }

    private static void Steady()
    {
        SceneRenderer.Capture().Dispose();
        SceneRenderer.Capture().Dispose();
        Assert.True(CoverSnapshot.IsKept);
    }

    private static SpriteRenderer Sprite(string color, string size, SceneObject? parent, string extra = "") =>
        Template.Parse($"""<Template with="SpriteRenderer {extra}" picture="white" size="{size}" color="{color}"/>""")
            .Instantiate<SpriteRenderer>(parent);
}
