/*
 * Checks that a large picture drawn at a steady size comes to be drawn from a resampled copy, and
 * that the copy looks like the picture itself. A copy appears only after several frames alike, so
 * most tests place sprites, call Settle to run those frames, and then read ResampledCopies and
 * some pixels. Copies are counted per picture, not per sprite, and the sprites of one test share
 * the picture made in the constructor. Other tests cover what must prevent a copy, drop it, or
 * leave the decoded picture alive beside it.
 */
using SkiaSharp;

namespace Pimbel.Engine.Tests;

public class ResampledTests : FreshGame
{
    private const int FramesToSettle = 8;

    private readonly Picture picture;

    public ResampledTests()
    {
        // 150 pixels to the unit: the sprite below covers 240 × 240 of the picture's 256 × 256.
        Screen.Resize(300, 300);
        picture = Picture.FromEncoded("halves", Halves(256))!;
        Assets.Supply("halves", picture);
        // The framed picture has a border and gets its bytes through a callback, so it is a
        // separate Picture with a copy count of its own.
        var bytes = Halves(256);
        var framed = new Picture("framed", new Vector2(256), () => SKData.CreateCopy(bytes)) { Border = new Border(9, 9, 9, 9) };
        Assets.Supply("framed", framed);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ASteadyLargePictureIsDrawnFromACopyThatLooksTheSame(bool mirrored, bool framed)
    {
        var sprite = Sprite(mirrored, framed);
        using var direct = SceneRenderer.Capture();
        // One frame is not enough for a copy, so this capture shows the picture drawn directly and
        // can serve as the reference.
        Assert.Equal(0, sprite.Picture!.ResampledCopies);

        using var copied = Settle();

        Assert.Equal(1, sprite.Picture.ResampledCopies);
        // The sprite spans pixels 30 to 270, so 60 lies in its left half, 240 in its right half,
        // and 10 outside it.
        Assert.Equal(mirrored, IsBlue(copied.GetPixel(60, 150)));
        Assert.Equal(!mirrored, IsBlue(copied.GetPixel(240, 150)));
        Assert.Equal(SKColors.Black, copied.GetPixel(10, 10));
        // Steps of 7 pass over the seam between the colours at 150: the nearest columns read are
        // 147 and 154, where resampling blends little.
        for (int y = 0; y < 300; y += 7)
        {
            for (int x = 0; x < 300; x += 7)
                AssertClose(direct.GetPixel(x, y), copied.GetPixel(x, y));
        }
    }

    [Fact]
    public void APictureDrawnPlainAndMirroredInOneFrameKeepsACopyForEach()
    {
        // Half a unit is 75 pixels, so the plain sprite spans -45 to 195 and the mirrored one 105
        // to 345.
        Sprite(mirrored: false, framed: false).Object.Position = new Vector3(-0.5f, 0, 0);
        Sprite(mirrored: true, framed: false).Object.Position = new Vector3(0.5f, 0, 0);

        using var copied = Settle();

        Assert.Equal(2, picture.ResampledCopies);
        // The plain one is red at its left; the mirrored one, drawn over it, is blue at its left and red at its right.
        Assert.Equal([false, true, false], new[] { 10, 150, 295 }.Select(x => IsBlue(copied.GetPixel(x, 150))));
    }

    [Fact]
    public void ATintedPictureIsCopiedWithItsTintAndStillLooksTheSame()
    {
        var sprite = Sprite(mirrored: false, framed: false);
        // The tint is set before the reference is captured, so both captures carry it and a tint
        // applied twice would show.
        sprite.Color = new Color(0.4f, 1, 0.5f, 0.7f);
        using var direct = SceneRenderer.Capture();

        using var copied = Settle();

        Assert.Equal(1, picture.ResampledCopies);
        for (int y = 0; y < 300; y += 7)
        {
            for (int x = 0; x < 300; x += 7)
                AssertClose(direct.GetPixel(x, y), copied.GetPixel(x, y));
        }
    }

    // A glow is drawn behind a window and behind each of its goods, each at a size of its own, and one of them pulses.
    [Fact]
    public void APictureDrawnAtThreeSteadySizesBesideAPulsingOneKeepsACopyForEach()
    {
        var sizes = new[] { 1.6f, 1.4f, 1.25f };
        foreach (var side in sizes)
            Sprite(mirrored: false, framed: false).Size = new Vector2(side);
        var pulsing = Sprite(mirrored: false, framed: false);
        for (int frame = 0; frame < 3 * FramesToSettle; frame++)
        {
            // It grows by 1.5 pixels a frame, from 1.2 to 1.43 units, passing the steady sizes
            // 1.25 and 1.4 on its way. It must neither gain a copy nor push out those of the
            // others.
            pulsing.Size = new Vector2(1.2f + frame * 0.01f);
            SceneRenderer.Capture().Dispose();
        }

        Assert.Equal(sizes.Length, picture.ResampledCopies);
    }

    [Fact]
    public void APictureThatKeepsChangingSizeIsNotCopied()
    {
        var sprite = Sprite(mirrored: false, framed: false);
        for (int frame = 0; frame < 3 * FramesToSettle; frame++)
        {
            // No two frames share a size, so even 24 frames, three times the settling time, give
            // no copy.
            sprite.Size = new Vector2(1.6f + frame * 0.01f);
            using var _ = SceneRenderer.Capture();
        }
        Assert.Equal(0, picture.ResampledCopies);
    }

    [Fact]
    public void AReleasedPictureLetsItsCopyGoAndIsCopiedAnewWhenDrawnAgain()
    {
        Sprite(mirrored: false, framed: false);
        using (Settle())
            Assert.Equal(1, picture.ResampledCopies);

        picture.Release();
        Assert.Equal(0, picture.ResampledCopies);

        using var again = Settle();
        Assert.Equal(1, picture.ResampledCopies);
        // The left half is still red, so the picture was decoded again after its release and not
        // drawn from something stale.
        Assert.False(IsBlue(again.GetPixel(60, 150)));
    }

    [Fact]
    public void APictureDrawnFromItsCopyStillCountsAsDrawnWhenUndrawnPicturesAreLetGo()
    {
        Sprite(mirrored: false, framed: false);
        Settle().Dispose();
        var decoded = picture.Image;
        // Reading Image above counts as a use, but eight sweeps with an allowance of one outlast
        // it. Only the captures in between can keep the picture.
        for (int frame = 0; frame < FramesToSettle; frame++)
        {
            Picture.LetUndrawnGo(sweepsUndrawn: 1);
            SceneRenderer.Capture().Dispose();
        }

        // Let go, it would have been read again. A freed image is not to be printed.
        Assert.True(ReferenceEquals(decoded, picture.Image), "The picture was let go while it was drawn from its copy.");
    }

    /// <summary>
    /// The shading reaches at most 63, so the blue half keeps red below 100 and the red half keeps
    /// blue far below 200.
    /// </summary>
    private static bool IsBlue(SKColor color) => color.Blue > 200 && color.Red < 100;

    private static SpriteRenderer Sprite(bool mirrored, bool framed)
    {
        var (name, flip) = (framed ? "framed" : "halves", mirrored ? "true" : "false");
        return Template.Parse($"""<Template with="SpriteRenderer" picture="{name}" size="1.6,1.6" flipX="{flip}"/>""")
            .Instantiate<SpriteRenderer>();
    }

    /// <summary>
    /// Draws eight frames in all: seven are disposed here, and the caller must dispose the last.
    /// </summary>
    private static SKBitmap Settle()
    {
        for (int frame = 1; frame < FramesToSettle; frame++)
            SceneRenderer.Capture().Dispose();
        return SceneRenderer.Capture();
    }

    private static void AssertClose(SKColor expected, SKColor actual)
    {
        // Resampling may shift a channel slightly, while red taken for blue differs by at least
        // 192.
        const int Tolerance = 24;
        bool close = Math.Abs(expected.Red - actual.Red) <= Tolerance && Math.Abs(expected.Green - actual.Green) <= Tolerance &&
            Math.Abs(expected.Blue - actual.Blue) <= Tolerance;
        Assert.True(close, $"{actual} where {expected} was drawn");
    }

    /// <summary>A square PNG, red on the left and blue on the right, shaded from top to bottom.</summary>
    private static byte[] Halves(int side)
    {
        using var bitmap = new SKBitmap(side, side);
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                // Runs from 0 at the top to 63 at the bottom; with a side of 256, row 128 gives
                // 32.
                byte shade = (byte)(y * 64 / side);
                bitmap.SetPixel(x, y, x < side / 2 ? new SKColor(255, shade, shade) : new SKColor(shade, shade, 255));
            }
        }
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }
}
