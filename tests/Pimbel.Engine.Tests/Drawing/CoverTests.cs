/*
 * Checks how CoverSnapshot saves redrawing what lies under a dimming cover, by comparing captured
 * frames pixel by pixel. The constructor lays out a small scene, and each SceneRenderer.Capture
 * counts as one frame, so the number of captures between two checks is part of the test. Steady
 * brings the scene to a kept snapshot in two frames, Settle waits for one made on another thread,
 * and Drawn forgets what is kept to get a reference picture. A base is a second kept picture of
 * the lower part, over which the next snapshot can be made.
 */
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

        // This parent comes before the dim, so sprites that tests add to it later are still drawn
        // under the dim.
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFramesThatWaitForASnapshotMadeElsewhereShowWhatItWasRecordedFrom(bool overABase)
    {
        // Snapshots are now made on another thread, so a fixed number of frames no longer
        // guarantees one; hence Settle rather than Steady.
        WarmUp.IsOn = true;
        Settle();
        if (overABase)
        {
            var blue = Sprite("#0000FF", "1,1", below);
            blue.Object.Position = new Vector3(0, 0.5f, 0);
            SceneRenderer.Capture().Dispose();
            Settle(() => CoverSnapshot.IsBaseKept);
        }

        // A cover in another strength has no snapshot to show until the one recorded in the next frame is made.
        dim.Color = Color.Black with { A = 0.7f };
        SceneRenderer.Capture().Dispose();
        Assert.False(CoverSnapshot.IsKept);
        Assert.Equal(overABase, CoverSnapshot.IsBaseKept);
        using var recorded = SceneRenderer.Capture();
        using var next = SceneRenderer.Capture();
        // This comes last because it forgets the snapshot and the base that the two frames before
        // it may rely on.
        using var drawn = Drawn();
        Assert.Equal(drawn.Pixels, recorded.Pixels);
        Assert.Equal(drawn.Pixels, next.Pixels);
    }

    // Until what is made on another thread is taken: a snapshot, or what else is asked for.
    private static void Settle(Func<bool>? until = null)
    {
        until ??= () => CoverSnapshot.IsKept;
        SceneRenderer.Capture().Dispose();
        // Finished work is taken up during a capture, so each wait is followed by one. After 100
        // tries, about a second of sleeping, the check below fails instead of hanging.
        for (int frame = 0; frame < 100 && !until(); frame++)
        {
            Thread.Sleep(10);
            SceneRenderer.Capture().Dispose();
        }
        Assert.True(until());
    }

    [Fact]
    public void WhatComesOrGoesUnderACoverShowsOnceTheNextSnapshotIsMade()
    {
        Steady();
        red.SetActive(false);
        // The first frame after the change still shows the old snapshot, with red in it; the
        // second shows the new one.
        using (var late = SceneRenderer.Capture())
        {
            Assert.True(CoverSnapshot.IsKept);
            Assert.NotEqual(SKColors.Black, late.GetPixel(25, 50));
        }
        using var gone = SceneRenderer.Capture();
        Assert.Equal(SKColors.Black, gone.GetPixel(25, 50));

        Sprite("#0000FF", "1,1", below).Object.Position = new Vector3(0, 0.5f, 0);
        Steady();
        using var come = SceneRenderer.Capture();
        // The dim lets a fifth through, so blue's 255 comes out near 51.
        Assert.True(come.GetPixel(50, 25).Blue > 30, $"{come.GetPixel(50, 25)} where a dimmed blue came.");
    }

    [Fact]
    public void WhatNeverSettlesUnderACoverIsSoonDrawnInFull()
    {
        Steady();
        SpriteRenderer? last = null;
        // One blue goes and another comes in each frame, so a snapshot would be out of date as
        // soon as it was made. Showing old ones for ever would hide the blue, so the renderer has
        // to give up on them.
        for (int frame = 0; frame < 12; frame++)
        {
            last?.SetActive(false);
            last = Sprite("#0000FF", "1,1", below);
            last.Object.Position = new Vector3(0, 0.5f, 0);
            SceneRenderer.Capture().Dispose();
        }
        Assert.False(CoverSnapshot.IsKept);
        using var drawn = SceneRenderer.Capture();
        Assert.True(drawn.GetPixel(50, 25).Blue > 30, $"{drawn.GetPixel(50, 25)} where a dimmed blue came.");
    }

    [Fact]
    public void WhatLiesBelowWhereThingsComeAndGoIsKeptApart()
    {
        Steady();
        var blue = Sprite("#0000FF", "1,1", below);
        blue.Object.Position = new Vector3(0, 0.5f, 0);
        // This frame notices blue's arrival; the base appears with the snapshot made in the next.
        SceneRenderer.Capture().Dispose();
        Assert.False(CoverSnapshot.IsBaseKept);
        using var come = SceneRenderer.Capture();
        Assert.True(come.GetPixel(50, 25).Blue > 30, $"{come.GetPixel(50, 25)} where a dimmed blue came.");

        // That snapshot keeps red, which lies below blue, apart; the next, once blue has gone, is made over it.
        Assert.True(CoverSnapshot.IsBaseKept);
        blue.SetActive(false);
        SceneRenderer.Capture().Dispose();
        using var gone = SceneRenderer.Capture();
        Assert.True(CoverSnapshot.IsKept);
        Assert.True(CoverSnapshot.IsBaseKept);
        Assert.Equal(SKColors.Black, gone.GetPixel(50, 25));

        // With both pictures forgotten, this frame is drawn from the sprites alone, which checks
        // that the snapshot made over the base lost nothing.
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
    public void AWindowBetweenTwoCoversIsStillUnderTheTopOne()
    {
        var (window, _, top) = OpenWindow();
        Steady();
        using var opened = SceneRenderer.Capture();
        // The window leaves pixel (75, 75), yet its picture stays there because the top cover's
        // snapshot holds it. The white sprite lies over that cover, so it does move, to pixel (75,
        // 25).
        window.Object.Position = new Vector3(-0.5f, 0.5f, 0);
        top.Object.Position = new Vector3(0.5f, 0.5f, 0);
        using var moved = SceneRenderer.Capture();
        Assert.True(CoverSnapshot.IsKept);
        Assert.Equal(opened.GetPixel(75, 75), moved.GetPixel(75, 75));
        Assert.True(moved.GetPixel(75, 25).Blue > 200, $"{moved.GetPixel(75, 25)} where white moved to.");

        // What comes or goes between the two shows once the next snapshot is made.
        window.SetActive(false);
        SceneRenderer.Capture().Dispose();
        using var gone = SceneRenderer.Capture();
        Assert.Equal(Drawn().Pixels, gone.Pixels);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDimsSnapshotServesUnderAShadeThatFadesOrGoes(bool goes)
    {
        Steady();
        var (_, shade, _) = OpenWindow();
        SceneRenderer.Capture().Dispose();
        // The dim's snapshot has become the base for the one under the shade. It does not depend
        // on the shade, so it outlasts the change below.
        Assert.True(CoverSnapshot.IsBaseKept);

        if (goes)
            shade.SetActive(false);
        else
            shade.Color = Color.Black with { A = 0.3f };
        using var frame = SceneRenderer.Capture();
        Assert.False(CoverSnapshot.IsKept);
        Assert.True(CoverSnapshot.IsBaseKept);
        Assert.Equal(Drawn().Pixels, frame.Pixels);
    }

    // A window over the dim, with its own shade, and something over that on the left.
    private static (SpriteRenderer Window, SpriteRenderer Shade, SpriteRenderer Top) OpenWindow()
    {
        var window = Sprite("#FFFF00", "0.6,0.6", null);
        window.Object.Position = new Vector3(0.5f, -0.5f, 0);
        var shade = Sprite("#000000 0.5", "4,4", null, "Cover");
        var top = Sprite("#FFFFFF", "0.4,0.4", null);
        top.Object.Position = new Vector3(-0.5f, -0.5f, 0);
        return (window, shade, top);
    }

    // The same scene drawn anew, with no snapshot.
    private static SKBitmap Drawn()
    {
        CoverSnapshot.Forget();
        return SceneRenderer.Capture();
    }

    [Fact]
    public void ACoverThatFadesOrGoesKeepsNoSnapshot()
    {
        for (int frame = 1; frame <= 5; frame++)
        {
            // A different strength in each frame never gives a snapshot two like frames to settle
            // on.
            dim.Color = Color.Black with { A = frame * 0.1f };
            SceneRenderer.Capture().Dispose();
            Assert.False(CoverSnapshot.IsKept);
        }

        Steady();
        dim.Color = Color.Black with { A = 0.7f };
        using var fading = SceneRenderer.Capture();
        Assert.False(CoverSnapshot.IsKept);
        // At 0.7 the dim leaves 0.3 * 255 = 76.5 of red. A leftover snapshot at the loop's last
        // strength, 0.5, would show about 127.
        Assert.InRange(fading.GetPixel(25, 50).Red, 74, 80);

        Steady();
        dim.SetActive(false);
        using var uncovered = SceneRenderer.Capture();
        Assert.False(CoverSnapshot.IsKept);
        Assert.Equal(new SKColor(255, 0, 0), uncovered.GetPixel(25, 50));
    }

    /// <summary>
    /// Two frames suffice only while snapshots are made within the frame and the scene holds still
    /// between them.
    /// </summary>
    private static void Steady()
    {
        SceneRenderer.Capture().Dispose();
        SceneRenderer.Capture().Dispose();
        Assert.True(CoverSnapshot.IsKept);
    }

    /// <summary>
    /// The extra text joins the component list, so "Cover" makes the sprite a cover. A number after
    /// the colour is its opacity.
    /// </summary>
    private static SpriteRenderer Sprite(string color, string size, SceneObject? parent, string extra = "") =>
        Template.Parse($"""<Template with="SpriteRenderer {extra}" picture="white" size="{size}" color="{color}"/>""")
            .Instantiate<SpriteRenderer>(parent);
}
